/*
 * Checks the shared static Random generator: the bounds of its int and float ranges, the mapping
 * from raw bits to the unit interval, seeding, saved state, and the shapes and colours drawn from
 * it. Tests that draw many values first call InitState with a fixed seed, so a pass or failure
 * repeats from run to run. That seed lives in process-wide state, which is why the class joins a
 * collection that does not run in parallel.
 */
namespace BravikWorld.Engine.Tests.MathTypes;

// The generator is process-wide, so these tests must not interleave with other users of it.
[CollectionDefinition(nameof(SharedRandomCollection), DisableParallelization = true)]
public sealed class SharedRandomCollection;

[Collection(nameof(SharedRandomCollection))]
public class RandomTests
{
    /// <summary>
    /// Enough draws that a five-value range shows all its values and a float range comes within one
    /// percent of both ends.
    /// </summary>
    private const int Draws = 5000;

    [Theory]
    [InlineData(5)]
    [InlineData(-3)]
    [InlineData(int.MaxValue)]
    public void IntRange_WithEqualBounds_ReturnsMin(int value)
        => Assert.Equal(value, Random.Range(value, value));

    [Theory]
    [InlineData(0, 3)]       // [0, 3): 0, 1, 2
    [InlineData(-2, 2)]
    [InlineData(10, 5)]      // reversed: (5, 10] = 6..10
    [InlineData(0, -3)]      // reversed: (-3, 0] = -2..0
    public void IntRange_ExcludesMaxOrIncludesMinWhenReversed(int min, int max)
    {
        Random.InitState(42);
        // Turns the half-open range into inclusive bounds. For (10, 5) the excluded end is 5, so
        // low is 6 and high is 10; for (0, 3) they are 0 and 2.
        int low = min < max ? min : max + 1;
        int high = min < max ? max - 1 : min;
        var seen = new HashSet<int>();
        for (int i = 0; i < Draws; i++)
        {
            int value = Random.Range(min, max);
            Assert.InRange(value, low, high);
            seen.Add(value);
        }
        // With the range check above, a full count proves that no value is skipped: (10, 5) must
        // yield 10 - 6 + 1 = 5 distinct values.
        Assert.Equal(high - low + 1, seen.Count);
    }

    [Fact]
    public void IntRange_HandlesFullIntSpan()
    {
        Random.InitState(7);
        bool sawNegative = false, sawPositive = false;
        for (int i = 0; i < 100; i++)
        {
            // The width of this span is 2^32 - 1, which does not fit in an int, so a width
            // computed in int arithmetic would wrap and fail here.
            int value = Random.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, value);
            sawNegative |= value < 0;
            sawPositive |= value > 0;
        }
        Assert.True(sawNegative && sawPositive);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 7f)]
    [InlineData(7f, -2.5f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(3f, 3f)]
    public void FloatRange_StaysWithinInclusiveBoundsInEitherOrder(float min, float max)
    {
        Random.InitState(3);
        float low = MathF.Min(min, max), high = MathF.Max(min, max);
        // Starting from the opposite extremes lets the first draw replace both.
        float seenLow = float.MaxValue, seenHigh = float.MinValue;
        for (int i = 0; i < Draws; i++)
        {
            float value = Random.Range(min, max);
            Assert.InRange(value, low, high);
            seenLow = MathF.Min(seenLow, value);
            seenHigh = MathF.Max(seenHigh, value);
        }
        // Draws spread over the whole interval.
        Assert.True(seenLow - low <= (high - low) * 0.01f);
        // Uses <= because equal bounds such as (3, 3) make both sides 0.
        Assert.True(high - seenHigh <= (high - low) * 0.01f);
    }

    [Fact]
    public void UnitMapping_ReachesBothEnds()
    {
        Assert.Equal(0f, Random.UnitFromBits(0u));
        // 0 and 255 must both map to 0, so the lowest eight bits alone may not lift the result.
        Assert.Equal(0f, Random.UnitFromBits(255u));
        Assert.Equal(1f, Random.UnitFromBits(uint.MaxValue));
        // This is 0xFFFFFEFF, one step below the top in the upper 24 bits; it must not round up to
        // 1.
        Assert.True(Random.UnitFromBits(uint.MaxValue - 256u) < 1f);
    }

    [Fact]
    public void InitState_ReproducesSequences_AndDifferentSeedsDiffer()
    {
        Random.InitState(1234);
        float[] first = Sample();
        Random.InitState(1234);
        float[] second = Sample();
        Random.InitState(1235);
        float[] other = Sample();

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void InitState_ChangesLaterDraws()
    {
        Random.InitState(99);
        // Moves the generator on, so that the reseed below happens in mid-sequence and not
        // straight after another seed.
        Random.Range(0, 100);
        float[] continued = Sample();

        Random.InitState(99);
        Random.Range(0, 100);
        Random.InitState(5);
        float[] reseeded = Sample();

        Assert.NotEqual(continued, reseeded);
    }

    [Fact]
    public void State_RestoresTheSequence()
    {
        Random.InitState(8);
        // Advances past the freshly seeded state, so restoring cannot pass by merely seeding
        // again.
        Random.Range(0f, 1f);
        RandomState saved = Random.State;
        // These draws advance the generator after the snapshot; the second sample matches only if
        // they leave the saved state unchanged.
        float[] first = Sample();
        Random.State = saved;
        Assert.Equal(first, Sample());
        Assert.Throws<ArgumentException>(() => Random.State = default);
    }

    /// <summary>
    /// Takes 16 draws from the current state, alternating unit floats with integers from -100 to
    /// 99, so that both kinds of draw take part in the comparison. It advances the shared
    /// generator, so callers seed or restore first.
    /// </summary>
    private static float[] Sample()
    {
        var values = new float[16];
        for (int i = 0; i < values.Length; i++)
            values[i] = i % 2 == 0 ? Random.Value : Random.Range(-100, 100);
        return values;
    }

    [Fact]
    public void GeometricDraws_StayOnOrInsideTheirShapes()
    {
        Random.InitState(11);
        for (int i = 0; i < 1000; i++)
        {
            // The small excess over 1 allows for float rounding in the magnitude.
            Assert.InRange(Random.InsideUnitCircle.Magnitude, 0f, 1.00001f);
            Assert.InRange(Random.InsideUnitSphere.Magnitude, 0f, 1.00001f);
            Assert.Equal(1f, Random.OnUnitSphere.Magnitude, 4);
            Quaternion q = Random.Rotation;
            // The dot product of a quaternion with itself is its squared length, so 1 means a unit
            // rotation.
            Assert.Equal(1f, Quaternion.Dot(q, q), 4);
            Assert.InRange(Random.Value, 0f, 1f);
        }
    }

    [Fact]
    public void ColorHSV_RespectsRanges()
    {
        Random.InitState(12);
        for (int i = 0; i < 200; i++)
        {
            // The arguments are minimum and maximum pairs for hue, saturation, value and alpha.
            // Saturation and value are read back through RGB, hence the 1e-4 margins below; alpha
            // skips that conversion and is compared exactly.
            Color c = Random.ColorHSV(0f, 1f, 0.5f, 1f, 0.25f, 0.75f, 0.5f, 0.5f);
            Color.RGBToHSV(c, out _, out float s, out float v);
            Assert.InRange(s, 0.5f - 1e-4f, 1f + 1e-4f);
            Assert.InRange(v, 0.25f - 1e-4f, 0.75f + 1e-4f);
            Assert.Equal(0.5f, c.A);
        }
    }
}
