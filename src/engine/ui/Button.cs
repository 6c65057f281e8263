namespace Updrop.Engine;

/// <summary>Clicked through whatever blocks the pointer on its node or below it.</summary>
public sealed class Button : Component, IClickHandler
{
    public event Action? Clicked;

    /// <summary>For the template, which decides how a button looks while it cannot be used.</summary>
    public event Action<bool>? InteractableChanged;

    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            InteractableChanged?.Invoke(value);
        }
    } = true;

    /// <summary>Makes this the only listener; null leaves none.</summary>
    public void SetListener(Action? listener) => Clicked = listener;

    void IClickHandler.OnClick()
    {
        if (Interactable)
            Clicked?.Invoke();
    }
}
