/*
 * Puts one faulty file in a temporary folder, loads it through Assets and checks that the
 * AssetException names the file and its fault. The extension of the file picks the loader, and a
 * null content leaves the file out altogether.
 */
using System.Text.Json.Serialization;

namespace Updrop.Tests.Engine;

public class AssetTests
{
    [Theory]
    [InlineData("config/a.json", """{ "Speed": "fast" }""", "$.Speed")]
    [InlineData("config/a.json", """{ "Sped": 1 }""", "Sped")]
    [InlineData("art/a.svg", """<svg width="wide" height="1"/>""", "width=\"wide\"")]
    [InlineData("audio/a.wav", "not sound", "not a WAV")]
    [InlineData("art/a.svg", null, "missing")]
    public void A_bad_asset_is_reported_by_its_name_and_its_fault(string file, string? content, string fault)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.GetDirectoryName(folder[file])!);
        if (content is not null)
            File.WriteAllText(folder[file], content);

        using var app = TestApp.Empty();
        Host host = app.App.Host with { AssetDirectory = folder.Path };
        // The host is copied while the first app still runs, and that app is killed before the
        // second starts with the changed asset folder.
        app.Kill();
        using var withOwnAssets = new App(host);

        // The cast to object gives the three arms, whose types differ, one type in common.
        var error = Assert.Throws<AssetException>(() => Path.GetExtension(file) switch
        {
            ".json" => Assets.Config<Tuning>("a", AssetJson.Default),
            ".svg" => Assets.Sprite("a"),
            _ => (object)Assets.Clip("a"),
        });
        Assert.StartsWith(file, error.Message);
        Assert.Contains(fault, error.Message);
    }

    internal sealed record Tuning(float Speed = 0);
}

// Generated, as the game's own tuning types are, so that the strict reading rules are seen to reach them.
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AssetTests.Tuning))]
sealed partial class AssetJson : JsonSerializerContext;
