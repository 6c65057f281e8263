/*
 * Covers a dictionary that saves as two parallel lists, its loading from a JSON config asset, and
 * the observable value. Only the loading test runs an app, because asset lookup goes through the
 * host; the others work on plain objects. The nested types give the generic dictionary and the
 * config record a concrete shape.
 */
using System.Text.Json.Serialization.Metadata;
using Updrop.Foundation;

namespace Updrop.Tests.Foundation;

public class ContainerTests
{
    [Fact]
    public void A_table_reads_from_a_tuning_file_in_the_order_written_and_keeps_its_order()
    {
        using var assets = new TempFolder();
        Directory.CreateDirectory(assets["config"]);
        File.WriteAllText(assets["config/levels.json"], """{ "Bands": { "7": "first", "0": "second", "3": "third" } }""");
        using var app = TestApp.Empty();
        // The empty app only lends its host: a copy with another asset folder starts the second
        // app, once the first is killed.
        Host host = app.App.Host with { AssetDirectory = assets.Path };
        app.Kill();
        using var withOwnAssets = new App(host);

        Table bands = Assets.Config<Levels>("levels", new DefaultJsonTypeInfoResolver()).Bands;
        bands.Remove(7);
        // A plain Dictionary would reuse the slot freed by 7 and list "fourth" first; here a new
        // entry must go last.
        bands[1] = "fourth";

        Assert.Equal(["second", "third", "fourth"], bands.Values);
        Assert.Equal("third", bands[3]);
    }

    [Fact]
    public void A_table_and_its_two_lists_rebuild_each_other()
    {
        var table = new Table { [9] = "stale" };
        table.keyD.AddRange([1, 2, 1, 4]);
        table.valueD.AddRange(["a", "b", "c"]);

        // Loading drops the stale 9, lets the second 1 overwrite "a" with "c" in the first place,
        // and skips 4, which has no value. The key list keeps its four items until BeforeSave
        // rewrites both lists.
        table.AfterLoad();
        Assert.Equal([(1, "c"), (2, "b")], table.Select(entry => (entry.Key, entry.Value)));
        Assert.Equal(4, table.keyD.Count);

        table.BeforeSave();
        Assert.Equal([1, 2], table.keyD);
        Assert.Equal(["c", "b"], table.valueD);
    }

    [Fact]
    public void An_observable_value_announces_changes_and_whatever_is_forced()
    {
        List<int> heard = [];
        var number = new ObservableValue<int>(1);
        number.OnValueChanged += heard.Add;

        // Equal values stay silent, so this line and the later Value = 3 add nothing. The three
        // calls heard come from Value = 2, ForceSet(2) and OnValueChange, which announces the
        // current 3.
        number.Value = 1;
        number.Value = 2;
        number.ForceSet(2);
        number.SetWithoutNotify(3);
        number.Value = 3;
        number.OnValueChange();

        Assert.Equal([2, 2, 3], heard);
    }

    [Fact]
    public void Null_over_null_is_a_change_and_a_missing_holder_reads_as_the_default()
    {
        List<string?> heard = [];
        var text = new ObservableValue<string?>();
        text.OnValueChanged += heard.Add;

        text.Value = null;

        Assert.Single(heard);
        Assert.False((bool)(ObservableValue<bool>?)null);
    }

    sealed class Table : SerializedDictionary<int, string>;

    sealed record Levels(Table Bands);
}
