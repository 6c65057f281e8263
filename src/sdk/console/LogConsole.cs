namespace Updrop.Sdk;

/// <summary>The log on screen in debug mode. It stays out of the game's way behind a small button, for the whole run.</summary>
public sealed class LogConsole : Component
{
    /// <summary>The application supplies the look, as a template under this resource name.</summary>
    public const string Resource = nameof(LogConsole);

    public Button toggleButton = null!;

    /// <summary>Hidden by disabling it, so that the view on it goes on collecting lines.</summary>
    public Canvas panel = null!;

    /// <summary>Makes the console if debug mode is on and there is none yet.</summary>
    public static void CreateInDebugMode()
    {
        if (VelnorConfig.Instance.isDebugMode && Scene.Find<LogConsole>() is null)
            Assets.Resource<Template>(Resource).Create().KeepAcrossScenes();
    }

    protected override void OnCreate()
    {
        panel.Enabled = false;
        toggleButton.Clicked += () => panel.Enabled = !panel.Enabled;
    }
}
