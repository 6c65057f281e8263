namespace Updrop.Engine;

/// <summary>Rotations as three angles in degrees, applied about z, then x, then y.</summary>
public static class Euler
{
    public static Quaternion ToRotation(Vector3 angles)
    {
        Vector3 radians = Vector3.DegreesToRadians(angles);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>Each angle from 0 up to 360.</summary>
    public static Vector3 FromRotation(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float x = MathF.Asin(Math.Clamp(-m.M32, -1, 1));

        // Looking straight up or down, y and z turn about the same axis: all of it is given to y.
        Vector3 radians = MathF.Abs(m.M32) > 0.99999f
            ? new(x, MathF.Atan2(-m.M13, m.M11), 0)
            : new(x, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22));
        Vector3 degrees = Vector3.RadiansToDegrees(radians);
        return new(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));
    }

    /// <summary>The turn of at most 180 degrees about each axis that leads from one set of angles to the other.</summary>
    public static Vector3 ShortestTurn(Vector3 from, Vector3 to)
    {
        Vector3 turn = to - from;
        return new(MathF.IEEERemainder(turn.X, 360), MathF.IEEERemainder(turn.Y, 360), MathF.IEEERemainder(turn.Z, 360));
    }

    static float Wrap(float degrees) => (degrees + 360) % 360;
}
