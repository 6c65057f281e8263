using Updrop.Sdk;

namespace Updrop.SelfTest;

/// <summary>Button handlers for a login and for the Tapjoy offer wall.</summary>
public sealed class VelnorTapjoyTest : Component
{
    public void Login() => Handler.Start(async () =>
        Log.Info((await VelnorSupport.LoginAsync()).isSuccess ? "Login success" : "Login failed"));

    public void ShowOfferWall() => Handler.Start(async () =>
        Log.Info(await VelnorSupport.ShowTapJoyAsync() ? "ShowOfferWall success" : "ShowOfferWall failed"));

    // There is no game start-up here to do it. The wrapper waits for the login.
    protected override void OnFirstFrame() => VelnorSupport.InitTapJoy();
}
