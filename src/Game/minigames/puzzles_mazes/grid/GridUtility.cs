using BravikWorld.Engine;

namespace BravikWorld.PuzzlesMazes;

/// <summary>Places the cells of a grid around its root: the grid's centre on the origin, x to the right, y upwards.</summary>
public static class GridUtility
{
    public static Vector3 CalculateLocalPositionByIndex(int x, int y, Vector2Int gridSize, Vector2 cellSize)
        => new(cellSize.X * (x - (gridSize.X - 1) / 2f), cellSize.Y * (y - (gridSize.Y - 1) / 2f), 0f);

    public static Vector3[,] GetCellsLocalPositions(Vector2Int gridSize, Vector2 cellSize)
    {
        var positions = new Vector3[Math.Max(0, gridSize.X), Math.Max(0, gridSize.Y)];
        for (int x = 0; x < gridSize.X; x++)
            for (int y = 0; y < gridSize.Y; y++)
                positions[x, y] = CalculateLocalPositionByIndex(x, y, gridSize, cellSize);
        return positions;
    }
}
