/*
 * Computes where each cell of a grid sits relative to its root, from cell index, tile size and
 * start corner. GetTilesLocalPositions fills a whole table by calling
 * CalculateLocalPositionByIndex for each cell, so both agree.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Local positions of grid cells; (row, line) is column along x and line along y.</summary>
public static class GridHelper
{
    public static Vector3 CalculateLocalPositionByIndex(int row, int line, Vector2Int gridNum, Vector2 tileSize, StartCorner startCorner)
    {
        // The middle index of each axis, halved as a float so that even counts centre between two
        // cells: 4 columns give 1.5.
        float cx = (gridNum.X - 1) / 2f;
        float cy = (gridNum.Y - 1) / 2f;
        float fromTop = (gridNum.Y - 1 - line - cy) * tileSize.Y;
        float fromBottom = (line - cy) * tileSize.Y;
        // The left corners start x at 0 instead of centring it, while y stays centred for all
        // four. Any other corner puts every cell at the origin.
        return startCorner switch
        {
            StartCorner.UpperMiddle => new Vector3((row - cx) * tileSize.X, fromTop, 0f),
            StartCorner.LowerMiddle => new Vector3((row - cx) * tileSize.X, fromBottom, 0f),
            StartCorner.UpperLeft => new Vector3(row * tileSize.X, fromTop, 0f),
            StartCorner.LowerLeft => new Vector3(row * tileSize.X, fromBottom, 0f),
            _ => Vector3.Zero,
        };
    }

    public static Vector3[,] GetTilesLocalPositions(Vector2Int gridNum, Vector2 tileSize, StartCorner startCorner)
    {
        var positions = new Vector3[gridNum.X, gridNum.Y];
        for (int row = 0; row < gridNum.X; row++)
            for (int line = 0; line < gridNum.Y; line++)
                positions[row, line] = CalculateLocalPositionByIndex(row, line, gridNum, tileSize, startCorner);
        return positions;
    }
}
