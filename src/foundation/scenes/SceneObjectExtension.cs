namespace Updrop.Foundation;

/// <summary>Shorthands for nodes and their components.</summary>
public static partial class SceneObjectExtension
{
    public static T GetOrAddComponent<T>(this ISceneItem _component) where T : Component, new() =>
        _component.Node.Get<T>() ?? _component.Node.Add(new T());

    /// <summary>The children stay in place until the end of the frame.</summary>
    public static void ClearChild(this Node _rootTransform)
    {
        foreach (Node child in _rootTransform.Children)
            child.Destroy();
    }

    /// <summary>Descendants that are switched off keep their layers.</summary>
    public static void SetAllLayer(this Node _transform, int _layer)
    {
        foreach (Node node in _transform.SelfAndDescendants())
            node.Layer = _layer;
    }

    public static void SetAllLayer(this Node _transform, string layer) => _transform.SetAllLayer(Catalog.LayerNamed(layer));

    /// <summary>Whether a layer mask holds a layer.</summary>
    public static bool Contains(int _mask, int _layer) => (_mask >> _layer & 1) != 0;

    /// <summary>Whether a layer mask holds all of the layers.</summary>
    public static bool Contains(int _mask, int[] _layers) => _layers.All(layer => Contains(_mask, layer));

    /// <summary>For any component, canvases and renderers included.</summary>
    public static void SetSafeEnable(this Component _behaviour, bool _enable)
    {
        if (_behaviour.Enabled != _enable)
            _behaviour.Enabled = _enable;
    }

    public static void SetSafeActive(this Node _sceneObject, bool _enable)
    {
        if (_sceneObject.Active != _enable)
            _sceneObject.Active = _enable;
    }

    public static void SetColorAlpha(this Visual _img, float _alpha) => _img.Color = _img.Color.WithAlpha(_alpha);

    public static bool IsLowestMagnitude(this Vector3 _vector) => _vector.LengthSquared() <= 0.0001f;

    /// <summary>Whether the renderer's bounds reach the screen and are not behind the camera.</summary>
    public static bool IsVisibleFromCamera(this Visual _renderer, Camera _camera)
    {
        (Node node, Rect bounds) = (_renderer.Node, _renderer.WorldBounds);
        Vector3 min = ScreenSpace.Project(node, bounds.Min.WithZ(node.Position.Z), _camera);
        Vector3 max = ScreenSpace.Project(node, bounds.Max.WithZ(node.Position.Z), _camera);
        return min is { X: <= Screen.Width, Y: <= Screen.Height, Z: >= 0 } && max is { X: >= 0, Y: >= 0 };
    }

    /// <summary>Boxes that only touch do not overlap.</summary>
    public static bool WorldSpaceOverlaps(this Box _rt1, Box _rt2) => _rt1.WorldRect.Overlaps(_rt2.WorldRect);

    public static bool IsFullyVisibleOnScreen(this Box _rectTransform) => _rectTransform.WorldCorners().All(ScreenSpace.Shows);
}
