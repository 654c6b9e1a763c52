/*
 * Launches the rhythm game from the menu, plays three steps and then measures, frame by frame,
 * what the test thread allocates while a lit step waits. One frame with any allocation fails the
 * test.
 */
using BravikWorld.House;
using BravikWorld.Minigames.TapBeats;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.TapBeats;

public sealed class TapBeatsGarbageTests
{
    [Fact]
    public void A_lit_step_waiting_for_the_child_makes_no_garbage()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameTapBeats);
        var finger = Finger.Touch(3, scene.Step);
        var level = TapBeatsPlay.WaitForLevel(scene.StepUntil, null);
        // The taps alternate between pad and key, so both ways of playing have run before
        // measuring starts.
        for (int taps = 0; taps < 3; taps++)
        {
            Assert.True(scene.StepUntil(() => TapBeatsPlay.IsWaitingForTap(level), 20), "no lit step");
            TapBeatsPlay.TapStep(finger, level, taps % 2 == 1, scene.Step);
        }
        Assert.True(scene.StepUntil(() => TapBeatsPlay.IsWaitingForTap(level), 20), "no lit step");
        // The frog sinks and is rescued and the river waits: every frame asks for the rescue again.
        scene.StepSeconds(4);

        var frames = new List<string>();
        for (int i = 0; i < 600; i++)
        {
            // The counter covers this thread only, and the difference is taken before the report
            // string is built, so the report does not count itself.
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Step();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated > 0) frames.Add($"frame {i}: {allocated} bytes");
        }

        Assert.True(TapBeatsPlay.IsWaitingForTap(level));
        Assert.Empty(frames);
    }
}
