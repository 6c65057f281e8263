/*
 * Checks the vector helpers against results that can be worked out by hand, mostly with unit axes
 * and quarter turns. Positions and directions are compared through Near, because sines and cosines
 * leave small errors, while angles get a tolerance of their own. The cases also fix conventions
 * that callers rely on: the sense of rotation, the order of axes and the order of the points
 * returned.
 */
using Updrop.Foundation;

namespace Updrop.Tests.Foundation;

public class GeometryTests
{
    static readonly Vector3 X = Vector3.UnitX, Y = Vector3.UnitY, Z = Vector3.UnitZ;

    /// <summary>
    /// The tiny negative y gives an angle just below 0; adding 360 in float rounds to exactly 360,
    /// which has to come back as 0.
    /// </summary>
    [Theory]
    [InlineData(0, -1, false, 270)]
    [InlineData(-1, 0, true, 0)]
    [InlineData(1, -1e-9f, false, 0)]
    public void A_heading_lies_from_0_up_to_360(float x, float y, bool inverted, float degrees) =>
        Assert.Equal(degrees, Utils.Get2DRotationIn360(x, y, inverted), 0.001f);

    [Fact]
    public void The_side_decides_which_way_round_an_angle_is_read()
    {
        Assert.Equal(270, Utils.GetAngleBetweenTwoVector3In360Type(X, Z, -Z), 0.001f);
        Assert.Equal(90, Utils.GetAngleBetweenTwoVector3In360Type(X, Z, Z), 0.001f);
        Assert.Equal(270, Utils.GetAngleBetweenTwoVector3In360Type(Y, -X), 0.001f);
        Assert.Equal(0, Utils.GetAngleBetweenTwoVector3In360Type(Vector3.Zero, X));
    }

    [Fact]
    public void Rotations_turn_z_towards_x_about_y_and_apply_z_before_x()
    {
        // The length of the axis does not matter, and a zero axis leaves the vector as it was.
        Near.Equal(X, Utils.RotateVector(Z, 90, 5 * Y));
        Near.Equal(Z, Utils.RotateVector(Z, 90, Vector3.Zero));
        // Relative to the pivot the point is (1, 0, 0). The z turn makes it (0, 1, 0) and the x
        // turn (0, 0, 1), so it ends at (1, 1, 2); x before z would give (1, 2, 1).
        Near.Equal(new(1, 1, 2), Utils.RotatePointAroundPivot(new(2, 1, 1), Vector3.One, new(90, 0, 90)));
    }

    [Fact]
    public void Formations_come_out_in_order()
    {
        Near.Equal([2 * X, 2 * Y, -2 * X, -2 * Y], Utils.GetArrangePositionCircle(4, 2));
        Near.Equal([Z, X, -Z, -X], Utils.GetDirectionAlignmentAroundCircle(Z, 4, Y));
        // The count may be fractional: 360 / 2.5 is 144 degrees a step, which gives directions at
        // 0, 144 and 288 degrees.
        Near.Equal([Z, new(0.588f, 0, -0.809f), new(-0.951f, 0, 0.309f)], Utils.CreateCircleDirection(Z, 2.5f));
        Near.Equal([default, -X - Z, X - Z, new(-2, 0, -2), new(2, 0, -2)], ShapeUtils.CreateArrowShapePosList(1, 3));
        Assert.ThrowsAny<ArgumentException>(() => Utils.GetArrangePositionCircle(-1, 1));
    }

    [Theory]
    [InlineData(true, 25)]
    [InlineData(false, 5)]
    public void A_range_is_measured_after_flattening_both_points(bool isSqrt, float range)
    {
        Vector3 from = new(1, 2, 3), to = new(4, 6, 9);

        // The factor (1, 1, 0) removes z from the caller's own vectors, which are passed by
        // reference. Differences of 3 and 4 remain, so true returns the squared 25 and false the
        // distance 5.
        Assert.Equal(range, Utils.GetRangeOfSplatVectors(ref from, ref to, new(1, 1, 0), isSqrt));
        Assert.Equal([new(1, 2, 0), new Vector3(4, 6, 0)], [from, to]);
    }

    [Fact]
    public void The_third_point_bulges_upwards_from_either_end()
    {
        // The middle of the base, (2, 1), moves by (-2, 4), at a right angle to the base. Swapping
        // the ends reverses the base but must not send the point downwards.
        Near.Equal(new(0, 5, 0), Utils.GetThirdPointOfTriangle(default, new(4, 2, 0), 2));
        Near.Equal(new(0, 5, 0), Utils.GetThirdPointOfTriangle(new(4, 2, 0), default, 2));
    }

    [Fact]
    public void Only_parallel_vectors_off_the_axes_have_the_same_direction()
    {
        Vector3[] others = [new(2, 4, 0), new(-1, -2, 0), new(2, 3, 0)];

        Assert.Equal([true, false, false], others.Select(other => Utils.CheckVectorSameDirection(new(1, 2, 0), other)));
        Assert.False(Utils.CheckVectorSameDirection(X, X));
    }
}
