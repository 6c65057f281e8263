using System.Text.Json.Nodes;
using Updrop.Sdk;
using Updrop.StandIns;

namespace Updrop.Headless;

// The outside services of a wired application. All of these already work in the `configure` step of a launch.
public sealed partial class TestApp
{
    /// <summary>The built-in back end of this launch. Its accounts outlive a restart; its switches do not.</summary>
    public BuiltInBackend Backend => Services.Get<BuiltInBackend>();

    public DeviceIdentity Device => (DeviceIdentity)Services.Get<IDeviceIdentity>();

    public AnalyticsSink Analytics => (AnalyticsSink)Services.Get<IAnalyticsClient>();

    /// <summary>This device's account, as the built-in back end holds it now.</summary>
    public Account Account =>
        Backend.FindAccount(Device.DeviceId) ?? throw new InvalidOperationException("This device has no account yet.");

    /// <summary>Each event in the analytics file, as its name and then its parameters: <c>Login Login Success=1</c>.</summary>
    public IEnumerable<string> AnalyticsEvents =>
        from line in File.Exists(Data[AnalyticsSink.FileName]) ? File.ReadAllLines(Data[AnalyticsSink.FileName]) : []
        let json = JsonNode.Parse(line)!
        select json["event"] + string.Concat(json["parameters"]!.AsObject().Select(pair => $" {pair.Key}={pair.Value}"));

    /// <summary>Changes this device's account behind the application's back, making it first if need be.</summary>
    public void ChangeAccount(Func<Account, Account> change) => Backend.ChangeAccount(Device.DeviceId, change);

    /// <summary>Logs in through the facade, for tests that run no start-up, and lets the save that follows finish.</summary>
    public VelnorUser LogIn()
    {
        VelnorResultRequest result = Await(VelnorSupport.LoginAsync());
        Run(0.1);
        return result.isSuccess ? VelnorSupport.GetUser()! : throw new InvalidOperationException($"The login failed: {result}");
    }
}
