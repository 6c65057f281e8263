/*
 * Checks that preferences survive a restart and a failed write, and that a damaged file is set
 * aside. The tests set values or plant a file in the app's data folder, let the app run or start
 * again, and read the result through Prefs or from the disk.
 */
namespace Updrop.Tests.Engine;

public class PrefsTests
{
    [Fact]
    public void A_restart_keeps_the_preferences_and_no_static_state()
    {
        using var app = TestApp.Empty();
        var leftover = new PerRun<int>(() => 7);
        leftover.Value = 1;
        Clock.Scale = 0;
        Prefs.SetInt("games", 3);
        Prefs.SetString("name", "Đăng");

        app.Restart();

        // Asking for a text as a number gives the default, here -1.
        Assert.Equal((3, "Đăng", -1), (Prefs.GetInt("games"), Prefs.GetString("name"), Prefs.GetInt("name", -1)));
        Assert.Equal((7, 1f), (leftover.Value, Clock.Scale));
    }

    // Something other than a file at the temporary name fails the write, as a full disk would; a FIFO must not make it wait.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_change_reaches_the_disk_within_a_second_and_is_tried_again_if_that_fails(bool fifo)
    {
        if (fifo && !SpecialFiles.AreMade)
            return;

        var special = new SpecialFiles();
        special.MustEndWithin(30, () =>
        {
            using var app = TestApp.Empty();
            string obstacle = app.Data["prefs.json.tmp"];
            if (fifo)
                special.MakeFifo(obstacle);
            else
                Directory.CreateDirectory(obstacle);
            Prefs.SetInt("games", 3);
            app.Run(seconds: 5);
            // Five seconds without a successful save must give one problem, not one for each
            // attempt.
            Assert.StartsWith($"'{app.Data["prefs.json"]}' cannot be saved", Assert.Single(app.Problems));
            Assert.True(Notices.TryTake(out string? notice));
            Assert.Equal(Notices.CannotSave, notice);

            if (fifo)
                File.Delete(obstacle);
            else
                Directory.Delete(obstacle);
            app.Run(seconds: 1);
            // A new launch drops what was in memory, so the 3 must come from the file.
            app.Kill();
            app.Launch();
            Assert.Equal(3, Prefs.GetInt("games"));
        });
    }

    /// <summary>
    /// The cases are an empty file, a truncated one, an array, a repeated key, and half a surrogate
    /// pair in a key and in a value. One fault discards the whole file, so a good games entry is
    /// gone too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"games\":3")]
    [InlineData("[1]")]
    [InlineData("{\"games\":3,\"games\":4}")]
    [InlineData("{\"games\":3,\"\\ud800\":4}")]
    [InlineData("{\"games\":3,\"name\":\"\\ud800\"}")]
    public void A_damaged_file_is_kept_aside(string content)
    {
        using var app = TestApp.Empty(app => File.WriteAllText(app.Data["prefs.json"], content));

        Assert.False(Prefs.Has("games"));
        Assert.Equal(content, File.ReadAllText(app.Data["prefs.json.damaged"]));
    }
}
