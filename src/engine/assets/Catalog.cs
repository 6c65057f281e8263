namespace Updrop.Engine;

/// <summary>
/// What the application is made of. It is filled before the first scene loads; a later entry replaces an earlier one.
/// </summary>
public static class Catalog
{
    static readonly PerRun<Dictionary<string, Func<IEnumerable<ISceneItem>>>> scenes = new(() => []);
    static readonly PerRun<Dictionary<string, Func<object>>> addresses = new(() => []);
    static readonly PerRun<Dictionary<string, object[]>> resources = new(() => []);
    static readonly PerRun<List<Action>> startupHooks = new(() => []);
    static readonly PerRun<Dictionary<string, int>> layers = new(() => new() { ["Default"] = 0 });

    internal static IReadOnlyList<Action> StartupHooks => startupHooks.Value;

    public static void AddScene(string name, Func<IEnumerable<ISceneItem>> build) => scenes.Value[name] = build;

    /// <summary>An asset for <see cref="Assets.Load{T}"/>, made when it is asked for.</summary>
    public static void AddAddress(string address, Func<object> load) => addresses.Value[address] = load;

    /// <summary>The assets that <see cref="Assets.Resources{T}"/> finds under a name.</summary>
    public static void AddResource(string name, params object[] assets) => resources.Value[name] = assets;

    /// <summary>Runs once, after the first scene has loaded and before its first frame.</summary>
    public static void AddStartupHook(Action hook) => startupHooks.Value.Add(hook);

    /// <summary>Names a value of <see cref="Node.Layer"/>. Layer 0 is called "Default" from the start.</summary>
    public static void AddLayer(string name, int layer) => layers.Value[name] = layer;

    public static int LayerNamed(string name) =>
        layers.Value.TryGetValue(name, out int layer) ? layer : throw new AssetException(name, "there is no such layer");

    internal static Func<IEnumerable<ISceneItem>> SceneBuilder(string name) =>
        scenes.Value.GetValueOrDefault(name) ?? throw new AssetException(name, "there is no such scene");

    internal static Func<object>? Loader(string address) => addresses.Value.GetValueOrDefault(address);

    internal static object[] ResourcesNamed(string name) => resources.Value.GetValueOrDefault(name, []);
}
