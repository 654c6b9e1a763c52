/*
 * Checks the float and integer vector types: equality, normalisation, angles, products,
 * interpolation, operators, conversions, indexing, text and damping. Most tests feed in small
 * values whose results can be worked out by hand. Results that involve roots or divisions go
 * through MathAssert.Near or a decimal precision, while exact checks use Equals, because the ==
 * operator itself has a tolerance. The tests share no fields, and the one that changes the
 * thread's culture puts it back.
 */
using System.Globalization;

namespace BravikWorld.Engine.Tests.MathTypes;

public class VectorTests
{
    // Squared-distance threshold of the tolerant == is 1e-10, i.e. a distance of 1e-5.
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1e-6f, true)]
    [InlineData(9e-6f, true)]
    [InlineData(1.1e-5f, false)]
    [InlineData(1e-3f, false)]
    public void EqualityOperator_UsesSquaredDistanceThreshold(float offset, bool equal)
    {
        // Components this small keep float spacing below 5e-7, so even the 1e-6 offset survives
        // the addition. An offset of 9e-6 squares to about 8e-11, under the threshold, and 1.1e-5
        // squares to about 1.2e-10, over it.
        var a2 = new Vector2(3f, -4f);
        var a3 = new Vector3(3f, -4f, 5f);
        var a4 = new Vector4(3f, -4f, 5f, 6f);

        // The offset moves between components from line to line, so an operator that ignored one
        // of those tested would fail.
        Assert.Equal(equal, a2 == a2 + new Vector2(offset, 0f));
        Assert.Equal(!equal, a2 != a2 + new Vector2(0f, offset));
        Assert.Equal(equal, a3 == a3 + new Vector3(0f, 0f, offset));
        Assert.Equal(!equal, a3 != a3 + new Vector3(offset, 0f, 0f));
        Assert.Equal(equal, a4 == a4 + new Vector4(0f, 0f, 0f, offset));
    }

    [Fact]
    public void Equals_IsExactUnlikeOperator()
    {
        var a = new Vector3(1f, 2f, 3f);
        // The difference squares to about 1e-12, far inside the tolerance of ==, yet the two
        // floats are distinct, so Equals must tell them apart.
        var b = new Vector3(1f, 2f, 3.000001f);
        Assert.True(a == b);
        Assert.False(a.Equals(b));
        Assert.True(a.Equals(new Vector3(1f, 2f, 3f)));
        // Values that are equal under Equals must share a hash code, or lookups in dictionaries
        // and sets would miss them.
        Assert.Equal(a.GetHashCode(), new Vector3(1f, 2f, 3f).GetHashCode());
        Assert.False(new Vector2(1f, 2f).Equals(new Vector2(1f, 2.000001f)));
    }

    [Fact]
    public void Normalized_KeepsZeroAtZero()
    {
        // Dividing by a zero length would give NaN, which fails this check. Equals is used because
        // == would also accept a tiny non-zero result.
        Assert.True(Vector2.Zero.Normalized.Equals(Vector2.Zero));
        Assert.True(Vector3.Zero.Normalized.Equals(Vector3.Zero));
        Assert.True(Vector4.Zero.Normalized.Equals(Vector4.Zero));
        MathAssert.Near(new Vector3(0.6f, 0f, 0.8f), new Vector3(3f, 0f, 4f).Normalized, 1e-6f);

        var v = new Vector2(0f, -5f);
        // Normalize changes the vector in place, unlike the Normalized property: (0, -5) has
        // length 5 and becomes (0, -1).
        v.Normalize();
        MathAssert.Near(Vector2.Down, v, 1e-6f);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f, 90f)]
    [InlineData(0f, 1f, 1f, 0f, 90f, -90f)]
    [InlineData(1f, 0f, -1f, 0f, 180f, 180f)]
    [InlineData(1f, 0f, 1f, 1f, 45f, 45f)]
    [InlineData(2f, 0f, 5f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 0f)]
    public void Vector2_AngleIsUnsigned_SignedAngleIsCounterClockwisePositive(
        float fx, float fy, float tx, float ty, float angle, float signedAngle)
    {
        var from = new Vector2(fx, fy);
        var to = new Vector2(tx, ty);
        // The rows show that length does not matter, that a zero vector gives 0 and not NaN, and
        // that swapping the vectors flips only the signed angle. For exactly opposite vectors the
        // cross product is 0, and the sign must then come out positive.
        Assert.Equal(angle, Vector2.Angle(from, to), 3);
        Assert.Equal(signedAngle, Vector2.SignedAngle(from, to), 3);
    }

    [Fact]
    public void Vector3_SignedAngle_FollowsAxis()
    {
        // Turning from forward to right is positive about the up axis; reversing the axis reverses
        // the sign.
        Assert.Equal(90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up), 3);
        Assert.Equal(-90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Down), 3);
        Assert.Equal(90f, Vector3.Angle(Vector3.Up, Vector3.Back), 3);
    }

    [Fact]
    public void Cross_FollowsBasis()
    {
        // The three lines follow the cycle right, up, forward. Swapping the operands of a cross
        // product negates it, so these also pin the argument order.
        Assert.Equal(Vector3.Forward, Vector3.Cross(Vector3.Right, Vector3.Up));
        Assert.Equal(Vector3.Right, Vector3.Cross(Vector3.Up, Vector3.Forward));
        Assert.Equal(Vector3.Up, Vector3.Cross(Vector3.Forward, Vector3.Right));
    }

    [Fact]
    public void Project_SplitsVectorIntoNormalAndPlaneParts()
    {
        var v = new Vector3(2f, 3f, -1f);
        // The normal is deliberately not of unit length. The dot product is 12 and the squared
        // length 16, so the projection is 0.75 * (0, 4, 0) = (0, 3, 0); without the division it
        // would be far too long.
        var normal = new Vector3(0f, 4f, 0f);
        MathAssert.Near(new Vector3(0f, 3f, 0f), Vector3.Project(v, normal));
        MathAssert.Near(new Vector3(2f, 0f, -1f), Vector3.ProjectOnPlane(v, normal));
        // A zero normal has squared length 0, and the result must be zero and not NaN.
        Assert.Equal(Vector3.Zero, Vector3.Project(v, Vector3.Zero));
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(10f, 5f)]
    [InlineData(-1f, -1f)]
    public void MoveTowards_StopsAtTargetAndKeepsDirection(float maxDelta, float expectedX)
    {
        // The target is 5 away: a step of 1 reaches x = 1, a step of 10 stops at 5, and a negative
        // step moves directly away to -1.
        var current = new Vector3(0f, 2f, 0f);
        var target = new Vector3(5f, 2f, 0f);
        MathAssert.Near(new Vector3(expectedX, 2f, 0f), Vector3.MoveTowards(current, target, maxDelta));
        // The Vector3 arguments convert implicitly to Vector2 here, dropping Z.
        MathAssert.Near(new Vector2(expectedX, 2f), Vector2.MoveTowards(current, target, maxDelta));
    }

    [Fact]
    public void ClampMagnitude_OnlyShortensLongVectors()
    {
        MathAssert.Near(new Vector3(0f, 0f, 2f), Vector3.ClampMagnitude(new Vector3(0f, 0f, 10f), 2f));
        MathAssert.Near(new Vector3(1f, 0f, 0f), Vector3.ClampMagnitude(new Vector3(1f, 0f, 0f), 2f));
        // (3, 4) has length 5, so it is scaled by 2/5 to (1.2, 1.6) and keeps its direction.
        MathAssert.Near(new Vector2(1.2f, 1.6f), Vector2.ClampMagnitude(new Vector2(3f, 4f), 2f));
    }

    [Fact]
    public void LerpIsClamped_LerpUnclampedExtrapolates()
    {
        var a = new Vector2(0f, 0f);
        var b = new Vector2(10f, -10f);
        // Lerp limits the factor to 0..1, so 3 gives the end point and the -1 below gives the
        // start, while LerpUnclamped with 2 goes twice the way.
        Assert.Equal(b, Vector2.Lerp(a, b, 3f));
        Assert.Equal(new Vector2(20f, -20f), Vector2.LerpUnclamped(a, b, 2f));
        Assert.Equal(new Vector3(5f, 0f, 0f), Vector3.Lerp(Vector3.Zero, new Vector3(10f, 0f, 0f), 0.5f));
        Assert.Equal(Vector4.Zero, Vector4.Lerp(Vector4.Zero, Vector4.One, -1f));
    }

    [Fact]
    public void Reflect_MirrorsOffNormal()
    {
        // Follows v - 2(v·n)n: the dot product is -1, so (1, -1) gains 2 * (0, 1) and becomes (1,
        // 1).
        MathAssert.Near(new Vector2(1f, 1f), Vector2.Reflect(new Vector2(1f, -1f), Vector2.Up));
        MathAssert.Near(new Vector3(-1f, 2f, 0f), Vector3.Reflect(new Vector3(1f, 2f, 0f), Vector3.Left));
    }

    [Fact]
    public void Perpendicular_RotatesCounterClockwise()
    {
        // A quarter turn maps (x, y) to (-y, x), so right becomes up and up becomes left.
        Assert.Equal(Vector2.Up, Vector2.Perpendicular(Vector2.Right));
        Assert.Equal(Vector2.Left, Vector2.Perpendicular(Vector2.Up));
    }

    [Fact]
    public void Slerp_RotatesDirectionAndLerpsLength()
    {
        // Halfway through a 90 degree turn is 45 degrees, and halfway between lengths 1 and 3 is
        // 2. A plain lerp would give (0.5, 0, 1.5) instead.
        var result = Vector3.Slerp(new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 3f), 0.5f);
        MathAssert.Near(new Vector3(1f, 0f, 1f).Normalized * 2f, result);
        // Opposite directions still pass through a perpendicular, at unchanged length.
        Vector3 halfway = Vector3.Slerp(Vector3.Right, Vector3.Left, 0.5f);
        // The rotation plane is undefined for opposite vectors, so only the angle and length are
        // checked, not which perpendicular was chosen.
        Assert.Equal(90f, Vector3.Angle(Vector3.Right, halfway), 2);
        Assert.Equal(1f, halfway.Magnitude, 4);
    }

    [Fact]
    public void Operators_AreComponentWise()
    {
        Assert.Equal(new Vector2(3f, 8f), new Vector2(1f, 2f) * new Vector2(3f, 4f));
        Assert.Equal(new Vector3(2f, 4f, 6f), 2f * new Vector3(1f, 2f, 3f));
        // Negation binds tighter than division: (-1, 2, 3) is formed first and then halved.
        Assert.Equal(new Vector3(-0.5f, 1f, 1.5f), -new Vector3(1f, -2f, -3f) / 2f);
        Assert.Equal(new Vector4(4f, 4f, 4f, 4f), new Vector4(1f, 2f, 3f, 4f) + new Vector4(3f, 2f, 1f, 0f));
        // Integer division drops the fraction, so 7 / 3 gives 2.
        Assert.Equal(new Vector2Int(2, -1), new Vector2Int(7, -3) / 3);
        Assert.Equal(new Vector3Int(3, 8, -5), new Vector3Int(1, 2, -5) * new Vector3Int(3, 4, 1));
    }

    [Fact]
    public void Conversions_DropOrZeroTheExtraComponents()
    {
        // The declared types matter here: each assignment goes through an implicit conversion,
        // which var would bypass.
        Vector3 fromV2 = new Vector2(1f, 2f);
        Vector2 fromV3 = new Vector3(1f, 2f, 3f);
        Vector4 fromV3To4 = new Vector3(1f, 2f, 3f);
        Vector3 fromV4 = new Vector4(1f, 2f, 3f, 4f);
        Vector2 fromV4To2 = new Vector4(1f, 2f, 3f, 4f);
        Vector2 fromInt2 = new Vector2Int(5, -6);
        Vector3 fromInt3 = new Vector3Int(5, -6, 7);

        // Equals is exact, so an added component must be precisely 0 and not merely close to it.
        Assert.True(fromV2.Equals(new Vector3(1f, 2f, 0f)));
        Assert.True(fromV3.Equals(new Vector2(1f, 2f)));
        Assert.True(fromV3To4.Equals(new Vector4(1f, 2f, 3f, 0f)));
        Assert.True(fromV4.Equals(new Vector3(1f, 2f, 3f)));
        Assert.True(fromV4To2.Equals(new Vector2(1f, 2f)));
        Assert.True(fromInt2.Equals(new Vector2(5f, -6f)));
        Assert.True(fromInt3.Equals(new Vector3(5f, -6f, 7f)));
    }

    [Fact]
    public void IntVectors_RoundHalvesToEven()
    {
        // Both inputs lie midway between integers; the even neighbours are 2 and -2, where
        // rounding away from zero would give 3 and -3.
        Assert.Equal(new Vector2Int(2, -2), Vector2Int.RoundToInt(new Vector2(2.5f, -2.5f)));
        // Floor goes towards negative infinity, so -2.1 becomes -3, where a cast to int would give
        // -2.
        Assert.Equal(new Vector3Int(2, -3, 4), Vector3Int.FloorToInt(new Vector3(2.9f, -2.1f, 4f)));
    }

    [Fact]
    public void Indexer_MapsComponentsAndRejectsOutOfRange()
    {
        var v = new Vector3(1f, 2f, 3f);
        // Writing through the indexer must reach the stored component, which is read back as Z
        // below.
        v[2] = 9f;
        Assert.Equal(2f, v[1]);
        Assert.Equal(9f, v.Z);
        Assert.Throws<IndexOutOfRangeException>(() => v[3]);
        Assert.Throws<IndexOutOfRangeException>(() => new Vector2(1f, 2f)[-1]);
        Assert.Throws<IndexOutOfRangeException>(() => new Vector4()[4]);
    }

    [Fact]
    public void ToString_UsesInvariantCultureAndTwoDecimals()
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            // German formatting writes a decimal comma, so text built with the current culture
            // would read 1,50 and fail.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("(1.50, -2.25)", new Vector2(1.5f, -2.25f).ToString());
            Assert.Equal("(1.00, 2.00, 3.46)", new Vector3(1f, 2f, 3.456f).ToString());
            Assert.Equal("(0.00, 0.00, 0.00, 1.00)", new Vector4(0f, 0f, 0f, 1f).ToString());
            Assert.Equal("(3, -4)", new Vector2Int(3, -4).ToString());
        }
        finally
        {
            // Restored even when an assertion throws, so that later code on this thread does not
            // inherit the German culture.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void SmoothDamp_Vector3_ConvergesWithoutOvershoot()
    {
        var target = new Vector3(4f, -2f, 7f);
        // The velocity is carried from call to call by reference; it starts at zero and must not
        // be reset inside the loop, or the motion would lose its momentum at each frame.
        Vector3 current = Vector3.Zero, velocity = Vector3.Zero;
        float initialDistance = Vector3.Distance(current, target);
        // 600 frames of 1/60 s make 10 seconds, forty times the smoothing time of 0.25, which is
        // ample to settle within 1e-3.
        for (int frame = 0; frame < 600; frame++)
        {
            // The motion starts at the origin, so the target is also the direction of travel. Once
            // the point passes it, target - current points backwards and the dot product turns
            // negative.
            current = Vector3.SmoothDamp(current, target, ref velocity, 0.25f, Mathf.Infinity, 1f / 60f);
            // On the segment towards the target, never past it.
            Assert.True(Vector3.Dot(target - current, target) >= 0f, $"overshot to {current} at frame {frame}");
            Assert.True(Vector3.Distance(current, target) <= initialDistance);
        }
        MathAssert.Near(target, current, 1e-3f);

        Vector2 current2 = Vector2.Zero, velocity2 = Vector2.Zero;
        for (int frame = 0; frame < 600; frame++)
            current2 = Vector2.SmoothDamp(current2, new Vector2(-3f, 1f), ref velocity2, 0.25f, Mathf.Infinity, 1f / 60f);
        MathAssert.Near(new Vector2(-3f, 1f), current2, 1e-3f);
    }
}
