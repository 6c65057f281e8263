namespace Updrop.Foundation;

/// <summary>Small general helpers, in one file for each topic.</summary>
public static partial class Utils
{
    public const string addressDefault = ProbePage + "/";
    public const string addressSecond = "https://www.wikipedia.org/";

    const string ProbePage = "https://example.com";
    const string PublicResolver = "1.1.1.1";

    /// <summary>Seconds. Some callers block touch while they wait, so a stalled connection must count as offline.</summary>
    const double ProbeTimeout = 5;

    public static async Task<bool> CheckConnectionAsync() => await Probe(ProbePage) is { Succeeded: true, Text.Length: > 0 };

    public static void CheckConnection(Component observer, Action<bool> callback) =>
        observer.StartRoutine(CheckConnectionHandle(callback));

    /// <summary>Any answer with a body counts as connected, even an error page.</summary>
    public static IEnumerable<Wait> CheckConnectionHandle(Action<bool> callback)
    {
        Task<HttpReply> probe = Probe(ProbePage);
        yield return Wait.Until(() => probe.IsCompleted);
        callback(probe.Result.Text.Length > 0);
    }

    /// <summary>What the machine believes; nothing is sent.</summary>
    public static bool CheckInternetReachability() => Network.IsReachable;

    public static void CheckInternetConnection(Component host, Action<bool> callback) =>
        host.StartRoutine(CheckInternetConnectionRoutine(callback));

    /// <summary>Tries a second page when the first fails, so that one site's outage is not taken for being offline.</summary>
    public static IEnumerable<Wait> CheckInternetConnectionRoutine(Action<bool> action)
    {
        Task<HttpReply> first = Probe(ProbePage);
        yield return Wait.Until(() => first.IsCompleted);
        if (first.Result.Succeeded)
        {
            Log.Info("Success");
            action(true);
            yield break;
        }

        Log.Info($"Error: {first.Result.Error}");
        Task<HttpReply> second = Probe(addressSecond);
        yield return Wait.Until(() => second.IsCompleted);
        action(second.Result.Succeeded);
        if (!second.Result.Succeeded)
            Log.Info($"Error: {second.Result.Error}");
    }

    public static void CheckInternetConnectionPingMethod(Component host, Action<bool>? action, float timeout) =>
        host.StartRoutine(CheckInternetConnectionPingMethodRoutine(action, timeout));

    /// <param name="timeout">Seconds of game time. It wins over an echo that is noticed in the same frame.</param>
    public static IEnumerable<Wait> CheckInternetConnectionPingMethodRoutine(Action<bool>? action, float timeout)
    {
        double start = Clock.TimeInScene;
        Task<bool> ping = Network.Ping(PublicResolver);
        bool? connected;
        do
        {
            connected = Clock.TimeInScene - start > timeout ? false : ping.IsCompleted ? ping.Result : null;
            yield return Wait.Frame;
        }
        while (connected is null);

        action?.Invoke(connected.Value);
    }

    static Task<HttpReply> Probe(string address) =>
        Network.Send(new HttpCall("GET", address) { IsProbe = true, Timeout = ProbeTimeout });
}
