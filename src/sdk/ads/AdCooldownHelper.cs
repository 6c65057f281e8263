using System.Text.Json.Nodes;

namespace Updrop.Sdk;

/// <summary>The cooldowns that the back end last reported, counted down on the device once a second.</summary>
public sealed class AdCooldownHelper : IDisposable
{
    readonly Dictionary<string, int> coolDownData = [];
    Task? updateTask;
    CancellationTokenSource? cancellationTokenSource;

    /// <summary>The name under which the back end keeps a cooldown type for this application.</summary>
    public static string KeyFor(string? cooldownType) => $"{cooldownType}_{App.Current.Host.ApplicationId}";

    public void AssignData(JsonObject adCountDownInfo)
    {
        foreach (var (key, _) in adCountDownInfo)
            coolDownData[key] = adCountDownInfo.Member<int>(key);

        if (updateTask is null or { IsCompleted: true })
            StartCooldownUpdate();
    }

    /// <summary>Stops the countdown.</summary>
    public void Dispose()
    {
        cancellationTokenSource?.Cancel();
        cancellationTokenSource?.Dispose();
    }

    /// <summary>The seconds left, or -1 for a key that was never reported.</summary>
    public int GetCooldown(string key) => coolDownData.GetValueOrDefault(key, -1);

    public void StartCooldownUpdate()
    {
        cancellationTokenSource?.Cancel();
        cancellationTokenSource = new();
        updateTask = UpdateCooldownsAsync(cancellationTokenSource.Token);
        updateTask.Forget();
    }

    public async Task UpdateCooldownsAsync(CancellationToken cancellation)
    {
        while (coolDownData.Values.Any(seconds => seconds > 0))
        {
            try
            {
                await Async.Delay(1000, cancellation);
            }
            catch (OperationCanceledException)
            {
                return;
            }

            foreach (var (key, seconds) in coolDownData.Where(cooldown => cooldown.Value > 0).ToList())
                coolDownData[key] = seconds - 1;
        }
    }
}
