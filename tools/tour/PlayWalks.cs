/*
 * Plays the block game with real drops and photographs passing moments as well as screens. Game is
 * one long session in which ads, cooldowns and scores carry over, so moving a step changes what
 * later pictures show. Skins swaps boards, backgrounds and pets between games, and Records fills
 * the purse and the score. PlayTo waits for a sight on the board, Equip changes the pet and
 * BusyRows builds a starting board.
 */
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Headless;
using Updrop.Screens;
using Updrop.Sdk;

namespace Updrop.Tools;

/// <summary>The block game, from its first block to its end.</summary>
static class PlayWalks
{
    static readonly IReadOnlyList<string> backgrounds = ["meadow", "beach", "dusk", "night"];
    /// <summary>
    /// Indexed by the skin number itself, without wrapping, so each number in SKIN_LIST needs a
    /// name here. The backgrounds do wrap: skin 4 is the fish on the meadow.
    /// </summary>
    static readonly IReadOnlyList<string> species = ["cat", "bunny", "chick", "frog", "fish"];

    public static void Game(Stop stop)
    {
        using var app = TestApp.InGame();
        stop.Settled(app, "first-block");

        // The bot alone would keep the board nearly empty.
        for (int drops = 0; drops < 20; drops++)
            app.Drop(drops * 2 % app.Board.Collumn);

        // A block can be picked up only when it exists and is tappable, and the explosion must be
        // over so that it does not show in the drag picture.
        app.RunUntil(() => Scene.FindNamed("Explosion") is null && app.WaitingBlock is { } block && app.CanTap(block));
        // Hold leaves the pointer down for the picture, and the position it returns is where
        // Release must let go.
        Vector2 pointer = app.Hold(app.WaitingBlock!, Bot.ChooseColumn(app.Board, app.WaitingBlock!.Type));
        stop.Settled(app, "drag");
        app.Release(pointer);

        PlayTo(app, () => Scene.FindNamed("Explosion") is not null, thenWait: 0.15);
        stop(app, "burst");
        // Waits first until no score is floating. Otherwise one left from the burst would count at
        // once, and the picture would not be 0.3 seconds into a new one.
        PlayTo(app, () => Scene.Find<FloatingScore>() is null, thenWait: 0);
        PlayTo(app, () => Scene.Find<FloatingScore>() is not null, thenWait: 0.3);
        stop(app, "combo");

        GUIPause pause = app.Pause();
        stop.Settled(app, "pause");
        app.Tap(pause.restartButton);
        // Cancelling returns to the pause screen, so the home button can be tried next, and then
        // resume.
        app.Tap(stop.At<GUIConfirmPopUp>(app, "confirm-restart").btnCancel);
        app.Tap(pause.homeButton);
        app.Tap(stop.At<GUIConfirmPopUp>(app, "confirm-home").btnCancel);
        app.Tap(pause.resumeButton);

        app.LoseGame();
        app.Tap(stop.At<GUIGameoverMenu>(app, "game-over")._x2Button);
        app.WatchAd();
        app.Tap(stop.AtReward(app, "doubled-gold"));

        app.ReachMainMenu();
        // A video was watched a moment ago, so the next one may not be ready yet. Watching it just
        // before a game is what puts the cooldown into the pictures that follow.
        app.RunUntil(() => VelnorSupport.IsRewardedVideoAvailable);
        app.Tap<FreeDiamondScreen>(screen => screen._watchAdButton);
        app.WatchAd();
        app.CollectPrize();
        app.StartGame();
        app.PlayUntil(() => app.Score > 0);
        app.Run(2);
        stop(app, "in-game-cooldown");
        app.LeaveGame();
        stop.At<GUIGameoverMenu>(app, "game-over-cooldown");

        app.GoHome();
        // Leaves without dropping a block, for the game-over screen without a score.
        app.StartGame();
        app.LeaveGame();
        stop.At<GUIGameoverMenu>(app, "game-over-no-score");

        // The moments after an interstitial and after a video, which come at the end so that the pictures before keep their names.
        app.GoHome();
        app.StartGame();
        // Needs a score but a quiet board, with no points or explosion on their way.
        app.PlayUntil(() => app.Score > 0 && Scene.Find<FloatingScore>() is null && Scene.FindNamed("Explosion") is null);
        app.Tap(app.Pause().restartButton);
        app.Tap<GUIConfirmPopUp>(dialog => dialog.btnConfirm);
        app.WaitForAd();
        app.CloseAd();
        app.Run(1);
        stop(app, "restart");

        // Play can go on only once the pause has been lifted.
        app.RunUntil(() => !PauseGameHandler.IsPausing);
        app.PlayUntil(() => app.Score > 0);
        app.LeaveGame();
        GUIGameoverMenu over = Scene.Find<GUIGameoverMenu>()!;
        // Sits out the cooldown left by the earlier video, for at most 120 seconds.
        app.RunUntil(() => app.CanTap(over._x2Button), limit: 120, description: "the doubled gold's cooldown");
        app.Tap(over._x2Button);
        app.WatchAd();
        // Waits only for the popup to exist, so the picture shows it arriving. AtReward would wait
        // until its close button can be tapped.
        app.RunUntil(() => Scene.Find<GUIReward>() is not null);
        stop.Settled(app, "doubled-gold-arrives");
    }

