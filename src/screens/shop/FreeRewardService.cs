namespace Updrop.Screens;

/// <summary>Where free diamonds come from.</summary>
public enum FreeRewardService
{
    Ad,
    Tapjoy,
    Fyber,
}
