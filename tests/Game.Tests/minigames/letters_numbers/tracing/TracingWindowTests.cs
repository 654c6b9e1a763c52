/*
 * Plays the three tracing games in a window with a simulated pointer and keeps screenshots of the
 * stages. The theory drags through the first level by way of Drag, then finishes the later levels
 * by calling their own methods until the reward screen exists. The fact touches nothing and waits
 * for the hint finger. Both find the running level through Sequence, which is read anew on each
 * poll because the current level changes as the session goes on.
 */
using BravikWorld.House;
using BravikWorld.Minigames.Tracing;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Tracing;

[Collection("Engine")]
public sealed class TracingWindowTests
{
    [SkippableTheory]
    [InlineData(MinigameType.GameTracingLetters, "tracing-letters")]
    [InlineData(MinigameType.GameTracingNumbers, "tracing-numbers")]
    [InlineData(MinigameType.GameShapes, "tracing-shapes")]
    public void The_first_picture_is_traced_by_a_dragged_pointer_in_the_window_and_the_ending_screen_follows(MinigameType type, string shot)
    {
        using var play = new WindowPlay(type);
        Assert.True(play.FramesUntil(() => Sequence()?.CurrentLevel is { } l && l.CurrentTrace.GameObject.ActiveInHierarchy));
        play.Frames(70);
        var level = Sequence()!.CurrentLevel!;
        play.Screenshot(shot + "-start.png");
        // CurrentTrace moves on as strokes finish, so the first one is kept here to take the
        // mid-level picture once, after that stroke is done.
        var first = level.CurrentTrace;
        foreach (var trace in level.Traces)
        {
            Assert.True(play.FramesUntil(() => ReferenceEquals(level.CurrentTrace, trace) && trace.GameObject.ActiveInHierarchy, 180));
            Drag(play, trace);
            Assert.True(play.FramesUntil(() => trace.IsDone, 60), $"{level.Name} {trace.Name} at {trace.Progress:0.00}");
            if (ReferenceEquals(trace, first)) play.Screenshot(shot + "-mid-level.png");
        }
        if (level is TracingLettersLevel { Animation: { } word })
        {
            // The letter flies to the title, its word's letters pop in, and the picture shakes off its snow.
            Assert.True(play.FramesUntil(() => word.RemainingLetters.Count > 0 && word.RemainingLetters[^1].GameObject.ActiveSelf, 240));
            play.Frames(10);
            play.Screenshot(shot + "-word.png");
            Assert.True(play.FramesUntil(() => word.Entity is { Finished: true }, 300));
        }
        else Assert.True(play.FramesUntil(() => level.FinalForm is { } f && f.GameObject.ActiveSelf && f.Transform.LocalScale.X > 0.99f, 120));
        play.Frames(level is TracingLettersLevel ? 2 : 20);
        play.Screenshot(shot + "-done.png");
        if (level is TracingNumberLevel { Items: { } items })
        {
            // The child counts the number's items by tapping them.
            Assert.True(play.FramesUntil(() => items.Items.Count == items.Count && items.Items.All(i => i.GameObject.ActiveInHierarchy), 300));
            play.Frames(40);
            // Taps run from the last index down to 0. With 5 items, Count / 2 is 2, so the
            // counting picture follows the third tap (k = 4, 3, 2).
            for (int k = items.Count - 1; k >= 0; k--)
            {
                play.Tap(items.Items[k].Collider!.Transform.Position);
                play.Frames(20);
                if (k == items.Count / 2) play.Screenshot(shot + "-counting.png");
            }
            Assert.True(items.Items.All(i => i.Tapped));
        }
        // The other pictures are finished for the child, so the session reaches its ending screen.
        Assert.True(play.FramesUntil(() =>
        {
            // This condition acts as well as tests, and it runs on each poll. The hand-traced
            // level is skipped by reference, and a stroke is finished only while it is active and
            // not yet done.
            if (Sequence()?.CurrentLevel is { } next && !ReferenceEquals(next, level) && next.CurrentTrace is { IsDone: false } t && t.GameObject.ActiveInHierarchy)
                t.Done();
            // Likewise the items of a later number are counted for the child.
            if (Sequence()?.CurrentLevel is TracingNumberLevel { Items: { } later } && !ReferenceEquals(later, (level as TracingNumberLevel)?.Items))
                foreach (var item in later.Items)
                    if (item.GameObject.ActiveInHierarchy && !item.Tapped) item.OnTouchAndRelease();
            return RewardSystem.RewardScreen != null;
        }, 4000));
        play.Frames(150);
        play.Screenshot(shot + "-ending.png");
    }

    [SkippableFact]
    public void A_child_who_waits_at_a_letter_sees_the_finger_run_along_its_stroke_in_the_window()
    {
        using var play = new WindowPlay(MinigameType.GameTracingLetters);
        Assert.True(play.FramesUntil(() => Sequence()?.CurrentLevel is { } l && l.CurrentTrace.GameObject.ActiveInHierarchy));
        var finger = HintSystem.Instance!.TraceVisual!.Finger!;
        Assert.True(play.FramesUntil(() => finger.ActiveInHierarchy));
        play.Frames(45);
        // Still showing 45 frames after it appeared: a finger that only flashes up fails here.
        Assert.True(finger.ActiveInHierarchy);
        play.Screenshot("tracing-letters-hint.png");
    }

    private static void Drag(WindowPlay play, Trace trace)
    {
        // A dot is tapped where its pointer lies and returns before Spline is read.
        if (trace.IsDot)
        {
            play.Tap(trace.LoadedPointer!.Position);
            return;
        }
        var path = trace.Spline!;
        play.Pointer(path.EvaluatePosition(0f), true);
        play.Frame();
        // The bound lies past 1 so that the last step reaches the end: p goes 0.96, 0.99, 1.02,
        // and Min holds the last at 1.
        for (float p = 0.03f; p < 1.03f; p += 0.03f)
        {
            play.Pointer(path.EvaluatePosition(Math.Min(1f, p)), true);
            play.Frame();
        }
        play.Frame();
        play.Pointer(path.EvaluatePosition(1f), false);
        play.Frame();
    }

    /// <summary>
    /// Any missing link gives null, so a poll made before the level exists reads as "not yet"
    /// instead of throwing.
    /// </summary>
    private static TracesSequence? Sequence() => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<TracesSequence>();
}
