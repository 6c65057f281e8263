using Updrop.Screens;
using Updrop.StandIns;

namespace Updrop.Tests.Screens;

public class FreeCurrencyTests
{
    [Fact]
    public void The_gold_video_pays_once_and_makes_the_chest_affordable()
    {
        // The cost is red at 300 gold and white at 400, so one payment of 100 is what carries the
        // player across the chest's price.
        using var app = Customer.InShop(gold: 300);
        Assert.Equal(Color.Red, app.Shop.TxtGoldCost.Color);
        app.Tap<GUIShop>(shop => shop.btnWatchAdGold);
        app.WatchAd();

        Assert.Equal("REWARD items/gold_pack x100", app.CollectPrize());
        Assert.Equal((400, 0), (app.Gold, app.Account.Money));
        Assert.Equal(Color.White, app.Shop.TxtGoldCost.Color);
        // Comparing with a whole list demands exactly one event, so a second payout or a stray
        // failure event would break the test even if the gold came out right.
        Assert.Equal(["coin_ads coin_ads_success=1"], app.ShopAdEvents());
        Assert.Single(app.AnalyticsEvents, "open_shop open_shop=1");
    }

    [Theory]
    [InlineData(Video.Gold, false, "REWARD items/gold_pack x100", 400, 0)]
    [InlineData(Video.Gold, true, "REWARD items/gold_pack x100", 400, 0)]
    [InlineData(Video.Gem, true, "items/diamond_pack x5", 300, 5)]
    public void A_reward_earned_under_the_ad_arrives_once_after_a_quit_or_a_kill(
        Video video, bool kill, string prize, int gold, int diamonds)
    {
        using var app = Customer.InShop(gold: 300);
        app.Tap(VideoButton(app.Shop, video));
        app.WaitForAd();
        // Stops a tenth of a second after the reward is earned and leaves the ad open, so the app
        // goes down before the closing of the ad could hand anything over.
        app.Run(DemoAdNetwork.RewardSeconds + 0.1);
        Assert.Contains("Reward earned. Close when you like!", app.Texts);
        if (kill)
            app.Kill();
        else
            app.Quit();

        app.Launch();
        // The prize is collected before the main menu is reached: it has to be waiting at the
        // launch, not at the next visit to the shop.
        Assert.Equal(prize, app.CollectPrize());
        app.ReachMainMenu();
        Assert.Equal((gold, diamonds), (app.Gold, Customer.Diamonds));
        Assert.False(app.CanTap(VideoButton(app.OpenShop(), video)));

        // A second start shows that the stored reward was used up: no popup comes back and the
        // totals stay the same.
        app.Restart();
        app.ReachMainMenu();
        Assert.False(GUIOverlayController.instance!.guiReward.Node.Active);
        Assert.Equal((gold, diamonds), (app.Gold, Customer.Diamonds));
        // A minute later the account's own figures are compared as well, which would expose a late
        // second grant.
        app.Run(61);
        Assert.Equal((gold, diamonds), (app.Account.Coin, app.Account.Money));
    }

    [Theory]
    [InlineData(Video.Gold)]
    [InlineData(Video.Gem)]
    public void Each_video_cools_down_by_itself_also_across_a_restart(Video video)
    {
        using var app = Customer.InShop();
        app.Tap(VideoButton(app.Shop, video));
        app.WatchAd();
        app.CollectPrize();
        app.Restart();
        app.OpenShop();

        Button watched = VideoButton(app.Shop, video);
        Button other = VideoButton(app.Shop, video == Video.Gold ? Video.Gem : Video.Gold);
        Assert.False(app.CanTap(watched));
        Assert.True(app.CanTap(other));
        // The prefix fixes all but the last two digits, and Single hands back the full text for
        // the comparison below.
        string before = Assert.Single(app.Texts, text => text.StartsWith("Available in: \n 00:00:", StringComparison.Ordinal));
        // After two seconds that exact text must be gone, which proves that the countdown moves
        // and is not just drawn once.
        app.Run(2);
        Assert.DoesNotContain(before, app.Texts);

        app.RunUntil(() => app.CanTap(watched));
        Assert.DoesNotContain(app.Texts, text => text.StartsWith("Available in", StringComparison.Ordinal));
    }