    /// <summary>Each skin is equipped in the inventory. Boards and backgrounds are dealt in turn, where a game would draw lots.</summary>
    public static void Skins(Stop stop)
    {
        using var app = TestApp.AtMainMenu();
        // All pets are owned from the start, so that Equip can choose any of them.
        app.Save.SkinList = [.. GameConstants.SKIN_LIST];
        // Read once before the loop, because each round replaces the property with a single board.
        BoardConfigDataSO[] boards = app.Game.GameDesignManager.BoardConfigDataSO;
        foreach (int skin in GameConstants.SKIN_LIST)
        {
            Equip(app, skin);
            // Counts from the back and wraps round: with three boards, skins 0 and 3 both get the
            // last one.
            BoardConfigDataSO board = boards[^(1 + skin % boards.Length)];
            // The rows must be in place before StartGame, and the background is set after it, over
            // the one the game has drawn.
            board.BoardData = BusyRows(board.ConfigData);
            app.Game.GameDesignManager.BoardConfigDataSO = [board];
            app.StartGame();

            string background = backgrounds[skin % backgrounds.Count];
            app.Game._spriteRendererBG.Sprite = Assets.Sprite($"backgrounds/{background}");
            app.Run(2);
            stop.Settled(app, $"{species[skin]}-{background}-{board.ConfigData.Column}x{board.ConfigData.Row}");
            app.LeaveGame();
            app.GoHome();
        }
    }

    /// <summary>The longest numbers that the screens must have room for.</summary>
    public static void Records(Stop stop)
    {
        const int Score = 999_999;
        const int Wealth = 9_999_999;

        using var app = TestApp.InGame(configure: app => app.ChangeAccount(account => account with { Money = Wealth }));
        // Brings the purse to 9,999,999 - 999,999 = 9,000,000, whatever it held before.
        app.GrantGold(Wealth - Score - app.Gold);
        app.Game.ScoreManager.AddScore(Score);
        stop.Settled(app, "in-game");
        app.LeaveGame();
        stop.At<GUIGameoverMenu>(app, "game-over");
        app.Tap<GUIGameoverMenu>(over => over._x2Button);
        app.WatchAd();
        app.Tap(stop.AtReward(app, "doubled-gold"));
        // Takes the score's worth of gold off again before the menu and the shop are shown.
        app.Await(ResourceInGameHelper.SpendMultiResource([new(ResourceId.GOLD, Score)]));
        app.ReachMainMenu();
        app.Tap(stop.At<GUIMainMenu>(app, "main-menu")._shopButton);
        stop.At<GUIShop>(app, "shop");

        // The collection above the chests, with the pets owned so far ticked.
        foreach (bool withDiamonds in new[] { false, true })
        {
            // The first round pays with gold, the second with diamonds.
            app.BuyChest(withDiamonds);
            app.CollectPrize();
        }

        stop.Settled(app, "pets-collected");
    }

    static void PlayTo(TestApp app, Func<bool> sight, double thenWait)
    {
        app.PlayUntil(sight);
        // PlayUntil also returns when the game is over, so the sight is checked again before a
        // picture is taken of the wrong thing.
        if (!sight())
            throw new InvalidOperationException("The game ended too soon.");

        app.Run(thenWait);
    }

    static void Equip(TestApp app, int skin)
    {
        if (app.Save.CurrentSkin == skin)
            return;

        GUIInventory inventory = app.OpenInventory();
        // The item is picked by position, so the inventory must list the pets in the order of
        // their numbers.
        app.Tap(Scene.FindAll<GUISkinItem>()[skin].BtnEquipped);
        app.Tap(inventory.btnClose);
    }

    /// <summary>All nine types and a bomb, with no two of a kind side by side, down to a ragged lower edge.</summary>
    static List<RowData> BusyRows(BoardData size)
    {
        // Empty cells at the foot of each column, which limits the board to six columns. With
        // eight rows, column 3 is filled in rows 0 to 4 and empty in 5 to 7.
        int[] gaps = [1, 0, 2, 3, 1, 2];
        // Gaps are tested first, so the bomb at column 2, row 3 needs at least six rows.
        // Elsewhere, with nine types, column 3 and row 2 give 6 + 10 + 1 = 17, which is type 8;
        // the division drops its remainder.
        return [.. Enumerable.Range(0, size.Row).Select(row => new RowData([.. Enumerable.Range(0, size.Column).Select(column =>
            row >= size.Row - gaps[column] ? -1
            : (column, row) == (2, 3) ? GameConstants.BLOCK_SPECIAL
            : (column * 2 + row * 5 + row * column / 4) % GameConstants.TotalType)]))];
    }
}
