namespace Updrop.Engine;

/// <summary>Tweens on one time line. They follow the sequence's clock instead of their own, and stop when it is killed.</summary>
public sealed class Sequence(object? target = null) : Tween(target, 0)
{
    readonly List<(float Start, Tween Step)> steps = [];

    /// <summary>Adds a step after everything so far.</summary>
    public Sequence Then(Tween step) => At(Duration, step);

    public Sequence At(float start, Tween step)
    {
        step.IsInSequence = true;
        steps.Add((start, step));
        Duration = Math.Max(Duration, start + step.Delay + step.Duration);
        return this;
    }

    private protected override void Begin() { }

    private protected override void Apply(float progress, float eased)
    {
        // At the end every step must finish, however the sum of their times was rounded.
        double time = progress == 1 ? Duration + 1 : progress * Duration;
        for (int i = 0; i < steps.Count && IsRunning; i++)
            steps[i].Step.Seek(time - steps[i].Start);
    }
}
