/*
 * Pins down the rotation conventions and checks that the different ways of building a rotation
 * agree with each other. Most tests build a quaternion from an axis, Euler angles or directions,
 * then judge it by where it sends known vectors or by its angle to another rotation. Raw
 * components are rarely compared, because q and -q describe the same rotation. The remaining tests
 * cover inputs with no unique answer, such as gimbal lock, opposite directions, a zero direction
 * or a zero quaternion, and state what still has to hold there.
 */
namespace BravikWorld.Engine.Tests.MathTypes;

public class QuaternionTests
{
    /// <summary>
    /// Fixes the direction of turning: a positive angle about Up takes Forward to Right. The (1, 1,
    /// 1) row moves each axis onto the next one, and that row and the (0, 5, 0) row also show that
    /// the axis need not have unit length.
    /// </summary>
    public static TheoryData<Vector3, float, Vector3, Vector3> KnownRotations => new()
    {
        // axis, degrees, input, expected
        { Vector3.Up, 90f, Vector3.Forward, Vector3.Right },
        { Vector3.Up, 90f, Vector3.Right, Vector3.Back },
        { Vector3.Up, -90f, Vector3.Forward, Vector3.Left },
        { Vector3.Right, 90f, Vector3.Up, Vector3.Forward },
        { Vector3.Right, 90f, Vector3.Forward, Vector3.Down },
        { Vector3.Forward, 90f, Vector3.Right, Vector3.Up },
        { Vector3.Forward, 180f, new Vector3(1f, 2f, 3f), new Vector3(-1f, -2f, 3f) },
        { new Vector3(1f, 1f, 1f), 120f, Vector3.Right, Vector3.Up },
        { new Vector3(0f, 5f, 0f), 45f, Vector3.Forward, new Vector3(0.70710678f, 0f, 0.70710678f) },
    };

    [Theory]
    [MemberData(nameof(KnownRotations))]
    public void AngleAxis_RotatesVectorsAsExpected(Vector3 axis, float degrees, Vector3 input, Vector3 expected)
    {
        Quaternion q = Quaternion.AngleAxis(degrees, axis);
        MathAssert.Near(expected, q * input);
        // The same rotation as a matrix must agree with the quaternion, or code that mixes the two
        // would turn objects differently.
        MathAssert.Near(expected, Matrix4x4.Rotate(q).MultiplyVector(input));
    }

