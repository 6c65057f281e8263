namespace Updrop.Foundation;

public static partial class Utils
{
    /// <summary>Evenly spaced points in the x-y plane, counter-clockwise from the x axis.</summary>
    public static Vector3[] GetArrangePositionCircle(int size, float radius)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        var points = new Vector3[size];
        for (int i = 0; i < size; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * (MathF.Tau / size));
            points[i] = new(radius * cos, radius * sin, 0);
        }

        return points;
    }

    public static Vector3[] GetDirectionAlignmentAroundCircle(Vector3 forward, int numberOfPoints, Vector3 axisUp) =>
        [.. Enumerable.Range(0, numberOfPoints).Select(i => RotateVector(forward, 360f / numberOfPoints * i, axisUp))];

    /// <summary>Directions about the vertical axis, 360 / <paramref name="maxDirection"/> degrees apart.</summary>
    public static List<Vector3> CreateCircleDirection(Vector3 baseDirection, float maxDirection)
    {
        List<Vector3> directions = [];
        for (float angle = 0; directions.Count < maxDirection; angle += 360 / maxDirection)
            directions.Add(RotateVector(baseDirection, angle, Vector3.UnitY));

        return directions;
    }

    /// <summary>Turns by at most half of <paramref name="maxAngle"/>, either way.</summary>
    public static Vector3 RandomRotateVector(Vector3 direction, float maxAngle, Vector3 rotateAxis) =>
        RotateVector(direction, Rng.Value() * maxAngle - maxAngle / 2, rotateAxis);

    /// <summary>On the horizontal x-z plane.</summary>
    public static Vector3 RandomPointOnCircleEdge(float radius)
    {
        Vector2 point = Random2DPointOnCircleEdge(radius);
        return new(point.X, 0, point.Y);
    }

    public static Vector2 Random2DPointOnCircleEdge(float radius)
    {
        Vector2 point = Rng.InsideUnitCircle();
        return point.Length() > 0.00001f ? Vector2.Normalize(point) * radius : Vector2.Zero;
    }

    /// <summary>Three angles within a spread that narrows from the largest to the smallest as accuracy grows.</summary>
    public static Vector3 CalculateRandomAccuracyAngle(float accuracy, float maxAccuracy, float minAngle, float maxAngle)
    {
        float spread = maxAngle + (minAngle - maxAngle) * Math.Clamp(accuracy / maxAccuracy, 0, 1);
        return new(Rng.Range(-spread, spread), Rng.Range(-spread, spread), Rng.Range(-spread, spread));
    }
}
