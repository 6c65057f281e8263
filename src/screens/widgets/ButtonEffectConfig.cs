namespace Updrop.Screens;

/// <summary>How a pressed button sounds, the scale it takes, and in how many seconds.</summary>
public sealed record ButtonEffectConfig(string SfxClick, Vector3 Scale, float Duration);
