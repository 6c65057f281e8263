using System.Globalization;
using Updrop.Foundation;

namespace Lumet;

/// <summary>The review service: it starts each day's count of games anew, and takes the player to the store's review.</summary>
public sealed class GoogleReviewManager : Component, ISingleton
{
    IStoreClient _reviewManager = null!;
    ReviewInfo? _playReviewInfo;

    public int InitPriority => 0;

    public string GetKey() => nameof(GoogleReviewManager);

    public Task InitializeAsync()
    {
        ResetCounterOnNewDay();
        _reviewManager = Services.Get<IStoreClient>();
        Review().Forget();
        return Task.CompletedTask;
    }

    /// <summary>Asks the store ahead of time, so that the review opens at once when it is wanted.</summary>
    public async Task Review()
    {
        (ReviewErrorCode error, ReviewInfo? info) = await _reviewManager.RequestReviewFlowAsync();
        if (error == ReviewErrorCode.NoError)
            _playReviewInfo = info;
        else
            Log.Error(error);
    }

    /// <summary>Ends on the store's page, whatever becomes of the review.</summary>
    public async Task LaunchReview()
    {
        if (_playReviewInfo is null)
        {
            Log.Error("PlayReviewInfo is null");
        }
        else
        {
            ReviewErrorCode error = await _reviewManager.LaunchReviewFlowAsync(_playReviewInfo);
            if (error != ReviewErrorCode.NoError)
                Log.Error(error);
        }

        OpenStoreUrl();
    }

    public void OpenStoreUrl() => _reviewManager.OpenAppPage(App.Current.Host.ApplicationId);

    static void ResetCounterOnNewDay()
    {
        string stored = Prefs.GetString(PlayerPrefName.PREVIOUS_TIMESTAMP);
        long countedDay = long.TryParse(stored, CultureInfo.InvariantCulture, out long seconds) ? seconds : 0;
        long today = TimeUtil.GetStartOfDayTimestamp();
        if (!TimeUtil.IsExactlyOneDayApart(countedDay, today))
            return;

        Prefs.SetString(PlayerPrefName.PREVIOUS_TIMESTAMP, today.ToString(CultureInfo.InvariantCulture));
        Prefs.SetInt(PlayerPrefName.PLAY_TIME_IN_A_DAY, 0);
    }
}
