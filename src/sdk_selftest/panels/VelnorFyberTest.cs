using Updrop.Sdk;

namespace Updrop.SelfTest;

/// <summary>Logs in by itself, and has a button handler for the Fyber offer wall.</summary>
public sealed class VelnorFyberTest : Component
{
    public void Show() => Handler.Start(async () => Log.Info($"Show result: {await VelnorSupport.fyberOfferWall.ShowAsync()}"));

    protected override void OnFirstFrame()
    {
        VelnorSupport.LoginAsync().Forget();

        // There is no game start-up here to do it. The wrapper waits for the login.
        VelnorFyberInit.Instance.Init();
    }
}
