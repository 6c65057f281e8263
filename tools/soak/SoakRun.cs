using Updrop.Desktop;
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Headless;
using Updrop.Sdk;
using Updrop.StandIns;

namespace Updrop.Tools;

/// <summary>A row of launches, each ended by a quit or a kill. A player who has every skin makes way for a new one.</summary>
sealed class SoakRun(int seed, Journal journal) : IDisposable
{
    const double FaultShare = 0.3;

    /// <summary>Most launches are short, to try many ends and starts. Only a long one shows what grows.</summary>
    const int LaunchesPerLongOne = 30;

    const int FirstLongLaunch = 12;
    const double LongLaunchSeconds = 60 * 60;

    /// <summary>Enough earlier save files to put back, each as the game left it.</summary>
    const int SavesKept = 20;

    readonly Random dice = new(seed);
    readonly GrowthCheck growth = new(journal);

    /// <summary>Save files of earlier launches, also of earlier players, the latest last.</summary>
    readonly List<byte[]> saves = [];

    BackendOptions backendOptions = new();
    TestApp? app;
    Ledger ledger = new(journal);

    // A file of the folder was damaged before the running launch, which may say so in one line.
    bool wasFaulted;
    int problemsSeen;

    // A new account is announced at the first login that it answers, which may come launches after the loss that made it.
    int announcementsDue;

    public void PlayUntil(double end)
    {
        for (int number = 1; journal.Now < end; number++)
        {
            bool isLong = number % LaunchesPerLongOne == FirstLongLaunch;
            TestApp launched = Launch(isTileGame: !isLong && dice.Chance(0.06));
            Play(launched, isLong, end);
            End(launched);
        }
    }

    public void Dispose() => app?.Dispose();

    TestApp Launch(bool isTileGame)
    {
        backendOptions = new() { TokenLifetime = TimeSpan.FromSeconds(dice.Seconds(10, 100_000)) };
        var options = new LaunchOptions
        {
            Scene = isTileGame ? LaunchOptions.TileGameScene : LaunchOptions.DefaultScene,
            BuiltInBackend = backendOptions,
        };

        if (app is null || (ledger.Balance.Skins.Length == GameConstants.TOTAL_SKIN && dice.Chance(0.5)))
        {
            journal.Count("launches", "new players");
            app?.Dispose();
            ledger = new(journal);
            (wasFaulted, problemsSeen, announcementsDue) = (false, 0, 0);
            app = TestApp.Start(options, seed: dice.Next());
        }
        else
        {
            app.Calendar.Advance(TimeSpan.FromSeconds(dice.Seconds(1, 200_000)));
            app.Options = options;
            app.Launch();
        }

        journal.Count("launches", isTileGame ? "tile game" : "block game");
        return app;
    }

    void Play(TestApp launched, bool isLong, double runEnd)
    {
        var sitting = new Sitting(launched, dice, journal, ledger, growth, isLong);
        double seconds = isLong ? LongLaunchSeconds : dice.Chance(0.2) ? dice.Seconds(0.1, 20) : dice.Seconds(20, 300);
        double end = Math.Min(runEnd, journal.Now + seconds);
        sitting.PlayUntil(() => journal.Now >= end && !growth.HasSuspect);
        if (launched.App.QuitRequested)
            return;

        // An end would hide a screen that is stuck. And the moments just after a gain are where an end can lose the most.
        if (dice.Chance(0.2) || journal.Now >= runEnd)
        {
            sitting.CheckUp();
        }
        else if (dice.Chance(0.7))
        {
            double delay = dice.Pick([0, dice.Seconds(0.02, 1), dice.Seconds(1.02, 1.5)]);
            sitting.PlayUntil(() =>
                ledger.LastChangeTime > end ? journal.Now >= ledger.LastChangeTime + delay : journal.Now > end + 180);
        }
    }

    void End(TestApp launched)
    {
        bool isQuit = launched.App.QuitRequested || dice.Chance(0.5);

        // Only a launch that reached the game has surely opened every file of the block game.
        bool hasOpenedAll = !TilePlay.IsLaunched && Sight.Game is not null;
        Keepsake? kept = Keep(launched, isQuit, backendOptions.NewAccount.Money);
        if (isQuit)
        {
            journal.Count("launches", "quit");
            launched.Quit();
        }
        else
        {
            journal.Count("launches", "killed");
            launched.Kill();
            ledger.NoteKill();
            DataFiles.LeaveHalfWritten(launched.Data);
        }

        // Otherwise a fault waits for the next launch that does. The tile game opens none of them.
        if (wasFaulted && !hasOpenedAll)
            return;

        DataFiles.Verify(launched.Data, wasFaulted);
        string[] problems = [.. launched.Problems.Skip(problemsSeen)];
        problemsSeen += problems.Length;
        int unexplained = problems.Length - (wasFaulted ? 1 : 0);
        if (unexplained > announcementsDue)
            throw new SoakFailure($"The launch reported: {string.Join(" | ", problems)}");
        announcementsDue -= Math.Max(unexplained, 0);

        KeepSave(launched.Data);
        if (dice.Chance(FaultShare) && DataFiles.Damage(launched.Data, dice, saves) is { } fault)
        {
            journal.Count("file faults", fault.Name);

            // The device's gold, pets and best score carry over to a new account, but diamonds are the back end's alone.
            if (fault.IsNewAccount)
            {
                announcementsDue++;
                if (kept is not null)
                    kept = kept with { Diamonds = [kept.Diamonds[0], backendOptions.NewAccount.Money] };
            }

            // A save file from elsewhere is merged: nothing is taken away, and its balances are not taken.
            if (fault.Foreign is { } foreign)
                ledger.Change("foreign save files", balance => balance.MergedWith(foreign.SkinList, foreign.BestScore));
            (wasFaulted, ledger.Kept) = (true, kept);
        }
        else
        {
            wasFaulted = false;
        }
    }

    void KeepSave(TempFolder folder)
    {
        if (DataFiles.Save(folder) is not { } save || saves.Exists(kept => kept.AsSpan().SequenceEqual(save)))
            return;

        saves.Add(save);
        if (saves.Count > SavesKept)
            saves.RemoveAt(0);
    }

    /// <param name="newAccountDiamonds">What a device that has no account yet gets from its next login.</param>
    static Keepsake? Keep(TestApp launched, bool isQuit, int newAccountDiamonds)
    {
        if (TilePlay.IsLaunched || SingletonManager.Singleton<SaveGameManager>() is not { } save || VelnorSupport.GetUser() is null)
            return null;

        int shown = save.Diamond;
        int[] diamonds = [shown, launched.Backend.FindAccount(launched.Device.DeviceId)?.Money ?? newAccountDiamonds];
        return new(diamonds, isQuit ? (save.IsTurnOnMusic, save.IsTurnOnSoundEffect) : null);
    }
}
