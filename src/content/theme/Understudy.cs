namespace Updrop.Content;

/// <summary>Shows its own label for as long as another one has no text.</summary>
sealed class Understudy(Label lead, Label own) : Component
{
    protected override void OnLateUpdate() => own.Enabled = string.IsNullOrEmpty(lead.Text);
}
