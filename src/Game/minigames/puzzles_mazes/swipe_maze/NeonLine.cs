/*
 * Keeps a path of cell indexes and mirrors it in two line renderers. Setup enters the origin; the
 * AddSingleSegment overload with an offset then either moves the tip or lengthens the path, and
 * RemoveMultipleSegments shortens it. Cells gained this way and cells cut off are reported through
 * the two events, by which the owner gets them marked and freed. Body points and path entries
 * match one to one, so both have to change together.
 */
using BravikWorld.Engine;

namespace BravikWorld.PuzzlesMazes;

/// <summary>
/// An insect's glowing line: a body through the cells of its path (the first one is the insect's own cell) and a
/// short tip from the last cell to the finger. Points are in cell units relative to the origin cell.
/// </summary>
public sealed class NeonLine : Behaviour
{
    [SerializeField] private LineRenderer? _lineBody;
    [SerializeField] private LineRenderer? _lineTip;

    private Cell?[,] _cells = new Cell?[0, 0];
    private Vector2Int _originIndex;
    private readonly List<Vector2Int> _pathGridIndexesList = new();
    private Vector2 _cellScale = Vector2.One;
    private float _distanceBetweenCells = 1f;

    public event Action<Vector2Int>? OnAddSegment;
    public event Action<Vector2Int>? OnRemoveSegment;

    /// <summary>
    /// Throws while the path is empty, that is before Setup; later the origin stays in it.
    /// </summary>
    public Vector2Int LastSegment => _pathGridIndexesList[^1];

    /// <summary>
    /// A single entry is the origin alone, so a drawn line begins at two.
    /// </summary>
    public bool IsRenderringLine => _pathGridIndexesList.Count > 1;

    public IReadOnlyList<Vector2Int> Path => _pathGridIndexesList;

    public LineRenderer Body => _lineBody ?? throw new InvalidOperationException($"Neon line '{Name}' needs its body line.");

    public LineRenderer Tip => _lineTip ?? throw new InvalidOperationException($"Neon line '{Name}' needs its tip line.");

    public void Setup(Vector2Int origin, Transform? parent, Cell?[,] cells, Vector2 cellScale, float distanceBetweenCells)
    {
        _pathGridIndexesList.Clear();
        _originIndex = origin;
        _cells = cells;
        Transform.SetParent(parent, true);
        Body.UseWorldSpace = false;
        Tip.UseWorldSpace = false;
        Body.PositionCount = 0;
        // The origin goes in without an event, since it is the insect's own cell and not one the
        // line has gained. PointOf subtracts _originIndex, which therefore has to be set by now.
        AddPathSegment(origin);
        Tip.PositionCount = 2;
        Tip.SetPosition(0, Vector3.Zero);
        Tip.SetPosition(1, Vector3.Zero);
        _cellScale = cellScale;
        _distanceBetweenCells = distanceBetweenCells;
    }

    public void AddPathSegment(Vector2Int index)
    {
        _pathGridIndexesList.Add(index);
        Body.PositionCount += 1;
        Body.SetPosition(Body.PositionCount - 1, PointOf(index));
    }

    public void AddSingleSegment(Vector2Int index)
    {
        AddPathSegment(index);
        OnAddSegment?.Invoke(index);
        ResetTip(index);
    }

    /// <summary>Follows the finger; takes the cell only once the finger is past the distance from the last cell.</summary>
    public bool AddSingleSegment(Vector2Int index, Vector2 offset)
    {
        // Turns the finger's place into cell units from the origin. With origin (1,1), cell (2,1),
        // cell size 1 and offset (0.1,0) the point is (1.1,0); that is more than 1 from the
        // origin's point, so the cell is taken. Offset (-0.1,0) gives 0.9, and just the tip moves.
        var point = new Vector2(offset.X / _cellScale.X + index.X - _originIndex.X, offset.Y / _cellScale.Y + index.Y - _originIndex.Y);
        if (index == LastSegment || !IsFarFromLastCell(point))
        {
            Tip.SetPosition(1, new Vector3(point.X, point.Y, 0f));
            return false;
        }
        AddSingleSegment(index);
        return true;
    }

    public bool IsFarFromLastCell(Vector2 point)
    {
        var last = PointOf(LastSegment);
        return (new Vector2(last.X, last.Y) - point).Magnitude > _distanceBetweenCells;
    }

    public void ResetTip(Vector2Int index)
    {
        var point = PointOf(index);
        Tip.PositionCount = 2;
        Tip.SetPosition(0, point);
        Tip.SetPosition(1, point);
    }

    public void RemoveMultipleSegments(Vector2Int index)
    {
        int found = _pathGridIndexesList.IndexOf(index);
        if (found < 0) return;
        if (_pathGridIndexesList.Count > 1)
        {
            // Runs from the end so that the lower positions stay valid, and leaves the found cell
            // in place. Cutting A, B, C, D at B reports D, then C, and keeps two body points.
            for (int position = _pathGridIndexesList.Count - 1; position > found; position--)
            {
                OnRemoveSegment?.Invoke(_pathGridIndexesList[position]);
                _pathGridIndexesList.RemoveAt(position);
            }
        }
        Body.PositionCount = found + 1;
        ResetTip(index);
    }

    public void RemoveAllSegments()
    {
        // Cutting back to the first entry keeps the origin, so the line can grow again at once.
        if (_pathGridIndexesList.Count > 0) RemoveMultipleSegments(_pathGridIndexesList[0]);
    }

    public void PlayGlowEffect()
    {
        foreach (var index in _pathGridIndexesList)
            CellAt(index)?.PlayEffects();
    }

    public void StopGlowEffect()
    {
        foreach (var index in _pathGridIndexesList)
            CellAt(index)?.StopEffects();
    }

    private Cell? CellAt(Vector2Int index)
        => index.X >= 0 && index.Y >= 0 && index.X < _cells.GetLength(0) && index.Y < _cells.GetLength(1) ? _cells[index.X, index.Y] : null;

    private Vector3 PointOf(Vector2Int index) => new(index.X - _originIndex.X, index.Y - _originIndex.Y, 0f);
}
