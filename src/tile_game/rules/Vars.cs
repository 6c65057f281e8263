namespace Updrop.TileGame;

/// <summary>The state that the board and the menus share.</summary>
public static class Vars
{
    public const int BaseRows = 20;
    public const int BaseColumns = 10;
    public const int BaseColors = 3;

    // Values of mode.
    public const int StandardMode = 0;
    public const int TimeMode = 1;

    // Values of currentMenu.
    public const int ToMainMenu = 0;
    public const int ToGame = 1;
    public const int ToReplay = 2;

    static readonly PerRun<State> state = new(() => new State());

    /// <summary>The switch that the fade makes at full black.</summary>
    public static ref int currentMenu => ref state.Value.CurrentMenu;

    public static ref int mode => ref state.Value.Mode;

    /// <summary>1 while the pause menu is open.</summary>
    public static ref int pause => ref state.Value.Pause;

    public static ref int numberOfRows => ref state.Value.Rows;
    public static ref int numberOfColumns => ref state.Value.Columns;

    /// <summary>Tiles built for this board, less those destroyed since. Refills do not count.</summary>
    public static ref int numberOfTiles => ref state.Value.Tiles;

    /// <summary>False from a tap until the tiles have moved.</summary>
    public static ref bool canDestoryTiles => ref state.Value.TakesTaps;

    /// <summary>Tiles destroyed since the last scoring.</summary>
    public static ref int combo => ref state.Value.Combo;

    public static ref int score => ref state.Value.Score;
    public static ref int level => ref state.Value.Level;

    /// <summary>How many colours are in play.</summary>
    public static ref int color => ref state.Value.Colors;

    /// <summary>1 from leaving a game until the next tap: tiles that are destroyed meanwhile neither count nor explode.</summary>
    public static ref int restart => ref state.Value.Restart;

    public static void RestartVariables()
    {
        (numberOfRows, numberOfColumns, color) = (BaseRows, BaseColumns, BaseColors);
        pause = combo = score = level = 0;
        canDestoryTiles = true;
    }

    sealed class State
    {
        public int CurrentMenu, Mode, Pause, Tiles, Combo, Score, Level, Restart;
        public int Rows = BaseRows, Columns = BaseColumns, Colors = BaseColors;
        public bool TakesTaps = true;
    }
}
