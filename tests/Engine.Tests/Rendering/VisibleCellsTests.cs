namespace BravikWorld.Engine.Tests;

/// <summary>Which cells of a picture's grid a draw can show in: those holding a visible texel within a texel of them.</summary>
public class VisibleCellsTests
{
    private const int Width = 128, Height = 96, Cell = 32;

    [Theory]
    // one visible texel; the cells (column, row) kept of a 4 x 3 grid of 32-texel cells
    [InlineData(40, 40, new[] { 1, 1 })]
    [InlineData(0, 0, new[] { 0, 0 })]
    [InlineData(32, 40, new[] { 0, 1, 1, 1 })]
    [InlineData(31, 50, new[] { 0, 1, 1, 1 })]
    [InlineData(63, 64, new[] { 1, 1, 2, 1, 1, 2, 2, 2 })]
    [InlineData(127, 95, new[] { 3, 2 })]
    public void A_cell_is_kept_where_bilinear_sampling_reaches_a_visible_texel(int x, int y, int[] kept)
    {
        var pixels = new Color32[Width * Height];
        pixels[y * Width + x] = new Color32(0, 0, 0, 1);
        var cells = VisibleCells.Of(pixels, Width, Height, Cell)!;
        Assert.Equal((4, 3, Cell), (cells.Columns, cells.Rows, cells.CellSize));
        var expected = Enumerable.Range(0, kept.Length / 2).Select(i => (kept[2 * i], kept[2 * i + 1])).OrderBy(c => c).ToList();
        Assert.Equal(expected, KeptCells(cells));
    }

    [Fact]
    public void A_change_keeps_every_cell_it_reaches()
    {
        var cells = VisibleCells.Of(new Color32[Width * Height], Width, Height, Cell)!;
        Assert.Empty(KeptCells(cells));
        // Texels 64..95 across and 10..19 up: the cells of column 2, and those beside it a texel away.
        cells.Keep(new RectInt(64, 10, 32, 10));
        Assert.Equal(new[] { (1, 0), (2, 0), (3, 0) }, KeptCells(cells));
    }

    [Theory]
    [InlineData(40, 40)]
    [InlineData(63, 63)]
    public void A_small_picture_has_no_grid(int width, int height)
        => Assert.Null(VisibleCells.Of(new Color32[width * height], width, height, Cell));

    [Fact]
    public void A_picture_with_little_clear_ground_has_no_grid()
    {
        var pixels = Enumerable.Repeat(new Color32(9, 9, 9, 255), Width * Height).ToArray();
        Assert.Null(VisibleCells.Of(pixels, Width, Height, Cell));
        // One clear cell of twelve, and its neighbours' texels beside it, leaves out less than a tenth.
        for (int y = 0; y < Cell; y++)
            for (int x = 0; x < Cell; x++) pixels[y * Width + x] = default;
        Assert.Null(VisibleCells.Of(pixels, Width, Height, Cell));
    }

    [Fact]
    public void A_large_picture_takes_larger_cells()
    {
        var cells = VisibleCells.Of(new Color32[4096 * 64], 4096, 64, Cell)!;
        Assert.Equal((64, 64, 1), (cells.CellSize, cells.Columns, cells.Rows));
    }

    private static List<(int, int)> KeptCells(VisibleCells cells)
    {
        var kept = new List<(int, int)>();
        for (int column = 0; column < cells.Columns; column++)
            for (int row = 0; row < cells.Rows; row++)
                if (cells.IsKept(column, row)) kept.Add((column, row));
        return kept;
    }
}
