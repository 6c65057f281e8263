using Updrop.Desktop;
using Updrop.TileGame;

namespace Updrop.Headless;

/// <summary>
/// Plays the tile game through the pointer. A board is an array of columns from the left, each of colour indexes from the bottom.
/// </summary>
public sealed class TilePlayer(TestApp app) : IDisposable
{
    public TestApp App => app;

    public Menus Menus => Scene.Find<Menus>()!;

    public bool IsGameOver => Menus.GameOverMenu.IsActive;

    /// <summary>A new application, at the tile game's main menu.</summary>
    public static TilePlayer AtMenu(int seed = 1)
    {
        var player = new TilePlayer(TestApp.Start(new() { Scene = LaunchOptions.TileGameScene }, seed: seed));
        player.App.Step();
        return player;
    }

    /// <param name="mode"><see cref="Vars.StandardMode"/> or <see cref="Vars.TimeMode"/>.</param>
    public static TilePlayer InGame(int mode = Vars.StandardMode, int seed = 1)
    {
        TilePlayer player = AtMenu(seed);
        player.Start(mode);
        return player;
    }

    /// <summary>Goes from the main menu into a game.</summary>
    public void Start(int mode)
    {
        app.Tap("PlayButton");
        TapAndFade(mode == Vars.TimeMode ? "TimeButton" : "StandardButton");
    }

    /// <summary>Taps a button that starts the fade, and waits until that is over.</summary>
    public void TapAndFade(string button)
    {
        app.Tap(button);
        Node fade = Menus.transitionAnimation;
        app.RunUntil(() => !fade.Active);
    }

    /// <summary>What stands in each cell, read from the floor up and from the left edge on until the first gap.</summary>
    public int[][] ReadBoard() =>
    [
        .. Enumerable.Range(0, int.MaxValue)
            .Select(column => Enumerable.Range(0, int.MaxValue)
                .Select(row => TileAt(column, row))
                .TakeWhile(tile => tile is not null)
                .Select(tile => tile!.tileColor)
                .ToArray())
            .TakeWhile(column => column.Length > 0),
    ];

    public TileColor? TileAt(int column, int row) => Physics.OverlapCircle(CellCentre(column, row), 0)?.Node.Get<TileColor>();

    public Vector2 ScreenPoint(int column, int row) => Camera.Main!.WorldToScreen(CellCentre(column, row).WithZ()).XY();

    /// <summary>The groups that a tap would clear, largest first.</summary>
    public List<(int Column, int Row)[]> FindGroups()
    {
        int[][] board = ReadBoard();
        HashSet<(int, int)> seen = [];
        List<(int Column, int Row)[]> groups = [];
        foreach ((int, int) start in board.SelectMany((tiles, column) => tiles.Select((_, row) => (column, row))).Where(seen.Add))
        {
            List<(int Column, int Row)> group = [start];
            for (int i = 0; i < group.Count; i++)
            {
                (int x, int y) = group[i];
                (int X, int Y)[] around = [(x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1)];
                group.AddRange(around.Where(cell => ColorAt(cell.X, cell.Y) == board[x][y] && seen.Add(cell)));
            }

            groups.Add([.. group]);
        }

        return [.. groups.Where(group => group.Length > 1).OrderByDescending(group => group.Length)];

        int? ColorAt(int x, int y) => x >= 0 && x < board.Length && y >= 0 && y < board[x].Length ? board[x][y] : null;
    }

    /// <summary>The frame of the tap alone: the group is gone, but nothing has fallen or been scored.</summary>
    public void Tap(int column, int row) => app.Tap(ScreenPoint(column, row));

    /// <summary>Taps a cell and waits until the board takes the next tap.</summary>
    public void Play(int column, int row)
    {
        Tap(column, row);
        app.Run(TapSteps.SettleDelay);
    }

    /// <summary>False when there is no group left.</summary>
    public bool PlayLargestGroup()
    {
        if (FindGroups() is not [[var cell, ..], ..])
            return false;

        Play(cell.Column, cell.Row);
        return true;
    }

    /// <summary>Cheats: gives every tile the colour that the function picks for its column and row.</summary>
    public void Paint(Func<int, int, int> colorAt)
    {
        foreach ((int column, Node stack) in Board.Columns().Index())
        {
            foreach ((int row, Node tile) in Board.TilesOf(stack).Index())
                tile.Get<TileColor>()!.tileColor = colorAt(column, row);
        }
    }

    /// <summary>In the standard mode, paints each board in one colour and clears it with one tap, up to the given level.</summary>
    public void ReachLevel(int level)
    {
        for (int left = level - Vars.level; left > 0; left--)
        {
            Paint((_, _) => 0);
            Play(0, 0);
        }
    }

    public void Dispose() => app.Dispose();

    static Vector2 CellCentre(int column, int row) => Scene.Find<CreateTiles>()!.Area.Min + new Vector2(column + 0.5f, row + 0.5f);
}
