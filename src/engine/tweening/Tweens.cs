namespace Updrop.Engine;

/// <summary>Makes tweens. One made on a node or a component has that as its target.</summary>
public static class Tweens
{
    static readonly PerRun<List<Tween>> running = new(() => []);

    /// <summary>Stops every tween of a target, without completing any.</summary>
    public static void Kill(object target)
    {
        foreach (Tween tween in running.Value)
        {
            if (target.Equals(tween.Target))
                tween.Kill();
        }
    }

    public static Tween Value(object? target, Func<float> get, Action<float> set, float to, float duration) =>
        new ValueTween(target, () => new(get()), value => set(value.X), _ => new(to), duration);

    /// <summary>Moves a node to a world position.</summary>
    public static Tween TweenPosition(this Node node, Vector3 to, float duration) => new PositionTween(node, to, duration);

    public static Tween TweenAnchoredPosition(this Box box, Vector2 to, float duration) => new ValueTween(
        box, () => box.AnchoredPosition.WithZ(), value => box.AnchoredPosition = value.XY(), _ => to.WithZ(), duration);

    public static Tween TweenScale(this Node node, Vector3 to, float duration) =>
        new ValueTween(node, () => node.LocalScale, value => node.LocalScale = value, _ => to, duration);

    /// <summary>Turns a node to the given local angles, the shortest way.</summary>
    public static Tween TweenEuler(this Node node, Vector3 to, float duration) => new ValueTween(
        node, () => node.LocalEuler, value => node.LocalEuler = value, from => from + Euler.ShortestTurn(from, to), duration);

    /// <param name="randomness">In degrees: 0 swings evenly, 90 makes each swing anything from full to nothing.</param>
    public static Tween ShakeRotation(this Node node, float duration, float degrees, int vibrations, float randomness) =>
        new Shake(node, duration, degrees, vibrations, randomness);

    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Value(group, () => group.Alpha, alpha => group.Alpha = alpha, to, duration);

    public static Tween TweenAlpha(this Visual visual, float to, float duration) => new AlphaTween(visual, to, duration);

    internal static void Add(Tween tween) => running.Value.Add(tween);

    internal static void Step()
    {
        List<Tween> tweens = running.Value;
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            Tween tween = tweens[i];
            if (tween.IsInSequence)
                continue;

            // While its clock stands still, even a tween of no length waits.
            float seconds = tween.UsesRealTime ? Clock.RealDelta : Clock.Delta;
            if (seconds > 0)
                tween.Advance(seconds);
        }

        tweens.RemoveAll(static tween => !tween.IsRunning || tween.IsInSequence);
    }
}
