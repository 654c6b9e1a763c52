/*
 * Strokes a Pump in an ActivityScene and checks which balloon, if any, it hands to its Released
 * event. The constructor starts the balloon activity, finds its pump and gathers released balloons
 * in _released, so a test strokes the pump, lets scene time pass and reads that list. Strokes
 * calls DoPump itself, while one test goes through simulated presses. The gaps between strokes
 * decide between a burst, a full balloon and a half-filled one, so changing a wait can change
 * which case a test covers.
 */
using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Tests.HouseActivities;

/// <summary>The balloon pump's strokes, its three outcomes, and the balloons it lets go.</summary>
public sealed class BalloonPumpTests : IDisposable
{
    private readonly ActivityScene _scene = new();
    private readonly BalloonActivity _activity;
    private readonly Pump _pump;
    private readonly List<Balloon> _released = new();

    public BalloonPumpTests()
    {
        // The _scene initialiser runs before this body, so the scene already exists when the
        // static Start call is made.
        ActivityScene.Start(HouseActivityContent.Build().Balloons);
        _activity = ActivityScene.Running<BalloonActivity>();
        _pump = _activity.GetComponentInChildren<Pump>()!;
        _pump.Released += _released.Add;
        _scene.Seconds(0.6);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Waits between strokes only, not before the first or after the last: five strokes at 0.3 s
    /// put the last a little over 1.2 s after the first, the extra being the single step after each
    /// stroke.
    /// </summary>
    private void Strokes(int count, double gap)
    {
        for (int i = 0; i < count; i++)
        {
            if (i > 0) _scene.Seconds(gap);
            _pump.DoPump();
            _scene.Step();
        }
    }

    [Theory]
    [InlineData(0.18, "burst")]      // the fifth stroke 0.72 s after the first: as fast as the pump takes
    [InlineData(0.25, "full")]       // 1.0 s
    [InlineData(1.5, "full")]        // slow, but never a 2 s pause
    public void Five_strokes_burst_the_balloon_when_rushed_and_let_a_full_one_go_otherwise(double gap, string outcome)
    {
        Strokes(5, gap);

        if (outcome == "burst")
        {
            // Read straight after the fifth stroke, because the burst state is over within 0.4 s.
            Assert.Empty(_released);
            Assert.True(_pump.IsBursting);
        }
        else
        {
            var balloon = Assert.Single(_released);
            Assert.Equal(Balloon.BalloonState.Full, balloon.State);
            // A full balloon's renderer joins the activity's watched elements, and the pump's
            // count is back at 0 for the next balloon.
            Assert.Contains(balloon.SvgRenderBall!, _activity.ActivityElements);
            Assert.Equal(0, _pump.tapCount);
        }
    }

    [Fact]
    public void Tapping_the_pump_as_fast_as_it_takes_bursts_the_balloon_and_then_five_calm_taps_let_one_go()
    {
        var at = new Vector2(_pump.Transform.Position.X, _pump.Transform.Position.Y);
        void Taps(int count, double pause)
        {
            for (int i = 0; i < count; i++)
            {
                _scene.Play.Press(at);
                _scene.Play.Lift();
                _scene.Seconds(pause);
            }
        }

        // Taps also pauses after its last tap, unlike Strokes, so the burst must outlast 0.13 s
        // for IsBursting to hold below.
        Taps(5, 0.13);
        Assert.Empty(_released);
        Assert.True(_pump.IsBursting, "the balloon burst on the nozzle");
        // Carries the scene past the burst; taps made during it would not count towards the next
        // balloon.
        _scene.Seconds(0.5);
        Taps(5, 0.3);
        Assert.Single(_released, static b => b.State == Balloon.BalloonState.Full);
    }

    [Fact]
    public void After_a_burst_the_pump_is_ready_again_and_strokes_during_the_burst_count_for_nothing()
    {
        Strokes(5, 0.18);
        // A sixth stroke inside the burst. Had it counted, tapCount would not be 0 below.
        _pump.DoPump();
        Assert.True(_pump.IsBursting);
        _scene.Seconds(0.4);

        Assert.False(_pump.IsBursting);
        Assert.Equal(0, _pump.tapCount);
        Assert.Equal(0f, _pump.elapseTime);
        Strokes(5, 0.3);
        Assert.Single(_released, static b => b.State == Balloon.BalloonState.Full);
    }

    [Fact]
    public void A_stroke_during_the_squash_is_ignored()
    {
        // Strokes at 0 s, again at 0 s and at 0.1 s count as one; the stroke at 0.2 s is the
        // second. The squash therefore ends between 0.1 s and 0.2 s.
        _pump.DoPump();
        _pump.DoPump();
        _scene.Seconds(0.1);
        _pump.DoPump();
        Assert.Equal(1, _pump.tapCount);
        _scene.Seconds(0.1);
        _pump.DoPump();
        Assert.Equal(2, _pump.tapCount);
    }

    [Fact]
    public void Two_seconds_without_a_stroke_let_a_half_filled_balloon_go_that_is_never_watched_and_flies_off()
    {
        Strokes(2, 0.3);
        _scene.Seconds(1.9);
        Assert.Empty(_released);
        // This third stroke restarts the pause. By the next check about 3.8 s have passed since
        // the second stroke but only 1.9 s since this one, so nothing is released until the last
        // 0.2 s takes the pause past 2 s.
        _pump.DoPump();
        _scene.Seconds(1.9);
        Assert.Empty(_released);
        _scene.Seconds(0.2);

        var balloon = Assert.Single(_released);
        Assert.Equal(Balloon.BalloonState.NotFull, balloon.State);
        Assert.DoesNotContain(balloon.SvgRenderBall!, _activity.ActivityElements);
        Assert.Equal(0, _pump.tapCount);
        var start = balloon.Transform.Position;
        _scene.Seconds(1.0);
        Assert.True(balloon.Transform.Position.Y > start.Y + 1.5f, "it rises along its path");
        _scene.Seconds(1.1);
        // The local still holds its reference; the comparison is true because a destroyed engine
        // object compares equal to null, which a pattern match such as "is null" would not see.
        Assert.True(balloon == null, "and is gone at its end");
    }

    /// <summary>
    /// 20 + 8 = 28 and 340 + 8 = 348 are kept, the latter 12 degrees off upright. 345 + 8 = 353 and
    /// 0 + 8 = 8 lie 7 and 8 degrees off, and both end at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(20f, 28f)]
    [InlineData(340f, 348f)]
    [InlineData(345f, 0f)]
    public void A_normal_balloon_tilts_by_8_degrees_a_stroke_and_snaps_to_upright_near_it(float from, float to)
    {
        _pump.balloonType = Balloon.BalloonType.Normal;
        _pump._port!.LocalEulerAngles = new Vector3(0f, 0f, from);
        _pump.DoPump();
        _scene.Seconds(0.3);
        Assert.Equal(to, _pump._port.LocalEulerAngles.Z, 1);
    }

    /// <summary>
    /// Sets the type before the first stroke and returns the newest release. If the strokes let no
    /// balloon go, the index from the end throws on the empty list.
    /// </summary>
    private Balloon FullBalloon(Balloon.BalloonType type)
    {
        _pump.balloonType = type;
        Strokes(5, 0.3);
        var balloon = _released[^1];
        _scene.Step();
        return balloon;
    }

    [Fact]
    public void A_second_tap_on_a_bursting_balloon_does_not_burst_it_again()
    {
        var balloon = FullBalloon(Balloon.BalloonType.Normal);
        balloon.OnTap();
        _scene.Seconds(0.15);
        // The burst is still running at 0.15 s. Started afresh here it would last until 0.34 s,
        // past the check at 0.25 s.
        balloon.OnTap();
        // The three burst pictures take 0.19 s from the first tap; a restart would still show the balloon.
        _scene.Seconds(0.1);
        Assert.False(balloon.SvgRenderBall!.Enabled);
    }

    [Fact]
    public void A_reshapable_balloon_changes_shape_at_the_first_tap_and_bursts_at_the_second_then_leaves_the_watch()
    {
        var balloon = FullBalloon(Balloon.BalloonType.Reshapable);
        var before = balloon.SvgRenderBall!.Picture;

        // The first tap turns the type to Normal, which is why the second one bursts the balloon
        // instead of reshaping it again.
        balloon.OnTap();
        Assert.Equal(Balloon.BalloonType.Normal, balloon.Type);
        Assert.NotSame(before, balloon.SvgRenderBall.Picture);
        Assert.Contains(balloon._reshapableFacades, f => ReferenceEquals(f.Graphic, balloon.SvgRenderBall.Picture));

        balloon.OnTap();
        _scene.Seconds(0.4);
        Assert.False(balloon.SvgRenderBall.Enabled);
        _scene.Seconds(2.0);
        Assert.True(balloon == null);
        Assert.Empty(_activity.ActivityElements);
    }

    [Fact]
    public void A_full_balloon_floats_up_and_a_block_it_meets_bursts_it_even_when_reshapable()
    {
        var balloon = FullBalloon(Balloon.BalloonType.Reshapable);
        var at = balloon.Transform.Position;
        _scene.Seconds(1.0);
        Assert.True(balloon.Transform.Position.Y > at.Y, "it floats up");

        var block = new GameObject("Block") { Layer = LayerMask.NameToLayer("Lego") };
        // The block is 1 high, so its lower edge starts 3 units above the balloon's position, and
        // its width of 4 leaves room for sideways drift. No tap is made, so the change of shape
        // that a first tap gives does not come into play.
        block.Transform.Position = balloon.Transform.Position + new Vector3(0f, 3.5f, 0f);
        block.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 1f);
        _scene.Seconds(6.0);

        Assert.True(balloon == null, "the block burst it");
    }
}
