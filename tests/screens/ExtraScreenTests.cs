/*
 * Shows sample screens on their own, in an application started empty, and checks their buttons,
 * texts and timing. SampleScreens builds each screen with fixed data, and the tests attach
 * counters or lists through AssignEvent to see which callback ran. Tests that look at closing let
 * a second pass first, so that the screen has time to go.
 */
using Updrop.Screens;

namespace Updrop.Tests.Screens;

public class ExtraScreenTests
{
    [Fact]
    public void Every_sample_screen_comes_up_and_can_be_drawn()
    {
        using var app = TestApp.Empty();
        foreach ((_, Func<GUIBase> show) in SampleScreens.All)
        {
            GUIBase screen = show();
            // Waits for the end of the opening, as the screen counts as up only in the Show state.
            app.RunUntil(() => screen.State == UiState.Show, limit: 1);
            Assert.True(app.App.Draw().Length > 1);
            // Removes the screen at once so that the next one is drawn without it.
            screen.Node.DestroyNow();
        }
    }

    /// <summary>
    /// The three cases isolate the rule: a victory stays for its ad, a defeat closes for the same
    /// button, and a victory closes on Continue.
    /// </summary>
    [Theory]
    [InlineData(true, "Watch ad", "ad", true)]
    [InlineData(false, "Watch ad", "ad", false)]
    [InlineData(true, "Continue", "close", false)]
    public void Of_the_results_only_a_victory_stays_up_and_only_for_its_ad(
        bool isVictory, string button, string action, bool staysUp)
    {
        using var app = TestApp.Empty();
        ResultPopup popup = isVictory ? SampleScreens.Victory() : SampleScreens.Defeat();
        List<string> actions = [];
        // The first callback belongs to closing and the second to the ad; the recorded words tell
        // them apart and show that only one ran.
        popup.AssignEvent(() => actions.Add("close"), () => actions.Add("ad"));
        app.Tap(button);
        app.Run(1);

        Assert.Equal([action], actions);
        Assert.Equal(staysUp, popup.Node.Active);
    }

    [Fact]
    public void A_result_shows_its_figures_and_no_second_ad()
    {
        using var app = TestApp.Empty();
        GUIVictory popup = SampleScreens.Victory(hasWatchedAd: true);
        Assert.Equal(("1200", "50", "Ranking: 3"), (popup.txtPoint.Text, popup.txtGold.Text, popup.txtRank.Text));
        Assert.False(popup.btnWatchAd!.Node.Active);
    }

    /// <summary>
    /// Both answers close the popup, but only Switch runs the callback.
    /// </summary>
    [Theory]
    [InlineData("Switch", 1)]
    [InlineData("Keep", 0)]
    public void Either_answer_closes_the_switch_popup(string button, int expected)
    {
        using var app = TestApp.Empty();
        GUISwitchHunter popup = SampleScreens.SwitchCharacter();
        int switches = 0;
        popup.AssignEvent(() => switches++);
        app.Tap(button);
        app.Run(1);

        Assert.Equal(("Lv.2", "Lv.3"), (popup.TxtLevelOldHunter.Text, popup.TxtLevelNewHunter.Text));
        Assert.Equal((expected, false), (switches, popup.Node.Active));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_tutorial_step_has_either_a_hand_or_a_way_on_until_it_is_put_away(bool withHand, int expected)
    {
        using var app = TestApp.Empty();
        GUIGameplayTutorial tutorial = SampleScreens.Tutorial(withHand);
        int steps = 0;
        tutorial.AssignEvent(() => steps++);
        // The first tap counts only without a hand. The second comes after HideObject and must
        // count for nothing, so the total is 1 and not 2.
        app.Tap(Screen.Size / 2);
        tutorial.HideObject();
        app.Tap(Screen.Size / 2);

        Assert.Equal((expected, withHand), (steps, tutorial.HandTransform.Active));
    }

    [Fact]
    public void The_chest_lands_opens_and_offers_its_button_on_time()
    {
        using var app = TestApp.Empty();
        GUIReceiveReward screen = SampleScreens.ChestOpening();
        // The times are measured from the application's start, not from the previous moment, so
        // the screen must be created right after the empty launch.
        AssertAt(0.5, () => screen.imgChest.Node.LocalScale == Vector3.One);
        AssertAt(0.75, () => screen.imgChest.Node.LocalEuler != Vector3.Zero);
        AssertAt(1.6, () => screen.imgChest.Sprite == screen.chestOpenSprite);
        AssertAt(2.45, () => screen.btnClose.Node.Active);

        // The landing and the shaking must leave the chest at its normal size and upright.
        Assert.Equal((Vector3.One, Vector3.Zero), (screen.imgChest.Node.LocalScale, screen.imgChest.Node.LocalEuler));
        Assert.Equal((1, 1), (screen.titleGroup.Alpha, screen.flashGroup.Alpha));
        app.Tap(screen.btnClose);
        app.RunUntil(() => !screen.Node.Active);

        void AssertAt(double seconds, Func<bool> moment)
        {
            app.RunUntil(moment, limit: 2);
            // The condition is seen only at a frame, so a moment may be noticed up to 0.04 seconds
            // late; the 0.001 before it allows for rounding.
            Assert.InRange(Clock.RealTime, seconds - 0.001, seconds + 0.04);
        }
    }
}
