namespace Updrop.Engine;

/// <summary>A WAV file. The engine knows only how long it lasts; the host reads the samples.</summary>
public sealed record AudioClip(string Name, string Path, float Length);
