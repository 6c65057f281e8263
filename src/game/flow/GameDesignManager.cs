namespace Updrop.Game;

/// <summary>The boards that a game can be played on.</summary>
public sealed class GameDesignManager : Component
{
    public BoardConfigDataSO[] BoardConfigDataSO = [];

    public BoardConfigDataSO GetRandomBoardConfig() => BoardConfigDataSO[Rng.Range(0, BoardConfigDataSO.Length)];
}
