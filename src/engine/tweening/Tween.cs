namespace Updrop.Engine;

/// <summary>
/// A change over time. It runs by itself from the moment it is made, in game time and eased out unless told otherwise, and
/// reads its start value when its delay is over. It dies with its target.
/// </summary>
public abstract class Tween
{
    Easing easing = Ease.OutQuad;
    Action? completed;
    double elapsed;
    bool loops;
    bool hasBegun;

    private protected Tween(object? target, float duration)
    {
        (Target, Duration) = (target, duration);
        Tweens.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>What <see cref="Tweens.Kill"/> knows it by: a node, a component or any other tag.</summary>
    internal object? Target { get; }

    internal float Duration { get; private protected set; }
    internal float Delay { get; private set; }
    internal bool UsesRealTime { get; private set; }
    internal bool IsInSequence { get; set; }

    public Tween Eased(Easing curve)
    {
        easing = curve;
        return this;
    }

    public Tween After(float delay)
    {
        Delay = delay;
        return this;
    }

    public Tween InRealTime(bool realTime = true)
    {
        UsesRealTime = realTime;
        return this;
    }

    /// <summary>Runs there and back again for ever.</summary>
    public Tween BackAndForth()
    {
        loops = true;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops it where it is, without completing it.</summary>
    public void Kill() => IsRunning = false;

    internal void Advance(double seconds) => Seek(elapsed + seconds);

    internal void Seek(double time)
    {
        elapsed = time;
        if (Target is ISceneItem { IsDestroyed: true })
            Kill();

        if (!IsRunning || elapsed + Clock.Tolerance < Delay)
            return;

        try
        {
            Play(Math.Max(0, elapsed - Delay));
        }
        catch (Exception error)
        {
            Kill();
            Log.Unhandled(error);
        }
    }

    private protected abstract void Begin();

    private protected abstract void Apply(float progress, float eased);

    void Play(double time)
    {
        if (!hasBegun)
        {
            hasBegun = true;
            Begin();
        }

        bool ends = Duration <= 0 || (!loops && time + Clock.Tolerance >= Duration);
        float progress = ends ? 1 : 1 - (float)Math.Abs(time / Duration % 2 - 1);
        Apply(progress, easing(progress));
        if (ends && IsRunning)
        {
            IsRunning = false;
            completed?.Invoke();
        }
    }
}
