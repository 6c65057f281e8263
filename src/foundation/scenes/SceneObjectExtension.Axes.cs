/*
 * Reads a node's whole vector, makes a copy with one component replaced, and assigns the copy
 * back, so the change reaches the node through its property setter. Every call is one read and one
 * write; setting two axes by two calls therefore assigns the vector twice.
 */
namespace Updrop.Foundation;

// Each setter changes one axis and keeps the other two.
public static partial class SceneObjectExtension
{
    /// <summary>
    /// With a position of (1, 2, 3), x = 5 gives (5, 2, 3).
    /// </summary>
    public static void SetPositionX(this Node node, float x) => node.Position = node.Position with { X = x };

    public static void SetPositionY(this Node node, float y) => node.Position = node.Position with { Y = y };

    public static void SetPositionZ(this Node node, float z) => node.Position = node.Position with { Z = z };

    /// <summary>
    /// Works on the offset from the parent, so the same number can land elsewhere in the world than
    /// with SetPositionX.
    /// </summary>
    public static void SetLocalPositionX(this Node node, float x) => node.LocalPosition = node.LocalPosition with { X = x };

    public static void SetLocalPositionY(this Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };

    public static void SetLocalPositionZ(this Node node, float z) => node.LocalPosition = node.LocalPosition with { Z = z };

    public static void SetLocalScaleX(this Node node, float x) => node.LocalScale = node.LocalScale with { X = x };

    public static void SetLocalScaleY(this Node node, float y) => node.LocalScale = node.LocalScale with { Y = y };

    public static void SetLocalScaleZ(this Node node, float z) => node.LocalScale = node.LocalScale with { Z = z };

    /// <summary>
    /// The other two angles are written back just as the getter reports them at that moment.
    /// </summary>
    public static void SetEulerX(this Node node, float x) => node.WorldEuler = node.WorldEuler with { X = x };

    public static void SetEulerY(this Node node, float y) => node.WorldEuler = node.WorldEuler with { Y = y };

    public static void SetEulerZ(this Node node, float z) => node.WorldEuler = node.WorldEuler with { Z = z };

    public static void SetLocalEulerX(this Node node, float x) => node.LocalEuler = node.LocalEuler with { X = x };

    public static void SetLocalEulerY(this Node node, float y) => node.LocalEuler = node.LocalEuler with { Y = y };

    public static void SetLocalEulerZ(this Node node, float z) => node.LocalEuler = node.LocalEuler with { Z = z };
}
