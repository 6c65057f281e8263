/*
 * Builds the shop page, with its chest shelf and its shelf of free rewards, and the popup for a
 * chest that costs too much. Shop creates the controller first, because the page's contents read
 * its configuration while they are being built. The shelf and card helpers then fill the fields of
 * the screen with the parts that change later, such as prices, buttons and cooldown labels. The
 * purchase dialog is made last and tied to the controller through a ChestQuestion.
 */
using Updrop.Foundation;
using Updrop.Screens;
using static Updrop.Content.Theme;

namespace Updrop.Content;

public static partial class ScreenTemplates
{
    /// <summary>
    /// Two chest cards of 452 and the gap of 20 between them make exactly this width.
    /// </summary>
    const float ShelfWidth = 924;
    /// <summary>
    /// The diamond cards' button and the cooldown over it share this height, so that the one keeps
    /// covering the other.
    /// </summary>
    const float CardButtonY = -142;

    static readonly Color GoldCard = Color.Hex(0xFFEFB0);
    static readonly Color GemCard = Color.Hex(0xCDEEFF);
    static readonly Color MissingPetTint = Color.Hex(0x8A7FA6, 0.55f);

    static GUIShop Shop()
    {
        // Page runs the lambda below before it returns, so the configuration must be set here for
        // GoldAd to be read. The controller's GUIShop is assigned only after that, so nothing in
        // the lambda may rely on it.
        var controller = new GUIShopController { ShopConfigData = Tuning.Shop() };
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
        // Both tabs are built with the unselected art. The screen gets the two sprites, and
        // through the out parameters the tab grounds, to show which tab is chosen.
        screen.SpriteSelectTab = Assets.Sprite("ui/tab_on");
        screen.SpriteNoneTab = Assets.Sprite("ui/tab_off");
        screen.MissingSkinTint = MissingPetTint;
        // The dialog serves both chests, so its art, currency icon and amount are kept in
        // variables and passed to the ChestQuestion as well as to the dialog. What they show here
        // is only the starting look.
        Image chest = Picture("items/chest_gold", 300);
        Image price = PricePill("items/coin", out Image currency, out Label amount);
        controller.GUIConfirmPopUp = ConfirmDialog("New pet", chest, "Buy this chest and meet\nthe pet inside?", price);
        controller.GUIConfirmPopUp.Node.Add(new ChestQuestion(controller, chest, currency, amount));
        return screen.With(controller).Holding(controller.GUIConfirmPopUp);
    }

    /// <summary>
    /// The button is added to the ground's own node, so the image handed out is also the area that
    /// takes the press.
    /// </summary>
    static Button Tab(string caption, string art, out Image ground) => Pressable(ground = Plate("ui/tab_off", 454, 120).Holding(
        Row(14, Picture(art, 96), Snug(caption, TypeScale.Heading)).At(0, 3))).Named(caption);

    /// <summary>
    /// The pets stand in the order of SKIN_LIST. The caption spells out the number 5, so it has to
    /// change together with that list.
    /// </summary>
    static Box ChestShelf(GUIShop shop) => Group(
        Plate("ui/inset", ShelfWidth, 274).At(0, 155).Holding(
            Row(0, GameConstants.SKIN_LIST.Select(skin => CollectedPet(shop, skin))).At(0, 34),
            Text("Collect all 5! Each chest holds a new pet.", TypeScale.Body with { Size = 38 }, 860, 60).At(0, -90)),
        Row(20,
            ChestCard("Gold Chest", "items/chest_gold", "items/coin", GoldCard, out shop.TxtGoldCost, out shop.BtnBuyChestByGold),
            ChestCard("Gem Chest", "items/chest_gem", "items/gem", GemCard, out shop.TxtGemCost, out shop.BtnBuyChestByGem))
            .At(0, -316));

    /// <summary>A pet of the collection. Those still to be found are dimmed, as their slots in the inventory are locked.</summary>
    static Box CollectedPet(GUIShop shop, int skin)
    {
        Image pet = Picture($"skins/{skin}", 172);
        Image tick = Picture("ui/tick", 60);
        // Picture and tick are added to their lists together, so one index means the same pet in
        // both. Keep the two calls paired.
        shop.imgSkinCollection.Add(pet);
        shop.ownedSkinMarks.Add(tick.Node);
        // The tick is held by the pet and so hops along with it. Each higher skin number starts
        // 0.12 of a cycle later, about 0.38 seconds of the 3.2, which sends a wave through the
        // row. Counting down from 1 keeps the phase positive up to skin 8.
        return pet.Holding(tick.At(58, -52)).Hopping(20, period: 3.2f, phase: 1 - 0.12f * skin);
    }

    /// <summary>
    /// The currency of a card is fixed, so the pill's icon is discarded and only the price label is
    /// handed out.
    /// </summary>
    static Image ChestCard(string name, string art, string currency, Color color, out Label price, out Button buy) =>
        Plate("ui/card", 452, 628).Tinted(color).Holding(
            Halo(430, Color.White).At(0, 92),
            Picture(art, 280).Floating(height: 6).At(0, 96),
            Twinkling(radius: 170).At(0, 92),
            Text(name, TypeScale.Body with { Wraps = false }, 400, 70).At(0, 260),
            PricePill(currency, out _, out price).At(0, -92),
            buy = Button("Buy", "icons/shop", Tone.Primary, 380, 126).At(0, -214));

