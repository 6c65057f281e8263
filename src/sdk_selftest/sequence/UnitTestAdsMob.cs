using Updrop.Sdk;

namespace Updrop.SelfTest;

/// <summary>
/// Runs one fixed sequence of checks against a live back end. Each check writes a pass or a fail line to the log and the
/// sequence goes on; only an exception ends it early.
/// </summary>
public sealed partial class UnitTestAdsMob : Component
{
    /// <summary>Longer than a test back end's tokens live, so that the library has to recover by itself.</summary>
    const int TokenExpiryMilliseconds = 6000;

    const int BetweenResultsMilliseconds = 2000;

    /// <summary>Starts the sequence, which first deletes every preference.</summary>
    public void Test() => RunSequence().Forget();

    public async Task TestLogin()
    {
        VelnorResultRequest result = await VelnorSupport.LoginAsync();
        Report("TestLogin", result.isSuccess && VelnorLoginSupport.IsLoggeds);
    }

    async Task RunSequence()
    {
        Prefs.DeleteAll();

        // The library's store would otherwise write its copy in memory back.
        DataSave.DeleteAll();

        await TestLogin();
        Log.Info("TestLogin with Token");
        await TestLogin();
        await LetTokenExpire();
        await TestLogin();

        await TestShowVideo(RewardAdsPosition.Normal);
        await TestShowVideo(RewardAdsPosition.Shop);
        await TestShowInterstitial();
        await TestLoadBanner();
        await TestAddCoin();

        await LetTokenExpire();
        await TestWrites();
        await LetTokenExpire();
        await TestWrites();

        await TestSetData();
        await LetTokenExpire();
        await TestSetData();

        TestParseGameConfig();
        TestGameConfig();
        VelnorSupport.onInternetConnected = static () => Log.Info("On Internet Conected Pass");
        VelnorSupport.onInternetDisconnected = static () => Log.Info("On Internet Disconected Pass");
    }

    async Task TestWrites()
    {
        await TestAddCoin();
        await TestAddExp();
        await TestAddMoney();
        await TestSetLevelMapCurrentAync();
        await TestSetHighRecord();
        await TestSetWin();
        await Async.Delay(BetweenResultsMilliseconds);
        await TestSetLose();
    }

    static Task LetTokenExpire()
    {
        Log.Info("TestLogin with Token Expried");
        return Async.Delay(TokenExpiryMilliseconds);
    }

    static void Report(string check, bool passed)
    {
        if (passed)
            Log.Info($"{check} pass");
        else
            Log.Error($"{check} fail");
    }
}
