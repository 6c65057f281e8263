using Updrop.Foundation;
using Updrop.Screens;
using static Updrop.Content.Theme;

namespace Updrop.Content;

public static partial class ScreenTemplates
{
    const float ShelfWidth = 924;
    const float CardButtonY = -142;

    static readonly Color GoldCard = Color.Hex(0xFFEFB0);
    static readonly Color GemCard = Color.Hex(0xCDEEFF);

    static GUIShop Shop()
    {
        var controller = new GUIShopController { ShopConfigData = Assets.Config<ShopConfigDataSO>("shop") };
        GUIShop screen = controller.GUIShop = Page<GUIShop>(Layers.Shop, "backgrounds/beach", shop =>
        [
            Counters(out shop.GUIGoldAmountItem, out shop.GUIDiamondAmountItem, withMore: false),
            shop.btnClose = CornerButton("icons/close", Tone.Danger),
            Panel(1020, 1280).At(0, -60),
            Picture("ui/awning").At(0, 540),
            Ribbon("Shop", 560).At(0, 560),
            Row(16,
                shop.ButtonTabChest = Tab("Chests", "items/chest_gold", out shop.ImgBGTabChest),
                shop.ButtonTabCurrency = Tab("Free", "items/gift", out shop.ImgBGTabCurency)).At(0, 372),
            shop.ChestPnlTranform = ChestShelf(shop),
            shop.CurrencyPnlTranform = FreeShelf(shop, controller.ShopConfigData.GoldAd),
            shop.nativeAd = BottomAd("Shop"),
        ]);
        screen.SpriteSelectTab = Assets.Sprite("ui/tab_on");
        screen.SpriteNoneTab = Assets.Sprite("ui/tab_off");
        controller.GUIConfirmPopUp = ConfirmDialog("New pet", "items/chest_closed", "Buy this chest and meet\nthe pet inside?");
        return screen.With(controller).Holding(controller.GUIConfirmPopUp);
    }

    static Button Tab(string caption, string art, out Image ground) => Pressable(ground = Plate("ui/tab_off", 454, 120).Holding(
        Row(14, Picture(art, 96), Snug(caption, TypeScale.Heading)).At(0, 3))).Named(caption);

    static Box ChestShelf(GUIShop shop) => Group(
        Plate("ui/inset", ShelfWidth, 290).At(0, 145).Holding(
            Row(0, GameConstants.SKIN_LIST.Select(skin =>
                Picture($"skins/{skin}", 172).Hopping(20, period: 3.2f, phase: 1 - 0.12f * skin))).At(0, 32),
            Text("Every chest holds a pet you don't have yet!", TypeScale.Body with { Size = 38 }, 860, 60).At(0, -96)),
        Row(20,
            ChestCard("Gold Chest", "items/chest_gold", "items/coin", GoldCard, out shop.TxtGoldCost, out shop.BtnBuyChestByGold),
            ChestCard("Gem Chest", "items/chest_gem", "items/gem", GemCard, out shop.TxtGemCost, out shop.BtnBuyChestByGem)).At(0, -336));

    // The price stands on the card, not on the button, where red would be hard to read.
    static Image ChestCard(string name, string art, string currency, Color color, out Label price, out Button buy) =>
        Plate("ui/card", 452, 632).Tinted(color).Holding(
            Halo(420, Color.White).At(0, 85),
            Picture(art, 310).Rocking(degrees: 2.5f, period: 3).At(0, 85),
            Twinkling(radius: 170).At(0, 85),
            Text(name, TypeScale.Body with { Wraps = false }, 400, 70).At(0, 258),
            Picture(currency, 84).At(-82, -102),
            price = Text("", TypeScale.Title with { Alignment = Anchor.Left }, 220, 100).At(84, -100),
            buy = Button("Buy", "icons/shop", Tone.Primary, 380, 130).At(0, -218));

    static Box FreeShelf(GUIShop shop, int goldPerVideo)
    {
        Box diamonds = Row(0,
            DiamondVideoCard(shop),
            shop.TapJoyObject = WallCard("Daily deals", "items/offers_a", out shop.btnTapJoy),
            shop.FyberObject = WallCard("Bonus corner", "items/offers_b", out shop.btnFyber));
        shop.GemHorizontalLayoutGroup = diamonds.Get<LineLayout>()!;
        return Group(
            ShelfHeading("Free diamonds", "items/gem").At(0, 255),
            diamonds.At(0, -25),
            ShelfHeading("Free gold", "items/coin").At(0, -310),
            GoldVideoCard(shop, goldPerVideo).At(0, -504));
    }

    static Box ShelfHeading(string text, string art) =>
        Row(16, Rule(), Picture(art, 62), Snug(text, TypeScale.Body with { Size = 46, Wraps = false }), Rule());

    static Image Rule()
    {
        Image line = Plate("ui/round", 200, 8).Tinted(Palette.SoftInk.WithAlpha(0.3f));
        line.SliceScale = 0.12f;
        return line;
    }

    static Image DiamondVideoCard(GUIShop shop)
    {
        shop.imgGemPackVisuals = [Picture("items/diamond_pack", 230)];
        return DiamondCard("Video", shop.imgGemPackVisuals[0], shop.btnWatchAdGem = Button("Watch", "icons/video", Tone.Reward, 264, 116))
            .Holding(shop.availableAdGemTranform = CooldownPlate(264, 120, out shop.txtAvailableAdGem).At(0, CardButtonY));
    }

    static Node WallCard(string name, string art, out Button open) =>
        DiamondCard(name, Picture(art, 210), open = Button("Earn", "icons/gift", Tone.Special, 264, 116)).Node;

    static Image DiamondCard(string name, Image art, Button button) => Plate("ui/card", 300, 460).Tinted(GemCard).Holding(
        Picture("fx/glow", 290).At(0, 36),
        art.Floating(height: 5).At(0, 36),
        Text(name, TypeScale.Body with { Size = 42, Wraps = false }, 260, 60).At(0, 180),
        button.At(0, CardButtonY));

    static Image GoldVideoCard(GUIShop shop, int gold)
    {
        shop.imgGoldPackVisuals = [Picture("items/gold_pack", 250)];
        return Plate("ui/card", ShelfWidth, 296).Tinted(GoldCard).Holding(
            Picture("fx/glow", 280).At(-300, 8),
            shop.imgGoldPackVisuals[0].Floating(height: 5, phase: 0.5f).At(-300, 8),
            Text($"+{gold}", TypeScale.Display with { Size = 96 }, 270, 130).Tinted(Palette.Gold).At(-28, 38),
            Text("for one video", TypeScale.Note, 270, 50).At(-28, -50),
            shop.btnWatchAdGold = Button("Watch", "icons/video", Tone.Reward, 300, 130).At(280, 6),
            shop.availableAdGoldTranform = CooldownPlate(300, 134, out shop.txtAvailableAdGold).At(280, 6));
    }

    static GUIMissingResource MissingResource() => Modal<GUIMissingResource>(Layers.Popup, popup =>
    [
        Window("Not enough", 860,
            Row(-30, Picture("items/gold_pack", 240), Picture("items/diamond_pack", 240)).Sized(480, 240),
            Text("You can't afford this chest yet.\nPlay for more gold, or visit the Free tab!", TypeScale.Body with { Size = 46 }, 730, 200),
            popup.btnOk = Button("OK", "icons/check", Tone.Primary, 420)).Holding(popup.btnClose = WindowCloseButton()),
    ]);
}
