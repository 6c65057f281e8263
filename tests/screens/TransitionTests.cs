/*
 * Checks UITransactions, which plays lists of timed steps to show and hide boxes and then calls a
 * completion. Start builds the shared scene: a show that fades card and moves title, and a hide
 * that only fades card. Tests adjust the player after Start, play it, run frames, and compare the
 * boxes with the completions collected in heard.
 */
using Updrop.Screens;

namespace Updrop.Tests.Screens;

public sealed class TransitionTests
{
    const double Frame = TestApp.FrameTime;

    readonly Box card = new();
    readonly Box title = new();
    readonly UITransactions player = new();
    readonly List<string> heard = [];

    /// <summary>
    /// Fails when card has no CanvasGroup, so it can only be read once a fade has touched the card.
    /// </summary>
    float Alpha => card.Get<CanvasGroup>()!.Alpha;

    /// <summary>
    /// The move ends last. With time 0 it keeps its own length: 0.1 delay + 0.5 = 0.6. With time 1
    /// the length is replaced but not the delay: 0.1 + 1 = 1.1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.6)]
    [InlineData(1, 1.1)]
    public void A_show_completes_two_frames_after_its_last_step_and_a_given_time_leaves_the_delay(float time, double lastStepEnds)
    {
        using TestApp app = Start();
        player.Show(time);

        Assert.Equal(lastStepEnds + 2 * Frame, app.RunUntil(player.IsComplete), 3);
        Assert.Equal((1, new Vector2(100)), (Alpha, title.AnchoredPosition));
        Assert.NotNull(title.Get<CanvasGroup>());
        // The reported times are the longest step without its delay, so the show counts 0.5 and
        // not 0.6.
        Assert.Equal((0.5f, 0.2f), (player.GetShowTime(), player.GetHideTime()));
    }

    [Fact]
    public void An_absent_list_completes_at_once_and_an_empty_one_a_frame_later()
    {
        using TestApp app = Start();
        (player.showTransactions, player.hideTransactions) = (null, []);

        // With no list the completion runs inside the call itself; with an empty one it waits for
        // the next frame.
        player.Show(Hear("shown"));
        player.Hide(Hear("hidden"));
        Assert.Equal(["shown"], heard);

        app.Step();
        Assert.Equal(["shown", "hidden"], heard);
    }

    [Fact]
    public void A_show_cancels_a_hide_but_a_hide_lets_a_show_complete()
    {
        using TestApp app = Start();
        player.Hide(Hear("cancelled hide"));
        player.Show(Hear("replaced show"));
        player.Show(Hear("shown"));
        app.Run(0.3);
        // Started at 0.3, the 0.2 second fade ends near 0.5, before the show's move ends at 0.6.
        // That is why "hidden" is heard before "shown".
        player.Hide(Hear("hidden"));
        app.Run(1);

        Assert.Equal(["hidden", "shown"], heard);
    }

    [Fact]
    public void A_hide_starts_from_where_the_show_has_got_to_and_can_switch_off_what_was_shown()
    {
        using TestApp app = Start();
        player.hideDisable = true;
        player.Show();
        // Half of the 0.2 second fade has passed, so alpha is near 0.5. A hide that began at its
        // own start value would jump to 1.
        app.Run(0.1);
        player.Hide();
        app.Step();
        Assert.InRange(Alpha, 0.4f, 0.6f);

        app.Run(0.4);
        // The hide list names only card, yet title goes off too because the show had played it. In
        // the test below nothing was shown, and title stays on.
        Assert.Equal((0, false, false), (Alpha, card.Active, title.Active));
    }

    [Fact]
    public void A_player_can_start_hidden()
    {
        using TestApp app = Start();
        // Both flags must be set before the first frame, which is when the player takes up its
        // starting state.
        player.startBegin = player.hideDisable = true;
        app.Step();

        Assert.Equal((0, false, true), (Alpha, card.Active, title.Active));
    }

    [Fact]
    public void Switching_the_player_off_stops_its_steps_and_drops_the_completion()
    {
        using TestApp app = Start();
        player.Show(Hear("shown"));
        app.Run(0.1);
        player.Node.Active = false;
        app.Run(1);

        Assert.Equal(0.5, Alpha, 2);
        Assert.Empty(heard);
    }

    [Fact]
    public void Only_a_step_in_real_time_plays_during_a_pause()
    {
        using TestApp app = Start();
        // Only the fade ignores the pause. The move never gets past its delay, so the show as a
        // whole stays incomplete.
        player.showTransactions![0].ignoreTimeScale = true;
        Clock.Scale = 0;
        player.Show();
        app.Run(1);

        Assert.Equal((1, Vector2.Zero, false), (Alpha, title.AnchoredPosition, player.IsComplete()));
    }

    [Fact]
    public void A_hide_by_type_plays_that_step_alone_and_a_turn_takes_the_short_way()
    {
        using TestApp app = Start();
        // From 10 to 350 the short way is 20 degrees backwards, so halfway the angle is 0 and not
        // 180. The one second passed to Hide replaces the step's five.
        player.hideTransactions!.Add(Step(TransactionType.Rotate, title, 10, 350, 5));

        player.Hide(TransactionType.Scale, 1, Hear("no such step"));
        player.Hide(TransactionType.Rotate, 1, Hear("turned"));
        app.Run(0.5);
        Assert.Equal(0, title.LocalEuler.Z, 0.01);

        app.Run(0.5);
        Assert.Equal(350, title.LocalEuler.Z);
        Assert.Equal(["no such step", "turned"], heard);
        // The hide list also holds a fade; the missing CanvasGroup proves that it was not played
        // along.
        Assert.Null(card.Get<CanvasGroup>());
    }

    /// <summary>
    /// One number fills the whole vector, so a move from 0 to 100 ends at (100, 100).
    /// </summary>
    static Transaction Step(TransactionType type, Box content, float from, float to, float seconds) =>
        new() { type = type, content = content, vBegin = new(from), vEnd = new(to), duration = seconds };

    /// <summary>
    /// Call this before changing the player, since it replaces both lists. The caller owns the app
    /// and disposes of it.
    /// </summary>
    TestApp Start()
    {
        var app = TestApp.Empty();
        player.showTransactions = [Step(TransactionType.Fade, card, 0, 1, 0.2f), Step(TransactionType.Move, title, 0, 100, 0.5f)];
        player.showTransactions[1].delay = 0.1f;
        player.hideTransactions = [Step(TransactionType.Fade, card, 1, 0, 0.2f)];
        Scene.Add(new Box().With(player).Holding(card, title));
        return app;
    }

    Action Hear(string what) => () => heard.Add(what);
}
