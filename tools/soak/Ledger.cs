namespace Updrop.Tools;

/// <summary>What one player must own, going by what happened on the screen. It outlives the launches.</summary>
sealed class Ledger(Journal journal)
{
    const double SecondsThatAKillMayLose = 1;

    /// <summary>Earlier entries, each with the time at which it was replaced.</summary>
    readonly List<(Entry Entry, double Until)> history = [];

    /// <summary>The earlier entries that a kill may have brought back, until the next launch shows which one it has.</summary>
    readonly List<Entry> possible = [];

    Entry now = new(Holdings.OfNewPlayer, GoldToDouble: 0);

    public Holdings Balance => now.Holdings;

    /// <summary>The gold of the last game, which its video may double: also in a later launch, if that one ended under the ad.</summary>
    public int GoldToDouble => now.GoldToDouble;

    public double LastChangeTime { get; private set; } = double.NegativeInfinity;

    public void Enter(string what, Holdings balance) => Enter(what, now with { Holdings = balance });

    /// <summary>A game has ended with this gold, which its video may double.</summary>
    public void EnterGame(int gold) => Enter("games finished", new Entry(AddGold(gold), GoldToDouble: gold));

    /// <summary>The popup shows the last game's gold doubled.</summary>
    public void EnterDoubling(int shownTotal)
    {
        // A doubling that a kill lost before the game kept it is paid again at the next start, with its popup, and that may
        // come before the start's first look at the balance.
        if (!IsDoubling(now, shownTotal) && !TakeBack(entry => IsDoubling(entry, shownTotal), "doublings lost to a kill"))
            throw new SoakFailure($"The doubled gold is shown as {shownTotal}, but there was {GoldToDouble} left to double.");

        if (now.DoublingToShow > 0)
            Enter("doublings shown after their payment", now with { DoublingToShow = 0 });
        else
            Enter("games doubled", new Entry(AddGold(GoldToDouble), GoldToDouble: 0));
    }

    /// <summary>
    /// Something outside the game changes what the player owns between two launches. That holds for whichever entry a kill
    /// may have brought back.
    /// </summary>
    public void Change(string what, Func<Holdings, Holdings> change)
    {
        Entry Changed(Entry entry) => entry with { Holdings = change(entry.Holdings) };
        now = Changed(now);
        for (int index = 0; index < history.Count; index++)
            history[index] = (Changed(history[index].Entry), history[index].Until);
        for (int index = 0; index < possible.Count; index++)
            possible[index] = Changed(possible[index]);
        journal.Count("ledger", what, $"-> {Balance}");
    }

    /// <summary>What the last launch ended with that the ledger does not follow, for the next launch to show after a fault.</summary>
    public Keepsake? Kept { get; set; }

    public void NoteKill() => possible.AddRange(history.Where(entry => !IsSafe(entry)).Select(entry => entry.Entry));

    /// <summary>Fails unless the application holds what it should.</summary>
    public void Verify(Holdings actual)
    {
        // The game pays a doubling as soon as the video's reward is confirmed, and shows its popup after the loading screen.
        if (actual != Balance && GoldToDouble > 0 && actual == AddGold(GoldToDouble))
            Enter("games doubled before their popup", new Entry(actual, GoldToDouble: 0, DoublingToShow: GoldToDouble));
        if (actual != Balance)
            TakeBack(entry => entry.Holdings == actual, "entries lost to a kill");

        possible.Clear();
        if (actual != Balance)
            throw new SoakFailure($"The game has {actual}, but the ledger has {Balance}.");
    }

    void Enter(string what, Entry entry)
    {
        journal.Count("ledger", what, $"-> {entry.Holdings}");
        if (entry == now)
            return;

        history.RemoveAll(IsSafe);
        history.Add((now, journal.Now));
        (now, LastChangeTime) = (entry, journal.Now);
    }

    Holdings AddGold(int gold) => Balance with { Gold = Balance.Gold + gold };

    /// <summary>Goes back to the latest entry that fits of those that a kill may have brought back, with its gold to double.</summary>
    bool TakeBack(Predicate<Entry> fits, string what)
    {
        int lost = possible.FindLastIndex(fits);
        if (lost < 0)
            return false;

        now = possible[lost];
        journal.Count("ledger", what, $"-> {Balance}");
        return true;
    }

    bool IsSafe((Entry Entry, double Until) entry) => journal.Now - entry.Until > SecondsThatAKillMayLose;

    static bool IsDoubling(Entry entry, int shownTotal) =>
        shownTotal == 2 * (entry.DoublingToShow > 0 ? entry.DoublingToShow : entry.GoldToDouble);

    /// <summary>
    /// What the ledger holds at one moment: what the player owns, what a doubling would add to it, and the gold of a doubling
    /// that was paid before its popup came.
    /// </summary>
    readonly record struct Entry(Holdings Holdings, int GoldToDouble, int DoublingToShow = 0);
}

/// <summary>The diamonds and settings that a launch ended with.</summary>
/// <param name="Diamonds">
/// What the device showed, and what the back end held, or what a new account starts with where it held none for the device: one
/// of them is right after a restart.
/// </param>
/// <param name="Settings">Null after a kill, which may lose a change of the last moment.</param>
sealed record Keepsake(int[] Diamonds, (bool Music, bool Sound)? Settings);
