/*
 * Drives one launch frame by frame on the journal's virtual clock. PlayUntil lets the troubles and
 * a monkey act, then Frame advances the clock, steps the application and lets the bookkeeper and
 * the periodic looks inspect the result. The looks also record when the screen was last usable,
 * which PlayUntil reads to break off for a check-up when it seems stuck. A check-up runs its
 * frames through the same Frame method, so the watching goes on during it.
 */
using Updrop.Game;
using Updrop.Headless;
using Updrop.Screens;

namespace Updrop.Tools;

/// <summary>One launch of the application: the monkey plays it, the troubles beset it and the checks watch it.</summary>
sealed class Sitting
{
    const double BackgroundFrameTime = 0.1;
    const double SecondsPerLook = 0.5;
    const double SecondsBetweenCounts = 20;

    /// <summary>Longer than a time-out or a reward's polls. A screen blocked for that long must prove that it recovers.</summary>
    const double LongestBlock = 40;

    static readonly Func<Control, bool> AtMenu =
        Control.AnyOf(Control.Held<GUIMainMenu>(menu => menu._playButton), Control.Named("HighScoreButton"));

    readonly TestApp app;
    readonly Random dice;
    readonly Journal journal;
    readonly Ledger ledger;
    readonly GrowthCheck growth;
    readonly Bookkeeper bookkeeper;
    readonly Troubles troubles;
    readonly Script looks;
    /// <summary>
    /// The journal time when a look last found the application in the background or a button other
    /// than a banner, or when the last check-up ended.
    /// </summary>
    double lastUsable;

    public Sitting(TestApp app, Random dice, Journal journal, Ledger ledger, GrowthCheck growth, bool isLong)
    {
        (this.app, this.dice, this.journal, this.ledger, this.growth) = (app, dice, journal, ledger, growth);
        bookkeeper = new(app, ledger, journal);
        troubles = new(app, dice, journal) { AllowsQuit = !isLong };
        // Looks is lazy: its body first runs at the first Tick, after the other fields are set.
        looks = new(journal, Looks());
        // The journal's clock runs on over launches, so a start at zero could look like a long
        // block.
        lastUsable = journal.Now;
        growth.StartLaunch();
    }

    /// <summary>Plays until the condition holds or the application asks to end.</summary>
    public void PlayUntil(Func<bool> isOver)
    {
        while (!IsOver())
        {
            var monkey = new Script(journal, new Monkey(app, dice, journal).Play());
            // Between 100 and 600 seconds, half of the time below about 245.
            double checkupTime = journal.Now + dice.Seconds(100, 600);
            // A screen without a usable button for 40 seconds brings the check-up forward.
            while (!IsOver() && journal.Now < checkupTime && journal.Now - lastUsable < LongestBlock)
            {
                troubles.Tick();
                monkey.Tick();
                Frame();
            }

            if (!IsOver())
                CheckUp();
        }

        bool IsOver() => app.App.QuitRequested || isOver();
    }

    public void CheckUp()
    {
        troubles.Calm();
        new Checkup(app, ledger, journal, Frame).Run(withAccount: dice.Chance(0.3));
        // Without this, an old time could end the next round before its first frame.
        lastUsable = journal.Now;
    }

    void Frame()
    {
        bool isHitch = dice.Chance(0.001);
        double seconds = app.App.IsInBackground ? BackgroundFrameTime : isHitch ? dice.Seconds(0.03, 0.5) : TestApp.FrameTime;
        // The clock moves before the step, so whatever is noted during the frame carries the time
        // of its end.
        journal.Now += seconds;
        app.Step(seconds);
        bookkeeper.Watch();
        looks.Tick();
    }

    /// <summary>The checks that are too dear for every frame.</summary>
    IEnumerable<double> Looks()
    {
        double lastCount = journal.Now;
        for (bool wasAtMenu = false; ;)
        {
            yield return SecondsPerLook;

            // The host's own records are not the application's memory.
            app.Log.Clear();
            app.Network.Calls.Clear();
            app.Audio.Voices.Clear();

            app.App.Draw();
            List<Control> controls = Control.All(app);
            if (app.App.IsInBackground || controls.Exists(control => !control.IsBanner))
                lastUsable = journal.Now;

            VerifyNothingRunsUnseen(controls);
            bool isAtMenu = controls.Any(AtMenu);
            // Only an arrival counts, not a stay, and one that comes too early is skipped, not
            // postponed. After a count at 30 seconds, an arrival at 45 is passed over and one at
            // 55 is sampled.
            if (isAtMenu && !wasAtMenu && journal.Now - lastCount >= SecondsBetweenCounts)
            {
                growth.Sample();
                lastCount = journal.Now;
            }

            wasAtMenu = isAtMenu;
        }
    }

    void VerifyNothingRunsUnseen(List<Control> controls)
    {
        bool isPaused = PauseGameHandler.IsPausing;
        // Checked both ways: a pause must stop the clock, and a stopped clock needs a pause. The
        // tile game and a covered application are exempt.
        if (isPaused != (Clock.Scale == 0) && !TilePlay.IsLaunched && !app.App.IsCovered)
            throw new SoakFailure($"The time scale is {Clock.Scale} while the game is {(isPaused ? "paused" : "not paused")}.");

        Control? stray = controls.Find(control =>
            control.Screen is GUIMainMenu or GUIGameoverMenu or GUIShop or GUIInventory);
        if (stray is not null && app.Game.IsGameRunning)
            throw new SoakFailure($"{stray} can be pressed while a game is running.");
    }
}
