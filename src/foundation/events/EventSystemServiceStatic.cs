using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Updrop.Foundation;

/// <summary>
/// Publish and subscribe by event name. A handler may take any parameters that fit the dispatch's arguments; its exception
/// ends the dispatch and passes to the caller.
/// </summary>
public static class EventSystemServiceStatic
{
    static readonly PerRun<Dictionary<string, HashSet<EventBatchStatic>>> listenersByEvent = new(() => []);
    static readonly PerRun<(object? Target, Delegate? Handler)> removal = new();

    static Dictionary<string, HashSet<EventBatchStatic>> eventBatchStaticDict => listenersByEvent.Value;
    static object? cTarget => removal.Value.Target;
    static Delegate? cDelegate => removal.Value.Handler;

    /// <summary>The same owner and handler are kept only once.</summary>
    public static void AddListener(object? obj, string eventName, Delegate? action)
    {
        if (!eventBatchStaticDict.TryGetValue(eventName, out var listeners))
            eventBatchStaticDict[eventName] = listeners = [];

        listeners.Add(new EventBatchStatic(action, obj));
    }

    public static void RemoveListener(object? obj, string eventName, Delegate? action)
    {
        removal.Value = (obj, action);
        eventBatchStaticDict.GetValueOrDefault(eventName)?.RemoveWhere(isMatchToRemove);
    }

    /// <summary>Whether this is the listener that <see cref="RemoveListener"/> was last asked to remove.</summary>
    public static bool isMatchToRemove(EventBatchStatic b) => b.Equals(new EventBatchStatic(cDelegate, cTarget));

    public static void DispatchAll(string eventName, params object?[] args)
    {
        foreach (EventBatchStatic listener in Snapshot(eventName))
            Call(listener, args);
    }

    /// <summary>Reaches the listeners of one owner, and those that have none.</summary>
    public static void Dispatch(object? obj, string eventName, params object?[] args)
    {
        foreach (EventBatchStatic listener in Snapshot(eventName))
        {
            if (listener.target is null || ReferenceEquals(listener.target, obj))
                Call(listener, args);
        }
    }

    // A handler may add and remove listeners; that takes effect from the next dispatch.
    static EventBatchStatic[] Snapshot(string eventName) => [.. eventBatchStaticDict.GetValueOrDefault(eventName) ?? []];

    static void Call(EventBatchStatic listener, object?[] args)
    {
        try
        {
            listener._delegate?.DynamicInvoke(args);
        }
        catch (TargetInvocationException wrapper) when (wrapper.InnerException is { } error)
        {
            ExceptionDispatchInfo.Throw(error);
        }
    }
}
