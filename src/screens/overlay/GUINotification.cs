/*
 * Shows a message whose OK button runs the callback from the latest AssignData, if there is one,
 * and only then hides the popup.
 */
namespace Updrop.Screens;

/// <summary>A message with an OK button.</summary>
public sealed class GUINotification : GUIBase
{
    public Button btnOk = null!;
    public Label txtContent = null!;

    Action? onOKAction;

    public void AssignData(string content, Action? onCallback) => (txtContent.Text, onOKAction) = (content, onCallback);

    protected override void OnCreate() => OnButtonPressed(btnOk, () =>
    {
        onOKAction?.Invoke();
        Hide();
    });
}
