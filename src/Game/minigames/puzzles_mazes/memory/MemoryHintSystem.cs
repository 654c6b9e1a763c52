using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Memory;

/// <summary>
/// The cards that can still be hinted, and the one hinted last: a random card while idle, the partner of an open card.
/// The tap hint goes to the frame's hint system while one exists.
/// </summary>
public sealed class MemoryHintSystem
{
    private readonly List<MemoryCell> _allActiveCell = new();

    /// <summary>The card whose tap collider carries the tap hint now; none after the hints are cleared.</summary>
    public MemoryCell? HintedCell { get; private set; }

    public IReadOnlyList<MemoryCell> Cells => _allActiveCell;

    public void Setup(IEnumerable<MemoryCell> cells)
    {
        _allActiveCell.Clear();
        _allActiveCell.AddRange(cells);
    }

    public void HintRandomCell()
    {
        if (_allActiveCell.Count == 0) return;
        Hint(_allActiveCell[Random.Range(0, _allActiveCell.Count)]);
    }

    public void HintCorretCell(MemoryCell cell)
    {
        var partner = _allActiveCell.FirstOrDefault(c => c.InstanceId != cell.InstanceId && c.CellId == cell.CellId);
        if (partner != null) Hint(partner);
    }

    public void RemoveCell(params MemoryCell[] cells)
    {
        foreach (var cell in cells) _allActiveCell.Remove(cell);
    }

    public void Dispose()
    {
        _allActiveCell.Clear();
        HintedCell = null;
    }

    private void Hint(MemoryCell cell)
    {
        var hints = HintSystem.Instance;
        hints?.ClearHints();
        hints?.AddHintTap(cell.TapCollider);
        HintedCell = cell;
    }
}
