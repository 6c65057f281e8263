using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Updrop.Engine;

/// <summary>Makes the per-frame calls of <see cref="Component"/>, in the order in which the components started running.</summary>
static class LifeCycle
{
    // Room for a busy scene from the start: a tap that wakes or ends more components than ever before would otherwise grow
    // these in the middle of play.
    const int ExpectedNewcomers = 256, ExpectedUpdating = 1024, ExpectedDoomed = 256;

    static readonly PerRun<Queue<Component>> newcomers = new(() => new(ExpectedNewcomers));

    // Nearly every component that updates has one of the two updates only, and is called for that one alone.
    static readonly PerRun<List<Component>> updating = new(() => new(ExpectedUpdating));
    static readonly PerRun<List<Component>> lateUpdating = new(() => new(ExpectedUpdating));
    static readonly PerRun<Queue<ISceneItem>> doomed = new(() => new(ExpectedDoomed));
    static readonly PerRun<Dictionary<Type, (bool Update, bool LateUpdate)>> typeUpdates = new(() => []);

    public static void Schedule(Component component)
    {
        if (!component.HadFirstFrame)
            newcomers.Value.Enqueue(component);

        // Most components are pictures that do nothing by themselves; a frame need not visit those.
        if (component.IsScheduled)
            return;

        var (update, lateUpdate) = UpdatesOf(component.GetType());
        component.IsScheduled = update || lateUpdate;
        if (update)
            updating.Value.Add(component);
        if (lateUpdate)
            lateUpdating.Value.Add(component);
    }

    public static void DestroyLater(ISceneItem item) => doomed.Value.Enqueue(item);

    public static void RunFirstFrames()
    {
        while (newcomers.Value.TryDequeue(out Component? component))
        {
            if (!component.IsRunning || component.HadFirstFrame)
                continue;

            component.HadFirstFrame = true;
            Guard.Run(static component => component.OnFirstFrame(), component);
        }
    }

    public static void RunUpdates() => ForEachRunning(updating.Value, static component => component.OnUpdate());

    public static void RunLateUpdates()
    {
        ForEachRunning(lateUpdating.Value, static component => component.OnLateUpdate());

        // One that has both updates is in both lists, and both find the same, since nothing runs in between.
        updating.Value.RemoveAll(static component => !(component.IsScheduled = component.IsRunning));
        lateUpdating.Value.RemoveAll(static component => !(component.IsScheduled = component.IsRunning));
    }

    /// <summary>What a destruction destroys in turn joins the queue, so a chain of any length ends here without recursion.</summary>
    public static void DestroyPending()
    {
        while (doomed.Value.TryDequeue(out ISceneItem? item))
        {
            if (item is Component component)
            {
                component.End();
                component.Node.Detach(component);
            }
            else
            {
                item.Node.DestroyNow();
            }
        }
    }

    public static void Broadcast(Action<Component> call)
    {
        foreach (Component component in Scene.FindAll<Component>(includeInactive: true))
        {
            if (component is { IsCreated: true, IsDestroyed: false })
                Guard.Run(call, component);
        }
    }

    static void ForEachRunning(List<Component> components, Action<Component> call)
    {
        for (int i = 0, count = components.Count; i < count; i++)
        {
            if (components[i] is { IsRunning: true, HadFirstFrame: true } component)
                Guard.Run(call, component);
        }
    }

    static (bool Update, bool LateUpdate) UpdatesOf(
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type)
    {
        if (!typeUpdates.Value.TryGetValue(type, out var updates))
        {
            updates = (Overrides(type, nameof(Component.OnUpdate)), Overrides(type, nameof(Component.OnLateUpdate)));
            typeUpdates.Value[type] = updates;
        }

        return updates;
    }

    static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Component);
}
