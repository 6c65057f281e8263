using Updrop.Sdk;

namespace Updrop.Game;

/// <summary>The steps that the start-up's login and every later one have in common.</summary>
static class Login
{
    /// <summary>An error, such as a web page in place of the back end's answer, is just one more way to fail.</summary>
    public static async Task<bool> TryAsync()
    {
        try
        {
            return (await VelnorSupport.LoginAsync()).isSuccess;
        }
        catch (Exception error)
        {
            Log.Error($"[Dev Log Error]Login Error : {error.Message}");
            return false;
        }
    }

    public static void StartOfferWalls()
    {
        VelnorFyberInit.Instance.Init();
        VelnorSupport.InitTapJoy();
    }
}
