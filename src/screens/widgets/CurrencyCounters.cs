using Updrop.Foundation;
using Updrop.Game;

namespace Updrop.Screens;

/// <summary>Keeps a screen's gold and diamond counters in step with the wallet, until it is disposed.</summary>
public sealed class CurrencyCounters : IDisposable
{
    readonly GUICurrencyItem gold;
    readonly GUICurrencyItem diamonds;

    /// <param name="onClickMore">What the "more" button of either counter does.</param>
    public CurrencyCounters(GUICurrencyItem gold, GUICurrencyItem diamonds, Action? onClickMore = null)
    {
        (this.gold, this.diamonds) = (gold, diamonds);
        gold.AssignEvent(onClickMore);
        diamonds.AssignEvent(onClickMore);

        ResourceInGameHelper.AssignEventChangeResource(ResourceId.GOLD, updateAmountGold);
        ResourceInGameHelper.AssignEventChangeResource(ResourceId.DIAMOND, updateAmountDiamond);
        updateAmountGold(ResourceInGameHelper.GetResource(ResourceId.GOLD));
        updateAmountDiamond(ResourceInGameHelper.GetResource(ResourceId.DIAMOND));
    }

    public void Dispose()
    {
        ResourceInGameHelper.UnAssignEventChangeResource(ResourceId.GOLD, updateAmountGold);
        ResourceInGameHelper.UnAssignEventChangeResource(ResourceId.DIAMOND, updateAmountDiamond);
    }

    void updateAmountGold(int amount) => gold.UpdateText($"{amount}");

    void updateAmountDiamond(int amount) => diamonds.UpdateText($"{amount}");
}
