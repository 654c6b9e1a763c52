using BravikWorld.Engine;

namespace BravikWorld.PuzzlesMazes;

/// <summary>Answers which cells of a grid are the four direct neighbours of a cell; x counts columns from the left, y rows from the bottom.</summary>
public sealed class GridDetector
{
    private readonly Vector2Int _gridSize;
    private readonly List<KeyValuePair<GridDirections, Vector2Int>> _directionsDic;

    public GridDetector(Vector2Int gridSize)
    {
        _gridSize = gridSize;
        // The order is part of the contract: callers walk the table and get Left, Right, Up, Down.
        _directionsDic = new List<KeyValuePair<GridDirections, Vector2Int>>
        {
            new(GridDirections.Left, new Vector2Int(-1, 0)),
            new(GridDirections.Right, new Vector2Int(1, 0)),
            new(GridDirections.Up, new Vector2Int(0, 1)),
            new(GridDirections.Down, new Vector2Int(0, -1)),
        };
    }

    public Vector2Int GridSize => _gridSize;

    public IReadOnlyList<KeyValuePair<GridDirections, Vector2Int>> DirectionsDic => _directionsDic;

    /// <summary>The neighbours inside the grid, in table order; the given index itself is not checked.</summary>
    public List<Vector2Int> GetNeighbors(Vector2Int index)
    {
        var neighbours = new List<Vector2Int>(4);
        foreach (var entry in _directionsDic)
        {
            var candidate = index + entry.Value;
            if (IsValidIndex(candidate)) neighbours.Add(candidate);
        }
        return neighbours;
    }

    public bool IsNeighbor(Vector2Int current, Vector2Int target)
        => IsValidIndex(target) && Math.Abs(target.X - current.X) + Math.Abs(target.Y - current.Y) == 1;

    public bool IsValidIndex(Vector2Int index) => index.X >= 0 && index.X < _gridSize.X && index.Y >= 0 && index.Y < _gridSize.Y;
}
