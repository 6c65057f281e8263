using System.Collections.Immutable;
using Lumet;
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Headless;
using Updrop.Screens;

using static Updrop.Tools.Control;

namespace Updrop.Tools;

/// <summary>With all trouble over, a sensible player must get from wherever the monkey was to a playable game.</summary>
/// <param name="frame">Runs one frame, with all of its checks.</param>
sealed class Checkup(TestApp app, Ledger ledger, Journal journal, Action frame)
{
    /// <summary>Enough for a request to time out, a reward's five polls and two periods of the batched save.</summary>
    const double Patience = 180;

    const double SecondsPerLook = 0.4;

    static readonly Func<Control, bool> Confirm = Held<GUIConfirmPopUp>(popup => popup.btnConfirm);

    static readonly Func<Control, bool> Play = Held<GUIMainMenu>(menu => menu._playButton);

    /// <summary>The buttons that lead towards the main menu, the most wanted first.</summary>
    static readonly ImmutableArray<Func<Control, bool>> WayOut =
    [
        Named("Close page"), Named("Close ad"), Named("Close wall"), Named("Close review"), Named("Close offer"), OkButtons,
        CloseButtons, Held<GUIRatingPopup>(popup => popup._closeBtn), Held<GUISettingsMenu>(settings => settings._backButton),
        Confirm, Held<GUIPause>(pause => pause.homeButton), Held<GUIGameoverMenu>(over => over._homeButton),
        Held<GUIGameplayMenu>(play => play.pauseBtn), Named("CloseButton"), Named("MenuButton"), Named("PauseButton"),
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
        Reach("the main menu", () => Control.All(app).Any(Play), WayOut);
        if (withAccount)
            AwaitAccount();

        Reach("a new game", () => app.Game.IsGameRunning, [Play, .. WayOut]);
        Block? dropped = null;
        Reach("a block that can be dropped", () => (dropped = Sight.ReachableBlock(app)) is not null, Closers);
        Hand.Drag(TestApp.ScreenPoint(dropped!), Sight.UnderColumn(app, dropped!, 0));
        Reach("the block's landing", () => dropped!.State is BlockState.Idle or BlockState.Explosion, Closers);
    }

    static ImmutableArray<Func<Control, bool>> Closers => [.. WayOut.TakeWhile(kind => kind != Confirm)];

    void PlayTiles()
    {
        Reach("the tile game's menu", () => Control.All(app).Any(Named("HighScoreButton")), WayOut);
        Reach("a tile game", () => TilePlay.IsUnderWay, [Named("StandardButton"), Named("PlayButton"), .. WayOut[..^1]]);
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

    void Reach(string goal, Func<bool> isReached, ImmutableArray<Func<Control, bool>> buttons)
    {
        for (double start = journal.Now; !isReached();)
        {
            List<Control> controls = Control.All(app);
            if (journal.Now - start > Patience)
                throw new SoakFailure($"No way to {goal} in {Patience} s of calm. In reach: {string.Join(", ", controls)}.");

            if (buttons.SelectMany(kind => controls.Where(kind)).FirstOrDefault() is { } next)
            {
                journal.Note($"towards {goal}: {next}");
                Hand.Tap(next.Point);
            }

            for (double look = journal.Now; journal.Now - look < SecondsPerLook;)
                frame();
        }
    }
}
