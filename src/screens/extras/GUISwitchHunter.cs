/*
 * Shows the old and new character side by side and lets the player confirm or cancel. The caller
 * supplies the pictures, levels and switch action; confirming runs that action and then hides the
 * screen, while cancelling just hides it.
 */
namespace Updrop.Screens;

/// <summary>Asks whether to switch from one character to another.</summary>
public sealed class GUISwitchHunter : GUIBase
{
    public Image ImgNewHunter = null!;
    public Image ImgOldHunter = null!;
    public Image ImgRoleNewHunter = null!;
    public Image ImgRoleOldHunter = null!;
    public Label TxtLevelNewHunter = null!;
    public Label TxtLevelOldHunter = null!;
    public Button SwitchBtn = null!;
    public Button CancelBtn = null!;

    Action? onSwitchAction;

    /// <summary>
    /// Replaces the earlier action; with null, confirming merely closes the screen.
    /// </summary>
    public void AssignEvent(Action? onSwitch) => onSwitchAction = onSwitch;

    public void AssignData(GUISwitchHunterParam param)
    {
        ImgNewHunter.Sprite = param.NewHeroSprite;
        ImgOldHunter.Sprite = param.OldHeroSprite;
        ImgRoleNewHunter.Sprite = param.NewRoleSprite;
        ImgRoleOldHunter.Sprite = param.OldRoleSprite;
        TxtLevelOldHunter.Text = $"Lv.{param.OldLevel}";
        TxtLevelNewHunter.Text = $"Lv.{param.NewLevel}";
    }

    protected override void OnCreate()
    {
        SwitchBtn.Clicked += Switch;
        CancelBtn.Clicked += Hide;
    }

    void Switch()
    {
        // The action runs while the screen is still up, so an exception from it would skip the
        // hiding.
        onSwitchAction?.Invoke();
        Hide();
    }
}
