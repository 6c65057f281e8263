namespace Updrop.Foundation;

/// <summary>Formations of points.</summary>
public class ShapeUtils
{
    public enum ShapeID
    {
        Custom,
        Arrow,
        Rhombus,
    }

    /// <summary>
    /// A V on the x-z plane that opens towards -z: its tip, then a left and a right point for each further level.
    /// </summary>
    public static List<Vector3> CreateArrowShapePosList(float posSpacing, int shapeLevel)
    {
        List<Vector3> points = [Vector3.Zero];
        float offset = 0;
        for (int level = 1; level < shapeLevel; level++)
        {
            offset += posSpacing;
            points.Add(new(-offset, 0, -offset));
            points.Add(new(offset, 0, -offset));
        }

        return points;
    }
}
