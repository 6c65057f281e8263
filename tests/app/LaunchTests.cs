/*
 * Checks how the program starts: what CommandLine.Parse makes of its arguments, and how DataFolder
 * creates, locks and restricts the folder it is given. Most cases call these two directly and look
 * at the result or at the exit code in a LaunchException. The last theory starts the built program
 * as a separate process, to see the same refusals as a user would. Files are made under a
 * temporary folder that belongs to one test case.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Updrop.Tests.Engine;

namespace Updrop.Tests.Application;

public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case finds another's files
    /// or locks.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_option_is_read_and_none_is_needed()
    {
        var options = new LaunchOptions
        {
            Scene = "TileGame",
            Backend = new("https://host.test/api"),
            FakeServer = true,
            Debug = true,
        };

        Assert.Equal(new Launch(new(), null, null), Parse(""));
        // The seed shows that a value may begin with a dash, while the data folder's name comes
        // through as it was typed.
        Assert.Equal(
            new Launch(options, "@home", -7),
            Parse("--data-dir @home --backend https://host.test/api --fake-server --debug --scene TileGame --seed -7"));
    }

    [Theory]
    [InlineData("http://localhost:8080")]
    [InlineData("http://127.0.0.2/api")]
    [InlineData("http://[::1]:8080")]
    public void Plain_HTTP_may_go_to_this_machine(string url) =>
        Assert.Equal(new Uri(url), Parse($"--backend {url}")!.Options.Backend);

    /// <summary>
    /// The second string is what the message must mention: the bad value for a scene or seed, the
    /// option itself when its value is missing, repeated or an unacceptable address. The host
    /// localhost.host.test only begins like the local one, so a prefix check would wrongly let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("--scene Nowhere", "Nowhere")]
    [InlineData("--scene", "--scene")]
    [InlineData("--seed 1.5", "1.5")]
    [InlineData("--seed 1 --seed 2", "--seed")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--data-dir --debug", "--data-dir")]
    [InlineData("--backend nonsense", "--backend")]
    [InlineData("--backend http://host.test", "--backend")]
    [InlineData("--backend http://localhost.host.test", "--backend")]
    [InlineData("--backend ftp://localhost", "--backend")]
    [InlineData("--backend https://host.test/?key=1", "--backend")]
    public void A_wrong_option_or_value_is_named(string line, string named)
    {
        var error = Assert.Throws<LaunchException>(() => Parse(line));

        Assert.Equal(ExitCode.BadCommandLine, error.ExitCode);
        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void Help_starts_nothing()
    {
        var output = new StringWriter();

        // Null stands for nothing to launch, and the help goes to the writer passed in.
        Assert.Null(CommandLine.Parse(["--help"], output));
        Assert.Contains("--data-dir", output.ToString());
    }

    [Fact]
    public void A_data_folder_is_created_and_held_by_one_copy_at_a_time()
    {
        string path = folder["new/data"];
        // The second attempt comes from the same process, so the lock has to refuse that too and
        // not only other processes.
        using (new DataFolder(path))
            Assert.Equal(ExitCode.DataFolderInUse, Assert.Throws<LaunchException>(() => new DataFolder(path)).ExitCode);

        // Would throw if the first holder had not let go on Dispose.
        new DataFolder(path).Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_folder_or_a_FIFO_in_the_place_of_the_lock_is_kept_aside_and_the_data_folder_held(bool fifo)
    {
        // Where no FIFO can be made, the case returns early and counts as passed.
        if (fifo && !SpecialFiles.AreMade)
            return;

        string path = folder["data"];
        // The inner folder makes '.lock' a directory with something in it, so the last assertion
        // can tell that it was moved whole and not replaced by an empty one.
        Directory.CreateDirectory(fifo ? path : Path.Combine(path, ".lock", "inside"));
        var special = new SpecialFiles();
        if (fifo)
            special.MakeFifo(Path.Combine(path, ".lock"));
        List<string> reported = [];

        // Opening a FIFO can block until its other end is opened, so a mistake here would hang the
        // run rather than fail it.
        special.MustEndWithin(30, () =>
        {
            using (new DataFolder(path, reported.Add))
                Assert.Equal(ExitCode.DataFolderInUse, Assert.Throws<LaunchException>(() => new DataFolder(path)).ExitCode);
        });

        // Exactly one report is expected, from the first holder; the refused one is given no
        // callback.
        Assert.Contains("is not a regular file, and was kept aside as '.lock.damaged'", Assert.Single(reported));
        Assert.True(fifo ? File.Exists(Path.Combine(path, ".lock.damaged")) : Directory.Exists(Path.Combine(path, ".lock.damaged", "inside")));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void An_older_data_folder_is_taken_back_from_other_users_but_for_what_is_not_ours()
    {
        // The attribute only informs the platform analyser; this return is what skips the test on
        // Windows.
        if (OperatingSystem.IsWindows())
            return;

        const UnixFileMode open = OwnerOnly.FileMode | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        const UnixFileMode openFolder = OwnerOnly.FolderMode | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        string path = folder["old"];
        string[] ours =
        [
            ".lock", "prefs.json", "prefs.json.tmp", "prefs.copy.json", "device.json", "backend.db", "backend.db-journal",
            "analytics.jsonl", "saveData/data.dat", "saveData/data.dat.damaged/x",
        ];
        // None of these may change: 'prefsjson' would be caught by a pattern whose dot matches any
        // character, and '../outside' lies beside the data folder.
        string[] theirs = ["notes.txt", "prefsjson", "../outside"];
        foreach (string name in ours.Concat(theirs).Select(name => Path.Combine(path, name)))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(name)!, openFolder);
            File.WriteAllText(name, "");
            // Set explicitly, because the umask may already have removed these bits when the file
            // was created.
            File.SetUnixFileMode(name, open);
        }

        // The link has a name like the program's own but leads to 'outside'. Following it would
        // tighten that file, which the check on theirs would show.
        File.CreateSymbolicLink(Path.Combine(path, "device.json.damaged"), folder["outside"]);
        File.SetUnixFileMode(path, openFolder);
        using (new DataFolder(path))
        {
            Assert.All(ours.Select(name => Path.Combine(path, name)), name => Assert.Equal(OwnerOnly.FileMode, File.GetUnixFileMode(name)));
            Assert.All(theirs.Select(name => Path.Combine(path, name)), name => Assert.Equal(open, File.GetUnixFileMode(name)));
            Assert.All(
                [path, Path.Combine(path, "saveData"), Path.Combine(path, "saveData/data.dat.damaged")],
                name => Assert.Equal(OwnerOnly.FolderMode, File.GetUnixFileMode(name)));
        }

        using (new DataFolder(folder["new/data"]))
        {
            Assert.Equal(OwnerOnly.FolderMode, File.GetUnixFileMode(folder["new/data"]));
            Assert.Equal(OwnerOnly.FileMode, File.GetUnixFileMode(folder["new/data/.lock"]));
        }

        // A data folder that is a link is taken back all the same.
        File.SetUnixFileMode(path, openFolder);
        // Both modes are loosened again, since the first opening has already tightened them and
        // the check through the link would otherwise prove nothing.
        File.SetUnixFileMode(Path.Combine(path, "prefs.json"), open);
        Directory.CreateSymbolicLink(folder["linked"], path);
        using (new DataFolder(folder["linked"]))
        {
            Assert.Equal(OwnerOnly.FolderMode, File.GetUnixFileMode(path));
            Assert.Equal(OwnerOnly.FileMode, File.GetUnixFileMode(Path.Combine(path, "prefs.json")));
        }
    }

    /// <summary>
    /// Only the last part of the path is compared, as what comes before it depends on the system
    /// and the user.
    /// </summary>
    [Theory]
    [InlineData("InitScene", "Updrop")]
    [InlineData("TileGame", "Updrop")]
    [InlineData("SelfTest", "Updrop-SelfTest")]
    [InlineData("TestPanels", "Updrop-SelfTest")]
    public void The_test_scenes_stay_out_of_the_players_folder(string scene, string name) =>
        Assert.Equal(name, Path.GetFileName(DataFolder.DefaultFor(new() { Scene = scene })));

    /// <summary>
    /// Relative values resolve against the child's working directory. There 'file' is a regular
    /// file and cannot contain a folder, 'held' is locked by this test, and 'free' is usable, so
    /// that start gets as far as the missing display. The line break in the seed must not split the
    /// message.
    /// </summary>
    [Theory]
    [InlineData("--seed", "two\nlines", ExitCode.BadCommandLine)]
    [InlineData("--data-dir", "", ExitCode.DataFolderUnusable)]
    [InlineData("--data-dir", "file/data", ExitCode.DataFolderUnusable)]
    [InlineData("--data-dir", "held", ExitCode.DataFolderInUse)]
    [InlineData("--data-dir", "free", ExitCode.NoDisplay)]
    public async Task The_program_refuses_to_start_with_one_line_and_an_exit_code(string option, string value, ExitCode expected)
    {
        File.WriteAllText(folder["file"], "");
        using var held = new DataFolder(folder["held"]);
        // Arguments go over as a list, so the empty one and the one with a line break arrive
        // intact.
        using var program = Process.Start(new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "updrop.dll"), option, value])
        {
            WorkingDirectory = folder.Path,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "none" },
        })!;
        // Read before waiting: a child that filled the pipe would block, and neither side would
        // finish.
        string errors = await program.StandardError.ReadToEndAsync();
        await program.WaitForExitAsync();

        Assert.Equal(expected, (ExitCode)program.ExitCode);
        Assert.StartsWith("updrop: ", Assert.Single(errors.TrimEnd().Split('\n')));
    }

    /// <summary>
    /// Splits at spaces and drops empty pieces, so it cannot pass an empty argument or one
    /// containing a space.
    /// </summary>
    static Launch? Parse(string line) =>
        CommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), TextWriter.Null);
}
