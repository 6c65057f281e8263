namespace Updrop.Desktop;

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
            return;
        }
    }
}
