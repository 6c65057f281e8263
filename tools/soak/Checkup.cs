using Updrop.Foundation;
using Updrop.Game;
using Updrop.Headless;
using Updrop.Screens;

namespace Updrop.Tools;

/// <summary>With all trouble over, a sensible player must get from wherever the monkey was to a playable game.</summary>
/// <param name="frame">Runs one frame, with all of its checks.</param>
sealed class Checkup(TestApp app, Ledger ledger, Journal journal, Action frame)
{
    /// <summary>Enough for a request to time out, a reward's five polls and two periods of the batched save.</summary>
    const double Patience = 180;

    const double SecondsPerLook = 0.4;

    /// <summary>The buttons that lead towards the main menu, the most wanted first.</summary>
    static readonly string[] WayOut =
    [
        "Close page", "Close ad", "Close wall", "Close review", "Close offer", "btnOk", "btnClose", "_closeBtn", "_backButton",
        "btnConfirm", "homeButton", "_homeButton", "pauseBtn", "CloseButton", "MenuButton", "PauseButton",
    ];

    /// <param name="withAccount">Also wait on the main menu until the back end has caught up.</param>
    public void Run(bool withAccount)
    {
        journal.Count("checks", "ways back to a game");
        Hand.Release(-Vector2.One);
        if (TilePlay.IsLaunched)
            PlayTiles();
        else
            PlayBlocks(withAccount);
    }

    void PlayBlocks(bool withAccount)
    {
        Reach("the main menu", () => Control.All(app).Exists(control => control.Is("_playButton")), WayOut);
        if (withAccount)
            AwaitAccount();

        Reach("a new game", () => app.Game.IsGameRunning, ["_playButton", .. WayOut]);
        Block? dropped = null;
        Reach("a block that can be dropped", () => (dropped = Sight.ReachableBlock(app)) is not null, Closers);
        Hand.Drag(TestApp.ScreenPoint(dropped!), Sight.UnderColumn(app, dropped!, 0));
        Reach("the block's landing", () => dropped!.State is BlockState.Idle or BlockState.Explosion, Closers);
    }

    static string[] Closers => [.. WayOut.TakeWhile(name => name != "btnConfirm")];

    void PlayTiles()
    {
        Reach("the tile game's menu", () => Control.All(app).Exists(control => control.Is("HighScoreButton")), WayOut);
        Reach("a tile game", () => TilePlay.IsUnderWay, ["StandardButton", "PlayButton", .. WayOut[..^1]]);
        Reach("a tile game's first points", () =>
        {
            if (TilePlay.LargestGroup(app) is { } group)
                Hand.Tap(group);

            return TilePlay.Score > 0;
        }, []);
    }

    void AwaitAccount()
    {
        journal.Count("checks", "accounts");
        Reach("a login", () => app.Save.HasLoginState, Closers);

        // Coming back to the window is what makes the game read the diamond balance.
        app.App.SetWindowFocus(false);
        app.App.SetWindowFocus(true);
        Reach("the account's diamonds", () => ResourceInGameHelper.GetResource(ResourceId.DIAMOND) == app.Account.Money, Closers);
        Reach($"an account with {ledger.Balance}", () => AccountHoldings() is var held
            && (held.Gold, held.Skins) == (ledger.Balance.Gold, ledger.Balance.Skins), Closers);
    }

    Holdings AccountHoldings()
    {
        UserGameData? data = UserGameData.FromJson(app.Account.GameData);
        return Holdings.Of(app.Account.Coin, data?.SkinList ?? [], data?.BestScore ?? 0);
    }

    void Reach(string goal, Func<bool> isReached, string[] buttons)
    {
        for (double start = journal.Now; !isReached();)
        {
            List<Control> controls = Control.All(app);
            if (journal.Now - start > Patience)
                throw new SoakFailure($"No way to {goal} in {Patience} s of calm. In reach: {string.Join(", ", controls)}.");

            if (buttons.SelectMany(name => controls.Where(control => control.Is(name))).FirstOrDefault() is { } next)
            {
                journal.Note($"towards {goal}: {next}");
                Hand.Tap(next.Point);
            }

            for (double look = journal.Now; journal.Now - look < SecondsPerLook;)
                frame();
        }
    }
}
