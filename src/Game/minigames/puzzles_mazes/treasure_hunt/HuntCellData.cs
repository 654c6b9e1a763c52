using BravikWorld.Engine;

namespace BravikWorld.Minigames.TreasureHunt;

/// <summary>
/// One map cell of a level: its step number along the roads (the start is 1), the fork it belongs to, its grid
/// place and state, the side of its wall piece, and whether it lies on the way to the right treasure.
/// </summary>
[Serializable]
public sealed class HuntCellData
{
    public int InstanceId;
    public int TeamId = -1;
    public int IndexX;
    public int IndexY;
    public Vector3 LocalPosition;
    public HuntCellState CellState;
    public HuntRoadState RoadState;
    public bool IsCorrectCell;
}
