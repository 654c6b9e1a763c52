using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Puzzle;

/// <summary>A piece's place on the board: its slot takes exactly the piece of the same slot id.</summary>
public sealed class PuzzleItemArea : Behaviour
{
    [SerializeField] private int _puzzleSlot = -1;
    [SerializeField] private BcSlot? _slotArea;

    public int PuzzleSlot => _puzzleSlot;

    public BcSlot? SlotArea => _slotArea;

    public void Initialize()
    {
        _slotArea ??= GetComponent<BcSlot>()
            ?? throw new InvalidOperationException($"{nameof(PuzzleItemArea)} '{Name}' needs a {nameof(BcSlot)}.");
        _slotArea.RegisterFitInMethod(FitIn);
        SetDropTarget(false);
    }

    /// <summary>
    /// The place's collider is on only while a piece is held: a touch on a piece resting over its place then
    /// always reaches the piece. A taken place stays off.
    /// </summary>
    public void SetDropTarget(bool on) => _slotArea?.SetColliderState(on && !_slotArea.Locked);

    public void SetSlotId(int id) => _puzzleSlot = id;

    public bool FitIn(BcDraggable draggable)
    {
        var piece = draggable.GetComponent<PuzzleItem>();
        return piece != null && piece.PuzzleSlot == _puzzleSlot;
    }

    public void Dispose()
    {
    }
}
