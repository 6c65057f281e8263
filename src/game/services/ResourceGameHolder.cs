/*
 * Maps icon ids to sprites; QuickAccessResourceHolder forwards its lookups here while a holder is
 * bound.
 */
using Updrop.Foundation;

namespace Updrop.Game;

/// <summary>The game scene's icon table.</summary>
public sealed class ResourceGameHolder : Component
{
    public IconData IconDataHolder = [];

    public Sprite? GetSpriteIcon(string _id)
    {
        // An unknown id is logged, not thrown, and the caller gets null.
        if (!IconDataHolder.TryGetValue(_id, out Sprite? sprite))
            Log.Error($"Skill Icon Data not found {_id}");
        return sprite;
    }
}

/// <summary>Sprites by icon id.</summary>
public sealed class IconData : SerializedDictionary<string, Sprite>;
