namespace Updrop.Foundation;

// Angles are in degrees.
public static partial class Utils
{
    /// <summary>An exact test for vectors in the x-y plane; one that lies on an axis never passes.</summary>
    public static bool CheckVectorSameDirection(Vector3 u, Vector3 v)
    {
        return SameSign(u.X, v.X) && SameSign(u.Y, v.Y) && u.Z * v.Z + (u.X * v.Y - u.Y * v.X) == 0;

        static bool SameSign(float a, float b) => (a > 0 && b > 0) || (a < 0 && b < 0);
    }

    /// <summary>The heading from one point to another in the x-y plane, from -180 to 180.</summary>
    public static float GetRotationAnim(Vector3 position, Vector3 desPosition) =>
        Heading(desPosition.X - position.X, desPosition.Y - position.Y);

    /// <summary>Whether <paramref name="to"/> lies counter-clockwise of <paramref name="from"/>.</summary>
    public static bool IsLeftForVector2D(Vector2 from, Vector2 to) => from.Y * to.X - from.X * to.Y < 0;

    /// <summary>The heading from 0 up to 360, which is excluded.</summary>
    public static float Get2DRotationIn360(float vectorX, float vectorY, bool inverserX = false)
    {
        float angle = Heading(inverserX ? -vectorX : vectorX, vectorY);

        // A tiny negative angle rounds to a full turn.
        return angle < 0 ? (angle + 360) % 360 : angle;
    }

    public static Vector3 ConvertEulerTo180Limit(Vector3 euler)
    {
        return new(Limit(euler.X), Limit(euler.Y), Limit(euler.Z));

        static float Limit(float angle) => angle > 180 ? angle - 360 : angle;
    }

    /// <summary>The angle between two vectors, read the long way round when the second points away from the given side.</summary>
    /// <param name="checkSideUnit">Zero stands for the x axis.</param>
    public static float GetAngleBetweenTwoVector3In360Type(Vector3 fromVector, Vector3 toVector, Vector3 checkSideUnit = default)
    {
        float angle = AngleBetween(fromVector, toVector);
        return AngleBetween(toVector, checkSideUnit == Vector3.Zero ? Vector3.UnitX : checkSideUnit) > 90 ? 360 - angle : angle;
    }

    /// <summary>An axis of no length turns nothing.</summary>
    public static Vector3 RotateVector(Vector3 vector, float angle, Vector3 rotationAxis) => rotationAxis.LengthSquared() == 0
        ? vector
        : Vector3.Transform(vector, Quaternion.CreateFromAxisAngle(Vector3.Normalize(rotationAxis), float.DegreesToRadians(angle)));

    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Vector3 angles) =>
        pivot + Vector3.Transform(point - pivot, Euler.ToRotation(angles));

    /// <summary>Flattens both points on the axes where <paramref name="splatAxis"/> is 0, and measures between them.</summary>
    /// <param name="isSqrt">Despite its name, true gives the squared distance.</param>
    public static float GetRangeOfSplatVectors(ref Vector3 from, ref Vector3 to, Vector3 splatAxis, bool isSqrt)
    {
        Vector3 flattened = Vector3.Equals(splatAxis, Vector3.Zero);
        from = Vector3.AndNot(from, flattened);
        to = Vector3.AndNot(to, flattened);
        return isSqrt ? Vector3.DistanceSquared(from, to) : Vector3.Distance(from, to);
    }

    /// <summary>The midpoint, pushed sideways in the x-y plane by <paramref name="strength"/> times half the segment.</summary>
    public static Vector3 GetThirdPointOfTriangle(Vector3 firstPoint, Vector3 secondPoint, float strength)
    {
        Vector3 middle = (firstPoint + secondPoint) / 2;
        Vector3 half = middle - firstPoint;
        return middle + new Vector3(half.Y, -half.X, 0) * (firstPoint.X > secondPoint.X ? strength : -strength);
    }

    static float Heading(float x, float y) => float.RadiansToDegrees(MathF.Atan2(y, x));

    static float AngleBetween(Vector3 a, Vector3 b)
    {
        float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        return lengths < 1e-15f ? 0 : float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1, 1)));
    }
}
