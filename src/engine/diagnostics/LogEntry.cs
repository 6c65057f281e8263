/*
 * Pairs a severity with the text that Log hands out.
 */
namespace Updrop.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Text);
