namespace Updrop.Tools;

/// <summary>What one player must own, going by what happened on the screen. It outlives the launches.</summary>
sealed class Ledger(Journal journal)
{
    const double SecondsThatAKillMayLose = 1;

    /// <summary>Earlier balances, each with the time at which it was replaced.</summary>
    readonly List<(Holdings Holdings, double Until)> history = [];

    /// <summary>The earlier balances that a kill may have brought back, until the next launch shows which one it has.</summary>
    readonly List<Holdings> possible = [];

    public Holdings Balance { get; private set; } = Holdings.OfNewPlayer;

    public double LastChangeTime { get; private set; } = double.NegativeInfinity;

    /// <summary>The gold of the last game, which its video may double: also in a later launch, if that one ended under the ad.</summary>
    public int GoldToDouble { get; set; }

    public void Enter(string what, Holdings balance)
    {
        journal.Count("ledger", what, $"-> {balance}");
        if (balance == Balance)
            return;

        history.RemoveAll(IsSafe);
        history.Add((Balance, journal.Now));
        (Balance, LastChangeTime) = (balance, journal.Now);
    }

    /// <summary>What the last launch ended with that the ledger does not follow, for the next launch to show after a fault.</summary>
    public Keepsake? Kept { get; set; }

    public void NoteKill() => possible.AddRange(history.Where(entry => !IsSafe(entry)).Select(entry => entry.Holdings));

    /// <summary>Fails unless the application holds what it should.</summary>
    public void Verify(Holdings actual)
    {
        if (actual != Balance && possible.Contains(actual))
        {
            journal.Count("ledger", "entries lost to a kill", $"-> {actual}");
            Balance = actual;
        }

        possible.Clear();
        if (actual != Balance)
            throw new SoakFailure($"The game has {actual}, but the ledger has {Balance}.");
    }

    bool IsSafe((Holdings Holdings, double Until) entry) => journal.Now - entry.Until > SecondsThatAKillMayLose;
}

/// <summary>The diamonds and settings that a launch ended with.</summary>
/// <param name="Diamonds">What the device showed, and what the back end held: one of them is right after a restart.</param>
/// <param name="Settings">Null after a kill, which may lose a change of the last moment.</param>
sealed record Keepsake(int[] Diamonds, (bool Music, bool Sound)? Settings);
