namespace Updrop.Game;

/// <summary>Flags that one screen leaves for the next.</summary>
public static class GameDataTransfer
{
    static readonly PerRun<bool> hasDoneGameplay = new();
    static readonly PerRun<bool> forceOpenTabChest = new();

    /// <summary>A game has ended since the main menu was last shown.</summary>
    public static bool HasDoneGameplay { get => hasDoneGameplay.Value; set => hasDoneGameplay.Value = value; }

    /// <summary>The shop is to open on its chests.</summary>
    public static bool ForceOpenTabChest { get => forceOpenTabChest.Value; set => forceOpenTabChest.Value = value; }
}
