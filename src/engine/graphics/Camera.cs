namespace Updrop.Engine;

/// <summary>
/// Looks along z at the world, without perspective. Screen points count screen units from the bottom left, viewport points go
/// from 0 to 1, and the z of both is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    static readonly PerRun<List<Camera>> running = new(() => []);

    public static Camera? Main => running.Value is [var first, ..] ? first : null;

    /// <summary>Half the height of what the viewport shows, in world units.</summary>
    public float HalfHeight { get; set; } = 5;

    /// <summary>The part of the screen that the view is fitted to. The world goes on beyond it.</summary>
    public Rect Viewport { get; set; } = new(Vector2.Zero, Screen.Size);

    public Color Background { get; set; } = Color.Black;

    /// <summary>Screen units for each world unit.</summary>
    public float UnitScale => Viewport.Size.Y / (2 * HalfHeight);

    internal Matrix3x2 ToScreen => Matrix3x2.CreateTranslation(-Node.Position.XY())
        * Matrix3x2.CreateScale(UnitScale) * Matrix3x2.CreateTranslation(Viewport.Centre);

    public Vector3 WorldToScreen(Vector3 point) => Vector2.Transform(point.XY(), ToScreen).WithZ(point.Z - Node.Position.Z);

    public Vector3 ScreenToWorld(Vector3 point) => Node.Position + ((point.XY() - Viewport.Centre) / UnitScale).WithZ(point.Z);

    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 screen = WorldToScreen(point);
        return ((screen.XY() - Viewport.Min) / Viewport.Size).WithZ(screen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) => ScreenToWorld(Viewport.PointAt(point.XY()).WithZ(point.Z));

    protected internal override void OnEnable() => running.Value.Add(this);

    protected internal override void OnDisable() => running.Value.Remove(this);
}
