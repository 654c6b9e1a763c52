using BravikWorld.Engine;
using BravikWorld.Minigames.Tracing;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Tracing;

public sealed class TracingHintTests
{
    /// <summary>
    /// A child who waits at a fresh letter, number or shape sees a finger run along the stroke's start; a touch
    /// hides it, and later showings make no garbage.
    /// </summary>
    [Theory]
    [InlineData(MinigameType.GameTracingLetters)]
    [InlineData(MinigameType.GameTracingNumbers)]
    [InlineData(MinigameType.GameShapes)]
    public void Waiting_shows_a_finger_along_the_stroke_and_a_touch_hides_it(MinigameType type)
    {
        using var scene = new ShippedGameScene();
        scene.Launch(type);
        Assert.True(scene.StepUntil(() => Sequence()?.CurrentLevel is { } l && l.CurrentTrace is { } t && t.GameObject.ActiveInHierarchy, 15), scene.Tail);
        var trace = Sequence()!.CurrentLevel!.CurrentTrace;
        var hints = HintSystem.Instance;
        Assert.NotNull(hints);
        var visual = hints!.TraceVisual;
        Assert.NotNull(visual);
        var finger = visual!.Finger!;
        var follower = visual.Follower!;
        Assert.False(finger.ActiveInHierarchy);

        // Past the first wait and the level's wait time without a touch.
        Assert.True(scene.StepUntil(() => finger.ActiveInHierarchy, HintSystem.InitialDelay + 15), scene.Tail);
        Assert.NotNull(follower.Path);
        Assert.Same(trace.Spline, follower.Path);
        var path = trace.Spline!;
        float first = follower.Percent;
        scene.StepSeconds(0.5);
        Assert.True(finger.ActiveInHierarchy);
        Assert.InRange(follower.Percent, first + 0.01f, TraceLevel.HintTraceLength + 0.001f);
        // The finger stands on the stroke where the follower says.
        Assert.True((follower.Transform.Position - path.EvaluatePosition(follower.Percent)).Magnitude < 0.01f);

        // A touch away from the stroke hides it at once.
        scene.Tap(Camera.Main!.ScreenToWorldPoint(new Vector3(Screen.Width * 0.03f, Screen.Height * 0.97f, 10f)));
        scene.Step();
        Assert.False(finger.ActiveInHierarchy);
        Assert.False(trace.IsDone);

        // It comes again; from then on a showing, its run along the stroke and its end make nothing.
        Assert.True(scene.StepUntil(() => finger.ActiveInHierarchy, HintSystem.InitialDelay + 15), scene.Tail);
        Assert.True(scene.StepUntil(() => !finger.ActiveInHierarchy, TraceLevel.HintMoveDuration + 1), scene.Tail);
        scene.State.Engine.Host.SettleWorkers();
        scene.Step();
        // Its showing frame also logs the guide event, whose cost is the analytics' own: left out here.
        Assert.True(scene.StepUntil(() => finger.ActiveInHierarchy, 15), scene.Tail);
        int frames = 0, limit = (int)((TraceLevel.HintMoveDuration + 1) * 60);
        long showing = GC.GetAllocatedBytesForCurrentThread();
        for (; frames < limit && finger.ActiveInHierarchy; frames++) scene.Step();
        showing = GC.GetAllocatedBytesForCurrentThread() - showing;
        Assert.False(finger.ActiveInHierarchy);
        Assert.InRange(frames, 60, limit - 1);
        Assert.Equal(0, showing);
    }

    private static TracesSequence? Sequence() => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<TracesSequence>();
}
