using BravikWorld.Minigames.Memory;

namespace BravikWorld.Tests.Minigames.Memory;

/// <summary>Scripted play of a memory board: taps cards by what a child would have remembered.</summary>
public static class MemoryPlay
{
    public static void TapCard(ShippedGameScene scene, MemoryCell cell) => scene.Tap(cell.Transform.Position);

    /// <summary>Taps each pair in turn, waiting for each card to finish turning.</summary>
    public static void FindAllPairs(ShippedGameScene scene, MemoryMapController board)
    {
        foreach (var pair in board.ActiveCells.GroupBy(c => c.CellId).SelectMany(g => g.Chunk(2)).ToList())
        {
            TapCard(scene, pair[0]);
            Assert.True(scene.StepUntil(() => pair[0].CellState == MemoryCellState.FilpUp && board.HintSystem.HintedCell != null, 3), scene.Tail);
            scene.StepSeconds(0.5);
            TapCard(scene, pair[1]);
            Assert.True(scene.StepUntil(() => pair[1].CellState == MemoryCellState.Correct, 3), scene.Tail);
        }
    }
}
