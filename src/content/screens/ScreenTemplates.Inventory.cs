/*
 * Builds the page that shows the player's pets, and the cell for one pet. Two grids made by
 * SkinGrid lie exactly on top of each other: locked slots behind, and in front the container that
 * starts with just the "get more" tile. The page receives SkinCell as a template, from which the
 * cells for that container are made.
 */
using Updrop.Foundation;
using Updrop.Screens;
using static Updrop.Content.Theme;

namespace Updrop.Content;

public static partial class ScreenTemplates
{
    const float CellWidth = 298;
    const float CellHeight = 358;
    /// <summary>
    /// Measured from the cell's middle. A button 96 high reaches down to -156, which leaves 23
    /// units to the lower edge at -179.
    /// </summary>
    const float CellButtonY = -108;

    static GUIInventory Inventory()
    {
        // The first grid has one slot more than there are pets, because the tile covers one too.
        GUIInventory screen = Page<GUIInventory>(Layers.Page, "backgrounds/meadow", inventory =>
        [
            Halo(760, Palette.Cream).At(0, 400),
            inventory.btnClose = CornerButton("icons/close", Tone.Danger),
            Panel(1020, 840).At(0, -280),
            Picture("ui/podium").At(0, 200),
            (inventory.imgSkinBig = Picture("skins/0", 410)).Hopping(26, period: 3, phase: 0).At(0, 405),
            Twinkling(radius: 300).At(0, 420),
            Ribbon("My Pets", 620).At(Anchor.Top, 0, -TopRow - 10),

            // The cells and the "get more" tile cover these from the first on, which leaves one for each pet still to be found.
            SkinGrid(Enumerable.Range(0, GameConstants.TOTAL_SKIN + 1).Select(_ => EmptySlot())),
            inventory.skinContainer = SkinGrid(inventory.btnGetSkinContainer = LastTile(out inventory.btnGetMoreSkin)),
            inventory.nativeAdObject = BottomAd("Inventory"),
        ]);
        // Hands over the method, not a finished cell, so each cell is built anew with its own
        // parts.
        screen.skinItemTemplate = new(SkinCell);
        return screen;
    }

    /// <summary>
    /// Both grids must come from here, or the cells would no longer cover the slots. The pitch is
    /// 313 by 370, so three columns are 2 * 313 + 298 = 924 wide and fit the panel of 1020.
    /// </summary>
    static Box SkinGrid(params IEnumerable<ISceneItem> cells) =>
        Group(cells).With(new GridLayout { Columns = 3, Pitch = new(CellWidth + 15, CellHeight + 12) }).At(0, 98);

    /// <summary>
    /// Eight units smaller than a cell each way, so no rim shows around the cell in front.
    /// </summary>
    static Image EmptySlot() => Plate("ui/inset", CellWidth - 8, CellHeight - 8).Holding(
        Picture("icons/lock", 110).Tinted(Color.White.WithAlpha(0.35f)));

    /// <summary>The "get more" button. Once it is gone, the tile beneath it congratulates.</summary>
    static Box LastTile(out Button getMore) => Group(
        Plate("ui/card", CellWidth, CellHeight).Tinted(GoldCard).Holding(
            Picture("items/trophy", 210).At(0, 50),
            Text("All found!", TypeScale.Body with { Size = 42 }, 260, 60).At(0, CellButtonY)),
        getMore = Pressable(Plate("ui/card", CellWidth, CellHeight).Tinted(GoldCard).Named("Get more").Holding(
            Picture("items/chest_gold", 220).Floating(height: 6).At(0, 52),
            ButtonPlate(Tone.Reward, 258, 96, Text("Get more", TypeScale.Caption, 230, 70)).At(0, CellButtonY))))
        .Sized(CellWidth, CellHeight);

    static GUISkinItem SkinCell()
    {
        GUISkinItem cell = Plate("ui/card", CellWidth, CellHeight).Named("Skin").Node.Add(new GUISkinItem());
        // Made before the list because it goes inside a group. That group and the "Equipped" row
        // take the same spot, so only one of them should be visible at a time.
        cell.BtnEquipped = Button(Tone.Plain, 258, 96, Text("Equip", TypeScale.Caption, 230, 70)).Named("Equip");
        return cell.Holding(
            cell.ImgFrame = Picture("frames/none", 222).At(0, 54),
            cell.ImgSkin = Picture("skins/0", 180).At(0, 56),
            cell.TxtName = Text("", TypeScale.Caption with { Size = 32 }, 220, 44).At(0, -40),
            cell.EquipButtonTranform = Group(cell.BtnEquipped).At(0, CellButtonY),
            cell.EquippedLabelTranform = Row(4,
                Picture("ui/tick", 58),
                Snug("Equipped", TypeScale.Body with { Size = 36, Wraps = false })).At(0, CellButtonY));
    }
}
