using BravikWorld.House;
using BravikWorld.Minigames.Tracing;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.Tracing;

public sealed class TracingSessionTests
{
    [Theory]
    [InlineData(MinigameType.GameTracingLetters)]
    [InlineData(MinigameType.GameTracingNumbers)]
    [InlineData(MinigameType.GameShapes)]
    public void A_session_started_from_the_menu_is_traced_stroke_by_stroke_to_the_ending_screen(MinigameType type)
    {
        using var scene = new ShippedGameScene();
        scene.Launch(type);
        var played = new List<string>();
        for (int level = 0; level < 4; level++)
        {
            Assert.True(scene.StepUntil(() => Sequence()?.CurrentLevel is { } l && !played.Contains(l.Name), 15), scene.Tail);
            var traceLevel = Sequence()!.CurrentLevel!;
            played.Add(traceLevel.Name);
            scene.Step(2);
            foreach (var trace in traceLevel.Traces)
            {
                Assert.True(scene.StepUntil(() => ReferenceEquals(traceLevel.CurrentTrace, trace) && trace.GameObject.ActiveInHierarchy, 3), scene.Tail);
                TracePlay.TraceStroke(() => scene.Step(), trace);
                Assert.True(scene.StepUntil(() => trace.IsDone, 2), $"{traceLevel.Name} {trace.Name} at {trace.Progress:0.00}\n{scene.Tail}");
            }
            Assert.True(scene.StepUntil(() => traceLevel.IsDone, 2));
            if (traceLevel is TracingNumberLevel { Items: { } items }) CountItems(scene, items);
            // A letter's word comes out on the title line with its picture before the next letter.
            if (traceLevel is TracingLettersLevel { Animation: { } word })
                Assert.True(scene.StepUntil(() => word.Entity is { Finished: true }, 8), scene.Tail);
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null, 20), scene.Tail);
        // Every effect and voice was found in the game's sound lists by the app's sound manager.
        Assert.Empty(scene.State.Engine.Log.Errors);
        Assert.DoesNotContain(scene.Lines, l => l.Contains("No SoundManagerGame"));
        Assert.Equal(4, played.Distinct().Count());
    }

    [Theory]
    [InlineData(MinigameType.GameTracingLetters)]
    [InlineData(MinigameType.GameTracingNumbers)]
    [InlineData(MinigameType.GameShapes)]
    public void A_level_waiting_for_its_first_stroke_makes_no_garbage_once_its_sounds_have_played(MinigameType type)
    {
        using var scene = new ShippedGameScene();
        scene.Launch(type);
        Assert.True(scene.StepUntil(() => Sequence()?.CurrentLevel is { } l && l.CurrentTrace is { } t && t.GameObject.ActiveInHierarchy, 15), scene.Tail);
        var level = Sequence()!.CurrentLevel!;
        // The intro is said and the frog has croaked twice; what they played has been decoded on its worker.
        scene.StepSeconds(2 * Frog.IdleTime + 1);
        scene.State.Engine.Host.SettleWorkers();
        scene.Step(10);

        // The idle trace hint may come up in these frames. Its first showing is not the waiting level's: the frame it
        // appears in logs its guide event (an analytics record and its log line) and the next one's render pass makes
        // a few bytes once as the finger is first drawn; every other frame makes nothing.
        long allocated = 0;
        int appearedAt = -1;
        for (int frame = 0, frames = (int)Math.Ceiling((Frog.IdleTime + 0.5) * 60); frame < frames; frame++)
        {
            bool shown = FingerShown();
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Step();
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            if (!shown && FingerShown() && appearedAt < 0) appearedAt = frame;
            else if (appearedAt < 0 || frame > appearedAt + 1) allocated += made;
        }

        Assert.Same(level, Sequence()!.CurrentLevel);
        Assert.False(level.IsDone);
        Assert.Equal(0, allocated);
    }

    /// <summary>Taps every counting item of a number once it has come in, in grid order, and checks the counts said.</summary>
    private static void CountItems(ShippedGameScene scene, SequenceItemController items)
    {
        Assert.True(scene.StepUntil(() => items.Items.Count == items.Count && items.Items.All(i => i.GameObject.ActiveInHierarchy), 5), scene.Tail);
        scene.StepSeconds(0.5);
        for (int k = 0; k < items.Count; k++)
        {
            var item = items.Items[items.Count - 1 - k];
            scene.Tap(item.Collider!.Transform.Position);
            scene.StepSeconds(0.3);
            Assert.True(item.Tapped, $"item {k} of {items.Count}");
            Assert.Equal(k + 1, item.SaidCount);
        }
        Assert.True(scene.StepUntil(() => items.Finished || items.IsDestroyed, 8), scene.Tail);
    }

    private static bool FingerShown() => HintSystem.Instance?.TraceVisual?.Finger?.ActiveInHierarchy == true;

    private static TracesSequence? Sequence() => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<TracesSequence>();
}
