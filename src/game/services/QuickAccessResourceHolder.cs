namespace Updrop.Game;

/// <summary>Reaches the icon table from anywhere. It has no icons until the game scene has bound one.</summary>
public static class QuickAccessResourceHolder
{
    static readonly PerRun<ResourceGameHolder?> ResourceGame = new();

    public static bool HasIcons => ResourceGame.Value is not null;

    public static void SetResourceHolder(ResourceGameHolder? holder) => ResourceGame.Value = holder.Exists() ? holder : null;

    public static Sprite? GetIcon(string id) => ResourceGame.Value?.GetSpriteIcon(id);
}
