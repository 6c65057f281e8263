namespace Updrop.Application;

/// <summary>Everything the command line decides.</summary>
/// <param name="DataDirectory">Null for the default folder.</param>
/// <param name="Seed">Null for a different game every time.</param>
public sealed record Launch(LaunchOptions Options, string? DataDirectory, int? Seed);
