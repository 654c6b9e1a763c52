using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.PuzzlesMazes;

/// <summary>Places the cells of a grid around its root: the grid's centre on the origin, x to the right, y upwards.</summary>
public static class GridUtility
{
    public static Vector3 CalculateLocalPositionByIndex(int x, int y, Vector2Int gridSize, Vector2 cellSize)
        => GridHelper.CalculateLocalPositionByIndex(x, y, gridSize, cellSize, StartCorner.LowerMiddle);

    public static Vector3[,] GetCellsLocalPositions(Vector2Int gridSize, Vector2 cellSize)
        => GridHelper.GetTilesLocalPositions(new Vector2Int(Math.Max(0, gridSize.X), Math.Max(0, gridSize.Y)), cellSize, StartCorner.LowerMiddle);
}
