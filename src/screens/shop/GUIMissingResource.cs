namespace Updrop.Screens;

/// <summary>Tells the player that a chest costs more than the wallet holds.</summary>
public sealed class GUIMissingResource : GUIBase
{
    public Button btnClose = null!;
    public Button btnOk = null!;

    public void PlayAnimation()
    {
    }

    protected override void OnCreate()
    {
        OnButtonPressed(btnClose, Hide);
        OnButtonPressed(btnOk, Hide);
    }
}
