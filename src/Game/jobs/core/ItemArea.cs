using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>Lays out places for items in a rectangle: a row, a column or a grid, centred on the area's position.</summary>
public sealed class ItemArea : Behaviour
{
    public enum Layout
    {
        Horizontal = 0,
        Vertical = 1,
        All = 2,
    }

    public const int INITIAL_ITEM_COUNT = 3;

    public Layout _layout = Layout.Horizontal;
    public int _itemCount = INITIAL_ITEM_COUNT;
    public Vector2 _itemSize = Vector2.One;
    public Vector2 _size = Vector2.One;

    private Vector3[]? _localPositions;
    private Vector3[]? _positions;

    /// <summary>The places as offsets from the area's position, scaled by its world scale; null below one place.</summary>
    public Vector3[]? LocalPositions => _localPositions;

    /// <summary>The places in world space (no rotation applied); null without places.</summary>
    public Vector3[]? Positions
    {
        get
        {
            if (_localPositions == null) return null;
            if (_positions == null || _positions.Length != _localPositions.Length) _positions = new Vector3[_localPositions.Length];
            var origin = Transform.Position;
            for (int i = 0; i < _localPositions.Length; i++) _positions[i] = origin + _localPositions[i];
            return _positions;
        }
    }

    protected override void Awake() => UpdateLayoutAndItemCountInternal();

    public void ForEachItemPosition(Action<int, Vector3> action)
    {
        var positions = Positions;
        if (positions == null) return;
        for (int i = 0; i < positions.Length; i++) action(i, positions[i]);
    }

    /// <summary>Lays out again for a new count; a count below one keeps the old one.</summary>
    public void UpdateItemCount(int itemCount)
    {
        if (itemCount > 0) _itemCount = itemCount;
        UpdateLayoutAndItemCountInternal();
    }

    public void UpdateLayoutAndItemCount(Layout layout, int itemCount, Vector2 itemSize)
    {
        _layout = layout;
        _itemCount = itemCount;
        _itemSize = itemSize;
        UpdateLayoutAndItemCountInternal();
    }

    public void UpdateLayoutAndItemCountInternal()
    {
        int count = _itemCount;
        if (count < 1)
        {
            _localPositions = null;
            _positions = null;
            return;
        }
        if (_localPositions == null || _localPositions.Length != count) _localPositions = new Vector3[count];
        if (count == 1)
        {
            _localPositions[0] = Vector3.Zero;
            return;
        }
        var scale = Transform.LossyScale;
        switch (_layout)
        {
            case Layout.Horizontal:
                LayOutLine(scale.X * _size.X, scale.X * _itemSize.X, count, static (v, at) => new Vector3(at, 0f, 0f));
                break;
            case Layout.Vertical:
                LayOutLine(scale.Y * _size.Y, scale.Y * _itemSize.Y, count, static (v, at) => new Vector3(0f, at, 0f));
                break;
            default:
                LayOutGrid(scale.Y);
                break;
        }
    }

    private void LayOutLine(float areaLength, float itemLength, int count, Func<Vector3, float, Vector3> place)
    {
        var (step, start) = CalcLayoutHorizontalOrVertical(areaLength, itemLength, count);
        for (int i = 0; i < count; i++) _localPositions![i] = place(_localPositions[i], start + step * i);
    }

    // Places beyond columns x rows stay at the centre; a single column or row stands on the centre line.
    private void LayOutGrid(float scale)
    {
        var (columns, stepX, startX) = CalcLayoutHorizontalAndVertical(scale * _size.X, scale * _itemSize.X);
        var (rows, stepY, startY) = CalcLayoutHorizontalAndVertical(scale * _size.Y, scale * _itemSize.Y);
        Array.Clear(_localPositions!);
        if (columns < 1 || rows < 1) return;
        for (int column = 0; column < columns; column++)
        {
            for (int row = 0; row < rows; row++)
            {
                int index = column * rows + row;
                if (index >= _localPositions!.Length) return;
                float x = columns == 1 ? 0f : startX + stepX * column;
                float y = rows == 1 ? 0f : startY + stepY * row;
                _localPositions[index] = new Vector3(x, y, 0f);
            }
        }
    }

    /// <summary>Step and start of <paramref name="itemCount"/> places along one axis; the row grows when the places need more room.</summary>
    public static (float Step, float Start) CalcLayoutHorizontalOrVertical(float areaLength, float itemLength, int itemCount)
    {
        float used = Math.Max(areaLength, itemCount * itemLength);
        float step = itemCount > 1 ? (used - itemLength) / (itemCount - 1) : 0f;
        return (step, itemLength / 2f - used / 2f);
    }

    /// <summary>How many places fit along one axis, with their step and start.</summary>
    public static (int ItemCount, float Step, float Start) CalcLayoutHorizontalAndVertical(float areaLength, float itemLength)
    {
        int count = itemLength > 0f ? (int)MathF.Floor(areaLength / itemLength) : 0;
        float used = Math.Max(areaLength, itemLength);
        float step = count > 1 ? (used - itemLength) / (count - 1) : 0f;
        return (count, step, itemLength / 2f - used / 2f);
    }
}
