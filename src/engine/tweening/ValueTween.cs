namespace Updrop.Engine;

sealed class ValueTween(object? target, Func<Vector3> get, Action<Vector3> set, Func<Vector3, Vector3> destination, float duration)
    : Tween(target, duration)
{
    Vector3 from;
    Vector3 to;

    private protected override void Begin()
    {
        from = get();
        to = destination(from);
    }

    // Rounding must not leave the value a hair short of where it was sent.
    private protected override void Apply(float progress, float eased) => set(eased == 1 ? to : from + (to - from) * eased);
}
