namespace Updrop.Game;

/// <summary>The names of a skin's animations. No skin has any yet.</summary>
public sealed record SkinConfigDataSO(string[] AnimName);