    /// <summary>
    /// The price starts out empty and must be filled in by whoever receives the label.
    /// </summary>
    static Image PricePill(string currency, out Image icon, out Label price) =>
        Plate("ui/round", 290, 88).Tinted(Palette.Ink.WithAlpha(0.14f)).Holding(
            (icon = Picture(currency, 76)).At(Anchor.Left, 54, 0),
            price = Text("", TypeScale.Heading with { Size = 66, OutlineWidth = 0.06f, ShadowDrop = 0.05f }, 180, 88).At(40, 2));

    static Box FreeShelf(GUIShop shop, int goldPerVideo)
    {
        Box diamonds = Row(0,
            DiamondVideoCard(shop),
            shop.TapJoyObject = WallCard("Daily deals", "items/offers_a", out shop.btnTapJoy),
            shop.FyberObject = WallCard("Bonus corner", "items/offers_b", out shop.btnFyber));
        // The layout is read back from the finished row. This relies on Row putting a LineLayout
        // on its box, as the null check is suppressed.
        shop.GemHorizontalLayoutGroup = diamonds.Get<LineLayout>()!;
        return Group(
            ShelfHeading("Free diamonds", "items/gem").At(0, 262),
            diamonds.At(0, -14),
            ShelfHeading("Free gold", "items/coin").At(0, -296),
            GoldVideoCard(shop, goldPerVideo).At(0, -486));
    }

    static Box ShelfHeading(string text, string art) =>
        Row(16, Rule(), Picture(art, 62), Snug(text, TypeScale.Body with { Size = 46, Wraps = false }), Rule());

    static Image Rule()
    {
        Image line = Plate("ui/round", 200, 8).Tinted(Palette.SoftInk.WithAlpha(0.3f));
        // Shrinks the sliced edges of the art to suit a bar only 8 high, much as ButtonPlate does
        // for low buttons.
        line.SliceScale = 0.12f;
        return line;
    }

    static Image DiamondVideoCard(GUIShop shop)
    {
        // Assigned first, because the card below takes its art from this list.
        shop.imgGemPackVisuals = [Picture("items/diamond_pack", 230)];
        // The cooldown is added after the card's own contents and at the button's position. Its
        // 266 by 120 reaches just past the button's 264 by 116 on all sides.
        return DiamondCard("Video", shop.imgGemPackVisuals[0], shop.btnWatchAdGem = CardButton("Watch", "icons/video", Tone.Reward))
            .Holding(shop.availableAdGemTranform = CardCooldown(out shop.txtAvailableAdGem).At(0, CardButtonY));
    }

    /// <summary>
    /// Returns the node of the whole card, which the shop stores, so that an offer can be handled
    /// together with its button.
    /// </summary>
    static Node WallCard(string name, string art, out Button open) =>
        DiamondCard(name, Picture(art, 210), open = CardButton("Earn", "icons/gift", Tone.Special)).Node;

    static Button CardButton(string caption, string icon, Tone tone) =>
        Button(tone, 264, 116, Row(10, Picture(icon, 56), Snug(caption, TypeScale.Caption with { Size = 40 }))).Named(caption);

    /// <summary>Covers a <see cref="CardButton"/>.</summary>
    static Node CardCooldown(out Label label) => CooldownPlate(266, 120, out label);

    static Image DiamondCard(string name, Image art, Button button) => Plate("ui/card", 300, 460).Tinted(GemCard).Holding(
        Picture("fx/glow", 290).At(0, 36),
        art.Floating(height: 5).At(0, 36),
        Text(name, TypeScale.Body with { Size = 38, Wraps = false }, 250, 60).At(0, 180),
        button.At(0, CardButtonY));

    /// <summary>
    /// The amount is written into the text once, while the shop is built. The art floats half a
    /// cycle away from that of the diamond cards, sinking while they rise.
    /// </summary>
    static Image GoldVideoCard(GUIShop shop, int gold)
    {
        shop.imgGoldPackVisuals = [Picture("items/gold_pack", 250)];
        return Plate("ui/card", ShelfWidth, 288).Tinted(GoldCard).Holding(
            Picture("fx/glow", 280).At(-300, 8),
            shop.imgGoldPackVisuals[0].Floating(height: 5, phase: 0.5f).At(-300, 8),
            Text($"+{gold}", TypeScale.Display with { Size = 96 }, 270, 130).Tinted(Palette.Gold).At(-6, 38),
            Text("for one video", TypeScale.Note, 270, 50).At(-6, -50),
            shop.btnWatchAdGold = CardButton("Watch", "icons/video", Tone.Reward).At(298, 6),
            shop.availableAdGoldTranform = CardCooldown(out shop.txtAvailableAdGold).At(298, 6));
    }

    /// <summary>
    /// Uses Modal with a Window of its own, since Popup would not give access to the window that
    /// has to hold the close button. The gap of -30 lets the two pictures overlap.
    /// </summary>
    static GUIMissingResource MissingResource() => Modal<GUIMissingResource>(Layers.Popup, popup =>
    [
        Window("Not enough", 800,
            Row(-30, Picture("items/gold_pack", 240), Picture("items/diamond_pack", 240)).Sized(480, 240),
            Text("You can't afford this chest yet.\nPlay on, or try the Free tab!", TypeScale.Body with { Size = 46 }, 730, 140),
            popup.btnOk = Button("OK", "icons/check", Tone.Primary, 420)).Holding(popup.btnClose = WindowCloseButton()),
    ]);
}
