using Updrop.Game;

namespace Updrop.Content;

/// <summary>
/// Reads the game's tuning files and checks them, since the board itself rejects nothing. A fault is an
/// <see cref="AssetException"/> that names the file and the place in it.
/// </summary>
public static class Tuning
{
    const int SmallestSide = 3;

    // The largest board that the camera shows whole, with its strip, below the in-game buttons.
    const int MostColumns = 6;
    const int MostRows = 8;

    public static GameConfigDataSO Game() => Game(Assets.Config<GameConfigDataSO>("game"));

    public static GameConfigDataSO Game(GameConfigDataSO file)
    {
        new Place("game", "PointScale").Require(file.PointScale >= 0, "it must not be negative");
        return file;
    }

    public static BoardConfigDataSO[] Boards() =>
        Boards(Assets.Config<BoardEntry[]>("boards"), Assets.Config<Dictionary<string, DesignData[]>>("levels"));

    public static BoardConfigDataSO[] Boards(BoardEntry[] boardFile, Dictionary<string, DesignData[]> levelFile)
    {
        var levels = levelFile.ToDictionary(entry => entry.Key, entry => Level(entry.Key, entry.Value));
        new Place("boards", "the list").Require(boardFile.Length > 0, "there must be at least one board");
        return [.. boardFile.Select((entry, index) => Board(entry, new Place("boards", $"board {index + 1}"), levels))];
    }

    static LevelConfigDataSO Level(string name, DesignData[]? bands)
    {
        new Place("levels", $"\"{name}\"").Require(
            bands is not null && bands.Any(band => band?.Score <= 0),
            "it needs a band with Score 0, for the scores beyond the other bands");

        var level = new LevelConfigDataSO();
        foreach ((int index, DesignData? band) in bands.Index())
        {
            var place = new Place("levels", $"\"{name}\", band {index + 1}");
            place.Require(band is { MoveDuration: > 0, NextSpawnDuration: > 0 }, "both durations must be above 0");
            place.Require(band.TypeRate.All(weight => weight >= 0), "a weight must not be negative");
            place.Require(band.TypeRate is [] || band.TypeRate.Any(weight => weight > 0), "its weights must not all be 0");
            RequireIcons(place, band.TypeRate.Index().Where(rate => rate.Item > 0).Select(rate => rate.Index));
            level.DesignData.Add(index, band);
        }

        return level;
    }

    static BoardConfigDataSO Board(BoardEntry? entry, Place place, Dictionary<string, LevelConfigDataSO> levels)
    {
        place.Require(
            entry is { Columns: >= SmallestSide and <= MostColumns, Rows: >= SmallestSide and <= MostRows },
            $"it must have {SmallestSide} to {MostColumns} columns and {SmallestSide} to {MostRows} rows");
        place.Require(
            entry.PresetRows.Length <= entry.Rows && entry.PresetRows.All(row => row?.Length <= entry.Columns),
            "its preset rows do not fit");
        RequireIcons(place, entry.PresetRows.SelectMany(row => row).Where(type => type >= 0));
        place.Require(entry.Levels.Length > 0, "it needs a level");
        foreach (string? name in entry.Levels)
            place.Require(name is not null && levels.ContainsKey(name), $"there is no level \"{name}\"");

        return new BoardConfigDataSO
        {
            ConfigData = new(entry.Rows, entry.Columns),
            BoardData = [.. entry.PresetRows.Select(row => new RowData(row))],
            LevelConfigDataSos = [.. entry.Levels.Select(name => levels[name])],
        };
    }

    static void RequireIcons(Place place, IEnumerable<int> types)
    {
        foreach (int type in types)
            place.Require(IconTable.BlockTypes.Contains(type), $"block type {type} has no picture");
    }

    /// <summary>One board of <c>boards.json</c>.</summary>
    /// <param name="Levels">Names from <c>levels.json</c>; each game takes one at random.</param>
    /// <param name="PresetRows">Block types, from the top left; -1 leaves a cell empty.</param>
    public sealed record BoardEntry(int Columns, int Rows, string[] Levels, int[][] PresetRows);

    readonly record struct Place(string File, string Where)
    {
        public void Require([System.Diagnostics.CodeAnalysis.DoesNotReturnIf(false)] bool holds, string fault)
        {
            if (!holds)
                throw new AssetException($"config/{File}.json", $"{Where}: {fault}");
        }
    }
}
