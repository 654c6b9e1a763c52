using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Tests.Framework.TestMode;

public sealed class TestModePanelSnappingTests
{
    // The panel fills a 1920 x 1080 screen, its strip hangs from the top edge (y 0 down to -1080); the strip is 400 x 120.
    private static readonly Rect Panel = new(-960, -1080, 1920, 1080);
    private static readonly Rect Content = new(-200, -60, 400, 120);

    [Theory]
    [InlineData(100f, -50f, true, 100f, 0f, 0f)]       // near the top centre: back on the top edge, unrotated
    [InlineData(700f, -30f, true, 700f, 0f, 0f)]       // well along the top edge: stays on it
    [InlineData(800f, -500f, true, 960f, -500f, -90f)] // near the right side: turned -90
    [InlineData(-700f, -1000f, true, -960f, -880f, 90f)] // near the bottom left: turned 90, clamped in the vertical range
    [InlineData(-900f, -100f, true, -960f, -200f, 90f)]
    public void Dropping_the_strip_snaps_it_to_the_top_edge_or_the_nearer_side(float x, float y, bool upright, float ex, float ey, float rotation)
    {
        var (position, rotationZ) = KezBaseTestModeSnapping.SnapAfterDrag(new Vector2(x, y), upright, Panel, Content);
        Assert.Equal(new Vector2(ex, ey), position);
        Assert.Equal(rotation, rotationZ);
    }

    [Fact]
    public void A_turned_strip_measures_its_distance_from_the_top_by_its_length()
    {
        // Turned on the right edge at y -300: t = 300 - 200 = 100 against 960 - 960 - 60 = -60, so it stays on the side.
        var (position, rotationZ) = KezBaseTestModeSnapping.SnapAfterDrag(new Vector2(960, -300), false, Panel, Content);
        Assert.Equal((new Vector2(960, -300), -90f), (position, rotationZ));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(960f, -500f, -90f, true)]
    [InlineData(960f, -700f, -90f, false)]
    public void The_console_covers_the_top_edge_and_the_upper_sides(float x, float y, float rotation, bool covered)
        => Assert.Equal(covered, KezBaseTestModeSnapping.IsCoveredByConsole(new Vector2(x, y), rotation, Panel, Content));

    [Fact]
    public void Below_the_console_is_a_side_edge_under_its_bottom()
    {
        var (position, rotationZ) = KezBaseTestModeSnapping.BelowConsole(new Vector2(300, 0), Panel, Content);
        Assert.Equal(960f, position.X);
        Assert.Equal(-1080f / 2.3f - 200f, position.Y, 3);
        Assert.Equal(-90f, rotationZ);
    }

    [Theory]
    [InlineData(0f, 10f, 2f)]
    [InlineData(0f, 1500f, 3f)]
    public void Short_moves_still_take_two_seconds(float from, float to, float seconds)
        => Assert.Equal(seconds, KezBaseTestModeSnapping.MoveDuration(new Vector2(from, 0), new Vector2(to, 0)));
}
