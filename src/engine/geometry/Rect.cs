namespace Updrop.Engine;

/// <summary>An upright rectangle; y grows upwards.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>Rectangles that only touch do not overlap.</summary>
    public bool Overlaps(Rect other) => Max.X > other.Min.X && other.Max.X > Min.X && Max.Y > other.Min.Y && other.Max.Y > Min.Y;

    /// <summary>The point at the given shares of width and height: (0, 0) is the bottom left, (1, 1) the top right.</summary>
    public Vector2 PointAt(Vector2 share) => Min + Size * share;

    /// <summary>The smallest upright rectangle that holds this one after a transformation.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        Vector2 size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Size.X)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Size.Y);
        return Around(Vector2.Transform(Centre, matrix), size);
    }
}
