using System.Numerics;
using System.Runtime.InteropServices;

namespace BravikWorld.Engine;

/// <summary>
/// A coarse grid over a picture's texels, noting the cells a draw can leave anything in: a cell is kept when a texel
/// in it, or within one texel around it (bilinear sampling reaches that far), is not fully clear. A quad of the
/// picture is drawn as its kept cells only, so the renderer shades none of the clear ground between a cloud's puffs
/// or around a mascot's arms. Rows are as the texture keeps them; a row of cells is one word of bits.
/// </summary>
internal sealed class VisibleCells
{
    /// <summary>The side of a cell in texels for pictures up to <see cref="MaxCells"/> cells across; larger ones take larger cells.</summary>
    public const int DefaultCellSize = 32;

    public const int MaxCells = 64;

    // A grid that leaves out less than this share of the picture costs more vertices than it spares.
    private const float LeastDropped = 0.1f;

    private const uint AlphaMask = 0xFF000000u;

    private readonly ulong[] _rows;

    private VisibleCells(int width, int height, int cellSize)
    {
        Width = width;
        Height = height;
        CellSize = cellSize;
        Columns = (width + cellSize - 1) / cellSize;
        Rows = (height + cellSize - 1) / cellSize;
        _rows = new ulong[Rows];
    }

    public int Width { get; }
    public int Height { get; }
    public int CellSize { get; }
    public int Columns { get; }
    public int Rows { get; }

    /// <summary>The kept cells of row <paramref name="row"/>, a bit for each column.</summary>
    public ulong Row(int row) => _rows[row];

    public bool IsKept(int column, int row) => (_rows[row] >> column & 1UL) != 0;

    /// <summary>
    /// The grid of a picture's pixels, or null where one would not pay: a picture under two cells either way, or one
    /// whose kept cells cover nearly all of it.
    /// </summary>
    public static VisibleCells? Of(ReadOnlySpan<Color32> pixels, int width, int height, int cellSize = DefaultCellSize)
    {
        if (width <= 0 || height <= 0 || pixels.Length < width * height || cellSize < 2) return null;
        while (width > MaxCells * cellSize || height > MaxCells * cellSize) cellSize *= 2;
        if (width < 2 * cellSize && height < 2 * cellSize) return null;
        var cells = new VisibleCells(width, height, cellSize);
        var texels = MemoryMarshal.Cast<Color32, uint>(pixels[..(width * height)]);
        for (int y = 0; y < height; y++) cells.NoteRow(texels.Slice(y * width, width), y);
        return cells.KeptTexels() <= (1f - LeastDropped) * width * height ? cells : null;
    }

    /// <summary>Keeps every cell a changed rectangle of texels can reach (its pixels are not looked at).</summary>
    public void Keep(RectInt texels)
    {
        int x0 = Math.Max(0, texels.XMin - 1), y0 = Math.Max(0, texels.YMin - 1);
        int x1 = Math.Min(Width, texels.XMax + 1), y1 = Math.Min(Height, texels.YMax + 1);
        if (x0 >= x1 || y0 >= y1) return;
        ulong columns = Span(x0 / CellSize, (x1 - 1) / CellSize);
        for (int row = y0 / CellSize; row <= (y1 - 1) / CellSize; row++) _rows[row] |= columns;
    }

    /// <summary>Texels under the kept cells (edge cells count only their part inside the picture).</summary>
    public long KeptTexels()
    {
        long sum = 0;
        for (int row = 0; row < Rows; row++)
        {
            int rowHeight = Math.Min(CellSize, Height - row * CellSize);
            for (int column = 0; column < Columns; column++)
                if (IsKept(column, row)) sum += (long)rowHeight * Math.Min(CellSize, Width - column * CellSize);
        }
        return sum;
    }

    /// <summary>Bits <paramref name="first"/> to <paramref name="last"/>, inclusive.</summary>
    public static ulong Span(int first, int last)
    {
        if (last < first) return 0;
        ulong upTo = last >= 63 ? ulong.MaxValue : (1UL << (last + 1)) - 1;
        return upTo & ~((1UL << first) - 1);
    }

    /// <summary>
    /// Marks the cells texel row <paramref name="y"/> reaches: those of its own cell row and, on a cell's first or
    /// last row, those of the row beside it; each cell's texels are read with a texel more either side.
    /// </summary>
    private void NoteRow(ReadOnlySpan<uint> row, int y)
    {
        int cellRow = y / CellSize;
        int within = y - cellRow * CellSize;
        bool below = within == 0 && cellRow > 0;
        bool above = within == CellSize - 1 && cellRow + 1 < Rows;
        // Cells already kept by every row this one marks need no look.
        ulong known = _rows[cellRow];
        if (below) known &= _rows[cellRow - 1];
        if (above) known &= _rows[cellRow + 1];
        ulong found = 0;
        for (int column = 0; column < Columns; column++)
        {
            if ((known >> column & 1UL) != 0) continue;
            int start = Math.Max(0, column * CellSize - 1), end = Math.Min(Width, (column + 1) * CellSize + 1);
            if (AnyVisible(row[start..end])) found |= 1UL << column;
        }
        _rows[cellRow] |= found;
        if (below) _rows[cellRow - 1] |= found;
        if (above) _rows[cellRow + 1] |= found;
    }

    private static bool AnyVisible(ReadOnlySpan<uint> texels)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated && texels.Length >= Vector<uint>.Count)
        {
            var mask = new Vector<uint>(AlphaMask);
            int whole = texels.Length / Vector<uint>.Count * Vector<uint>.Count;
            var vectors = MemoryMarshal.Cast<uint, Vector<uint>>(texels[..whole]);
            foreach (var v in vectors)
                if (!Vector.EqualsAll(v & mask, Vector<uint>.Zero)) return true;
            i = whole;
        }
        for (; i < texels.Length; i++)
            if ((texels[i] & AlphaMask) != 0) return true;
        return false;
    }
}
