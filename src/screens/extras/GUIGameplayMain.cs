namespace Updrop.Screens;

/// <summary>A top bar for a running game. Its settings button leads nowhere yet.</summary>
public sealed class GUIGameplayMain : GUIBase
{
    public Button btnSetting = null!;
    public Label txtRemain = null!;

    public Action<string>? onShowGUI { get; private set; }

    public void AssignEvent(Action<string>? onShowSetting) => onShowGUI = onShowSetting;
}
