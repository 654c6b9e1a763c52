using BravikWorld.Engine;
using BravikWorld.Minigames.Memory;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Memory;

public sealed class MemoryGarbageTests
{
    [Fact]
    public void Once_the_first_show_turns_the_cards_back_they_become_tappable_without_garbage()
    {
        using var scene = new ShippedGameScene();
        scene.Launch(MinigameType.GameMemory);
        Assert.True(scene.StepUntil(() => Board() is { } b && b.ActiveCells.Count > 0 && b.ActiveCells.All(static c => c.CellState == MemoryCellState.FilpUp), 15), scene.Tail);
        var board = Board()!;

        Assert.True(scene.StepUntil(() => board.ActiveCells.Any(static c => c.CellState != MemoryCellState.FilpUp), 15), scene.Tail);

        // From the frame after the turn began until each card lies face down with its touch shape on, and a while on.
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
        Assert.Empty(frames);
    }

    [Fact]
    public void The_first_show_turns_its_cards_back_without_garbage_in_the_frame_the_turn_begins()
    {
        using var scene = new ShippedGameScene();
        scene.Launch(MinigameType.GameMemory);
        Assert.True(scene.StepUntil(() => Board() is { } b && b.ActiveCells.Count > 0 && b.ActiveCells.All(static c => c.CellState == MemoryCellState.FilpUp), 15), scene.Tail);
        var board = Board()!;
        // The cards have turned up and lie open (the show keeps them so for about two seconds).
        scene.StepSeconds(1);

        // Every frame from the cards lying open, through the frame the turn begins, until each lies face down.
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
        Assert.Empty(frames);
    }

    // The cards' pictures turning are rasterised ahead on workers: each frame comes once they are through, as on a
    // device whose workers keep up with its frames (on a busy machine a draw would make a late one itself).
    private static void WaitForRasters() => Assert.True(SvgPicture.WaitForRastersAhead(TimeSpan.FromMinutes(1)), "the workers never finished the rasters");

    private static MemoryMapController? Board() => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<MemoryMapController>();
}
