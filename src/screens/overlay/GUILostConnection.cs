namespace Updrop.Screens;

/// <summary>Tells the player that there is no connection.</summary>
public sealed class GUILostConnection : GUIBase
{
    public Button btnOk = null!;

    protected override void OnCreate() => OnButtonPressed(btnOk, Hide);
}
