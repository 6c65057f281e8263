/*
 * Tests reachability against a fixed address outside the back end, either once on request or in a
 * loop that keeps isInternetConnected current and calls back on changes.
 */
namespace Updrop.Sdk;

// The connectivity probes.
public sealed partial class VelnorHttpSupport
{
    const string ProbeAddress = "https://example.com/";
    const int ProbeTimeoutSeconds = 5;
    const int ProbePeriodSeconds = 5;

    public Action? onInternetConnected;
    public Action? onInternetDisconnected;

    /// <summary>Only <see cref="CheckInternet"/> changes this.</summary>
    public bool isInternetConnected = true;

    /// <summary>
    /// Leaves the flag and callbacks untouched.
    /// </summary>
    public async Task<bool> CheckInternetConnection() => (await Network.Send(Probe("HEAD") with { RedirectLimit = 1 })).Succeeded;

    /// <summary>An endless routine that probes periodically and reports each change.</summary>
    public IEnumerable<Wait> CheckInternet()
    {
        while (true)
        {
            var probe = Network.Send(Probe("GET"));
            yield return Wait.Until(() => probe.IsCompleted);

            bool isConnected = probe.Result.Error is null;
            // The flag starts as true, so a first successful probe reports nothing.
            if (isConnected != isInternetConnected)
                (isConnected ? onInternetConnected : onInternetDisconnected)?.Invoke();

            // Updated after the callback, which therefore still reads the old state.
            isInternetConnected = isConnected;
            // Counted from the probe's end, so probes never overlap.
            yield return Wait.RealSeconds(ProbePeriodSeconds);
        }
    }

    static HttpCall Probe(string method) => new(method, ProbeAddress) { IsProbe = true, Timeout = ProbeTimeoutSeconds };
}
