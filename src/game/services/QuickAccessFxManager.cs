namespace Updrop.Game;

/// <summary>Reaches the effect service from anywhere. It does nothing until the game scene has bound one.</summary>
public static class QuickAccessFxManager
{
    static readonly PerRun<FxManager?> fxManager = new();

    public static void SetFxManager(FxManager? manager) => fxManager.Value = manager.Exists() ? manager : null;

    public static void SpawnFx(string key, Vector3 pos, float duration, Node? parent = null) =>
        fxManager.Value?.SpawnFxByKey(key, pos, duration, false, parent);
}
