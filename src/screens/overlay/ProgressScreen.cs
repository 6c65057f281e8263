namespace Updrop.Screens;

/// <summary>A loading screen whose bar starts empty and appears once the screen has arrived.</summary>
public abstract class ProgressScreen : GUIBase
{
    public Label txtLoading = null!;
    public Slider progressBar = null!;

    public override void Show()
    {
        Node.Active = true;
        progressBar.Node.Active = false;
        progressBar.Value = 0;
        UITransaction.Show(() =>
        {
            progressBar.Node.Active = true;
            State = UiState.Show;
        });
    }
}
