/*
 * Tests the helpers that reach into records by field name: sorting by named keys, deep cloning,
 * copying fields, casting and filling from JSON. Player is the common record, with a readonly
 * field, an enum, a reference to another Player and a field marked as not serialised, so each
 * helper meets the awkward cases. Sorting works in place, and the tests read the resulting order
 * as a string of names. Copying and casting report failures to the log, for which those tests
 * start an app.
 */
using System.Runtime.Serialization;
using System.Text.Json;
using Updrop.Foundation;

namespace Updrop.Tests.Foundation;

public class RecordTests
{
    /// <summary>
    /// Subtracting Lowest from Highest overflows an int, and a weighted sum of keys would let such
    /// a gap outweigh an earlier field.
    /// </summary>
    enum Rank
    {
        Lowest = int.MinValue,
        Plain = 0,
        High = 500,
        Highest = int.MaxValue,
    }

    [Fact]
    public void An_earlier_field_decides_first_however_far_apart_the_later_ones_are()
    {
        List<Player> players =
            [new("a", 1, Rank.Highest), new("b", 2, Rank.Lowest), new("c", 2, Rank.Highest), new("d", 1, Rank.High)];

        // Plain names sort from high to low, and the unknown one is passed over. Score puts b and
        // c first, then Rank puts c before b and a before d.
        SortingAlgorithm.Sort(players, ["Score", "Unknown", "Rank"]);
        Assert.Equal("cbad", Names(players));

        // The flag true means descending, so the 2s lead and Name breaks the ties upwards.
        SortingAlgorithm.Sort(players, [("Score", true), ("Name", false)]);
        Assert.Equal("bcad", Names(players));

        // The ranks rise from b over d to a and c, which are both Highest; the lower score then
        // puts a before c.
        SortingAlgorithm.Sort(players, [("Rank", false), ("Score", false)]);
        Assert.Equal("bdac", Names(players));
    }

    [Fact]
    public void A_path_leads_to_the_record_that_holds_the_keys()
    {
        List<Player> players =
            [new("a") { Rival = new("x", 1) }, new("b") { Rival = new("y", 3) }, new("c") { Rival = new("z", 2) }];

        // The unknown step of the path is skipped, and the rivals' scores 1, 3 and 2 put b first,
        // then c, then a.
        SortingAlgorithm.Sort(players, ["Unknown", "Rival"], ["Score"]);

        Assert.Equal("bca", Names(players));
    }

    [Fact]
    public void A_list_that_cannot_be_sorted_is_left_as_it_is()
    {
        List<Player> players = [new("a", 1) { Rival = new("x") }, new("b", 2)];

        // Any call that did sort by Score would turn "ab" into "ba". The calls fail through nine
        // keys, no known key, a path that ends in null for both players, and one that ends in null
        // for b alone.
        SortingAlgorithm.Sort(players, [.. Enumerable.Repeat("Score", 9)]);
        SortingAlgorithm.Sort(players, ["Unknown"]);
        SortingAlgorithm.Sort(players, ["Rival", "Rival"], ["Score"]);
        SortingAlgorithm.Sort(players, ["Rival"], ["Score"]);

        Assert.Equal("ab", Names(players));
    }

    [Fact]
    public void A_deep_clone_shares_nothing_with_its_source_and_keeps_its_shape()
    {
        Player ann = new("Ann", 7) { Cache = "stale" };
        // The player is its own rival, so the clone has to remember objects already copied;
        // otherwise it would never end.
        ann.Rival = ann;
        var source = (
            Grid: new[,] { { ann } },
            ByName: new Dictionary<string, Player>(StringComparer.OrdinalIgnoreCase) { ["ann"] = ann },
            Wins: new Dictionary<Player, DateTime> { [ann] = TimeUtil.TimeFrom2K },
            Online: new HashSet<Player> { ann });

        var clone = RandomByRandomValue.DeepClone(source);

        Player copy = clone.Grid[0, 0];
        Assert.NotSame(ann, copy);
        Assert.Same(ann, source.Grid[0, 0]);
        // Cache is marked as not serialised and therefore comes back null instead of "stale".
        Assert.Equal(("Ann", 7, null), (copy.Name, copy.Score, copy.Cache));
        Assert.Same(copy, copy.Rival);
        // The lookup in capitals works only if the dictionary's comparer is carried over too.
        Assert.Same(copy, clone.ByName["ANN"]);
        // Player hashes by identity, so the copied table must be rebuilt around the new keys;
        // entries kept under the old hashes would not be found.
        Assert.Equal(TimeUtil.TimeFrom2K, clone.Wins[copy]);
        Assert.Contains(copy, clone.Online);
    }

    [Fact]
    public void A_deep_clone_copes_with_a_long_chain_and_refuses_what_is_not_data()
    {
        // A clone that recursed once per link could exhaust the stack at 20,000 links, which ends
        // the process and cannot be caught.
        Player chain = Enumerable.Range(0, 20_000).Aggregate(new Player("end"), (rest, _) => new Player("link") { Rival = rest });
        Assert.NotSame(chain.Rival, RandomByRandomValue.DeepClone(chain).Rival);

        using var handle = new ManualResetEvent(false);
        Assert.All<object>(
            [new Node(), () => 1, handle],
            thing => Assert.Throws<SerializationException>(() => RandomByRandomValue.DeepClone(new[] { thing })));
    }

    [Fact]
    public void Fields_are_copied_by_name_past_those_that_do_not_fit()
    {
        using var app = TestApp.Empty();
        var badge = new Badge();

        Utils.CopyProperties(new Player("Ann", 7, Rank.High), badge);

        Assert.Equal((0, 7), (badge.Name, badge.Score));
        Assert.Contains(
            app.LogLines, line => line.StartsWith("<>===### Original Obj: ", StringComparison.Ordinal) && line.EndsWith(" Field: Score value: 7", StringComparison.Ordinal));
        // Player has five fields and only Score fits. Name has another type in Badge, and Rank,
        // Rival and Cache have no counterpart, which makes four errors.
        Assert.Equal(4, app.LogLines.Count(line => line.StartsWith("<>===### Copy Error: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_cast_converts_nothing_and_logs_its_failure()
    {
        using var app = TestApp.Empty();

        Assert.Equal((true, 3), (Utils.TryParse(3, out int whole), whole));
        Assert.Equal((false, 0), (Utils.TryParse(3, out float real), real));
        Assert.StartsWith("error: ", Assert.Single(app.LogLines));
    }

    [Fact]
    public void Design_values_fill_a_record_by_name()
    {
        // Badge has public fields only, which System.Text.Json ignores by default, so ParseData
        // has to include them. "Other" has no match and is skipped.
        Assert.Equal(4, new DesignPropertiesData { JsonData = """{ "Score": 4, "Other": true }""" }.ParseData<Badge>()!.Score);
        Assert.ThrowsAny<JsonException>(() => new DesignPropertiesData().ParseData<Badge>());
    }

    static string Names(List<Player> players) => string.Concat(players.Select(player => player.Name));

    /// <summary>
    /// There is no parameterless constructor, and Name is readonly, so a clone has to get its field
    /// values without an ordinary construction and assignment.
    /// </summary>
    sealed class Player(string name, int score = 0, Rank rank = Rank.Plain)
    {
        public readonly string Name = name;
        public int Score = score;
        public Rank Rank = rank;
        public Player? Rival;

        [NonSerialized]
        public string? Cache;
    }

    public sealed class Badge
    {
        public int Name;
        public int Score;
    }
}
