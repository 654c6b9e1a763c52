using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

/// <summary>The idle drag hint a waiting child meets in a game reached from the menu: its play and its showing make no garbage.</summary>
public sealed class HintGarbageTests
{
    [Fact]
    public void A_drag_hint_shown_to_a_waiting_child_moves_its_finger_without_garbage()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameDumplingDash);
        var hints = HintSystem.Instance!;
        var finger = hints.DragVisual!.Finger!;
        // The first hint after the wait, played to its end, makes the first-use costs.
        Assert.True(scene.StepUntil(() => finger.ActiveSelf, 30), "no idle hint");
        Assert.True(scene.StepUntil(() => !finger.ActiveSelf, 10), "the hint never ended");
        var hint = Assert.IsType<HintDrag>(hints.Entries[0]);
        var line = hints.DragVisual.DashedLine!.Line!;
        int points = line.PositionCount;

        // The hint's play as the idle loop starts it (its voice, the finger, the dashed line, the move), the fewest
        // bytes of three, as a log line's record can grow; a frame apart, as the idle loop's plays are; then every
        // frame of its showing.
        long play = long.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            hint.HideHint();
            scene.Step();
            play = Math.Min(play, ThreadGarbage.Measure(hint.PlayHint));
        }
        var start = finger.Transform.Position;
        var frames = new List<string>();
        for (int i = 0; i < 240 && hint.IsPlaying; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Step();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated > 0) frames.Add($"frame {i}: {allocated} bytes");
        }

        Assert.Equal(0, play);
        Assert.Empty(frames);
        Assert.False(hint.IsPlaying);
        Assert.False(finger.ActiveSelf);
        Assert.Equal(points, line.PositionCount);
        var end = hint.Target!.Position;
        Assert.True(Vector2.Distance(new Vector2(finger.Transform.Position.X, finger.Transform.Position.Y), new Vector2(end.X, end.Y)) < 0.01f, $"the finger ended at {finger.Transform.Position}, not {end}");
        Assert.True(Vector2.Distance(new Vector2(start.X, start.Y), new Vector2(hint.ObjectCollider!.Transform.Position.X, hint.ObjectCollider.Transform.Position.Y)) < 0.01f);
    }
}

