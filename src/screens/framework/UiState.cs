namespace Updrop.Screens;

/// <summary>A screen's state. It changes when a transition has completed, not when it starts.</summary>
public enum UiState
{
    Created,
    Initialized,
    Show,
    Hide,
    Destroy,
}
