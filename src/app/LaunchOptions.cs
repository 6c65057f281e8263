using Updrop.StandIns;

namespace Updrop.Application;

/// <summary>The choices of the command line that decide what the application is made of.</summary>
public sealed record LaunchOptions
{
    public const string DefaultScene = "InitScene";
    public const string TileGameScene = "TileGame";
    public const string SelfTestScene = "SelfTest";
    public const string TestPanelsScene = "TestPanels";

    public string Scene { get; init; } = DefaultScene;

    /// <summary>Null starts the built-in back end.</summary>
    public Uri? Backend { get; init; }

    /// <summary>Other values for the built-in back end than those that go with the scene. Only tests and tools set this.</summary>
    public BackendOptions? BuiltInBackend { get; init; }

    public bool FakeServer { get; init; }
    public bool Debug { get; init; }

    public bool IsTestScene => Scene is SelfTestScene or TestPanelsScene;
}
