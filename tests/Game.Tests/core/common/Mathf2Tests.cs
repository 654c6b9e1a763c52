/*
 * Checks the Mathf2 helpers for scaling onto a whole-number range, random integers, range tests,
 * number lists and spline points, with the random state seeded so that the measured shares repeat.
 */
using BravikWorld.Core.KezCommon;
using BravikWorld.Engine;

namespace BravikWorld.Tests.Core.CommonUtilities;

public sealed class Mathf2Tests
{
    /// <summary>
    /// The unit value counts thousandths of the range: 750 on 0 to 2 gives 1.5, which goes to the
    /// even 2, while 250 gives 0.5 and goes to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 500f, 0)]
    [InlineData(0, 1, 500.0001f, 1)]
    [InlineData(0, 2, 250f, 0)]
    [InlineData(0, 2, 750f, 2)]
    [InlineData(0, 2, 749f, 1)]
    [InlineData(0, 4, 1000f, 4)]
    [InlineData(5, 5, 700f, 5)]
    [InlineData(3, 1, 1000f, 1)]
    public void The_unit_value_is_scaled_to_the_range_and_rounded_half_to_even(int min, int max, float u, int expected)
        => Assert.Equal(expected, Mathf2.ScaleToRange(min, max, u));

    [Fact]
    public void Random_ints_reach_both_ends_which_come_up_half_as_often_as_inner_values()
    {
        Random.InitState(99);
        var counts = new int[3];
        for (int i = 0; i < 30000; i++) counts[Mathf2.BetterRandomInt(0, 2)]++;

        // Rounding gives 1 the stretch from 0.5 to 1.5, half of the range, and leaves a quarter to
        // each end.
        Assert.InRange(counts[1] / 30000.0, 0.47, 0.53);
        Assert.InRange(counts[0] / 30000.0, 0.22, 0.28);
        Assert.InRange(counts[2] / 30000.0, 0.22, 0.28);
    }

    [Fact]
    public void Ranges_number_lists_and_spline_ends()
    {
        Assert.True(Mathf2.Between(5, 5, 5));
        Assert.False(Mathf2.Between(5.01f, 5, 5));
        Assert.Equal(new[] { 0, 1, 2 }, Mathf2.createNumberList(3));
        Assert.Empty(Mathf2.createNumberList(-2));

        Vector2 p0 = new(0, 0), p1 = new(1, 2), p2 = new(3, 1), p3 = new(4, 4);
        Assert.Equal(p1, Mathf2.GetSplinePoint(p0, p1, p2, p3, 0));
        Assert.Equal(p2, Mathf2.GetSplinePoint(p0, p1, p2, p3, 1));
        var middle = Mathf2.GetSplinePoint(new(0, 0), new(1, 0), new(2, 0), new(3, 0), 0.5f);
        Assert.Equal(1.5f, middle.X, 5);
    }
}