    /// <summary>
    /// The last value is the analytics event expected, with null for none: a video without fill
    /// logs nothing. Gold failures are logged as coin_ads, gem failures as ad_reward.
    /// </summary>
    [Theory]
    [InlineData(Video.Gold, "no fill", null)]
    [InlineData(Video.Gold, "closed early", "coin_ads coin_ads_fail=1")]
    [InlineData(Video.Gold, "never confirmed", "coin_ads coin_ads_fail=1")]
    [InlineData(Video.Gem, "connection lost", "ad_reward ad_reward_fail=1")]
    [InlineData(Video.Gem, "not shown", "ad_reward ad_reward_fail=1")]
    public void A_video_that_fails_says_so_pays_nothing_and_can_be_tried_again(Video video, string failure, string? logged)
    {
        // Fill is switched off while the app starts, so that no ad can have been loaded by the
        // time the shop opens. The other failures can wait until then.
        using var app = TestApp.AtMainMenu(Customer.Options(), started => started.Ads.HasFill = failure != "no fill");
        Button button = VideoButton(app.OpenShop(), video);
        app.Ads.FailsToShow = failure == "not shown";
        app.Backend.ConfirmsRewards = failure != "never confirmed";
        app.Tap(button);
        // An ad reaches the screen in three of the five cases. "no fill" and "not shown" skip both
        // branches and go straight to the message.
        if (failure == "closed early")
        {
            app.CloseAd();
        }
        else if (failure is "never confirmed" or "connection lost")
        {
            app.WaitForAd();
            // The connection drops once the ad is up; any earlier, and the press itself would meet
            // a missing network.
            app.Network.IsReachable = failure != "connection lost";
            app.WatchAd();
        }

        app.RunUntil(() => app.Texts.Contains("Ad not Available"));
        Assert.True(app.CanTap(button));
        Assert.Equal((0, 0), (app.Gold, Customer.Diamonds));
        // SingleOrDefault turns an empty list into the null of the first row, and throws if a
        // failure was logged twice.
        Assert.Equal(logged, app.ShopAdEvents().SingleOrDefault());
    }

    [Fact]
    public void While_a_reward_is_being_confirmed_the_shop_takes_no_other_press()
    {
        using var app = Customer.InShop(gold: 400);
        GUIShop shop = app.Shop;
        app.Backend.ConfirmsRewards = false;
        Button[] others = [shop.btnWatchAdGem, shop.btnTapJoy, shop.btnClose];

        app.Tap(shop.btnWatchAdGold);
        // The others are pressed in both waiting periods: here before the ad has opened, and again
        // while the confirmation is outstanding.
        PressOthers();
        app.WatchAd();
        app.Run(6);
        PressOthers();
        app.Backend.ConfirmsRewards = true;

        app.CollectPrize();
        Assert.Equal(500, app.Gold);
        Assert.Equal(["coin_ads coin_ads_success=1"], app.ShopAdEvents());
        Assert.All(others, button => Assert.True(app.CanTap(button)));

        void PressOthers()
        {
            foreach (Button button in others)
            {
                // Raw pointer events land on the button's spot whether or not it accepts them,
                // which is what a press that should be ignored needs.
                Input.QueuePointer(PointerPhase.Down, TestApp.ScreenPoint(button));
                Input.QueuePointer(PointerPhase.Up, TestApp.ScreenPoint(button));
            }
        }
    }

    [Theory]
    [InlineData(false, "Tapjoy is not available")]
    [InlineData(true, "Fyber is not available")]
    public void A_wall_that_does_not_open_says_so(bool isDirect, string message)
    {
        using var app = Customer.InShop();
        // Both walls are made to fail whichever is chosen, one by having no content and the other
        // by failing to show; the message tells which one answered.
        Button button = isDirect ? app.Shop.btnFyber : app.Shop.btnTapJoy;
        (app.PlacementWall.HasContent, app.DirectWall.FailsToShow) = (false, true);
        app.Tap(button);
        app.RunUntil(() => app.Texts.Contains(message));

        // Offline the same button leads to the lost connection popup instead. Closing the shop
        // afterwards proves that neither failure left it locked.
        app.Network.IsReachable = false;
        app.Tap(button);
        app.DismissLostConnection();
        app.Tap(app.Shop.btnClose);
        app.ReachMainMenu();
    }

    [Theory]
    [InlineData(true, 12)]
    [InlineData(false, 100)]
    public void Walls_are_offered_only_to_an_account_that_has_them(bool hasWalls, float spacing)
    {
        using var app = Customer.InShop(hasWalls: hasWalls);
        Assert.Equal((hasWalls, hasWalls), (app.CanTap(app.Shop.btnTapJoy), app.CanTap(app.Shop.btnFyber)));
        Assert.Equal(spacing, app.Shop.GemHorizontalLayoutGroup.Spacing);
    }

    [Fact]
    public void A_shop_opened_offline_gets_its_walls_and_prices_with_the_reconnect()
    {
        using var app = TestApp.AtMainMenu(Customer.Options(diamonds: 30), started => started.Network.IsReachable = false);
        GUIShop shop = app.OpenShop();
        Assert.False(shop.FyberObject.Active);
        // The account holds 30 diamonds throughout, yet the price is red until the reconnect and
        // white after it, in the same open shop.
        Assert.Equal(Color.Red, shop.TxtGemCost.Color);

        app.Network.IsReachable = true;
        app.RunUntil(() => app.CanTap(shop.btnFyber));
        Assert.Equal(Color.White, shop.TxtGemCost.Color);
    }

    public enum Video { Gold, Gem }

    static Button VideoButton(GUIShop shop, Video video) => video == Video.Gold ? shop.btnWatchAdGold : shop.btnWatchAdGem;
}
