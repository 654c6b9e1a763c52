using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

public sealed class TrashSortingGarbageTests
{
    [Fact]
    public void Dragging_an_item_about_while_the_helper_holds_another_makes_no_garbage_frame_after_frame()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameTrashSorting);
        TrashSortingLevel? level = null;
        Assert.True(scene.StepUntil(() => (level = MinigameController.Instance?.CurrentLevel?.GetComponent<TrashSortingLevel>()) is { Trashs.Count: > 0 }));
        scene.StepSeconds(1.5);
        // The helper fetches an item and holds it up until the child drags it away: nothing else is under way.
        Assert.True(scene.StepUntil(() => level!.Character is { PickupTrash: not null, IsWalking: false }, 60));
        var held = level!.Character!.PickupTrash;
        // The helper may only just have picked its item up where it lay: another one is dragged.
        var trash = TrashDrags.Pickable(level, held);
        Assert.NotNull(trash);
        Assert.NotSame(held, trash);

        var finger = Finger.Touch(3, scene.Step);
        var start = trash!.Transform.Position;
        var aside = new Vector3(start.X + 0.6f, start.Y, start.Z);
        finger.Down(start);
        // The drag has begun: the item has grown, its bin has opened its mouth, their sounds are decoded.
        finger.SlideTo(aside, 0.02f);
        finger.SlideTo(start, 0.02f);
        scene.StepSeconds(1);
        scene.State.Engine.Host.SettleWorkers();
        scene.Step(5);

        long allocated = ThreadGarbage.Measure(() =>
        {
            finger.SlideTo(aside, 0.02f);
            finger.SlideTo(start, 0.02f);
        });

        Assert.True(trash.Draggable!.IsBeingDragged);
        Assert.Equal(0, allocated);
        finger.Up();
    }

    [Fact]
    public void The_helpers_first_fetch_makes_no_garbage_outside_the_drawing()
    {
        // A collection another thread set off can put part of this thread's allocation block on a frame's count: a
        // fetch whose only counted frames had such a pause is made again; garbage the fetch makes shows in every one.
        List<string> frames = [];
        for (int attempt = 0; attempt < 3; attempt++)
        {
            var (counted, paused) = FirstFetchGarbage();
            frames = counted;
            if (!paused) break;
        }
        Assert.Empty(frames);
    }

    // The frames of the helper's first fetch, from each one's clock to its drawing, that made garbage; whether a
    // runtime pause fell in every one of them.
    private static (List<string> Frames, bool AllPaused) FirstFetchGarbage()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameTrashSorting);
        TrashSortingLevel? level = null;
        Assert.True(scene.StepUntil(() => (level = MinigameController.Instance?.CurrentLevel?.GetComponent<TrashSortingLevel>()) is { Trashs.Count: > 0 }));
        var helper = level!.Character!;
        Assert.True(scene.StepUntil(() => helper.IsWalking, 10));
        // On its way: the item still lies where it was.
        Assert.NotSame(helper.PickUpNode, helper.PickupTrash!.Transform.Parent);
        scene.State.Engine.Host.SettleWorkers();
        GC.Collect();

        // Each frame from its clock to its drawing (the test device's records of a first upload are not the game's).
        var frames = new List<string>();
        bool allPaused = true;
        long start = 0;
        var pauses = TimeSpan.Zero;
        using var from = FrameLoop.Current.Register(FramePhase.Clock, () =>
        {
            pauses = GC.GetTotalPauseDuration();
            start = GC.GetAllocatedBytesForCurrentThread();
        }, int.MinValue);
        using var upTo = FrameLoop.Current.Register(FramePhase.Render, () =>
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
            if (bytes <= 0) return;
            bool paused = GC.GetTotalPauseDuration() != pauses;
            allPaused &= paused;
            frames.Add($"frame {Time.FrameCount}: {bytes} bytes{(paused ? " (a collection's pause fell in it)" : "")}");
        }, int.MinValue);
        Assert.True(scene.StepUntil(() => helper is { IsWalking: false, PickupTrash: { } held } && held.Transform.Parent == helper.PickUpNode, 10));
        scene.Step(30);

        Assert.Same(helper.PickUpNode, helper.PickupTrash!.Transform.Parent);
        return (frames, frames.Count > 0 && allPaused);
    }
}
