/*
 * Checks a scrolling offset that repeats, so that its node never drifts far from the start. Scroll
 * builds a ScrollRepeatTransform that moves its own object, and the tests set, append, scale or
 * randomise the offset and read it back with GetPosition. The scroll size must be set first, as it
 * fixes the range on each axis.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Testing;

namespace BravikWorld.Tests.IceCream.Serving;

[Collection("Engine")]
public sealed class WrappingOffsetTests
{
    /// <summary>
    /// The period is twice the size, and the upper end belongs to the next turn. With size 1, 1.5
    /// becomes 1.5 - 2 = -0.5, 1 becomes -1 while -1 stays, and 5.25 becomes 5.25 - 6 = -0.75. Each
    /// axis wraps by its own size.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> Positions => new()
    {
        // size x, size y, set x, set y, expected x, expected y
        { 1f, 1f, 1.5f, -1.5f, -0.5f, 0.5f },
        { 1f, 1f, 0.25f, -0.75f, 0.25f, -0.75f },
        { 1f, 1f, 1f, -1f, -1f, -1f },
        { 1f, 1f, 5.25f, -4f, -0.75f, 0f },
        { 2f, 0.5f, 3f, 0.75f, -1f, -0.25f },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void An_offset_wraps_into_minus_size_to_size_and_moves_its_node(float sx, float sy, float x, float y, float ex, float ey)
    {
        using var engine = new TestEngine();
        var scroll = Scroll(new Vector2(sx, sy));
        scroll.SetPosition(new Vector2(x, y));
        Assert.Equal(ex, scroll.GetPosition().X, 4);
        Assert.Equal(ey, scroll.GetPosition().Y, 4);
        Assert.Equal(new Vector3(ex, ey, 0f), scroll._node!.LocalPosition);
    }

    [Fact]
    public void A_full_period_of_offset_leaves_the_position_and_progress_scales_by_the_size()
    {
        using var engine = new TestEngine();
        var scroll = Scroll(new Vector2(1f, 1f));
        scroll.SetPosition(new Vector2(0.3f, -0.2f));
        // 0.3 + 2 = 2.3 lies one period of 2 too far and wraps back to 0.3.
        scroll.AppendOffset(new Vector2(2f, 0f));
        Assert.Equal(0.3f, scroll.GetPosition().X, 4);
        Assert.Equal(-0.2f, scroll.GetPosition().Y, 4);

        scroll.SetScrollSize(new Vector2(2f, 4f));
        // Progress is a fraction of the size: 0.5 × 2 = 1 and -0.25 × 4 = -1, both inside the
        // range, so nothing wraps.
        scroll.SetPositionByProgress(new Vector2(0.5f, -0.25f));
        Assert.Equal(new Vector2(1f, -1f), scroll.GetPosition());
        for (int i = 0; i < 50; i++)
        {
            scroll.RandomRepeat();
            var p = scroll.GetPosition();
            Assert.InRange(p.X, -2f, 2f);
            Assert.InRange(p.Y, -4f, 4f);
        }
    }

    private static ScrollRepeatTransform Scroll(Vector2 size)
    {
        var go = new GameObject("Scroll");
        var scroll = go.AddComponent<ScrollRepeatTransform>();
        scroll._node = go.Transform;
        scroll.SetScrollSize(size);
        return scroll;
    }
}
