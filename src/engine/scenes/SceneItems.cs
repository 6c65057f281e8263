using System.Diagnostics.CodeAnalysis;

namespace Updrop.Engine;

/// <summary>The words that templates are written in. Each returns what it was called on, so they chain.</summary>
public static class SceneItems
{
    /// <summary>Adds children; later ones are drawn in front.</summary>
    public static T Holding<T>(this T item, params IEnumerable<ISceneItem> children) where T : ISceneItem
    {
        item.Node.Adopt(children);
        return item;
    }

    /// <summary>Adds components to the item's node.</summary>
    public static T With<T>(this T item, params ReadOnlySpan<Component> components) where T : ISceneItem
    {
        foreach (Component component in components)
            item.Node.Add(component);

        return item;
    }

    public static T Named<T>(this T item, string name) where T : ISceneItem
    {
        item.Node.Name = name;
        return item;
    }

    public static T Inactive<T>(this T item) where T : ISceneItem
    {
        item.Node.Active = false;
        return item;
    }

    /// <summary>Places a box relative to its anchor, and any other node relative to its parent.</summary>
    public static T At<T>(this T item, float x, float y) where T : ISceneItem
    {
        if (item.Node is Box box)
            box.AnchoredPosition = new(x, y);
        else
            item.Node.LocalPosition = new(x, y, item.Node.LocalPosition.Z);

        return item;
    }

    /// <summary>Anchors a box to a point of its parent (see <see cref="Anchor"/>) and places its pivot relative to that.</summary>
    public static T At<T>(this T item, Vector2 anchor, float x, float y) where T : ISceneItem
    {
        var box = (Box)item.Node;
        box.AnchorMin = box.AnchorMax = anchor;
        return item.At(x, y);
    }

    public static T Sized<T>(this T item, float width, float height) where T : ISceneItem
    {
        ((Box)item.Node).Size = new(width, height);
        return item;
    }

    /// <summary>Stretches a box over its parent, less the margins.</summary>
    public static T Filling<T>(this T item, float left = 0, float top = 0, float right = 0, float bottom = 0) where T : ISceneItem
    {
        var box = (Box)item.Node;
        (box.AnchorMin, box.AnchorMax) = (Vector2.Zero, Vector2.One);
        box.ExtraSize = -new Vector2(left + right, top + bottom);
        return item.At((left - right) / 2, (bottom - top) / 2);
    }

    /// <summary>False for null and for what has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this ISceneItem? item) => item is { IsDestroyed: false };
}
