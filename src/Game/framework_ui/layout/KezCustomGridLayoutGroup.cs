/*
 * Lays children out in a grid in two passes. The horizontal pass only fixes anchors and cell
 * sizes; the vertical pass then places the children on both axes, so it must come second. Full
 * lines share one start offset, while an incomplete last line gets its own, computed from the
 * number of cells it really holds.
 */
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>A grid whose last, incomplete row (or column) is aligned on its own, so a short last row can sit centred.</summary>
public sealed class KezCustomGridLayoutGroup : GridLayoutGroup
{
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public override void SetLayoutHorizontal() => SetCustomCellsAlongAxis(0);

    public override void SetLayoutVertical() => SetCustomCellsAlongAxis(1);

    private void SetCustomCellsAlongAxis(int axis)
    {
        var children = RectChildren;
        if (axis == 0)
        {
            foreach (var child in children)
            {
                child.AnchorMin = TopLeft;
                child.AnchorMax = TopLeft;
                child.SizeDelta = CellSize;
            }
            return;
        }
        int n = children.Count;
        if (n == 0) return;
        var (cellCountX, cellCountY) = CellCounts(n);
        bool horizontal = StartAxis == GridAxis.Horizontal;
        int cellsPerLine = horizontal ? cellCountX : cellCountY;
        int lines = (int)MathF.Ceiling(n / (float)cellsPerLine);
        // Clamping to the cells or lines in use keeps empty columns out of the width that is
        // aligned.
        int actualX = horizontal ? Math.Clamp(cellCountX, 1, n) : cellCountX < 1 ? 1 : Math.Clamp(cellCountX, 1, lines);
        int actualY = horizontal ? cellCountY < 1 ? 1 : Math.Clamp(cellCountY, 1, lines) : Math.Clamp(cellCountY, 1, n);
        var start = StartOffsets(actualX, actualY);
        // With 7 children and 3 per row, remainder is 1 and fullCells is 6, so child 6 alone
        // starts from lastStart. With 6 children the remainder is 0 and lastStart goes unused.
        int remainder = n % cellsPerLine;
        var lastStart = horizontal ? StartOffsets(remainder, actualY) : StartOffsets(actualX, remainder);
        int fullCells = cellsPerLine * (n / cellsPerLine);
        // An odd corner value mirrors the columns, a value of 2 or 3 mirrors the rows.
        int cornerX = (int)StartCorner % 2, cornerY = (int)StartCorner / 2;
        for (int i = 0; i < n; i++)
        {
            int column = horizontal ? i % cellsPerLine : i / cellsPerLine;
            int row = horizontal ? i / cellsPerLine : i % cellsPerLine;
            if (cornerX == 1) column = actualX - 1 - column;
            if (cornerY == 1) row = actualY - 1 - row;
            var origin = i < fullCells ? start : lastStart;
            SetChildAlongAxis(children[i], 0, origin.X + (CellSize.X + Spacing.X) * column, CellSize.X);
            SetChildAlongAxis(children[i], 1, origin.Y + (CellSize.Y + Spacing.Y) * row, CellSize.Y);
        }
    }

    /// <summary>
    /// Spacing lies only between cells: 3 cells of 100 with spacing 10 need 320, a single cell
    /// needs 100.
    /// </summary>
    private Vector2 StartOffsets(int cellsX, int cellsY)
        => new(GetStartOffset(0, cellsX * CellSize.X + (cellsX - 1) * Spacing.X), GetStartOffset(1, cellsY * CellSize.Y + (cellsY - 1) * Spacing.Y));
}
