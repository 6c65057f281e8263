namespace Updrop.Engine;

/// <summary>The outside services of this run, by contract. Those that are disposable end with the run.</summary>
public static class Services
{
    static readonly PerRun<List<(Type Contract, object Service)>> added = new(() => []);

    /// <summary>A later service for the same contract takes the earlier one's place.</summary>
    public static T Add<T>(T service) where T : class
    {
        added.Value.Add((typeof(T), service));
        return service;
    }

    public static T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is wired into this application.");

    public static T? Find<T>() where T : class => (T?)added.Value.FindLast(static entry => entry.Contract == typeof(T)).Service;

    internal static void DisposeAll()
    {
        foreach (IDisposable service in added.Value.Select(entry => entry.Service).OfType<IDisposable>().Distinct().Reverse())
            service.Dispose();
    }
}
