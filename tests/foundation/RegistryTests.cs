/*
 * Tests the registry that collects services from a scene, starts them and hands them out by type.
 * A test adds a registry node with one child per service, awaits Initialize and then looks
 * services up. The services write their begin and end into a shared list, which shows order and
 * overlap. Each test runs in its own app, so the static registry meets a fresh scene.
 */
using Updrop.Foundation;

namespace Updrop.Tests.Foundation;

public sealed class RegistryTests : IDisposable
{
    readonly TestApp app = TestApp.Empty();
    readonly List<string> calls = [];

    public void Dispose() => app.Dispose();

    [Fact]
    public void Services_start_one_at_a_time_from_the_highest_priority()
    {
        // The services are added out of priority order, so the order of the calls can come only
        // from InitPriority.
        AddRegistry(new Low(calls), new High(calls), new Middle(calls));
        Assert.Null(SingletonManager.Singleton<High>());

        app.Await(SingletonManager.Initialize());

        // Each service waits between its two entries; if they were started together, all the
        // "begins" would come first.
        Assert.Equal(["High begins", "High ends", "Middle begins", "Middle ends", "Low begins", "Low ends"], calls);
    }

    [Fact]
    public void A_failing_service_is_logged_and_stops_the_rest_which_stay_registered()
    {
        AddRegistry(new Low(calls), new High(calls), new Middle(calls) { Fails = true });

        app.Await(SingletonManager.Initialize());

        Assert.Equal(["High begins", "High ends", "Middle begins"], calls);
        Assert.StartsWith("<>===### Singleton manager error: System.IO.IOException: broken", Assert.Single(app.LogLines));
        // Low never began, because Middle failed before its turn, but it can still be looked up.
        Assert.NotNull(SingletonManager.Singleton<Low>());
    }

    [Fact]
    public void The_first_registry_outlives_its_scene_and_a_second_one_destroys_itself()
    {
        High first = new(calls), second = new(calls);
        AddRegistry(first);
        // Reloading the scene would normally destroy its nodes, so the first registry must have
        // been kept out of it.
        app.Await(Scene.Load(Scene.Name));
        AddRegistry(second);

        app.Await(SingletonManager.Initialize());

        Assert.Same(first, SingletonManager.Singleton<High>());
        Assert.True(first.Exists());
        Assert.False(second.Exists());
    }

    [Fact]
    public void A_lookup_needs_a_registry_an_active_service_and_the_right_type_under_the_key()
    {
        // Without a registry the task is already complete, so this needs no frames to run.
        Assert.True(SingletonManager.Initialize().IsCompletedSuccessfully);
        Assert.Null(SingletonManager.Singleton<High>());

        Middle replaced = new(calls), kept = new(calls);
        Low asleep = new(calls);
        // Two services of one type share a key, and the later one wins. The last Low registers
        // under the key "High", so that lookup finds a service of the wrong type and gives null.
        AddRegistry(replaced, kept, asleep, new Low(calls) { Key = nameof(High) });
        asleep.Node.Active = false;
        app.Await(SingletonManager.Initialize());

        Assert.Same(kept, SingletonManager.Singleton<Middle>());
        Assert.Null(SingletonManager.Singleton<Low>());
        Assert.Null(SingletonManager.Singleton<High>());
    }

    /// <summary>
    /// Every service sits on its own child node, so a test can switch one off without touching the
    /// others.
    /// </summary>
    static void AddRegistry(params Service[] services) =>
        Scene.Add(new Node().With(new SingletonManager()).Holding(services.Select(service => new Node().With(service))));

    abstract class Service(int priority, List<string> calls) : Component, ISingleton
    {
        public int InitPriority => priority;
        public bool Fails { get; init; }
        public string? Key { get; init; }

        public string GetKey() => Key ?? GetType().Name;

        public async Task InitializeAsync()
        {
            calls.Add($"{GetKey()} begins");
            await Async.Delay(50);
            // The throw happens while the argument is evaluated, so a failing service adds no
            // second entry. It comes after an await and therefore reaches the registry through the
            // task.
            calls.Add(Fails ? throw new IOException("broken") : $"{GetKey()} ends");
        }
    }

    sealed class Low(List<string> calls) : Service(10, calls);

    sealed class Middle(List<string> calls) : Service(20, calls);

    sealed class High(List<string> calls) : Service(30, calls);
}
