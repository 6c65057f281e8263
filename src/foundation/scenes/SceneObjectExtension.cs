namespace Updrop.Foundation;

/// <summary>Shorthands for nodes and their components.</summary>
public static partial class SceneObjectExtension
{
    public static T GetOrAddComponent<T>(this ISceneItem _component) where T : Component, new() =>
        _component.Node.Get<T>() ?? _component.Node.Add(new T());
}
