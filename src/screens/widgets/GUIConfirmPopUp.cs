namespace Updrop.Screens;

/// <summary>A yes-or-no dialog. It takes one answer for each showing and keeps its actions between showings.</summary>
public sealed class GUIConfirmPopUp : GUIBase
{
    public Label txtDescription = null!;
    public Button btnCancel = null!;
    public Button btnConfirm = null!;

    Action? onConfirmAction;
    Action? onCancelAction;
    bool isAnswered;

    public void AssignEvent(Action? onConfirm, Action? onCancel) => (onConfirmAction, onCancelAction) = (onConfirm, onCancel);

    public void AssignData(string txt) => txtDescription.Text = txt;

    public override void Show()
    {
        base.Show();
        isAnswered = false;
    }

    protected override void OnCreate()
    {
        OnButtonPressed(btnConfirm, () => Answer(onConfirmAction));
        OnButtonPressed(btnCancel, () => Answer(onCancelAction));
    }

    protected override void OnDestroy() => AssignEvent(null, null);

    void Answer(Action? action)
    {
        // The buttons can still be hit while the dialog fades out.
        if (isAnswered)
            return;

        isAnswered = true;
        Guard.Run(() => action?.Invoke());
        Hide();
    }
}
