using Updrop.Foundation;
using Updrop.Game;
using Updrop.Screens;

namespace Updrop.Tests.Screens;

/// <summary>What the tests of several screens look at and wait for.</summary>
static class ScreenProbes
{
    extension(TestApp app)
    {
        public GUIOverlayController Overlay => GUIOverlayController.instance!;

        public GUIMainMenu Menu => Scene.Find<GUIMainMenu>(includeInactive: true)!;

        public GUIGameoverMenu GameOver => Scene.Find<GUIGameoverMenu>(includeInactive: true)!;

        public int Diamonds => ResourceInGameHelper.GetResource(ResourceId.DIAMOND);

        public bool IsBusy => app.Overlay.blockImg.Enabled || app.Overlay.guiLoading.Node.Active;

        public bool SaysAdNotAvailable => app.Texts.Contains("Ad not Available");

        /// <summary>The timed loading screen's banner, far taller than the top one, is on the screen.</summary>
        public bool ShowsLargeBanner =>
            Scene.Nodes().Any(node => node is Box { Name: "Banner ad", IsActive: true } banner && banner.WorldRect.Size.Y > 600);

        /// <summary>The analytics events of the screens' rewarded videos.</summary>
        public string[] RewardEvents =>
            [.. app.AnalyticsEvents.Where(line => line.Contains("_success=") || line.Contains("_fail="))];

        /// <summary>From a running game to its game-over screen, at rest.</summary>
        public GUIGameoverMenu EndGameWith(int score)
        {
            app.Game.ScoreManager.ResetScore();
            app.Game.ScoreManager.AddScore(score);
            app.LeaveGame();
            app.Run(0.5);
            return app.GameOver;
        }

        public void WaitForFlowToEnd() => app.RunUntil(() => !AdFlow.IsPending);

        /// <summary>Closes the reward popup once it can be closed, and answers what it said.</summary>
        public string CollectReward()
        {
            GUIReward popup = app.Overlay.guiReward;
            app.Tap(popup.btnClose);
            string amounts = string.Join(" ", popup.itemContainer.FindAll<GUIRewardItem>().Select(cell => cell.TxtAmount.Text));
            app.RunUntil(() => !popup.Node.Active);
            return amounts;
        }
    }
}
