/*
 * Passes log lines to the host, then to the subscribers of Written. Info, Warning and Error go
 * through Write, which obeys Enabled; Unhandled bypasses it. The switch and the subscribers are
 * both held per run.
 */
namespace Updrop.Engine;

public static class Log
{
    static readonly PerRun<bool> enabled = new(() => true);
    static readonly PerRun<Action<LogEntry>?> written = new();

    /// <summary>While this is off, lines are dropped. Unhandled errors still get through.</summary>
    public static bool Enabled
    {
        get => enabled.Value;
        set => enabled.Value = value;
    }

    public static event Action<LogEntry>? Written
    {
        // Delegates are immutable, so a change made during a call takes effect from the next
        // entry.
        add => written.Value += value;
        remove => written.Value -= value;
    }

    public static void Info(object? message) => Write(LogLevel.Info, message);

    public static void Warning(object? message) => Write(LogLevel.Warning, message);

    public static void Error(object? message) => Write(LogLevel.Error, message);

    /// <summary>Reports an error that must not go unseen, whatever the switch says.</summary>
    public static void Unhandled(Exception error)
    {
        App.Current.Host.ReportError(error);
        // Subscribers get one line of type and message, while the host gets the whole exception.
        written.Value?.Invoke(new LogEntry(LogLevel.Error, $"{error.GetType().Name}: {error.Message}"));
    }

    static void Write(LogLevel level, object? message)
    {
        // Returning here also spares the message's ToString call.
        if (!Enabled)
            return;

        var entry = new LogEntry(level, message?.ToString() ?? "null");
        App.Current.Host.WriteLog(entry);
        written.Value?.Invoke(entry);
    }
}