    public static TheoryData<Vector3, Vector3> EulerReadBack => new()
    {
        // written, read back in [0, 360)
        { new Vector3(0f, 0f, -90f), new Vector3(0f, 0f, 270f) },
        { new Vector3(30f, 45f, 60f), new Vector3(30f, 45f, 60f) },
        { new Vector3(-10f, -20f, -30f), new Vector3(350f, 340f, 330f) },
        { new Vector3(0f, 450f, 0f), new Vector3(0f, 90f, 0f) },
        { new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 0f) },
        { new Vector3(80f, 200f, 10f), new Vector3(80f, 200f, 10f) },
        { new Vector3(0f, 180f, 0f), new Vector3(0f, 180f, 0f) },
        // Pitch beyond 90 reads back as the equivalent (180 - x, y + 180, z + 180).
        { new Vector3(120f, 0f, 0f), new Vector3(60f, 180f, 180f) },
    };

    [Theory]
    [MemberData(nameof(EulerReadBack))]
    public void EulerAngles_ReadBackNormalisedToZeroTo360(Vector3 written, Vector3 expected)
    {
        Vector3 read = Quaternion.Euler(written).EulerAngles;
        for (int i = 0; i < 3; i++)
        {
            // The next check treats 0 and 360 as equal, so only this one rejects negative angles
            // and 360 itself.
            Assert.InRange(read[i], 0f, 359.9999f);
            MathAssert.SameAngle(expected[i], read[i], 2e-3f);
        }
        // Whatever angles are read back, writing them again must restore the rotation.
        MathAssert.SameRotation(Quaternion.Euler(written), Quaternion.Euler(read));
    }

    /// <summary>
    /// At a pitch of 90 or -90, yaw and roll turn about the same axis, so many angle pairs give one
    /// rotation. The test therefore compares rotations, not angles, and allows a wider 0.05
    /// degrees.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(-90f, 10f, 40f)]
    [InlineData(89.99f, 70f, -20f)]
    public void EulerAngles_NearGimbalLock_StillDescribeTheSameRotation(float x, float y, float z)
    {
        Quaternion q = Quaternion.Euler(x, y, z);
        Vector3 read = q.EulerAngles;
        MathAssert.SameRotation(q, Quaternion.Euler(read), 0.05f);
    }

    [Fact]
    public void EulerAngles_Setter_AssignsRotation()
    {
        var q = Quaternion.Identity;
        q.EulerAngles = new Vector3(0f, 90f, 0f);
        MathAssert.Near(Vector3.Right, q * Vector3.Forward);
    }

    [Theory]
    [InlineData(30f, 45f, 60f)]
    [InlineData(-75f, 120f, 200f)]
    [InlineData(0f, 0f, 137f)]
    [InlineData(0f, 0f, -725f)]
    [InlineData(0f, 40f, 0f)]
    [InlineData(-20f, 0f, 0f)]
    public void Euler_AppliesZThenXThenY(float x, float y, float z)
    {
        // The rightmost factor acts first, so this reads z, then x, then y. The rows with a single
        // nonzero angle isolate one axis, and -725 is two full turns plus -5.
        Quaternion composed = Quaternion.AngleAxis(y, Vector3.Up)
            * Quaternion.AngleAxis(x, Vector3.Right)
            * Quaternion.AngleAxis(z, Vector3.Forward);
        MathAssert.SameRotation(composed, Quaternion.Euler(x, y, z));
    }

    [Fact]
    public void Multiplication_AppliesRightOperandFirst()
    {
        Quaternion yaw = Quaternion.AngleAxis(90f, Vector3.Up);
        Quaternion pitch = Quaternion.AngleAxis(90f, Vector3.Right);
        var v = new Vector3(0.3f, -1.2f, 2f);
        // Rotating step by step must match rotating once by the product, which is what lets parent
        // and child rotations be combined.
        MathAssert.Near(yaw * (pitch * v), (yaw * pitch) * v);
        // Forward pitched down to Down, then yawed: stays Down. The other order gives Right pitched: Right.
        MathAssert.Near(Vector3.Down, (yaw * pitch) * Vector3.Forward);
        MathAssert.Near(Vector3.Right, (pitch * yaw) * Vector3.Forward);
    }

    [Fact]
    public void Equality_TreatsNegatedQuaternionAsSameRotation()
    {
        Quaternion q = Quaternion.Euler(10f, 20f, 30f);
        // Rotating a vector uses the quaternion twice, so flipping all four signs cancels out and
        // the rotation is unchanged.
        var negated = new Quaternion(-q.X, -q.Y, -q.Z, -q.W);
        Assert.True(q == negated);
        // Equals is stricter than ==: it compares components, so it tells q and -q apart.
        Assert.False(q.Equals(negated));
        // The == operator may absorb rounding, but a difference of one degree must still count.
        Assert.True(q != Quaternion.Euler(10f, 20f, 31f));
        Assert.Equal(0f, Quaternion.Angle(q, negated));
    }

    [Fact]
    public void Inverse_UndoesRotation()
    {
        Quaternion q = Quaternion.Euler(33f, -71f, 12f);
        var v = new Vector3(1f, 2f, 3f);
        MathAssert.Near(v, Quaternion.Inverse(q) * (q * v));
        // Uses == instead of Assert.Equal, which would go through the stricter Equals and could
        // fail on rounding or sign.
        Assert.True(q * Quaternion.Inverse(q) == Quaternion.Identity);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-3f, 2f, -1f)]
    [InlineData(0f, 0f, -1f)]
    public void LookRotation_PointsForwardAndKeepsUpUpright(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        Quaternion q = Quaternion.LookRotation(direction);
        MathAssert.Near(direction.Normalized, q * Vector3.Forward);
        Vector3 up = q * Vector3.Up;
        Assert.Equal(0f, Vector3.Dot(up, direction.Normalized), 4);
        // The dot product above is also zero for an upside-down result, so the sign has to be
        // checked separately. Facing (0, 0, -1) is the risky row: a half turn about the wrong axis
        // gets there with up pointing down.
        Assert.True(up.Y > 0f, "up vector flipped");
        // No roll: the right vector stays horizontal.
        Assert.Equal(0f, (q * Vector3.Right).Y, 4);
    }

    [Fact]
    public void LookRotation_WithUpParallelToForward_StillFacesForward()
    {
        // Forward and up are parallel, so together they do not define a right vector. Only the
        // facing is checked, and the roll is left open.
        Quaternion q = Quaternion.LookRotation(Vector3.Up, Vector3.Up);
        MathAssert.Near(Vector3.Up, q * Vector3.Forward);
        // A zero direction gives no facing at all, and identity is expected.
        Assert.True(Quaternion.LookRotation(Vector3.Zero) == Quaternion.Identity);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, -1f)]
    [InlineData(1f, 2f, 3f, 1f, 2f, 3f)]
    [InlineData(2f, -1f, 0.5f, -3f, 0f, 4f)]
    public void FromToRotation_TakesFromOntoTo(float fx, float fy, float fz, float tx, float ty, float tz)
    {
        var from = new Vector3(fx, fy, fz);
        var to = new Vector3(tx, ty, tz);
        Quaternion q = Quaternion.FromToRotation(from, to);
        MathAssert.Near(to.Normalized, (q * from).Normalized);
        // Matching the angle between the vectors proves that this is the shortest rotation; an
        // added twist about the target would make it larger. For opposite vectors the axis is not
        // unique, so only the landing direction and the 180 degrees are checked.
        Assert.Equal(Vector3.Angle(from, to), Quaternion.Angle(Quaternion.Identity, q), 1);
    }

    [Fact]
    public void Slerp_AndLerp_InterpolateAlongShorterArc()
    {
        Quaternion a = Quaternion.AngleAxis(10f, Vector3.Up);
        // The half angles are 5 and 175 degrees, so the dot product is negative and one quaternion
        // has to be negated to take the 20 degree arc through 0. Without that, the midpoint would
        // be a turn of 180.
        Quaternion b = Quaternion.AngleAxis(350f, Vector3.Up);
        MathAssert.SameRotation(Quaternion.Identity, Quaternion.Slerp(a, b, 0.5f));
        MathAssert.SameRotation(Quaternion.Identity, Quaternion.Lerp(a, b, 0.5f));
        MathAssert.SameRotation(Quaternion.AngleAxis(45f, Vector3.Right),
            Quaternion.Slerp(Quaternion.Identity, Quaternion.AngleAxis(90f, Vector3.Right), 0.5f));
        // t is clamped to 1, so it ends at b and does not run past it.
        MathAssert.SameRotation(b, Quaternion.Slerp(a, b, 7f));
    }

    /// <summary>
    /// The target is 90 degrees away: a limit of 30 stops on the way, and a limit of 200 must end
    /// at the target.
    /// </summary>
    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(200f, 90f)]
    public void RotateTowards_StepsAtMostMaxDegrees(float maxDegrees, float expectedAngle)
    {
        Quaternion to = Quaternion.AngleAxis(90f, Vector3.Forward);
        Quaternion step = Quaternion.RotateTowards(Quaternion.Identity, to, maxDegrees);
        Assert.Equal(expectedAngle, Quaternion.Angle(Quaternion.Identity, step), 2);
        MathAssert.SameRotation(Quaternion.AngleAxis(expectedAngle, Vector3.Forward), step);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 75f)]
    [InlineData(1f, -2f, 0.5f, 300f)]
    public void ToAngleAxis_RoundTrips(float ax, float ay, float az, float angle)
    {
        var axis = new Vector3(ax, ay, az);
        // The 300 degree row must come back as 300 about the same axis, not as the equal rotation
        // of 60 about the opposite one. The axis returns with unit length.
        Quaternion.AngleAxis(angle, axis).ToAngleAxis(out float readAngle, out Vector3 readAxis);
        Assert.Equal(angle, readAngle, 2);
        MathAssert.Near(axis.Normalized, readAxis);
    }

    [Fact]
    public void Normalize_RestoresUnitLengthAndHandlesZero()
    {
        Quaternion q = Quaternion.Normalize(new Quaternion(0f, 0f, 0f, 3f));
        Assert.True(q.Equals(Quaternion.Identity));
        // A zero quaternion has no length to divide by, so identity is returned instead of NaN.
        Assert.True(Quaternion.Normalize(default).Equals(Quaternion.Identity));
        var p = new Quaternion(1f, 1f, 1f, 1f);
        // The instance method changes p in place, while the static one returns its result. Here
        // the length is 2, so each component becomes 0.5.
        p.Normalize();
        Assert.Equal(1f, Quaternion.Dot(p, p), 5);
    }
}
