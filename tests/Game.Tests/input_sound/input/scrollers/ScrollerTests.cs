/*
 * Tests the Scroller's arithmetic without an engine: bounds, pointer positions and time steps go
 * in, movements and speeds come out. A drag is DoTouch, then DoUpdate with the current pointer
 * position, then DoUntouch, after which further DoUpdate calls slow the container down or roll it
 * back. The scroller keeps state between calls, so their order matters and each test makes its
 * own.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Tests.InputSound;

public sealed class ScrollerTests
{
    private const float Dt = 0.1f;

    // A 10 x 10 viewport at the origin over a container 30 wide whose left end is at the viewport's left end.
    private static readonly Bounds Viewport = new(Vector3.Zero, new Vector3(10f, 10f, 0f));
    /// <summary>
    /// Spans -5 to 25 in X against the viewport's -5 to 5, so any move to the right opens a gap at
    /// the left end at once.
    /// </summary>
    private static readonly Bounds Container = new(new Vector3(10f, 0f, 0f), new Vector3(30f, 10f, 0f));

    private static Scroller Make(Scroller.Padding? padding = null) => padding is { } p
        ? new Scroller(Viewport, Container, p, 100f, 50f)
        : new Scroller(Viewport, Container, 100f, 50f);

    [Fact]
    public void Dragging_past_an_end_moves_at_a_quarter_of_the_finger_and_inside_at_full_speed()
    {
        var scroller = Make();
        scroller.DoTouch(Vector2.Zero);

        // Going right passes the left end, so 4 units become 1. Coming back is inside the range
        // and counts in full, which leaves the container 3 units left of where it began.
        Assert.Equal(new Vector2(1f, 0f), scroller.DoUpdate(new Vector2(4f, 0f), Dt));
        Assert.Equal(new Vector2(-4f, 0f), scroller.DoUpdate(new Vector2(0f, 0f), Dt));
    }

    [Fact]
    public void Beyond_the_allowed_over_scroll_the_excess_is_removed()
    {
        var viewport = new Bounds(Vector3.Zero, new Vector3(10f, 10f, 0f));
        var container = new Bounds(new Vector3(0f, -10f, 0f), new Vector3(10f, 30f, 0f));
        // The 10 is the over-scroll allowed here. A correction of 15 exceeds it by 5, so the move
        // of -15 is cut to -10.
        var scroller = new Scroller(viewport, container, new Scroller.Padding(-1f, -1f, -1f, 10f), 100f, 50f);
        scroller.DoTouch(Vector2.Zero);

        // The container's top meets the viewport's top; moving it down 15 leaves an end correction of 15 upwards.
        var movement = scroller.DoUpdate(new Vector2(0f, -15f), Dt);

        Assert.Equal(new Vector2(0f, -10f), movement);
        Assert.Equal(-5f, scroller.ContainerBounds.Max.Y, 3); // 10 past the viewport's top at 5
    }

    [Fact]
    public void A_release_without_samples_starts_at_speed_zero_and_is_idle_on_the_next_step()
    {
        var scroller = Make();
        scroller.DoTouch(Vector2.Zero);
        scroller.DoUntouch();
        Assert.Equal((Scroller.ScrollerState.Decelerating, Vector2.Zero), (scroller.State, scroller.Speed));

        scroller.DoUpdate(Vector2.Zero, Dt);
        Assert.Equal(Scroller.ScrollerState.Idle, scroller.State);
        // An idle scroller ignores the pointer until the next DoTouch, even when the position
        // changes.
        Assert.Equal(Vector2.Zero, scroller.DoUpdate(new Vector2(5f, 5f), Dt));
    }

    [Fact]
    public void A_fast_release_is_shortened_to_the_maximum_speed_keeping_its_direction_and_slows_down()
    {
        var scroller = Make();
        scroller.DoTouch(Vector2.Zero);
        // The finger covers 50 units in 0.1 seconds, which is 500 a second; even a quarter of
        // that, 125, is above the maximum of 100.
        scroller.DoUpdate(new Vector2(-30f, -40f), Dt);
        scroller.DoUntouch();

        Assert.Equal(100f, scroller.Speed.Magnitude, 3);
        Assert.Equal(-0.6f, scroller.Speed.X / 100f, 3);
        var movement = scroller.DoUpdate(Vector2.Zero, 0.01f);
        // At an unchanged 100 a second, 0.01 seconds would give exactly 1 unit, so anything less
        // shows that it slows down.
        Assert.True(movement.Magnitude < 1f);
    }

    [Fact]
    public void Released_past_an_end_the_container_rolls_back_at_four_per_unit_of_overshoot_capped_by_the_maximum()
    {
        var scroller = Make();
        scroller.DoTouch(Vector2.Zero);
        scroller.DoUpdate(new Vector2(8f, 0f), Dt); // 2 units past the left end
        // Touching again drops the speed samples, so the release starts from rest and the speed
        // seen next comes from the roll back alone: 4 times 2 units, towards the left.
        scroller.DoTouch(new Vector2(8f, 0f));
        scroller.DoUntouch();

        scroller.DoUpdate(Vector2.Zero, 0.01f);
        Assert.Equal(-8f, scroller.Speed.X, 2);

        var far = Make();
        far.DoTouch(Vector2.Zero);
        // Each step drags 40 units further and moves a quarter of it, 10. The overshoot soon
        // passes 25 units, where four per unit reaches the maximum of 100.
        for (int i = 0; i < 40; i++) far.DoUpdate(new Vector2(40f * (i + 1), 0f), Dt);
        far.DoTouch(Vector2.Zero);
        far.DoUntouch();
        far.DoUpdate(Vector2.Zero, 0.001f);
        Assert.Equal(-100f, far.Speed.X, 2);
    }

    [Fact]
    public void A_frame_without_time_gives_no_speed_sample()
    {
        var scroller = Make();
        scroller.DoTouch(Vector2.Zero);
        // A speed sample would be distance divided by time; with a time of 0 it must be left out,
        // or the release would start at an infinite speed.
        scroller.DoUpdate(new Vector2(-5f, 0f), 0f);
        scroller.DoUntouch();

        Assert.Equal(Vector2.Zero, scroller.Speed);
        Assert.Equal(Vector2.Zero, scroller.DoUpdate(Vector2.Zero, 0f));
    }

    /// <summary>
    /// The arguments are the viewport's two ends, then the container's. A container at -4 to 6
    /// leaves a gap of 1 at the lower end and must go back by -1; one at -6 to 4 needs +1. At -6 to
    /// 6 it covers the viewport, so nothing is corrected.
    /// </summary>
    [Theory]
    [InlineData(-5f, 5f, -4f, 6f, -1f)]
    [InlineData(-5f, 5f, -6f, 4f, 1f)]
    [InlineData(-5f, 5f, -6f, 6f, 0f)]
    [InlineData(-5f, 5f, -3f, 7f, -2f)]
    public void The_end_correction_pulls_by_the_smaller_amount(float vmin, float vmax, float cmin, float cmax, float expected)
        => Assert.Equal(expected, Scroller.GetCorrection(vmin, vmax, cmin, cmax));
}
