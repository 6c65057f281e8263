namespace Updrop.Application;

public enum ExitCode
{
    Success = 0,
    Failure = 1,
    BadCommandLine = 2,
    NoDisplay = 3,
    DataFolderUnusable = 4,
    DataFolderInUse = 5,
}

/// <summary>A reason not to start that the user can mend. Its message is all that they are shown.</summary>
public sealed class LaunchException(ExitCode exitCode, string message) : Exception(message)
{
    public ExitCode ExitCode => exitCode;
}
