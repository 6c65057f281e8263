/*
 * Fills a grid with one cell per owned skin and shows the equipped one large. Show leads to
 * AssignData, which redraws everything from the save through GetSkinParam; a press in a cell
 * returns through onEquippedSkin, which changes the save and redraws again. Cells are matched to
 * skins by index and reused, and this class never removes one. Initialize has to run before Show,
 * because it fetches the save manager.
 */
using Updrop.Foundation;
using Updrop.Game;
using Updrop.Sdk;

namespace Updrop.Screens;

/// <summary>The skins that the player owns. The one equipped here is on the blocks of the next game.</summary>
public sealed class GUIInventory : GUIBase
{
    public Template<GUISkinItem>? skinItemTemplate;
    public Node skinContainer = null!;
    public Node btnGetSkinContainer = null!;
    public Image imgSkinBig = null!;
    public Button btnGetMoreSkin = null!;
    public Button btnClose = null!;
    public VelnorAdmobNativeAd nativeAdObject = null!;

    readonly List<GUISkinItem> curSkinItemList = [];
    SaveGameManager saveGameManager = null!;

    public override void Initialize() => saveGameManager = SingletonManager.Singleton<SaveGameManager>()!;

    public override void Show()
    {
        base.Show();
        AssignData();
    }

    public void AssignData()
    {
        List<GUISkinItemParam> skins = GetSkinParam();
        // With 3 cells and 5 skins, this runs for 3 and 4 and adds two cells.
        for (int i = curSkinItemList.Count; i < skins.Count; i++)
            AddCell();

        for (int i = 0; i < curSkinItemList.Count; i++)
        {
            // A reset of the save leaves more cells than skins.
            bool isUsed = i < skins.Count;
            curSkinItemList[i].Node.Active = isUsed;
            if (isUsed)
                curSkinItemList[i].AssignData(skins[i]);
        }

        // Cells may just have been added, so this node is put back behind its siblings.
        btnGetSkinContainer.MoveLast();
        // The count comes from the filtered list, so duplicates and unknown ids do not bring it
        // closer to the total.
        btnGetMoreSkin.Node.Active = skins.Count < GameConstants.TOTAL_SKIN;
        imgSkinBig.Sprite = QuickAccessResourceHolder.GetIcon(SkinIcons.Portrait(saveGameManager.CurrentSkin));
        nativeAdObject.RequestNativeAd();
    }

    // A save file from elsewhere may list a pet that this build does not have, or one twice: it is kept, but has no cell.
    public List<GUISkinItemParam> GetSkinParam() =>
        [.. saveGameManager.SkinList.Distinct().Where(GameConstants.SKIN_LIST.Contains).Select(skin =>
    {
        // The ids are distinct, so at most one cell is marked, and none if the current skin is not
        // listed.
        bool isEquipped = skin == saveGameManager.CurrentSkin;
        return new GUISkinItemParam
        {
            SkinID = skin,
            FrameSprite = QuickAccessResourceHolder.GetIcon(SkinIcons.Frame(isEquipped)),
            SkinSprite = QuickAccessResourceHolder.GetIcon(SkinIcons.Portrait(skin)),
            HasEquipped = isEquipped,
        };
    })];

    protected override void OnCreate()
    {
        OnButtonPressed(btnClose, Hide);
        OnButtonPressed(btnGetMoreSkin, getMoreSkin);
    }

    void AddCell()
    {
        // Without a cell the list stays shorter, and AssignData, which loops over the cells,
        // simply shows fewer skins.
        if (createNewGUIHunterItem(skinContainer) is not { } cell)
        {
            Log.Error("NULL REWARD ITEM");
            return;
        }

        cell.AssignEvent(onEquippedSkin);
        curSkinItemList.Add(cell);
    }

    GUISkinItem? createNewGUIHunterItem(Node parent) => skinItemTemplate?.Create(parent);

    void onEquippedSkin(int id)
    {
        // Must come before the redraw, which compares each skin with this value.
        saveGameManager.CurrentSkin = id;
        AssignData();
    }

    void getMoreSkin()
    {
        GameDataTransfer.ForceOpenTabChest = true;
        QuickAccessGamePlayManager.GameManager!.ShowGUI(GameUID.GUIShop);
        Hide();
    }
}
