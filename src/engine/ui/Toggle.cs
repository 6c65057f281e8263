/*
 * Holds an on/off state that clicks or code can change.
 */
namespace Updrop.Engine;

/// <summary>A switch that a click flips.</summary>
public sealed class Toggle : Component, IClickHandler
{
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            // Stored before the event, so listeners reading IsOn see the new value.
            field = value;
            Changed?.Invoke(value);
        }
    }

    void IClickHandler.OnClick() => IsOn = !IsOn;
}
