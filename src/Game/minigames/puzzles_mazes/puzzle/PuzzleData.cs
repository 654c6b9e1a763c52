using BravikWorld.Engine;

namespace BravikWorld.Minigames.Puzzle;

/// <summary>One piece and its place; the place starts exactly under the piece, so the places form the assembled picture.</summary>
public sealed class PuzzleData : Behaviour
{
    public PuzzleItem? PuzzleItem;
    public PuzzleItemArea? PuzzleItemArea;

    protected override void Awake()
    {
        if (PuzzleItem == null || PuzzleItemArea == null)
            throw new InvalidOperationException($"{nameof(PuzzleData)} '{Name}' needs its piece and its place.");
        PuzzleItemArea.Transform.LocalPosition = PuzzleItem.Transform.LocalPosition;
    }

    public void SetSlotId(int id)
    {
        PuzzleItem?.SetSlotId(id);
        PuzzleItemArea?.SetSlotId(id);
    }
}
