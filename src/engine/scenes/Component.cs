using System.Diagnostics.CodeAnalysis;

namespace Updrop.Engine;

/// <summary>
/// Behaviour on a node. The engine calls it in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/>, once, when its node first becomes active;</item>
/// <item><see cref="OnEnable"/>, whenever it starts running: its node is active and it is <see cref="Enabled"/>;</item>
/// <item><see cref="OnFirstFrame"/>, once, before it is first updated or drawn;</item>
/// <item>
/// in each frame, after input: <see cref="OnUpdate"/>; then routines, tweens and tasks go on; then <see cref="OnLateUpdate"/>;
/// </item>
/// <item><see cref="OnDisable"/>, whenever it stops running;</item>
/// <item><see cref="OnDestroy"/>, once, at the end of the frame in which it was destroyed, if it was ever created.</item>
/// </list>
/// In a tree, parents come before their children. An exception in a callback is reported and the frame goes on.
/// </summary>
// The lifecycle looks for overridden updates, and a copy of a component reads its own members, in the run-time type.
[DynamicallyAccessedMembers(ReflectedMembers)]
public abstract class Component : ISceneItem
{
    /// <summary>What a trimmed program keeps of every component type for reflection.</summary>
    public const DynamicallyAccessedMemberTypes ReflectedMembers = DynamicallyAccessedMemberTypes.NonPublicMethods
        | DynamicallyAccessedMemberTypes.PublicProperties | DynamicallyAccessedMemberTypes.NonPublicProperties
        | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    Node? node;
    bool enabled = true;
    CancellationTokenSource? lifetime;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is on no node yet.");

    /// <summary>The node of a component that belongs to the interface.</summary>
    public Box Box => (Box)Node;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Sync();
        }
    }

    public bool IsRunning { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Cancelled when the component is destroyed.</summary>
    public CancellationToken DestroyToken => IsDestroyed ? new(canceled: true) : (lifetime ??= new()).Token;

    internal bool IsCreated { get; private set; }
    internal bool HadFirstFrame { get; set; }
    internal bool IsScheduled { get; set; }

    /// <summary>An owned routine ends when this differs from what it was at the routine's start.</summary>
    internal int RoutineTerm { get; private set; }

    /// <summary>Starts a routine that ends when the node is deactivated or destroyed. On an inactive node it never begins.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Routine.Start(steps, this);

    /// <summary>An owned routine that makes one call after some seconds of game time.</summary>
    public Routine CallAfter(double seconds, Action action) => StartRoutine(new DelayedCall(seconds, action));

    public void StopRoutines() => RoutineTerm++;

    /// <summary>Destroys this component alone, at the end of the frame.</summary>
    public void RemoveFromNode() => LifeCycle.DestroyLater(this);

    public override string ToString() => $"{node?.Name} ({GetType().Name})";

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnFocusChanged(bool hasFocus) { }

    /// <summary>The last chance to write something, given to every component that was created, running or not.</summary>
    protected internal virtual void OnQuit() { }

    internal void AttachTo(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"{this} is already on a node.");

    /// <summary>
    /// Makes whichever calls are due. Each test reads the state afresh, since the call before may have changed it.
    /// </summary>
    internal void Sync()
    {
        if (!IsCreated && !IsDestroyed && node is { IsActive: true })
        {
            IsCreated = true;
            Guard.Run(static self => self.OnCreate(), this);
        }

        if (IsRunning == (enabled && !IsDestroyed && node is { IsActive: true }))
            return;

        IsRunning = !IsRunning;
        Stacking.Change();
        if (IsRunning)
        {
            LifeCycle.Schedule(this);
            Guard.Run(static self => self.OnEnable(), this);
        }
        else
        {
            Guard.Run(static self => self.OnDisable(), this);
        }
    }

    internal void End()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        StopRoutines();
        Sync();
        Guard.Run(static self => self.lifetime?.Cancel(), this);
        if (IsCreated)
            Guard.Run(static self => self.OnDestroy(), this);
    }
}
