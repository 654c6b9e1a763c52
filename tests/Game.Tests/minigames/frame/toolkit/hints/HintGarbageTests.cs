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

    /// <summary>
    /// The first idle hint in a game reached from the menu: its finger and line come in and are drawn with what the
    /// level readied. Its frame keeps what the hint system makes there (the guide event's log lines and the record kept
    /// while analytics is offline, some 1.9 KB here, the first clean-up's delegate) and the test device's first upload
    /// of the finger's texture; the finger's picture made in the draw was 840 bytes more, the line's room 0.8-3 KB.
    /// The frames of its showing after make none.
    /// </summary>
    [Theory]
    [InlineData(MinigameType.GameTreasureHunt)]
    [InlineData(MinigameType.GameDumplingDash)]
    [InlineData(MinigameType.GameHideAndSeek)]
    public void The_first_idle_hint_comes_in_with_its_finger_and_line_readied_at_set_up(MinigameType game)
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(game);
        // A game may make its hint system as its level starts, a few frames in.
        GameObject? finger = null;
        Assert.True(scene.StepUntil(() => (finger = FingerOf(HintSystem.Instance)) != null), "no hint system");
        var hints = HintSystem.Instance!;
        Assert.False(finger!.ActiveSelf);

        long hintFrame = -1;
        var frames = new List<string>();
        for (int i = 0; i < 60 * 40 && hintFrame < 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Step();
            if (finger.ActiveSelf) hintFrame = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(hintFrame >= 0, "no idle hint");
        for (int i = 0; i < 120 && finger.ActiveSelf; i++)
        {
            // Each frame comes once the raster workers are through, as on a device whose workers keep up with its frames.
            Assert.True(SvgPicture.WaitForRastersAhead(TimeSpan.FromMinutes(1)), "the workers never finished the rasters");
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Step();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // The headless device keeps a record of each texture upload (about 400 bytes): a raster a busy
            // machine's workers finished late is uploaded in a later frame than on a device that keeps up.
            int uploads = scene.State.Engine.Host.Recorder!.LastFrameUploads.Count;
            if (allocated > uploads * UploadRecordBytes) frames.Add($"frame {i}: {allocated} bytes, {uploads} upload(s)");
        }

        Assert.True(hintFrame < 3000, $"{hintFrame} bytes in the first hint's frame");
        Assert.Empty(frames);
        if (hints.DragVisual?.DashedLine?.Line is { } line) Assert.True(line.PositionCount > 1);
    }

    private const int UploadRecordBytes = 600;

    private static GameObject? FingerOf(HintSystem? hints)
        => hints == null || !EngineObject.IsAlive(hints) ? null : hints.DragVisual?.Finger ?? hints.GetComponentInChildren<HintTapVisual>(true)?.Finger;
}
