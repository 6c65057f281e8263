using Updrop.Sdk;

namespace Updrop.Screens;

/// <summary>
/// The part of a screen's dimming that lies over the timed loading screen's large banner. Banners are drawn above every screen,
/// so the screen's own veil leaves the banner bright; this one is drawn above them, only while that banner is there.
/// </summary>
public sealed class LargeBannerVeil : Component
{
    public Image veil = null!;

    static bool IsLargeBannerShown =>
        GUIOverlayController.instance?.guiFakeLoading is { HoldsLargeBanner: true } && VelnorSupport.IsBannerDisplay;

    protected override void OnEnable() => veil.Enabled = IsLargeBannerShown;

    // After the frame's tweens, one of which ends the loading screen and takes its banner away.
    protected override void OnLateUpdate() => veil.Enabled = IsLargeBannerShown;
}
