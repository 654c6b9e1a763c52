using BravikWorld.Engine;
using BravikWorld.Minigames.Memory;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Minigames.Memory;

public sealed class MemoryGarbageTests
{
    [Fact]
    public void Once_the_first_show_turns_the_cards_back_they_become_tappable_without_garbage()
    {
        using var scene = new ShippedGameScene();
        var board = LaunchUntilTheCardsTurnUp(scene);

        Assert.True(MenuSession.StepUntil(KeepingUp(scene), () => board.ActiveCells.Any(static c => c.CellState != MemoryCellState.FilpUp), 15), scene.Tail);

        // From the frame after the turn began until each card lies face down with its touch shape on, and a while on.
        using var hold = HoldCollections();
        var frames = new List<string>();
        void Step(string name)
        {
            WaitForRasters();
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Step();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated > 0) frames.Add($"{name}: {allocated} bytes");
        }
        for (int i = 0; i < 600 && !board.ActiveCells.All(static c => c.CellState == MemoryCellState.Normal && c.TapCollider!.Enabled); i++) Step($"frame {i}");
        for (int i = 0; i < 30; i++) Step($"frame after {i}");

        Assert.True(board.ActiveCells.All(static c => c.CellState == MemoryCellState.Normal && c.TapCollider!.Enabled), scene.Tail);
        Assert.True(hold.Held, "a collection ran in the measured frames");
        Assert.Empty(frames);
    }

    [Fact]
    public void The_first_show_turns_its_cards_back_without_garbage_in_the_frame_the_turn_begins()
    {
        using var scene = new ShippedGameScene();
        var board = LaunchUntilTheCardsTurnUp(scene);
        // The cards have turned up and lie open (the show keeps them so for about two seconds).
        KeepingUp(scene)(60);

        // Every frame from the cards lying open, through the frame the turn begins, until each lies face down.
        using var hold = HoldCollections();
        var frames = new List<string>();
        for (int i = 0; i < 900 && !board.ActiveCells.All(static c => c.CellState == MemoryCellState.Normal && c.TapCollider!.Enabled); i++)
        {
            WaitForRasters();
            long before = GC.GetAllocatedBytesForCurrentThread();
            scene.Step();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated > 0) frames.Add($"frame {i}: {allocated} bytes");
        }

        Assert.True(board.ActiveCells.All(static c => c.CellState == MemoryCellState.Normal && c.TapCollider!.Enabled), scene.Tail);
        Assert.True(hold.Held, "a collection ran in the measured frames");
        Assert.Empty(frames);
    }

    /// <summary>
    /// The menu, a tap on the game's tile and the frames until every card of the first show has begun to turn up, as
    /// the child sees it once the loader's cover is gone.
    /// </summary>
    private static MemoryMapController LaunchUntilTheCardsTurnUp(ShippedGameScene scene)
    {
        var step = KeepingUp(scene);
        MenuSession.Open(step);
        MenuSession.TapTile(step, MinigameType.GameMemory);
        Assert.True(MenuSession.StepUntil(step, () => Board() is { } b && b.ActiveCells.Count > 0 && b.ActiveCells.All(static c => c.CellState == MemoryCellState.FilpUp)), scene.Tail);
        Assert.False(LwLoader.IsCovering, "the cards turned up under the loader's cover");
        return Board()!;
    }

    /// <summary>
    /// Frames from the menu on, each once the raster workers are through, as on a device whose workers keep up with its
    /// frames. On a busy machine the loader's cover would reach its frame cap with the cards' rasters still on the
    /// workers, the show would turn the cards up under it, and the faces' rasters asked for there would first be drawn,
    /// and sent to the device, as the cards turn back; or a draw would make a late one itself.
    /// </summary>
    private static Action<int> KeepingUp(ShippedGameScene scene) => frames =>
    {
        for (int i = 0; i < frames; i++)
        {
            WaitForRasters();
            scene.Step();
        }
    };

    /// <summary>
    /// The measured frames with the collector held off: the background collection that the switch from the menu asked
    /// for may still run as the cards turn up, and its pause would put the rest of this thread's allocation block on
    /// the count of the frame it falls in.
    /// </summary>
    private static CollectionHold HoldCollections()
    {
        var hold = CollectionHold.Begin();
        Assert.True(hold.Started, "the runtime gave no room to hold the collector off");
        return hold;
    }

    private static void WaitForRasters() => Assert.True(SvgPicture.WaitForRastersAhead(TimeSpan.FromMinutes(1)), "the workers never finished the rasters");

    private static MemoryMapController? Board() => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<MemoryMapController>();
}
