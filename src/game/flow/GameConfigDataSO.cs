namespace Updrop.Game;

/// <param name="PointScale">Gold for each point, at the end of a game.</param>
public sealed record GameConfigDataSO(float PointScale);
