using System.Diagnostics;

namespace Updrop.Tools;

/// <summary>
/// A player at a <see cref="LiveGame"/> that has just started: it closes the opening ad and the first gift, leaves the main
/// menu alone for a while, and then plays, turning down whatever ad or offer comes up. It does what the window test does.
/// </summary>
sealed class LivePlayer(LiveGame game)
{
    // Long enough for the menu's entrance and the closed popup's exit to be over.
    const double SettleSeconds = 3;
    const double IdleSeconds = 10, MeasuredPlaySeconds = 30;

    /// <summary>All of the play, of which the first <see cref="MeasuredPlaySeconds"/> are measured for their processor time.</summary>
    public const double PlaySeconds = 300;

    // A person drops a few pets a second at most.
    const double SecondsBetweenDrops = 0.4;
    const int MillisecondsBetweenLooks = 100;

    // Where each kind of pet goes: one column for each, so that sorting them scores, on a board of any width.
    static readonly Dictionary<string, int> ColumnOf = new()
    {
        ["heart_pet"] = 20,
        ["spots_pet"] = 180,
        ["zigzag_pet"] = 255,
        ["star_pet"] = 360,
        ["mask_pet"] = 520,
    };

    enum Where { Other, Menu, Board, GameOver }

    public double IdleCpuPercent { get; private set; }

    public double PlayCpuPercent { get; private set; }

    /// <summary>The pets dragged to a column while the play was measured; none would mean that it measured a board left alone.</summary>
    public int Drops { get; private set; }

    public void Play()
    {
        game.Until(() => game.Saw("ad_card", "close_ad"), "the opening ad");
        game.Press("close_ad");
        game.Until(() => game.Saw("popup", "close_offer"), "the first gift");
        game.Press("close_offer");
        game.Until(() => FindScreen() == Where.Menu, "the main menu alone");

        Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
        IdleCpuPercent = CpuPercent(() => Thread.Sleep(TimeSpan.FromSeconds(IdleSeconds)));
        if (FindScreen() != Where.Menu)
            throw new InvalidOperationException("Something came up over the main menu while it was measured.");

        game.Until(() => GoToBoard() == Where.Board, "a game");
        PlayCpuPercent = CpuPercent(() => KeepPlaying(MeasuredPlaySeconds));
        if (Drops == 0)
            throw new InvalidOperationException("The player found no pet to drag.");
    }

    /// <summary>Goes on from the end of <see cref="Play"/> to the end of <see cref="PlaySeconds"/>.</summary>
    public void PlayTheRest() => KeepPlaying(PlaySeconds - MeasuredPlaySeconds);

    /// <summary>The game's processor time while something else goes on, in percent of one core.</summary>
    double CpuPercent(Action meanwhile)
    {
        TimeSpan before = game.ProcessorTime;
        var watch = Stopwatch.StartNew();
        meanwhile();
        return (game.ProcessorTime - before) / watch.Elapsed * 100;
    }

    void KeepPlaying(double seconds)
    {
        var watch = Stopwatch.StartNew();
        double nextDrop = 0;
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            if (GoToBoard() == Where.Board && watch.Elapsed.TotalSeconds >= nextDrop && PetOnTheStrip() is var (kind, point))
            {
                game.Drag(point, ColumnOf[kind]);
                Drops++;
                nextDrop = watch.Elapsed.TotalSeconds + SecondsBetweenDrops;
            }

            Thread.Sleep(MillisecondsBetweenLooks);
        }
    }

    /// <summary>Takes a step towards the board, and says where the game was.</summary>
    Where GoToBoard()
    {
        var screen = FindScreen();
        if (screen == Where.Menu)
            game.Press("play");
        else if (screen == Where.GameOver)
            game.Press("home");
        return screen;
    }

    /// <summary>Looks, and names the screen. An ad or an offer that has come up, whenever that may be, is turned down.</summary>
    Where FindScreen()
    {
        game.Look();
        if (game.Saw("ad_card", "close_ad"))
            game.Press("close_ad");
        else if (game.Saw("score_plate", "home"))
            return Where.GameOver;
        else if (game.Saw("popup", "close_offer"))
            game.Press("close_offer");
        else if (game.Saw("play", "pets"))
            return Where.Menu;
        else if (game.Saw("board"))
            return Where.Board;
        return Where.Other;
    }

    (string Kind, (int X, int Y) Point)? PetOnTheStrip() =>
        ColumnOf.Keys.FirstOrDefault(name => game.Saw(name)) is { } kind ? (kind, game.Seen[kind]) : null;
}
