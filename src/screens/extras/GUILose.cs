namespace Updrop.Screens;

/// <summary>The result of a round that was lost. Asking for its ad closes it.</summary>
public sealed class GUILose : ResultPopup
{
    protected override void WatchAd()
    {
        Hide();
        base.WatchAd();
    }
}
