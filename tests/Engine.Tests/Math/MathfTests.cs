/*
 * Pins the behaviour of the scalar math helpers, mostly through tables of inputs and hand-worked
 * results. The rows concentrate on cases where plausible implementations differ: swapped bounds,
 * halves, empty ranges, negative input and angles that cross 360. The damping tests instead run a
 * simulation frame by frame, feeding position and velocity back into the next call, and check a
 * rule at every step or the final state. The noise test walks a path of samples and checks range,
 * repeatability and smoothness along it.
 */
namespace BravikWorld.Engine.Tests.MathTypes;

public class MathfTests
{
    [Theory]
    [InlineData(5f, 0f, 10f, 5f)]
    [InlineData(-1f, 0f, 10f, 0f)]
    [InlineData(11f, 0f, 10f, 10f)]
    // min > max: the min test runs first, then the max test; nothing throws.
    [InlineData(-1f, 10f, 0f, 10f)]
    [InlineData(5f, 10f, 0f, 10f)]
    [InlineData(20f, 10f, 0f, 0f)]
    public void Clamp_AppliesMinThenMax_EvenWhenBoundsAreSwapped(float value, float min, float max, float expected)
    {
        // The first test that matches decides the result. With bounds 10 and 0, 5 is below 10 and
        // returns 10, which is not then cut to 0; 20 passes the min test and is cut to 0. Applying
        // both limits in turn would give 0 for each swapped row.
        Assert.Equal(expected, Mathf.Clamp(value, min, max));
        Assert.Equal((int)expected, Mathf.Clamp((int)value, (int)min, (int)max));
    }

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-0.5f, 0)]
    [InlineData(-1.5f, -2)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4f, 2)]
    [InlineData(2.6f, 3)]
    public void Round_SendsHalvesToEven(float value, int expected)
    {
        // Halves go to the even neighbour, so 1.5 and 2.5 both give 2. Rounding halves away from
        // zero would fail on 0.5 and 2.5.
        Assert.Equal(expected, Mathf.RoundToInt(value));
        Assert.Equal(expected, Mathf.Round(value));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(-3f, -1f)]
    public void Sign_TreatsZeroAsPositive(float value, float expected) => Assert.Equal(expected, Mathf.Sign(value));

    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(1000000f, 1000000.5f, true)]   // relative tolerance scales with magnitude
    [InlineData(1000000f, 1000002f, false)]
    [InlineData(1f, 1.0000005f, true)]
    [InlineData(1f, 1.000002f, false)]
    [InlineData(0f, 1e-6f, false)]             // the absolute floor is tiny, not 1e-6
    [InlineData(0f, 1e-44f, true)]
    [InlineData(-1f, 1f, false)]
    public void Approximately_UsesRelativeToleranceWithTinyFloor(float a, float b, bool expected)
    {
        // A tolerance of one millionth of the larger value fits the rows: at 1000000 it is 1, so a
        // gap of 0.5 passes and 2 fails. Next to zero it would shrink to nothing, so 1e-44 passes
        // only through the absolute floor.
        Assert.Equal(expected, Mathf.Approximately(a, b));
        Assert.Equal(expected, Mathf.Approximately(b, a));
    }

    /// <summary>
    /// A reversed range works without a special case: (2.5 - 10) / (0 - 10) = 0.75. Equal ends
    /// would divide by zero, so 0 is expected there even when the value lies outside the range.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 5f, 0.5f)]
    [InlineData(0f, 10f, -5f, 0f)]
    [InlineData(0f, 10f, 15f, 1f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    [InlineData(3f, 3f, 3f, 0f)]
    [InlineData(3f, 3f, 7f, 0f)]
    public void InverseLerp_IsClampedAndZeroForEmptyRange(float a, float b, float value, float expected)
        => Assert.Equal(expected, Mathf.InverseLerp(a, b, value), 5);

    [Theory]
    [InlineData(0f, 10f, 2f, 10f)]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    public void Lerp_ClampsT(float a, float b, float t, float expected) => Assert.Equal(expected, Mathf.Lerp(a, b, t), 5);

    /// <summary>
    /// Negative input must wrap upwards: -1 with length 3 gives 2, where the % operator would give
    /// -1. The length itself wraps to 0, so the result stays below it.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, 2f)]
    [InlineData(-1f, 3f, 2f)]
    [InlineData(-3f, 3f, 0f)]
    [InlineData(3f, 3f, 0f)]
    [InlineData(370f, 360f, 10f)]
    [InlineData(-10f, 360f, 350f)]
    [InlineData(2.5f, 1f, 0.5f)]
    public void Repeat_WrapsIntoZeroToLength(float t, float length, float expected)
        => Assert.Equal(expected, Mathf.Repeat(t, length), 4);

    /// <summary>
    /// The pattern repeats every 2 * length and the second half runs backwards. With length 2, 5.5
    /// becomes 1.5 within the period of 4, and -1 becomes 3, which folds back to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1f, 2f, 1f)]
    [InlineData(2f, 2f, 2f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(4f, 2f, 0f)]
    [InlineData(5.5f, 2f, 1.5f)]
    [InlineData(-1f, 2f, 1f)]
    public void PingPong_BouncesBetweenZeroAndLength(float t, float length, float expected)
        => Assert.Equal(expected, Mathf.PingPong(t, length), 4);

    [Theory]
    [InlineData(0f, 90f, 90f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 270f, -90f)]
    [InlineData(720f, -30f, -30f)]
    [InlineData(-170f, 170f, -20f)]
    public void DeltaAngle_IsShortestSignedDifference(float current, float target, float expected)
    {
        float delta = Mathf.DeltaAngle(current, target);
        // The raw difference is brought into the half turn either side of zero: 350 - 10 = 340
        // becomes -20. An exact half turn is expected as +180, not -180.
        Assert.Equal(expected, delta, 3);
        Assert.InRange(delta, -180f, 180f);
    }

    /// <summary>
    /// Compared modulo 360, so it doesn't matter whether the midpoint of 350 and 10 comes back as
    /// 360 or 0. A plain lerp would give 180 and fail.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 90f, 2f, 90f)]
    public void LerpAngle_TakesShorterWayAndClampsT(float a, float b, float t, float expected)
        => MathAssert.SameAngle(expected, Mathf.LerpAngle(a, b, t));

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]
    [InlineData(10f, 0f, 3f, 7f)]
    public void MoveTowards_NeverPassesTarget(float current, float target, float maxDelta, float expected)
        => Assert.Equal(expected, Mathf.MoveTowards(current, target, maxDelta));

    /// <summary>
    /// The gap is 20 degrees across the wrap: a step of 5 reaches 355, and a step of 50 must stop
    /// at 10 rather than run on to 40.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 5f, 355f)]
    [InlineData(350f, 10f, 50f, 10f)]
    public void MoveTowardsAngle_GoesTheShortWay(float current, float target, float maxDelta, float expected)
        => MathAssert.SameAngle(expected, Mathf.MoveTowardsAngle(current, target, maxDelta));

    [Theory]
    [InlineData(0f, 10f, 0.3f)]
    [InlineData(10f, -4f, 1f)]
    [InlineData(100f, 100.5f, 0.05f)]
    public void SmoothDamp_ConvergesWithoutOvershoot(float start, float target, float smoothTime)
    {
        // Velocity is passed by ref and carries the motion from one frame to the next, so the same
        // variable must be used throughout the loop.
        float current = start, velocity = 0f;
        // Multiplying by this sign lets one check cover both rising and falling motion: the
        // remaining distance must never change sign.
        float direction = MathF.Sign(target - start);
        // 600 frames of 1/60 s are 10 seconds, ten times the longest smoothTime in the table,
        // which leaves time to settle.
        for (int frame = 0; frame < 600; frame++)
        {
            current = Mathf.SmoothDamp(current, target, ref velocity, smoothTime, Mathf.Infinity, 1f / 60f);
            Assert.True((target - current) * direction >= 0f, $"overshot to {current} at frame {frame}");
        }
        Assert.Equal(target, current, 3);
        Assert.Equal(0f, velocity, 3);
    }

    [Fact]
    public void SmoothDamp_RespectsMaxSpeed()
    {
        float current = 0f, velocity = 0f;
        for (int frame = 0; frame < 30; frame++)
        {
            float previous = current;
            current = Mathf.SmoothDamp(current, 1000f, ref velocity, 0.1f, 2f, 0.1f);
            // A speed limit of 2 over a 0.1 s step allows at most 0.2 per call; the 1.01 factor
            // leaves room for rounding. The target is so far away that the limit governs the
            // motion, and the lower bound forbids moving backwards.
            Assert.InRange(current - previous, 0f, 2f * 0.1f * 1.01f);
        }
    }

    [Fact]
    public void SmoothDampAngle_CrossesWrapTheShortWay()
    {
        float current = 350f, velocity = 0f;
        for (int frame = 0; frame < 600; frame++)
            current = Mathf.SmoothDampAngle(current, 10f, ref velocity, 0.2f, Mathf.Infinity, 1f / 60f);
        // Checked as a plain number, not modulo 360: the result is expected to run past 360 to
        // 370, which shows that it took the 20 degree way and was not wrapped.
        Assert.Equal(370f, current, 2);
    }

    /// <summary>
    /// The curve is 3t² - 2t³: at t = 0.25 that is 0.1875 - 0.03125 = 0.15625, times 10 gives
    /// 1.5625. A t of 2 is clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0f)]
    [InlineData(0f, 10f, 0.5f, 5f)]
    [InlineData(0f, 10f, 0.25f, 1.5625f)]
    [InlineData(0f, 10f, 2f, 10f)]
    public void SmoothStep_IsHermiteAndClamped(float from, float to, float t, float expected)
        => Assert.Equal(expected, Mathf.SmoothStep(from, to, t), 4);

    [Theory]
    [InlineData(0, false, 0, 0)]
    [InlineData(1, true, 1, 1)]
    [InlineData(3, false, 4, 4)]
    [InlineData(5, false, 8, 4)]
    [InlineData(6, false, 8, 8)]
    [InlineData(64, true, 64, 64)]
    [InlineData(100, false, 128, 128)]
    [InlineData(-4, false, 0, 0)]
    public void PowerOfTwoHelpers(int value, bool isPower, int next, int closest)
    {
        Assert.Equal(isPower, Mathf.IsPowerOfTwo(value));
        Assert.Equal(next, Mathf.NextPowerOfTwo(value));
        // Ties go up: 6 is 2 away from both 4 and 8 and gives 8. Otherwise the nearer power wins,
        // so 5 gives 4. Zero and negative input give 0 and do not count as powers.
        Assert.Equal(closest, Mathf.ClosestPowerOfTwo(value));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.02f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void GammaAndLinear_AreInverse(float value)
        => Assert.Equal(value, Mathf.LinearToGammaSpace(Mathf.GammaToLinearSpace(value)), 5);

    /// <summary>
    /// 0.21404 is the sRGB curve at 0.5, ((0.5 + 0.055) / 1.055)^2.4. A plain power of 2.2 gives
    /// about 0.2176 and would fail.
    /// </summary>
    [Fact]
    public void GammaToLinear_DarkensMidTones() => Assert.Equal(0.21404f, Mathf.GammaToLinearSpace(0.5f), 4);

    [Theory]
    [InlineData(new float[] { 3f, -2f, 7f }, -2f, 7f)]
    [InlineData(new float[0], 0f, 0f)]
    public void MinMax_OverArrays(float[] values, float min, float max)
    {
        // An empty array must yield 0 instead of throwing.
        Assert.Equal(min, Mathf.Min(values));
        Assert.Equal(max, Mathf.Max(values));
    }

    /// <summary>
    /// The positive counterpart, 2147483648, does not fit in an int, so the value comes back
    /// unchanged and still negative. Math.Abs would throw here.
    /// </summary>
    [Fact]
    public void Abs_OfIntMinValue_DoesNotThrow() => Assert.Equal(int.MinValue, Mathf.Abs(int.MinValue));

    [Fact]
    public void PerlinNoise_IsDeterministicSmoothAndInUnitRange()
    {
        float previous = Mathf.PerlinNoise(0.1f, 7.3f);
        // Both start at the opposite end of the unit range, so the first samples replace them.
        float min = 1f, max = 0f;
        for (int i = 1; i < 4000; i++)
        {
            float x = 0.1f + i * 0.01f, y = 7.3f + i * 0.003f;
            float n = Mathf.PerlinNoise(x, y);
            Assert.InRange(n, 0f, 1f);
            Assert.Equal(n, Mathf.PerlinNoise(x, y));
            // Each step moves only 0.01 in x and 0.003 in y, so a larger change would mean a break
            // in the noise, for example at a cell border.
            Assert.True(MathF.Abs(n - previous) < 0.05f, $"jump of {n - previous} at {x}, {y}");
            min = MathF.Min(min, n);
            max = MathF.Max(max, n);
            previous = n;
        }
        // A constant function would pass all the checks in the loop, so the spread is tested as
        // well.
        Assert.True(max - min > 0.3f, "noise is nearly flat");
    }
}
