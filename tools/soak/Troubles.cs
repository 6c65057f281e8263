/*
 * Runs up to three independent scripts, one each for window, network and services, so spells of
 * different kinds can overlap while each script has at most one at a time. A script alternates
 * between Begin and End and yields the seconds to wait in between; Tick moves them all on. Begun
 * troubles stand in a shared list, which lets Calm switch them off early without the scripts
 * knowing. Construct it after the launch, since the running scene decides which scripts exist.
 */
using Updrop.Headless;
using Updrop.StandIns;
using Trouble = (string Name, System.Action<bool> Switch);

namespace Updrop.Tools;

/// <summary>What goes wrong around one launch: spells of trouble with the network, the outside services and the window.</summary>
sealed class Troubles
{
    readonly TestApp app;
    readonly Random dice;
    readonly Journal journal;
    readonly BadWire wire;
    readonly List<Script> scripts;
    readonly List<Trouble> running = [];

    public Troubles(TestApp app, Random dice, Journal journal)
    {
        (this.app, this.dice, this.journal) = (app, dice, journal);
        wire = new(app.Network, dice, journal);
        app.Network.Intercept = wire.Intercept;
        // The same TestApp is launched again and again, so an earlier launch may have ended while
        // its network was down.
        app.Network.IsReachable = true;

        scripts = [new(journal, Spells(WindowTroubles, longest: 90, longestGap: 600, startShare: 0.1))];
        if (!TilePlay.IsLaunched)
        {
            scripts.Add(new(journal, Spells(NetworkTroubles, longest: 200, longestGap: 60, startShare: 0.55)));
            scripts.Add(new(journal, Spells(ServiceTroubles, longest: 120, longestGap: 120, startShare: 0.3)));
        }
    }

    Trouble[] WindowTroubles =>
    [
        ("focus lost", on => app.App.SetWindowFocus(!on)),
        ("minimised", Minimise),
        ("minimised for a day", on =>
        {
            Minimise(on);
            // Only the start of the spell moves the calendar; switching off adds zero days, so the
            // day passes once, in the background.
            app.Calendar.Advance(TimeSpan.FromDays(on ? 1 : 0));
        }),
    ];

    /// <summary>
    /// Each switch sets both the rate and the kind of fault, so nothing of the previous spell's
    /// choice carries over.
    /// </summary>
    Trouble[] NetworkTroubles =>
    [
        ("network down", on => app.Network.IsReachable = !on),
        ("some answers bad", on => (wire.Rate, wire.Only) = (on ? 0.3 : 0, null)),
        ("most answers bad", on => (wire.Rate, wire.Only) = (on ? 0.7 : 0, null)),
        ("all answers late", on => (wire.Rate, wire.Only) = (on ? 1 : 0, BadWire.Fault.Late)),
        ("all answers bad alike", on => (wire.Rate, wire.Only) = (on ? 1 : 0, dice.Pick(Enum.GetValues<BadWire.Fault>()))),
    ];

    /// <summary>
    /// The lambdas read AllowsQuit when they are switched, not when they are built, so a value set
    /// by an initialiser after the constructor still counts.
    /// </summary>
    Trouble[] ServiceTroubles =>
    [
        ("no ads", on => app.Ads.HasFill = !on),
        ("ads fail to show", on => app.Ads.FailsToShow = on),
        ("ads slow", on => app.Ads.Latency = on ? dice.Seconds(0.2, 20) : 0),
        ("rewards unconfirmed", on => app.Backend.ConfirmsRewards = !on),
        ("ad click quits", on => app.Backend.QuitsOnAdClick = on && AllowsQuit),
        ("walls fail", on =>
            app.PlacementWall.FailsToConnect = app.PlacementWall.FailsRequests = app.DirectWall.FailsToShow = on),
        ("walls empty", on => (app.PlacementWall.HasContent, app.DirectWall.ClosesUnshown) = (!on, on)),
        ("store fails", on => ((DemoStore)Services.Get<IStoreClient>()).FailsLaunch = on),
    ];

    /// <summary>Whether the back end may order the application to quit.</summary>
    public bool AllowsQuit { get; init; }

    public void Tick() => scripts.ForEach(script => script.Tick());

    /// <summary>Ends every spell. No new one begins until the next <see cref="Tick"/>.</summary>
    public void Calm()
    {
        // Loops over a copy because End removes from the list.
        foreach (Trouble trouble in running.ToArray())
            End(trouble);
    }

    /// <param name="troubles">The plainest comes first.</param>
    /// <param name="startShare">The share of the launches that begin in one of them.</param>
    IEnumerable<double> Spells(Trouble[] troubles, double longest, double longestGap, double startShare)
    {
        // Only a launch that begins in trouble is ever logged out, so that spell often lasts for a whole game.
        if (dice.Chance(startShare))
        {
            // With a start share of 0.55, at least 0.275 of launches begin with the network down,
            // the first entry.
            Trouble first = Begin(dice.Chance(0.5) ? troubles[0] : dice.Pick(troubles));
            yield return dice.Seconds(longest / 10, longest * 2);
            End(first);
        }

        while (true)
        {
            yield return dice.Seconds(longestGap / 20, longestGap);
            Trouble trouble = Begin(dice.Pick(troubles));
            yield return dice.Seconds(longest / 40, longest);
            End(trouble);
        }
    }

    Trouble Begin(Trouble trouble)
    {
        journal.Count("troubles", trouble.Name);
        running.Add(trouble);
        trouble.Switch(true);
        return trouble;
    }

    void End(Trouble trouble)
    {
        // After Calm the script still reaches its own End for the same spell; this keeps it from
        // switching off and noting it twice.
        if (!running.Remove(trouble))
            return;

        journal.Note($"over: {trouble.Name}");
        trouble.Switch(false);
    }

    void Minimise(bool on)
    {
        app.App.SetBackground(on);
        app.App.SetWindowFocus(!on);
    }
}
