/*
 * Checks the test application itself: its tasks run on its own clock, it can be disposed while one
 * is pending, and a kill right after a launch still leaves the back end's files. The field
 * initializer launches an application for each test, as xUnit creates the class anew each time.
 */
using Updrop.StandIns;

namespace Updrop.Tests.Headless;

public sealed class FixtureTests : IDisposable
{
    readonly TestApp app = TestApp.Start();

    public void Dispose() => app.Dispose();

    [Fact]
    public void An_application_made_with_the_test_class_runs_tasks_and_may_end_before_they_do()
    {
        int laps = 0;
        RunForEver().Forget();
        app.Run(seconds: 1);
        // One second holds ten delays of 100 milliseconds. The loop goes on through the game below
        // and is still pending at Dispose.
        Assert.Equal(10, laps);

        app.ReachMainMenu();
        app.StartGame();
        app.PlayUntil(() => app.Score > 0);

        async Task RunForEver()
        {
            while (true)
            {
                await Async.Delay(100);
                laps++;
            }
        }
    }

    /// <summary>The built-in back end opens its database on a thread of its own, which a launch this short could outrun.</summary>
    [Fact]
    public void A_launch_killed_before_its_first_frame_leaves_the_files_of_any_other_launch()
    {
        string[] files = [BuiltInBackend.FileName, MirroredFile.CopyOf(BuiltInBackend.FileName)];
        // The outcome depends on a race between threads, so it is tried twenty times.
        for (int launch = 0; launch < 20; launch++)
        {
            // The files are deleted only once no application is running. From the second round on,
            // this kills an application that is already dead.
            app.Kill();
            foreach (string file in files)
                File.Delete(app.Data[file]);

            app.Launch();
            app.Kill();
            Assert.All(files, file => Assert.True(File.Exists(app.Data[file]), file));
        }
    }
}
