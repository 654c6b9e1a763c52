using BravikWorld.Engine;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>The picture of cells in one state.</summary>
[Serializable]
public sealed class CellAssetData
{
    public HuntCellState CellState;
    public SvgPicture? CellAsset;
}
