using Updrop.Foundation;
using Updrop.Screens;

namespace Updrop.Game;

/// <summary>
/// What the game does when the rewarded interstitial that the client library offers by itself starts and ends: it shows the
/// diamonds, or says that there are none.
/// </summary>
public sealed class RewardedInterstitialHook
{
    /// <summary>Raised when the account has been re-read after a rewarded interstitial.</summary>
    public Action? OnRefreshRefreshAction;

    SaveGameManager saveGameManager = null!;

    /// <summary>The save manager shows the diamonds. It is there only once start-up has made it.</summary>
    public void SetSaveGame(SaveGameManager saveGame) => saveGameManager = saveGame;

    public void onShowRewardIntersitialAd() => saveGameManager.SetProcessGetDiamond(true);

    public async Task onRewardIntersitialAdCallback(bool result)
    {
        if (result)
        {
            await AdFlow.Attempt(saveGameManager.RefreshUserAsync);
            OnRefreshRefreshAction?.Invoke();
        }
        else
        {
            AdFlow.ShowFailure();
            saveGameManager.SetProcessGetDiamond(false);
        }
    }

    public static void onOpenPopUpRewardIntersitial()
    {
    }
}
