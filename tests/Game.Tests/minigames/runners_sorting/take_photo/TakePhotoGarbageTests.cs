/*
 * Checks that a walking animal can hide and return without allocating managed memory. One full
 * appearance and ten further steps serve as warm-up, then each step is measured alone with the
 * thread's allocation counter. Count watches the walker between steps, and the measured loop runs
 * until its third appearance or 4000 frames.
 */
using BravikWorld.Minigames.TakePhoto;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Minigames.TakePhoto;

public sealed class TakePhotoGarbageTests
{
    [Fact]
    public void Animals_that_hide_and_come_back_turned_the_other_way_make_no_garbage()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameTakePhoto);
        TakePhotoController? level = null;
        Assert.True(scene.StepUntil(() => (level = TakePhotoPlay.Current()) != null && TakePhotoController.CanInput, 15), "no photo walk");
        var walkers = level!.Animals.OfType<MovedAnimalStateMachine>().ToList();
        Assert.NotEmpty(walkers);
        var walker = walkers[0];
        int shows = 0;
        // Starts from the present state, so a walker already in view is not counted as an
        // appearance.
        bool shown = walker.IsAppear;
        // Counts changes from hidden to shown. It must run after each step, or a short appearance
        // could be missed.
        void Count()
        {
            if (walker.IsAppear && !shown) shows++;
            shown = walker.IsAppear;
        }
        // Its first walk across builds its touch shape, kept when it first hides; it comes back from the other side.
        Assert.True(scene.StepUntil(() => { Count(); return shows >= 1 && !walker.IsAppear; }, 60), "the walker never walked across");
        for (int i = 0; i < 10; i++)
        {
            scene.Step();
            Count();
        }

        var frames = new List<string>();
        int measured = 0;
        for (; measured < 4000 && shows < 3; measured++)
        {
            // The counter only grows, so the difference is what this step allocated. Count and the
            // message text stay outside the two readings, since building the text allocates too.
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Step();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated > 0) frames.Add($"frame {measured}: {allocated} bytes");
            Count();
        }

        // The first appearance belongs to the warm-up, hence shows - 1 in the message. This check
        // also keeps an empty list from passing when the walker did not return.
        Assert.True(shows >= 3, $"the walker came back {shows - 1} times in {measured} frames");
        Assert.Empty(frames);
    }
}
