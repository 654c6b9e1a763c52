using BravikWorld.Playables;

namespace BravikWorld.Minigames.Memory;

/// <summary>One board's layout: cell size in world units, grid size and the card turn kind.</summary>
[Serializable]
public sealed record MemoryParameters : IMinigameParameters
{
    public CellInfo _cellInfo = new();
    public MapInfo _mapInfo = new();
    public MemoryCellAnimationType _animationType = MemoryCellAnimationType.Unassigned;

    [Serializable]
    public sealed record CellInfo
    {
        public float CellWidth = 1f;
        public float CellHeight = 1f;
    }

    [Serializable]
    public sealed record MapInfo
    {
        public int RowCount = 2;
        public int LineCount = 2;
    }
}
