using Updrop.Sdk;

namespace Updrop.SelfTest;

/// <summary>A button handler that logs in and reports the outcome as an analytics event.</summary>
public sealed class AnalyticsTest : Component
{
    public void SendEvent() => Handler.Start(async () =>
    {
        VelnorResultRequest result = await VelnorSupport.LoginAsync();
        VelnorSupport.Analytics.LogEvent("Login", result.isSuccess ? "Login Success" : "Login Fail", 1);
    });
}
