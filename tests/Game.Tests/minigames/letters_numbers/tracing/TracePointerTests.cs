/*
 * Drives strokes of shipped letter and number levels with a simulated mouse and checks how the
 * snowball and the frog on them move, turn and animate. Spawn loads a level into an engine that
 * holds the shipped assets; the pointer then follows positions read from the stroke's own spline,
 * either through Drag, through TracePlay or in a test's own loop. Input only takes effect when the
 * engine is stepped, so pointer changes are followed by a Frame of a sixtieth of a second. Each
 * test case gets its own engine, created before the constructor adds the camera.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.Tracing;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Tracing;

/// <summary>The themed pointers of the shipped letter and number strokes, driven by a scripted mouse.</summary>
public sealed class TracePointerTests : IDisposable
{
    private readonly TestEngine _engine = new(ShippedGameScene.ShippedAssets);

    public TracePointerTests() => TracePlay.MainCamera();

    public void Dispose()
    {
        InputSimulator.ReleaseAll();
        _engine.Dispose();
    }

    private void Frame() => _engine.Step(1, 1.0 / 60.0);

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    private TraceLevel Spawn(string path)
    {
        var template = Resources.Load<Template>(path);
        Assert.True(template != null, string.Join("\n", _engine.Log.Errors));
        var level = template.Instantiate().GetComponent<TraceLevel>()!;
        // One frame lets the new level start up, so that errors logged while it does so are caught
        // by the check below.
        Frame();
        Assert.Empty(_engine.Log.Errors);
        return level;
    }

    /// <summary>Presses at the stroke's start and drags to each percent in turn, a small step a frame, still pressed.</summary>
    private void Drag(Trace trace, params float[] stops)
    {
        var path = trace.Spline!;
        TracePlay.Press(path.EvaluatePosition(0f));
        Frame();
        float p = 0f;
        foreach (float stop in stops)
        {
            // The percent carries over from one stop to the next, so stops must rise; one at or
            // below p adds no frame. For a stop of 0.25 it goes 0.02, 0.04 and so on to 0.24, and
            // the clamp then lands on 0.25 exactly, after 13 frames.
            while (p < stop)
            {
                p = Math.Min(stop, p + 0.02f);
                TracePlay.Move(path.EvaluatePosition(p));
                Frame();
            }
        }
    }

    [Fact]
    public void A_three_stroke_letter_shrinks_its_snowball_after_strokes_one_and_two_regrows_it_and_keeps_the_last()
    {
        var level = Spawn("Minigames/TracingLetters/Levels/Trace_A");
        Assert.Equal(3, level.Traces.Count);
        Frames(40);
        for (int i = 0; i < 3; i++)
        {
            var trace = Assert.IsType<TraceLetters>(level.Traces[i]);
            var ball = trace.Snowball!;
            Assert.True(ball.GameObject.ActiveInHierarchy, trace.Name);
            Assert.Equal(1f, ball.Transform.LocalScale.X, 2);
            TracePlay.TraceStroke(Frame, trace);
            // Half a second has to cover both this ball's shrinking and the next one's growth,
            // because the next pass checks for full size without stepping in between.
            Frames(30);
            Assert.True(trace.IsDone, trace.Name);
            if (i < 2)
            {
                Assert.False(ball.GameObject.ActiveSelf, $"{trace.Name}: the snowball shrank away");
                Assert.Equal(0f, ball.Transform.LocalScale.X, 2);
            }
            else Assert.True(ball.GameObject.ActiveInHierarchy, "the last snowball stays");
        }
        Assert.True(level.IsDone);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.7f)]
    public void The_snowball_turns_minus_a_hundred_degrees_per_unit_it_rolls(float percent)
    {
        // The bar of the T runs 4.4 units from left to right.
        var trace = (TraceLetters)Spawn("Minigames/TracingLetters/Levels/Trace_T").Traces[0];
        Frames(40);
        var content = trace.Snowball!.Content!;
        float before = content.LocalEulerAngles.Z;
        Drag(trace, percent);
        float turned = Mathf.DeltaAngle(before, content.LocalEulerAngles.Z);
        // Both angles are wrapped to within half a turn of zero before they are compared. At the
        // test name's minus hundred degrees a unit, half of the 4.4 unit bar is 2.2 units or -220
        // degrees, which wraps to 140.
        float expected = Mathf.DeltaAngle(0f, Snowball.DegreesPerUnit * trace.Spline!.CalculateLength(0f, percent));
        Assert.Equal(expected, turned, 0);
        Assert.True(trace.Snowball.CrawlSoundPlaying);
        TracePlay.Lift();
        Frame();
        Assert.False(trace.Snowball.CrawlSoundPlaying, "a lifted finger leaves the snowball silent");
    }

    /// <summary>
    /// Stops and facings are paired by index, so both arrays need the same length, and the stops
    /// must rise.
    /// </summary>
    public static TheoryData<string, float[], bool[]> FrogFacings => new()
    {
        // The 7 runs right along its top, then down to the left.
        { "Trace_7", new[] { 0.3f, 0.9f }, new[] { true, false } },
        // The 1 climbs right, then falls straight down: the frog keeps looking right.
        { "Trace_1", new[] { 0.15f, 0.9f }, new[] { true, true } },
        // The 4 runs down-left, then right along its bar.
        { "Trace_4", new[] { 0.3f, 0.85f }, new[] { false, true } },
    };

    [Theory]
    [MemberData(nameof(FrogFacings))]
    public void The_frog_faces_the_way_the_path_runs_and_keeps_its_facing_on_vertical_stretches(string level, float[] stops, bool[] facesRight)
    {
        var trace = (TraceNumbers)Spawn($"Minigames/TracingNumbers/Levels/{level}").Traces[0];
        Frames(5);
        var frog = trace.Frog!;
        Assert.True(frog.FacesRight);
        var path = trace.Spline!;
        TracePlay.Press(path.EvaluatePosition(0f));
        Frame();
        float p = 0f;
        // The drag is stepped here and not through Drag because the facing is checked at each stop
        // on the way.
        for (int i = 0; i < stops.Length; i++)
        {
            while (p < stops[i])
            {
                p = Math.Min(stops[i], p + 0.02f);
                TracePlay.Move(path.EvaluatePosition(p));
                Frame();
            }
            Assert.Equal(facesRight[i], frog.FacesRight);
        }
    }

    [Fact]
    public void The_frog_hops_while_it_is_dragged_and_its_croak_timer_restarts_with_each_hop()
    {
        var trace = (TraceNumbers)Spawn("Minigames/TracingNumbers/Levels/Trace_7").Traces[0];
        var frog = trace.Frog!;
        Frames(120);
        // Two seconds without a press must first run the timer down, or the last check would pass
        // without any restart.
        Assert.True(frog.NextIdle < Frog.IdleTime - 0.2f, $"{frog.NextIdle}");
        var animator = frog.GetComponentInChildren<FrameAnimator>()!;
        Drag(trace, 0.2f);
        Assert.Equal(Frog.JumpName, animator.CurrentSequence?.Name);
        Assert.True(animator.IsPlaying);
        Assert.Equal(Frog.IdleTime, frog.NextIdle, 1);
    }
}
