/*
 * Measures itself and then places its children in four steps that depend on their order. The
 * horizontal input turns a column count into a minimum and preferred width, and the vertical input
 * turns a row count into a height, in flexible mode from the width the rectangle has by then. The
 * horizontal layout step sizes the children, and the vertical one asks CellCounts what fits and
 * places them on both axes. The property setters store their value and call SetDirty.
 */
namespace BravikWorld.Engine;

/// <summary>Children in cells of one size, filled from a corner along an axis; a fixed column or row count may be set.</summary>
public class GridLayoutGroup : LayoutGroup
{
    [SerializeField] private GridCorner _startCorner = GridCorner.UpperLeft;
    [SerializeField] private GridAxis _startAxis = GridAxis.Horizontal;
    [SerializeField] private Vector2 _cellSize = new(100f, 100f);
    [SerializeField] private Vector2 _spacing;
    [SerializeField] private GridConstraint _constraint = GridConstraint.Flexible;
    [SerializeField] private int _constraintCount = 2;

    public GridCorner StartCorner { get => _startCorner; set { _startCorner = value; SetDirty(); } }
    public GridAxis StartAxis { get => _startAxis; set { _startAxis = value; SetDirty(); } }
    public Vector2 CellSize { get => _cellSize; set { _cellSize = value; SetDirty(); } }
    public Vector2 Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    public GridConstraint Constraint { get => _constraint; set { _constraint = value; SetDirty(); } }
    public int ConstraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); SetDirty(); } }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int minColumns, preferredColumns;
        int n = RectChildren.Count;
        // Seven children in 3 fixed rows give 2.33, rounded up to 3 columns; the 0.001 taken off
        // keeps float error in an exact quotient from adding one. Without a constraint the minimum
        // is one column and the preferred shape is near square: 10 children ask for 4 columns.
        if (_constraint == GridConstraint.FixedColumnCount) minColumns = preferredColumns = _constraintCount;
        else if (_constraint == GridConstraint.FixedRowCount) minColumns = preferredColumns = (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f);
        else { minColumns = 1; preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n)); }
        SetLayoutInputForAxis(
            Padding.Horizontal + (_cellSize.X + _spacing.X) * minColumns - _spacing.X,
            Padding.Horizontal + (_cellSize.X + _spacing.X) * preferredColumns - _spacing.X,
            -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int n = RectChildren.Count;
        int minRows;
        if (_constraint == GridConstraint.FixedColumnCount) minRows = (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f);
        else if (_constraint == GridConstraint.FixedRowCount) minRows = _constraintCount;
        else
        {
            float width = RectTransform.Rect.Width;
            // One spacing is added to the free width because the last cell needs no gap after it:
            // with cells of 100 and spacing 10, a width of 320 counts as 330 and fits 3 columns,
            // not 2.
            int cellCountX = Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
            minRows = (int)MathF.Ceiling(n / (float)cellCountX);
        }
        float minSpace = Padding.Vertical + (_cellSize.Y + _spacing.Y) * minRows - _spacing.Y;
        SetLayoutInputForAxis(minSpace, minSpace, -1f, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    /// <summary>Columns and rows for <paramref name="n"/> children in the current rectangle.</summary>
    protected (int Columns, int Rows) CellCounts(int n)
    {
        var size = RectTransform.Rect.Size;
        int x, y;
        if (_constraint == GridConstraint.FixedColumnCount)
        {
            x = _constraintCount;
            // Integer division plus a remainder test rounds up: 7 children in 3 columns take 2 + 1
            // rows. A count that fits in one row, zero included, gives 1.
            y = n > x ? n / x + (n % x > 0 ? 1 : 0) : 1;
        }
        else if (_constraint == GridConstraint.FixedRowCount)
        {
            y = _constraintCount;
            x = n > y ? n / y + (n % y > 0 ? 1 : 0) : 1;
        }
        else
        {
            // A cell step of zero or less never uses up the width, so the count is unbounded here;
            // SetCellsAlongAxis clamps the block to the number of children.
            x = _cellSize.X + _spacing.X <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.X - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
            y = _cellSize.Y + _spacing.Y <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + _spacing.Y + 0.001f) / (_cellSize.Y + _spacing.Y)));
        }
        return (x, y);
    }

    protected virtual void SetCellsAlongAxis(int axis)
    {
        var children = RectChildren;
        if (axis == 0)
        {
            // Only the sizes now; positions need both axes and are set in the vertical step.
            foreach (var child in children)
            {
                child.AnchorMin = new Vector2(0f, 1f);
                child.AnchorMax = new Vector2(0f, 1f);
                child.SetDrivenSize(_cellSize, child.AnchoredPosition);
            }
            return;
        }
        int n = children.Count;
        var (cellCountX, cellCountY) = CellCounts(n);
        // Relies on the numbering of GridCorner: odd values are right corners and values from 2 up
        // are lower ones, so LowerRight (3) gives 1 and 1.
        int cornerX = (int)_startCorner % 2, cornerY = (int)_startCorner / 2;
        int cellsPerMainAxis, actualX, actualY;
        if (_startAxis == GridAxis.Horizontal)
        {
            cellsPerMainAxis = cellCountX;
            // Trims the block to the cells in use, so that alignment works on the occupied part: 2
            // children where 5 columns fit make it 2 wide.
            actualX = Math.Clamp(cellCountX, 1, Math.Max(1, n));
            actualY = Math.Clamp(cellCountY, 1, Math.Max(1, (int)MathF.Ceiling(n / (float)cellsPerMainAxis)));
        }
        else
        {
            cellsPerMainAxis = cellCountY;
            actualY = Math.Clamp(cellCountY, 1, Math.Max(1, n));
            actualX = Math.Clamp(cellCountX, 1, Math.Max(1, (int)MathF.Ceiling(n / (float)cellsPerMainAxis)));
        }
        var required = new Vector2(actualX * _cellSize.X + (actualX - 1) * _spacing.X, actualY * _cellSize.Y + (actualY - 1) * _spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        for (int i = 0; i < n; i++)
        {
            int positionX, positionY;
            // With 3 cells per line, child 5 goes to column 2 of row 1, or to column 1 of row 2
            // when columns fill first.
            if (_startAxis == GridAxis.Horizontal) { positionX = i % cellsPerMainAxis; positionY = i / cellsPerMainAxis; }
            else { positionX = i / cellsPerMainAxis; positionY = i % cellsPerMainAxis; }
            // Mirrors the index for a right corner: of 3 columns, 0 becomes 2.
            if (cornerX == 1) positionX = actualX - 1 - positionX;
            if (cornerY == 1) positionY = actualY - 1 - positionY;
            SetChildAlongAxis(children[i], 0, start.X + (_cellSize.X + _spacing.X) * positionX, _cellSize.X);
            SetChildAlongAxis(children[i], 1, start.Y + (_cellSize.Y + _spacing.Y) * positionY, _cellSize.Y);
        }
    }
}
