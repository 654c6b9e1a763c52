/*
 * Clones the board's nodes into a two-dimensional array that the controller reads back by index.
 * Build walks the grid, checks each index against the permission table and lets InstantiateCells
 * clone, name, place and scale a template. Refused indexes hold null in CellsObject, so readers
 * have to test for it.
 */
using BravikWorld.Engine;

namespace BravikWorld.PuzzlesMazes;

/// <summary>Makes the cell nodes of a board under its root, centred, one node per allowed index.</summary>
public sealed class GridBuilder
{
    private readonly GameObject[] _cellObjectsTemplates;
    private readonly Vector2 _cellSize;
    private readonly Vector2Int _gridSize;
    private readonly Transform? _cellRoot;

    public GridBuilder(GameObject[] templates, Vector2Int gridSize, Vector2 cellSize, Transform? cellRoot)
    {
        _cellObjectsTemplates = templates;
        _gridSize = gridSize;
        _cellSize = cellSize;
        _cellRoot = cellRoot;
        CellsObject = new GameObject?[gridSize.X, gridSize.Y];
    }

    public GameObject?[,] CellsObject { get; }

    /// <summary>Makes every cell when there is no table, else only those the table allows.</summary>
    public void Build(bool[,]? permissions)
    {
        for (int x = 0; x < _gridSize.X; x++)
        {
            for (int y = 0; y < _gridSize.Y; y++)
            {
                // An index beyond the table counts as refused, so a table smaller than the grid
                // gives fewer cells and no exception.
                bool allowed = permissions == null
                    || (x < permissions.GetLength(0) && y < permissions.GetLength(1) && permissions[x, y]);
                CellsObject[x, y] = allowed ? InstantiateCells(x, y) : null;
            }
        }
    }

    public GameObject InstantiateCells(int x, int y)
    {
        var cell = EngineObject.Instantiate(GetTemplateByIndex(x, y), _cellRoot);
        cell.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Cell_{0}_{1}", x, y);
        cell.Transform.LocalPosition = GridUtility.CalculateLocalPositionByIndex(x, y, _gridSize, _cellSize);
        cell.Transform.LocalScale = new Vector3(_cellSize.X, _cellSize.Y, 1f);
        return cell;
    }

    /// <summary>Two templates give a checkerboard.</summary>
    public GameObject GetTemplateByIndex(int x, int y)
    {
        int count = _cellObjectsTemplates.Length;
        if (count == 0) throw new InvalidOperationException("The swipe maze board has no cell templates.");
        // With two templates, (0,0) gives 0, (1,0) gives 1 and (1,1) gives (1 + 1) % 2 = 0, so
        // cells that share a side differ.
        return _cellObjectsTemplates[(x % count + y % count) % count];
    }
}
