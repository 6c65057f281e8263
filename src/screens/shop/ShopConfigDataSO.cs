namespace Updrop.Screens;

/// <summary>The shop's tuning values.</summary>
/// <param name="GoldAd">The gold that one video gives.</param>
public sealed record ShopConfigDataSO(int GemPriceOfChest, int GoldPriceOfChest, int GoldAd);
