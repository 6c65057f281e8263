/*
 * Polls the analytics client after the first frame until it has a default app, then logs the
 * queued events in the order they came. VelnorAnalytics.LogOne reads IsFirebaseInitialized to
 * choose between sending an event and queueing it here. InitializeOnLoad must have run before
 * Instance is read.
 */
namespace Updrop.Sdk;

/// <summary>Brings the analytics client up, and holds the events that are logged before it is.</summary>
public sealed class VelnorFireBaseInit : Component
{
    public const int DefaultAwaitDuration = 3000;

    static readonly PerRun<VelnorFireBaseInit?> instance = new();

    readonly Queue<FirebaseEventData> notProcessedEventNames = [];
    object? m_App;

    public static VelnorFireBaseInit Instance =>
        instance.Value ?? throw new InvalidOperationException("The client library has not started yet.");

    public bool IsFirebaseInitialized => m_App is not null;

    public static void InitializeOnLoad() => Scene.Add(new Node("Velnor Analytics")).Add(new VelnorFireBaseInit());

    public void AddNotProcessEvent(FirebaseEventData data) => notProcessedEventNames.Enqueue(data);

    /// <summary>Logs the oldest waiting event again.</summary>
    public void LogNotProcessEvent()
    {
        if (notProcessedEventNames.TryDequeue(out var data))
            VelnorSupport.Analytics.LogOne(data.Name, data.ParameterName, data.ParameterValue, data.ParamType);
    }

    protected override void OnCreate()
    {
        if (instance.Value is not null)
        {
            // A second copy removes its own node, so the first keeps its queue and stays the one
            // Instance returns.
            Node.DestroyNow();
            return;
        }

        instance.Value = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnFirstFrame() => InitializeFirebase().Forget();

    async Task InitializeFirebase()
    {
        var client = Services.Get<IAnalyticsClient>();
        while (true)
        {
            var status = await client.CheckDependenciesAsync();
            if (status != AnalyticsStatus.Available)
                Log.Error($"Firebase initialization failed: {status}");
            else if ((m_App = client.DefaultApp) is not null)
                break;

            // Reached after a failed check and also when the status is Available but there is no
            // app yet. Retries have no limit; the token ties the wait to this component's life.
            await Async.Delay(DefaultAwaitDuration, DestroyToken);
        }

        Log.Info("Firebase Initialized Successfully");
        // m_App is set by now, so LogOne sends each event. Were it still null, LogOne would put
        // the event back and this loop would not end.
        while (notProcessedEventNames.Count > 0)
            LogNotProcessEvent();
    }
}
