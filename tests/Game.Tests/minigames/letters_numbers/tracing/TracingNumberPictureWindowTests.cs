using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.Tracing;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

using static BravikWorld.Tests.Minigames.Tracing.TracingWindowPlay;

namespace BravikWorld.Tests.Minigames.Tracing;

[Collection("Engine")]
public sealed class TracingNumberPictureWindowTests
{
    /// <summary>
    /// The numbers in their stored order (the testers' switch), from the tile: the 0's track is one closed ring, with
    /// no wedge of backdrop where the loop's ends meet at its top; once traced, the number shrinks up for the counting
    /// with its track and fill, and its bold final form covers that track to its outline; then the 1 follows.
    /// </summary>
    [SkippableFact]
    public void A_traced_zero_is_a_closed_ring_and_shrinks_with_its_track_before_the_counting()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        MinigameCommands.DebugMinigame(nameof(MinigameType.GameTracingNumbers), "0", "0");
        window.TapTile(MinigameType.GameTracingNumbers);

        var zero = WaitForLevel(window, "Trace_0");
        var trace = zero.Traces[0];
        var path = trace.Spline!;
        float scale = zero.Transform.LossyScale.X;
        var top = path.EvaluatePosition(0f);
        Press(window, top, true);
        window.Step();
        bool lookedAtTop = false;
        for (float p = 0.03f; p < 1.03f; p += 0.03f)
        {
            Press(window, path.EvaluatePosition(Math.Min(1f, p)), true);
            window.Step();
            if (lookedAtTop || p < 0.5f) continue;
            lookedAtTop = true;
            // Half traced, the frog is at the bottom: the top of the ring, where it closes, is the track's cream.
            var frame = window.Backend.Device.CaptureFrame()!;
            window.Screenshot("tracing-numbers-zero-top.png");
            var pixel = Pixel(frame, top + new Vector3(0f, 0.45f * scale, 0f));
            Assert.True(pixel is { R: > 240, G: > 235 } && Math.Abs(pixel.B - 230) < 14, $"the ring's top shows {pixel}, not the track's cream");
        }
        Assert.True(lookedAtTop);
        window.Step();
        Press(window, path.EvaluatePosition(1f), false);
        window.Step();
        Assert.True(window.StepUntil(() => trace.IsDone, 1), $"the 0 at {trace.Progress:0.00}");

        Assert.True(window.StepUntil(() => zero.Transform.LocalScale.X <= TracingNumberLevel.ShrinkScale + 1e-3f, 3), "the 0 did not shrink");
        window.Step(2);
        var shrunk = window.Backend.Device.CaptureFrame()!;
        window.Screenshot("tracing-numbers-zero-shrunk.png");
        // Beside the shrunk ring's left side, past its final form's outline: the backdrop, not the track's cream.
        var left = path.EvaluatePosition(0.25f);
        var beside = Pixel(shrunk, left + new Vector3(-0.4f, 0f, 0f));
        Assert.False(beside is { R: > 240, G: > 235 } && Math.Abs(beside.B - 230) < 14, $"beside the shrunk 0 the track's cream shows ({beside})");
        // The final form's own dark outline reaches past the shrunk track's edge, so no grey track rim rings it.
        var edge = Pixel(shrunk, left + new Vector3(-0.28f, 0f, 0f));
        Assert.True(edge is { R: < 80, G: < 80, B: < 100 }, $"at the shrunk 0's edge {edge} shows, not its outline's ink");

        // Nothing to count for a 0: the 1 follows.
        WaitForLevel(window, "Trace_1");
    }

    /// <summary>
    /// The numbers 0 to 4 traced by drags and counted by taps on their lily pads, from the tile: the 5's stem and
    /// bowl end at a corner a little off square, and its track there is cream across the join, with no hairline of
    /// pond between the stem's end, the corner's piece and the bowl's start.
    /// </summary>
    [SkippableFact]
    public void The_fives_stem_and_bowl_meet_in_its_track_without_a_hairline_of_pond()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        MinigameCommands.DebugMinigame(nameof(MinigameType.GameTracingNumbers), "0", "0");
        window.TapTile(MinigameType.GameTracingNumbers);

        for (int n = 0; n < 5; n++)
        {
            var level = (TracingNumberLevel)WaitForLevel(window, "Trace_" + n);
            foreach (var trace in level.Traces) TraceStroke(window, level, trace);
            var items = level.Items!;
            Assert.True(window.StepUntil(() => items.Items.Count == n && items.Items.All(i => i.GameObject.ActiveInHierarchy), 10), $"the {n}'s lily pads");
            window.Step(40);
            foreach (var item in items.Items)
            {
                Tap(window, item.Collider!.Transform.Position);
                window.Step(15);
            }
        }
        var five = WaitForLevel(window, "Trace_5");
        var frame = window.Backend.Device.CaptureFrame()!;
        window.Screenshot("tracing-numbers-five-join.png");
        float scale = five.Transform.LossyScale.X;
        var corner = five.Traces[0].Spline!.EvaluatePosition(1f);
        var beyondStem = five.Traces[0].Spline!.EvaluateDirection(1f);
        var beforeBowl = -five.Traces[1].Spline!.EvaluateDirection(0f);
        // Past the stem's end, across the line where the bowl's track starts.
        for (float along = 0.03f; along <= 0.3f; along += 0.03f)
            for (float across = -0.1f; across <= 0.1f; across += 0.005f)
            {
                var pixel = Pixel(frame, corner + (beyondStem * along + beforeBowl * across) * scale);
                Assert.False(pixel.B > pixel.R + 30, $"pond {pixel} shows in the 5's track at {along:0.00} past the stem, {across:0.000} across the bowl's start");
            }
    }

    private static void Tap(MenuWindowSession window, Vector3 world)
    {
        Press(window, world, false);
        window.Step();
        Press(window, world, true);
        window.Step();
        Press(window, world, false);
        window.Step();
    }
}
