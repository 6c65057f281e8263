namespace Updrop.Sdk;

/// <summary>Offers a new player a one-time bonus for watching an ad.</summary>
public sealed class AdsFirstRewardPopup : RewardPopup<AdsFirstRewardPopup>
{
    public static bool isShowing => IsShowingNow;

    public static void Open() => OpenOne();
}
