namespace Updrop.Engine;

/// <summary>Fades its node and everything below it. What has faded out still takes the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha
    {
        get;
        set => Stacking.Change(ref field, value);
    } = 1;
}
