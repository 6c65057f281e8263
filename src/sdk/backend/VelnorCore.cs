namespace Updrop.Sdk;

/// <summary>Starts the client library, and re-reads the balance whenever the player comes back to the application.</summary>
public sealed class VelnorCore : Component
{
    public const string PluginResource = "VelnorPlugin";

    static readonly PerRun<VelnorCore?> instance = new();

    public static VelnorCore? Instance => instance.Value;

    public static void InitializeOnLoad()
    {
        Assets.Resource<Template>(PluginResource).Create().KeepAcrossScenes();
        LogConsole.CreateInDebugMode();
    }

    protected override void OnCreate()
    {
        instance.Value = this;
        Node.KeepAcrossScenes();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            VelnorLoginSupport.User?.GetMoneyAsync().InBackground();
    }
}
