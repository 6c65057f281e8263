/*
 * Checks what moves with game time, what moves with real time, and what ends when its owner goes:
 * routines, tasks, tweens and sequences. Each test starts the work, then changes the clock, the
 * window or the node, and runs the app for a known number of seconds. RunUntil returns how long a
 * condition took, and callbacks note names or times in lists, so the results can be compared with
 * figures worked out by hand.
 */
namespace Updrop.Tests.Engine;

public class TimingTests
{
    [Fact]
    public void A_pause_a_cover_or_a_minimised_window_stops_game_time_only()
    {
        using var app = TestApp.Empty();
        List<string> calls = [];
        Probe probe = Scene.Add(new Node()).Add(new Probe(calls.Add));
        Routine inGameTime = probe.CallAfter(0.5, () => { });

        Clock.Scale = 0;
        // Async.Delay counts real milliseconds, so it ends after 1 s although the scale of 0 has
        // stopped game time.
        Assert.Equal(1, app.RunUntil(Completed(Async.Delay(1000))), 1e-6);
        Clock.Scale = 1;
        app.App.Cover();
        app.Run(seconds: 1);
        app.App.Uncover();
        app.App.SetBackground(true);
        app.Run(seconds: 1);
        app.App.SetBackground(false);
        // Two stretches, one covered and one in the background, but a single pair of focus calls.
        Assert.Equal(["focus False", "focus True"], calls.Where(call => call.StartsWith("focus", StringComparison.Ordinal)));

        app.Step(seconds: 30);
        // The routine needs 0.5 s of game time and still lacks 0.4 s, so the paused seconds gave
        // nothing and the one frame of 30 s counted as just 0.1 s.
        Assert.Equal(0.4, app.RunUntil(() => !inGameTime.IsRunning), 1e-6);

        static Func<bool> Completed(Task task) => () => task.IsCompleted;
    }

    [Fact]
    public void Switching_a_node_off_ends_its_own_routines_but_not_free_ones()
    {
        using var app = TestApp.Empty();
        List<string> finished = [];
        Animator owner = Scene.Add(new Node()).Add(new Animator());
        owner.StartRoutine(Finish("owned"));
        Routine.Start(Finish("free"));
        // Stopped while it waits for its first frame, so it never reaches the line that adds its
        // name.
        Routine.Start(Finish("stopped")).Stop();

        owner.Node.Active = false;
        // Active again before any frame has passed, yet the owned routine must not pick up where
        // it was.
        owner.Node.Active = true;
        app.Step();

        Assert.Equal(["free"], finished);

        IEnumerable<Wait> Finish(string name)
        {
            yield return Wait.Frame;
            finished.Add(name);
        }
    }

    [Fact]
    public void A_component_that_was_removed_from_its_node_starts_no_routine()
    {
        using var app = TestApp.Empty();
        Animator owner = Scene.Add(new Node()).Add(new Animator());
        owner.RemoveFromNode();
        app.Step();

        // A routine comes back even here, one that is not running, so the caller can ask it
        // without a check for null.
        Assert.False(owner.CallAfter(1, () => { }).IsRunning);
    }

    [Fact]
    public void A_task_resumes_on_the_main_thread_and_its_failure_is_reported_with_the_log_off()
    {
        using var app = TestApp.Empty();
        app.ToleratesErrors = true;
        Log.Enabled = false;
        var elsewhere = new TaskCompletionSource();
        int resumedOn = 0;
        // Nobody awaits the task, so Forget has to bring its exception to the app's errors.
        Fail().Forget();

        var thread = new Thread(elsewhere.SetResult);
        thread.Start();
        // The result is set on the other thread before the step begins; the rest of Fail must
        // still run on this one.
        thread.Join();
        app.Step();

        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
        Assert.IsType<FormatException>(Assert.Single(app.Errors));

        async Task Fail()
        {
            await elsewhere.Task;
            resumedOn = Environment.CurrentManagedThreadId;
            throw new FormatException();
        }
    }

    [Fact]
    public void A_tween_starts_from_the_value_after_its_delay_and_a_killed_one_never_completes()
    {
        using var app = TestApp.Empty();
        Node node = Scene.Add(new Node());
        List<string> completed = [];
        node.TweenPosition(new(10, 0, 0), 1).After(1).Eased(Ease.Linear).OnComplete(() => completed.Add("move"));
        node.At(2, 0);
        app.Run(seconds: 1.5);
        // The move begins at 1 s from x = 2, where the node was put during the delay. Half a
        // second later it is halfway to 10, at 6; from the x of 0 at its creation it would be at
        // 5.
        Assert.Equal(6, node.Position.X, 1e-3);

        node.TweenScale(Vector3.Zero, 1).OnComplete(() => completed.Add("scale"));
        app.Run(seconds: 0.5);
        Tweens.Kill(node);
        app.Run(seconds: 1);
        Assert.Equal(["move"], completed);
        Assert.Equal(10, node.Position.X);
        // Killed at half its time, the scale has gone three quarters of the way from 1 to 0: the
        // default easing is fast at first, 1 - 0.5 * 0.5 = 0.75.
        Assert.Equal(0.25, node.LocalScale.X, 1e-3);
    }

    [Fact]
    public void A_sequence_plays_its_steps_on_its_own_clock_and_a_shake_ends_at_rest()
    {
        using var app = TestApp.Empty();
        Clock.Scale = 0;
        Node node = Scene.Add(new Node { LocalEuler = new(0, 0, 350) });
        List<double> times = [];
        void Note() => times.Add(Math.Round(Clock.RealTime, 3));
        new Sequence()
            .Then(node.TweenEuler(new(0, 0, 10), 0.5f).OnComplete(Note))
            .Then(node.ShakeRotation(1, 20, 10, 90).OnComplete(Note))
            .At(0.25f, node.TweenScale(Vector3.Zero, 0.5f).OnComplete(Note))
            .InRealTime()
            .OnComplete(Note);

        app.Run(seconds: 2);

        // The turn ends at 0.5 and the shake, 1 s long, at 1.5, together with the sequence. The
        // scaling is placed at 0.25 and ends at 0.75, beside the other steps.
        Assert.Equal([0.5, 0.75, 1.5, 1.5], times);
        // From 350 to 10 the short way is 20 degrees up, so the angle ends at 370 and not at 10.
        // The shake after it must leave no offset.
        Assert.Equal(370, node.LocalEuler.Z, 1e-3);
    }
}
