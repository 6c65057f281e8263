using Updrop.Content;
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Screens;
using Updrop.Sdk;

namespace Updrop.Tests.GameCore;

public sealed class GameFlowTests
{
    [Fact]
    public void Clears_in_a_row_multiply_and_show_a_combo_text_that_returns_to_the_pool()
    {
        using var app = TestApp.InGame(GameFixtures.Simulated);
        List<(int Score, string? Text)> seen = [];
        foreach (string picture in new[] { "1.1.", "1.11", "1.1.", "2.2.", "1.1." })
        {
            app.Arrange(picture);
            app.Place(1, 1);
            seen.Add((app.Score, Scene.Find<FloatingScore>()?._textMeshScore.Text));
            app.Run(1.3);
            Assert.Null(Scene.Find<FloatingScore>());
        }

        static string Times(int combo) => $"""<sprite name="x"><sprite name="{combo}">""";
        Assert.Equal([(3, null), (11, Times(2)), (20, Times(3)), (20, null), (23, null)], seen);
    }

    [Fact]
    public void An_open_combo_carries_over_into_the_next_game()
    {
        using var app = TestApp.InGame(GameFixtures.Simulated);
        app.Arrange("1.1");
        app.Place(1, 1);
        app.LeaveGame();
        app.GoHome();
        app.StartGame();

        app.Arrange("1.1");
        app.Place(1, 1);
        Assert.Equal(2 * 3, app.Score);
    }

    [Fact]
    public void A_game_ends_once_and_its_score_best_and_gold_outlive_the_run()
    {
        using var app = TestApp.InGame();
        app.PlayUntil(() => app.Score >= 20);
        app.LoseGame();
        int score = app.Score;
        app.Game.GameOver();
        app.GoHome();
        Assert.Equal((score, score), (app.Gold, VelnorSupport.GetUser()!.HighRecord));

        app.StartGame();
        app.LeaveGame();
        app.Save.IsTurnOnMusic = false;
        app.Relaunch(online: true);

        Assert.Equal((score, score, 0, false), (app.Gold, app.Save.BestScore, app.Save.LastScore, app.Save.IsTurnOnMusic));
        Assert.Equal((2, 1), (Prefs.GetInt(PlayerPrefName.PLAY_TIME), Prefs.GetInt(PlayerPrefName.PLAY_TIME_IN_A_DAY)));
    }

    [Fact]
    public void A_restart_keeps_the_board_and_the_equipped_skin()
    {
        using var app = TestApp.AtMainMenu(GameFixtures.Simulated);
        app.Save.CurrentSkin = 3;
        app.StartGame();
        string start = app.Picture;
        app.PlayUntil(() => app.Score > 0);

        app.Pause();
        app.Tap<GUIPause>(pause => pause.restartButton);
        app.Tap<GUIConfirmPopUp>(popup => popup.btnConfirm);
        Assert.Equal(0.35, app.RunUntil(() => app.Board.Blocks.Count > 0), tolerance: 0.04);
        app.RunUntil(() => !app.TurnDownOffer() && !PauseGameHandler.IsPausing);
        Assert.Equal((0, start), (app.Score, app.Picture));
        Assert.All(app.Board.Blocks, block => Assert.StartsWith("blocks/3_", block.SpriteRenderer.Sprite!.Name));
    }

    [Fact]
    public void A_waiting_restart_gives_way_to_a_later_one_and_to_the_end_of_the_game()
    {
        using var app = TestApp.InGame(GameFixtures.Simulated);
        app.Game.restartGame();
        app.Run(0.2);
        app.Game.restartGame();
        app.Run(1);
        Assert.Equal(app.Board.InBoardBlocks.Count + 1, Scene.FindAll<Block>().Length);

        app.Game.restartGame();
        app.Game.backToHome();
        app.Run(3);
        Assert.Empty(Scene.FindAll<Block>());
    }

    [Fact]
    public void A_game_starts_without_any_background()
    {
        using var app = TestApp.InGame(GameFixtures.Simulated, _ =>
        {
            for (int number = 1; number <= GameConstants.TOTAL_BG; number++)
                Catalog.AddAddress($"bg{number}", () => "not a sprite");
        });

        Assert.Null(app.Game._spriteRendererBG.Sprite);
    }

    [Fact]
    public void Every_board_and_a_combo_in_its_corner_fit_below_the_buttons()
    {
        using var app = TestApp.InGame(GameFixtures.Simulated);
        var belowButtons = new Rect(Vector2.Zero, Screen.Size - new Vector2(0, 330));
        foreach (BoardConfigDataSO config in Tuning.Boards())
        {
            app.Board.ClearBoard();
            app.Board.Init(config, config.LevelConfigDataSos[0], app.Game.ScoreManager, 0);
            Vector3 corner = app.Board.GetPosition(new(0, 0));
            FloatingScore combo = app.Game._floatingScoreTemplate.Create().At(corner.X, corner.Y);
            combo.Show(corner, "x12");
            app.Run(1);

            // Presets that held a group would have scored by now.
            Assert.Equal(0, app.Score);
            Assert.All(app.Board.Node.FindAll<SpriteRenderer>(), picture => AssertInView(picture.WorldBounds));
            AssertInView(Rect.Around(combo._textMeshScore.Node.Position.XY(), combo._textMeshScore.TextSize));
        }

        void AssertInView(Rect area) => Assert.All([area.Min, area.Max], point =>
            Assert.True(belowButtons.Contains(Camera.Main!.WorldToScreen(point.WithZ()).XY())));
    }
}
