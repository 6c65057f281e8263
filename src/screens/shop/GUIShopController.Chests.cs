using Updrop.Foundation;
using Updrop.Game;

namespace Updrop.Screens;

// Selling chests, each of which holds a skin that the player lacks.
public sealed partial class GUIShopController
{
    const float SkinRewardScale = 0.9f;

    bool isBuyByGem;

    /// <summary>The currency of the chest that the player was last asked about, for the question to show that chest.</summary>
    public bool IsBuyingWithDiamonds => isBuyByGem;

    public void ShowConfirmGUI() => GUIConfirmPopUp.Show();

    bool IsChestTooDear(bool inGems) => inGems
        ? ResourceInGameHelper.CheckResourceMissing(ResourceId.DIAMOND, ShopConfigData.GemPriceOfChest)
        : ResourceInGameHelper.CheckResourceMissing(ResourceId.GOLD, ShopConfigData.GoldPriceOfChest);

    void buyChest(bool buyGem)
    {
        isBuyByGem = buyGem;
        if (IsChestTooDear(buyGem))
            QuickAccessGamePlayManager.GameManager!.ShowGUI(GameUID.GUIMissingResource);
        else
            ShowConfirmGUI();
    }

    void confirmBuyChest()
    {
        if (isBuyByGem)
            StartOnline(onProcessBuyChestDiamond);
        else
            AdFlow.Start(onProcessBuyChestGold);
    }

    Task onProcessBuyChestDiamond() => SellChest(() => ResourceInGameHelper.SpendDiamond(ShopConfigData.GemPriceOfChest));

    Task onProcessBuyChestGold() =>
        SellChest(() => ResourceInGameHelper.SpendMultiResource([new(ResourceId.GOLD, ShopConfigData.GoldPriceOfChest)]));

    async Task SellChest(Func<Task<bool>> pay)
    {
        // A login on the way here may have brought the last skins, and an empty chest must cost nothing.
        int[] lacking = [.. GameConstants.SKIN_LIST.Except(saveGameManager.SkinList)];
        if (lacking.Length > 0 && await AdFlow.Attempt(pay))
        {
            int skin = lacking[Rng.NewGenerator().Next(lacking.Length)];
            saveGameManager.AddSkin(skin);
            ShowRewardGUI(new(SkinIcons.Portrait(skin), 0), SkinRewardScale, TextInGame.NEW_PET);
            await saveGameManager.SaveGameData();
        }

        RebuildData();
    }
}
