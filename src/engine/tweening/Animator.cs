namespace Updrop.Engine;

/// <summary>Animations by name: behaviour says "Open", and the template decides what that looks like.</summary>
public sealed class Animator : Component
{
    public Dictionary<string, Action> Triggers { get; } = [];

    public void Trigger(string name) => Triggers.GetValueOrDefault(name)?.Invoke();
}
