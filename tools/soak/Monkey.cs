/*
 * Plays as an endless iterator that queues pointer input and yields the virtual seconds to wait
 * before its next step. A Script resumes it between frames; each round NextMove looks at the
 * application's state, picks a drag, a block drop, a tap or a pause, and Play adds a random gap.
 * The random choices draw from the dice passed in, so adding, removing or reordering a draw alters
 * what a given seed plays.
 */
using System.Collections.Immutable;
using Updrop.Game;
using Updrop.Headless;
using Updrop.Screens;
using static Updrop.Tools.Control;

namespace Updrop.Tools;

/// <summary>A player who presses anything at any moment, but plays well enough to earn gold and stays for most rewards.</summary>
sealed class Monkey(TestApp app, Random dice, Journal journal)
{
    const double SecondsOfWatching = 2;

    /// <summary>Long enough for the idle offer to come up and run out.</summary>
    const double IdleSeconds = 120;

    /// <summary>How much a button is liked; those not listed count 1.</summary>
    static readonly ImmutableArray<(Func<Control, bool> Is, double Weight)> Tastes =
    [
        (Named("Banner ad"), 0.05), (Named("Click ad"), 0.1), (Named("ExitButton"), 0.05),
        (Held<GUIShop>(shop => shop.BtnBuyChestByGem), 0.15), (Held<FreeDiamondScreen>(screen => screen._watchAdButton), 0.4),
        (Held<GUIMainMenu>(menu => menu._playButton), 5), (Held<GUIShop>(shop => shop.btnClose), 1.5),
        (Held<GUIConfirmPopUp>(popup => popup.btnConfirm), 3), (Held<GUIGameoverMenu>(over => over._x2Button), 2),
        (Held<GUIShop>(shop => shop.btnWatchAdGold), 3), (Named("Complete offer"), 3),
    ];

    public IEnumerable<double> Play()
    {
        while (true)
        {
            foreach (double wait in NextMove())
                yield return wait;

            // Gaps are spread evenly by ratio, not by length: half of them are below about 0.12
            // seconds, the root of 0.01 times 1.5.
            yield return dice.Chance(0.001) ? Idle() : dice.Seconds(0.01, 1.5);
        }
    }

    IEnumerable<double> NextMove()
    {
        // No input while in the background; Play still yields its gap, so the loop does not spin.
        if (app.App.IsInBackground)
            return [];

        if (dice.Chance(0.06))
            return Drag(AnyPoint(), AnyPoint(), "the screen");

        // Left to itself, it would pause every game and close every ad within a second.
        bool isBusy = Sight.Game is { IsGameRunning: true } && !PauseGameHandler.IsPausing && !app.App.IsCovered
            || TilePlay.IsUnderWay;
        // In play, about 1.5% of these draws go to a button, otherwise 80%. With an ad up over the
        // block game, 60% of those wait two seconds instead of tapping.
        if (!dice.Chance(isBusy ? 0.985 : 0.2))
            return Sight.Game is not null && app.Ads.Showing is not null && dice.Chance(0.6) ? [SecondsOfWatching] : TapButton();

        return TilePlay.IsUnderWay ? TapTile() : Sight.ReachableBlock(app) is { } block ? DropBlock(block) : TapAnywhere();
    }

    double Idle()
    {
        journal.Count("play", "long idles");
        return IdleSeconds;
    }

    IEnumerable<double> DropBlock(Block block)
    {
        int column = dice.Chance(0.85) ? Bot.ChooseColumn(app.Board, block.Type) : dice.Next(app.Board.Collumn);
        // One drop in twenty may miss the screen: the stretch maps 0 to -0.2 and 1 to 1.2 of its
        // size.
        Vector2 to = dice.Chance(0.05) ? AnyPoint() * 1.4f - Screen.Size * 0.2f : Sight.UnderColumn(app, block, column);
        return Drag(TestApp.ScreenPoint(block), to, "a block");
    }

    IEnumerable<double> Drag(Vector2 from, Vector2 to, string what)
    {
        journal.Count("play", $"drags of {what}", $"from {from:0} to {to:0}");
        Hand.Press(from);
        yield return dice.Seconds(0.01, 0.2);
        Hand.Move(to);
        // One drag in fifty holds the pointer down for four seconds before letting go.
        yield return dice.Chance(0.02) ? 4 : dice.Seconds(0.01, 0.2);
        Hand.Release(to);
    }

    IEnumerable<double> TapTile()
    {
        journal.Count("play", "taps on tiles");
        Hand.Tap(TilePlay.LargestGroup(app) ?? AnyPoint());
        return [];
    }

    IEnumerable<double> TapAnywhere()
    {
        if (dice.Chance(0.3))
        {
            Vector2 point = AnyPoint();
            journal.Note($"tap at {point:0} on {Input.NodeAt(point)?.FindAbove<Button>()?.Node.Name ?? "no button"}");
            Hand.Tap(point);
        }

        return [];
    }

    IEnumerable<double> TapButton()
    {
        List<Control> controls = Control.All(app);
        // Also true for an empty list, from which Pick could not choose.
        if (controls.TrueForAll(control => control.IsBanner))
            yield break;

        Control chosen = dice.Pick(controls, Weight);
        // Kept from before the first tap, so that a repeated press hits the same spot even if the
        // button has moved or gone.
        Vector2 point = chosen.Point;
        journal.Count("buttons on", chosen.Screen is null ? "other pages" : chosen.ScreenName, chosen.Name);
        Hand.Tap(point);

        // A second press before the screen has reacted: within the same frame, or a few frames later.
        if (!dice.Chance(0.15))
            yield break;

        // In the other 30% both taps are queued within the same frame.
        if (dice.Chance(0.7))
            yield return dice.Seconds(0.01, 0.2);

        Control second = dice.Chance(0.5) ? chosen : dice.Pick(controls, Weight);
        journal.Note($"and at once {second}");
        Hand.Tap(second == chosen ? point : second.Point);
    }

    /// <summary>
    /// The first taste that matches wins, so order matters where a control fits several. Of two
    /// buttons weighing 5 and 1, the first is picked five times in six.
    /// </summary>
    static double Weight(Control control) => Tastes.FirstOrDefault(taste => taste.Is(control), (_ => true, Weight: 1)).Weight;

    Vector2 AnyPoint() => new Vector2(dice.NextSingle(), dice.NextSingle()) * Screen.Size;
}
