using BravikWorld.Minigames.Tracing;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Tracing;

public sealed class TracingStrokeGarbageTests
{
    /// <summary>The mouse held down and drawn along the first stroke: once under way, no frame of it makes garbage.</summary>
    [Theory]
    [InlineData(MinigameType.GameShapes)]
    [InlineData(MinigameType.GameTracingLetters)]
    [InlineData(MinigameType.GameTracingNumbers)]
    public void Drawing_along_a_stroke_with_the_mouse_makes_no_garbage_frame_after_frame(MinigameType type)
    {
        using var scene = new ShippedGameScene();
        scene.Launch(type);
        Assert.True(scene.StepUntil(() => Sequence()?.CurrentLevel is { } l && l.CurrentTrace is { } t && t.GameObject.ActiveInHierarchy, 15), scene.Tail);
        // The intro and the shape's name are said, the frog has croaked: what they played has been decoded.
        scene.StepSeconds(2 * Frog.IdleTime + 1);
        scene.State.Engine.Host.SettleWorkers();
        var trace = Sequence()!.CurrentLevel!.CurrentTrace!;
        var path = trace.Spline!;
        TracePlay.Press(path.EvaluatePosition(0f));
        scene.Step();
        float along = 0.01f;
        for (; along < 0.3f; along += 0.01f)
        {
            TracePlay.Move(path.EvaluatePosition(along));
            scene.Step();
        }
        scene.State.Engine.Host.SettleWorkers();
        scene.Step();

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (; along < 0.6f; along += 0.01f)
        {
            TracePlay.Move(path.EvaluatePosition(along));
            scene.Step();
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.False(trace.IsDone);
        Assert.InRange(trace.Progress, 0.4f, 0.7f);
        Assert.Equal(0, allocated);
        TracePlay.Lift();
    }

    private static TracesSequence? Sequence() => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<TracesSequence>();
}
