namespace Updrop.Game;

/// <summary>One band of scores, and how the strip behaves within it.</summary>
/// <param name="Score">The band's width in points; 0 or less makes it the fallback for scores beyond every band.</param>
/// <param name="MoveDuration">Seconds that a block takes from one end of the strip to the other.</param>
/// <param name="TypeRate">The weight of each block type; empty gives every ordinary type the same chance.</param>
/// <param name="NextSpawnDuration">Seconds from one block to the next.</param>
public sealed record DesignData(int Score, float MoveDuration, int[] TypeRate, float NextSpawnDuration);
