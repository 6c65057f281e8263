/*
 * Checks that rewarded-ad buttons in the menu and the shop become usable again when a cooldown
 * runs out right after their screen is shown. ShowInLastSecond prepares that moment, and each test
 * then looks once during the cooldown and once after it.
 */
using Updrop.Screens;
using Updrop.Sdk;

namespace Updrop.Tests.Screens;

// A cooldown that ends between a showing and its first update leaves no change for that update to notice.
public sealed class CooldownTests
{
    [Fact]
    public void A_badge_comes_back_when_its_cooldown_ends_just_after_a_new_showing()
    {
        using var app = TestApp.AtMainMenu();
        ShowInLastSecond(app, app.Menu, RewardedOffer.FreeDiamonds);
        Assert.False(app.CanTap(app.Menu._watchAdButton));

        app.Run(2);
        Assert.True(app.CanTap(app.Menu._watchAdButton) && app.Menu._glowParticle.IsEmitting);
    }

    [Fact]
    public void A_button_comes_back_when_its_cooldown_ends_just_after_a_new_showing()
    {
        using var app = TestApp.AtMainMenu();
        GUIShop shop = app.OpenShop();
        ShowInLastSecond(app, shop, RewardedOffer.ShopGold);
        // During the cooldown the button is disabled and the panel beside it is active; afterwards
        // both are reversed.
        Assert.Equal((false, true), (shop.btnWatchAdGold.Interactable, shop.availableAdGoldTranform.Active));

        app.Run(2);
        Assert.Equal((true, false), (shop.btnWatchAdGold.Interactable, shop.availableAdGoldTranform.Active));
    }

    static void ShowInLastSecond(TestApp app, GUIBase screen, RewardedOffer offer)
    {
        app.Run(1.1);
        screen.Hide();
        // Set while the screen is hidden. Of the 1 second, half passes before Show, so the screen
        // appears during the cooldown, which ends 0.5 seconds later.
        VelnorSupport.GetUser()!.adCooldownHelper.AssignData(new() { [AdCooldownHelper.KeyFor(offer.CooldownKey)] = 1 });
        app.Run(0.5);
        screen.Show();
    }
}
