/*
 * Turns the tuning files into the objects that the game and the shop run on. The overloads without
 * parameters read a file through Assets and pass it to the overload beside them, which checks data
 * that is already in memory. Game and Shop give back the object they were handed, while Boards
 * builds new ones: first a lookup of levels by name, then the boards that refer to it. Each check
 * goes through Place.Require, which throws, so the first fault ends the reading and nothing half
 * checked is returned.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Updrop.Game;
using Updrop.Screens;

namespace Updrop.Content;

/// <summary>
/// Reads the game's tuning files and checks them, since the board itself rejects nothing. A fault is an
/// <see cref="AssetException"/> that names the file, the place in it and the value.
/// </summary>
public static class Tuning
{
    const int SmallestSide = 3;

    // The largest board that the camera shows whole, with its strip, below the in-game buttons.
    const int MostColumns = 6;
    const int MostRows = 8;

    public static GameConfigDataSO Game() => Game(Assets.Config<GameConfigDataSO>("game", TuningJson.Default));

    public static GameConfigDataSO Game(GameConfigDataSO file)
    {
        // A scale of 0 passes, unlike the shop's amounts, which must be above 0.
        new Place("game", "PointScale").Require(file.PointScale >= 0, $"it must be 0 or more, not {file.PointScale}");
        return file;
    }

    public static ShopConfigDataSO Shop() => Shop(Assets.Config<ShopConfigDataSO>("shop", TuningJson.Default));

    public static ShopConfigDataSO Shop(ShopConfigDataSO file)
    {
        RequirePositive(nameof(file.GemPriceOfChest), file.GemPriceOfChest);
        RequirePositive(nameof(file.GoldPriceOfChest), file.GoldPriceOfChest);
        RequirePositive(nameof(file.GoldAd), file.GoldAd);
        return file;

        static void RequirePositive(string name, int amount) =>
            new Place("shop", name).Require(amount > 0, $"it must be above 0, not {amount}");
    }

    public static BoardConfigDataSO[] Boards() =>
        Boards(Assets.Config<BoardEntry[]>("boards", TuningJson.Default), Assets.Config<Dictionary<string, DesignData[]>>("levels", TuningJson.Default));

    public static BoardConfigDataSO[] Boards(BoardEntry[] boardFile, Dictionary<string, DesignData[]> levelFile)
    {
        // Runs through the whole level file before any board is looked at, so a faulty level is
        // reported even if no board names it.
        var levels = levelFile.ToDictionary(entry => entry.Key, entry => Level(entry.Key, entry.Value));
        new Place("boards", "the list").Require(boardFile.Length > 0, "there must be at least one board");
        // The spread runs the query here, so a fault is thrown from this call and not when the
        // array is first used. Places count from 1: the entry at index 0 is "board 1".
        return [.. boardFile.Select((entry, index) => Board(entry, new Place("boards", $"board {index + 1}"), levels))];
    }

    static LevelConfigDataSO Level(string name, DesignData[]? bands)
    {
        // A null band compares as false and so can't satisfy this; the loop below then names it by
        // its place. A Score below 0 is accepted like 0.
        new Place("levels", $"\"{name}\"").Require(
            bands is not null && bands.Any(band => band?.Score <= 0),
            "it needs a band with Score 0, for the scores beyond the other bands");

        var level = new LevelConfigDataSO();
        // The key in DesignData is the position in the file, from 0, while messages count from 1.
        // The bands keep the file's order and are not sorted by Score.
        foreach ((int index, DesignData? band) in bands.Index())
        {
            var place = new Place("levels", $"\"{name}\", band {index + 1}");
            // Has to come first, since the checks after it read the band, as do the texts of their
            // messages.
            place.Require(band is not null, "it must not be null");
            place.Require(band.MoveDuration > 0, $"MoveDuration must be above 0, not {band.MoveDuration}");
            place.Require(band.NextSpawnDuration > 0, $"NextSpawnDuration must be above 0, not {band.NextSpawnDuration}");
            foreach (int weight in band.TypeRate)
                place.Require(weight >= 0, $"a weight must be 0 or more, not {weight}");
            // An empty list passes, but a list such as [0, 0] does not, because it leaves no type
            // that could be chosen.
            place.Require(band.TypeRate is [] || band.TypeRate.Any(weight => weight > 0), "its weights must not all be 0");
            // A weight's position is its block type. With [3, 0, 2], types 0 and 2 need a picture
            // and type 1 does not, since its weight is 0.
            RequireIcons(place, band.TypeRate.Index().Where(rate => rate.Item > 0).Select(rate => rate.Index));
            level.DesignData.Add(index, band);
        }

        return level;
    }

    static BoardConfigDataSO Board(BoardEntry? entry, Place place, Dictionary<string, LevelConfigDataSO> levels)
    {
        place.Require(entry is not null, "it must not be null");
        // The upper limits belong to the camera: a wider or taller board would not be shown whole.
        place.Require(
            entry.Columns is >= SmallestSide and <= MostColumns,
            $"it must have {SmallestSide} to {MostColumns} columns, not {entry.Columns}");
        place.Require(
            entry.Rows is >= SmallestSide and <= MostRows, $"it must have {SmallestSide} to {MostRows} rows, not {entry.Rows}");
        // Fewer rows than the board has, and shorter ones, are fine. The length of a null row
        // compares as false, so it is refused here, before the next check flattens the rows.
        foreach ((int index, int[]? row) in entry.PresetRows.Index())
            place.Require(index < entry.Rows && row?.Length <= entry.Columns, $"preset row {index + 1} does not fit");
        // Any negative type counts as an empty cell and needs no picture.
        RequireIcons(place, entry.PresetRows.SelectMany(row => row).Where(type => type >= 0));
        place.Require(entry.Levels.Length > 0, "it needs a level");
        foreach (string? name in entry.Levels)
            place.Require(name is not null && levels.ContainsKey(name), $"there is no level \"{name}\"");

        // Takes rows before columns, the other way round from BoardEntry. Level names are replaced
        // by entries of the lookup, so two boards that name the same level get the same entry, not
        // one built for each.
        return new BoardConfigDataSO
        {
            ConfigData = new(entry.Rows, entry.Columns),
            BoardData = [.. entry.PresetRows.Select(row => new RowData(row))],
            LevelConfigDataSos = [.. entry.Levels.Select(name => levels[name])],
        };
    }

    /// <summary>
    /// The callers pass queries that have not run yet; they are evaluated in this loop, up to the
    /// first type without a picture.
    /// </summary>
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
        /// <summary>
        /// The attribute tells the compiler that code after the call may rely on the condition,
        /// which is why callers can use a value after requiring that it is not null. The message is
        /// put together by the caller even when the check holds.
        /// </summary>
        public void Require([DoesNotReturnIf(false)] bool holds, string fault)
        {
            // A second board with 7 columns gives the file "config/boards.json" and the text
            // "board 2: it must have 3 to 6 columns, not 7".
            if (!holds)
                throw new AssetException($"config/{File}.json", $"{Where}: {fault}");
        }
    }
}

/// <summary>The tuning files' types. Assets applies its strict reading rules on top.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameConfigDataSO))]
[JsonSerializable(typeof(ShopConfigDataSO))]
[JsonSerializable(typeof(Tuning.BoardEntry[]))]
[JsonSerializable(typeof(Dictionary<string, DesignData[]>))]
sealed partial class TuningJson : JsonSerializerContext;
