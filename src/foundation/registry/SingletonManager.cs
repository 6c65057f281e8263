namespace Updrop.Foundation;

/// <summary>
/// The registry of the long-lived services, which are components on its node or below it. It survives scene loads.
/// </summary>
public sealed class SingletonManager : Component
{
    static readonly PerRun<SingletonManager?> instance = new();

    readonly Dictionary<string, ISingleton> singletons = [];

    public static SingletonManager? Instance => instance.Value;

    /// <summary>Registers and starts the services. A failure is logged, and start-up goes on without the remaining ones.</summary>
    public static async Task Initialize()
    {
        if (!Instance.Exists())
            return;

        try
        {
            await Instance.SelfInit();
        }
        catch (Exception error)
        {
            Log.Error($"<>===### Singleton manager error: {error}");
        }
    }

    /// <summary>Null until <see cref="Initialize"/> has registered the service.</summary>
    public static T? Singleton<T>() where T : class => Instance.Exists() ? Instance.GetSingleton<T>() : null;

    public T? GetSingleton<T>() where T : class => singletons.GetValueOrDefault(typeof(T).Name) as T;

    public async Task SelfInit()
    {
        GetSingletonComponents(singletons);
        await InitializeSingletons(singletons);
    }

    public void GetSingletonComponents(Dictionary<string, ISingleton> table)
    {
        foreach (ISingleton service in Node.FindAll<ISingleton>())
            table[service.GetKey()] = service;
    }

    /// <summary>One at a time, since a service may rely on every one that started before it.</summary>
    public async Task InitializeSingletons(Dictionary<string, ISingleton> table)
    {
        foreach (ISingleton service in table.Values.OrderByDescending(service => service.InitPriority).ToArray())
            await service.InitializeAsync();
    }

    protected override void OnCreate()
    {
        if (Instance.Exists())
        {
            Node.Destroy();
            return;
        }

        instance.Value = this;
        Node.KeepAcrossScenes();
    }
}
