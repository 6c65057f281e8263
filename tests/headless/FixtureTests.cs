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
}
