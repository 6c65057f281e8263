using Updrop.Screens;

namespace Updrop.Content;

/// <summary>
/// Dresses the chest question, each time it opens, as the chest being bought: its picture and its price, in the currency
/// that the player chose.
/// </summary>
sealed class ChestQuestion(GUIShopController shop, Image chest, Image currency, Label price) : Component
{
    protected override void OnEnable()
    {
        bool inDiamonds = shop.IsBuyingWithDiamonds;
        chest.Sprite = Assets.Sprite(inDiamonds ? "items/chest_gem" : "items/chest_gold");
        currency.Sprite = Assets.Sprite(inDiamonds ? "items/gem" : "items/coin");
        int amount = inDiamonds ? shop.ShopConfigData.GemPriceOfChest : shop.ShopConfigData.GoldPriceOfChest;
        price.Text = $"{amount}";
    }
}
