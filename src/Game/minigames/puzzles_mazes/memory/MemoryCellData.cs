using BravikWorld.Engine;

namespace BravikWorld.Minigames.Memory;

/// <summary>One card face: its id (from 1) and picture.</summary>
public sealed class MemoryCellData
{
    public MemoryCellData(int cellId, SvgPicture? cellSvg)
    {
        CellId = cellId;
        CellSVG = cellSvg;
    }

    public int CellId { get; }

    public SvgPicture? CellSVG { get; }
}
