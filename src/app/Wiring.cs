/*
 * Assembles an application in one call to Wire, which must come before the application starts
 * because it fills the catalog and the service table that the scenes draw on. The tile game takes
 * a short path and gets only its own scene. Otherwise the client library comes first, since that
 * step may start the built-in back end, and the ads and offer walls then look that back end up
 * among the services. The test scenes, the store and the block game's content follow.
 */
using System.Text.Json.Serialization;
using Updrop.Content;
using Updrop.Game;
using Updrop.Sdk;
using Updrop.StandIns;
using Updrop.TileGame;

namespace Updrop.Application;

/// <summary>The one place that decides which content and which outside services an application gets, whatever its host.</summary>
public static class Wiring
{
    public const string ApplicationId = "com.updrop.game";

    public static string AssetDirectory => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Fills the catalog and the services of this thread's application, before it is started.</summary>
    public static void Wire(LaunchOptions options)
    {
        if (options.Scene == LaunchOptions.TileGameScene)
        {
            TileGameScene.Register(options.Scene);
            return;
        }

        Services.Add<IAndroidBridge>(new DesktopAndroidBridge());
        WireClientLibrary(options);
        WireAdsAndOfferWalls();
        SelfTestScenes.Register(LaunchOptions.SelfTestScene, LaunchOptions.TestPanelsScene);
        Services.Add<IStoreClient>(new DemoStore(Assets.Config<StoreSettings>("store", SettingsJson.Default)));
        GameContent.Register();
        if (options.Debug && !options.IsTestScene)
            OptionsLook.Register(new DebugOptions());
    }

    static void WireClientLibrary(LaunchOptions options)
    {
        Host host = App.Current.Host;
        Services.Add<IDeviceIdentity>(
            new DeviceIdentity(host.DataDirectory, host.ReportProblem));
        Services.Add<IAnalyticsClient>(new AnalyticsSink(host.DataDirectory, host.Calendar, host.ReportProblem));

        var config = Assets.Config<VelnorConfig>("client", SettingsJson.Default);
        // The command line can switch these modes on but not off: a true in the settings file
        // stays true without the option.
        config.isDebugMode |= options.Debug;
        config.isFakeServer |= options.FakeServer;
        VelnorLibrary.Register(config);
        LogLook.Register();

        // A simulated server needs no back end, so none is started and the ad step below finds
        // none to pass on.
        if (config.isFakeServer)
        {
            Network.AnswerProbesAtOnce();
            return;
        }

        Uri backend = options.Backend ?? StartBuiltInBackend(host, options);
        // AbsoluteUri ends a bare host with a slash, which is cut off here.
        VelnorHttpSupport.domain = backend.AbsoluteUri.TrimEnd('/');
        if (backend.IsLoopback)
            Network.AnswerProbesFrom(backend);
    }

    static void WireAdsAndOfferWalls()
    {
        BuiltInBackend? backend = Services.Find<BuiltInBackend>();
        var network = new DemoAdNetwork(backend);
        Services.Add<IAdNetwork>(network);
        Services.Add<IPlacementWallClient>(new DemoPlacementWall(network, backend));
        Services.Add<IDirectWallClient>(new DemoDirectWall(network, backend));
    }

    static Uri StartBuiltInBackend(Host host, LaunchOptions options)
    {
        // Explicit values win; otherwise a test scene gets the self-test set and any other scene
        // the defaults.
        BackendOptions values = options.BuiltInBackend ?? (options.IsTestScene ? BackendOptions.SelfTest : new());
        var backend = new BuiltInBackend(host.DataDirectory, host.Calendar, values, host.ReportProblem);
        Uri address = new(Services.Add(backend).Address);

        // Only this launch's own back end is given its secret; one named on the command line sees no more than it always did.
        Network.SendHeaderTo(address, BuiltInBackend.SecretHeader, backend.Secret);
        return address;
    }
}

/// <summary>The settings files' types.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(StoreSettings))]
[JsonSerializable(typeof(VelnorConfig))]
sealed partial class SettingsJson : JsonSerializerContext;
