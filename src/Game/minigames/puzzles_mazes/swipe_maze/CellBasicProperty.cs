using BravikWorld.Engine;

namespace BravikWorld.PuzzlesMazes;

/// <summary>One cell of a swipe maze board: its state, and on insect and line cells the pair and insect it belongs to.</summary>
[Serializable]
public class CellBasicProperty
{
    public Vector2Int CellIndex = new(-1, -1);
    public CellStateEnum CellState = CellStateEnum.Available;
    public int ClueId = -1;
    public int InsectId = -1;
    public int ObstacleId = -1;

    public CellBasicProperty()
    {
    }

    public CellBasicProperty(Vector2Int cellIndex, CellStateEnum cellState, int clueId, int insectId, int obstacleId)
    {
        CellIndex = cellIndex;
        CellState = cellState;
        ClueId = clueId;
        InsectId = insectId;
        ObstacleId = obstacleId;
    }
}
