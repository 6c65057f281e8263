/*
 * Filters the nodes that SelfAndDescendants yields by name, tag or layer. Searches for a single
 * node take the first match in visiting order, while those for several collect the matches into a
 * new array, which is empty when there are none.
 */
namespace Updrop.Foundation;

// Each search visits the root itself first, then its active descendants depth first.
public static partial class SceneObjectExtension
{
    /// <summary>
    /// The name must match exactly, including case; null when no node has it.
    /// </summary>
    public static Node? FindChildTransformByName(this Node _rootTransform, string _nameFind) =>
        _rootTransform.SelfAndDescendants().FirstOrDefault(node => node.Name == _nameFind);

    public static Node[] FindChildrenTransformByName(this Node _rootTransform, string _nameFind) =>
        [.. _rootTransform.SelfAndDescendants().Where(node => node.Name == _nameFind)];

    /// <summary>
    /// The order of the names gives no priority: for "A" and "B", a "B" visited first is returned.
    /// </summary>
    public static Node? FindChildTransformByGroupName(this Node _rootTransform, params string[] _nameFindArray) =>
        _rootTransform.SelfAndDescendants().FirstOrDefault(node => _nameFindArray.Contains(node.Name));

    public static Node? FindChildTransformByTag(this Node _rootTransform, string _tag) =>
        _rootTransform.SelfAndDescendants().FirstOrDefault(node => node.Tag == _tag);

    /// <summary>Unlike the other searches, this one throws when it finds nothing.</summary>
    public static Node FindChildTransformByLayer(this Node _rootTransform, int _layer) =>
        _rootTransform.SelfAndDescendants().FirstOrDefault(node => node.Layer == _layer)
        ?? throw new InvalidOperationException($"Nothing in '{_rootTransform}' is on layer {_layer}.");

    /// <summary>
    /// Compares layer numbers, not masks: 3 finds layer 3, not layers 0 and 1.
    /// </summary>
    public static Node[] FindChildTransformsByLayer(this Node _rootTransform, int _layer) =>
        [.. _rootTransform.SelfAndDescendants().Where(node => node.Layer == _layer)];
}
