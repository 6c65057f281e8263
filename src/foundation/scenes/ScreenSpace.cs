namespace Updrop.Foundation;

/// <summary>
/// Where things appear on the screen. The world is seen through a camera, but the interface lies on the screen itself.
/// </summary>
static class ScreenSpace
{
    public static Rect Area => new(Vector2.Zero, Screen.Size);

    public static bool IsInterface(Node node) => node.FindAbove<Canvas>() is not null;

    /// <summary>Where a world position of the node's own appears; z is its distance in front of the camera.</summary>
    public static Vector3 Project(Node node, Vector3 point, Camera camera) =>
        IsInterface(node) ? point with { Z = 0 } : camera.WorldToScreen(point);

    /// <summary>The top and right edges lie just outside.</summary>
    public static bool Shows(Vector3 point) => point is { X: >= 0 and < Screen.Width, Y: >= 0 and < Screen.Height };
}
