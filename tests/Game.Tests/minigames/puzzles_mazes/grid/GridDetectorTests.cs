/*
 * Checks the grid arithmetic the maze puzzles build on, with small grids whose answers can be
 * worked out by hand. GridDetector is asked for neighbours in their order and for single pairs of
 * cells, and GridUtility for cell positions relative to a centred root.
 */
using BravikWorld.Engine;
using BravikWorld.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.PuzzlesMazes;

public sealed class GridDetectorTests
{
    private static Vector2Int I(int x, int y) => new(x, y);

    [Fact]
    public void Neighbours_come_in_left_right_up_down_order_and_stay_inside_the_grid()
    {
        var grid = new GridDetector(I(3, 3));
        Assert.Equal(new[] { I(1, 0), I(0, 1) }, grid.GetNeighbors(I(0, 0)));
        // Up is y + 1 and down is y - 1, so (1, 2) comes before (1, 0).
        Assert.Equal(new[] { I(0, 1), I(2, 1), I(1, 2), I(1, 0) }, grid.GetNeighbors(I(1, 1)));
        Assert.Equal(new[] { GridDirections.Left, GridDirections.Right, GridDirections.Up, GridDirections.Down }, grid.DirectionsDic.Select(static e => e.Key));
    }

    [Theory]
    [InlineData(1, 1, 0, 0, 0, 0, false)]
    [InlineData(3, 3, -1, 0, 0, 0, true)]
    [InlineData(3, 3, 0, 0, 1, 1, false)]
    [InlineData(3, 3, 2, 2, 3, 2, false)]
    [InlineData(3, 3, 2, 2, 2, 1, true)]
    public void Only_a_target_inside_the_grid_beside_the_cell_is_a_neighbour(int width, int height, int cx, int cy, int tx, int ty, bool neighbour)
        => Assert.Equal(neighbour, new GridDetector(I(width, height)).IsNeighbor(I(cx, cy), I(tx, ty)));

    [Fact]
    public void Cells_are_laid_out_around_the_root()
    {
        // Four columns 2 wide are centred on zero: x = (column - 1.5) * 2. A single row stays at y
        // = 0 whatever its height.
        var positions = GridUtility.GetCellsLocalPositions(I(4, 1), new Vector2(2f, 5f));
        Assert.Equal(new[] { -3f, -1f, 1f, 3f }, Enumerable.Range(0, 4).Select(x => positions[x, 0].X));
        Assert.All(Enumerable.Range(0, 4), x => Assert.Equal(0f, positions[x, 0].Y));
        Assert.Equal(new Vector3(-1f, 1.5f, 0f), GridUtility.CalculateLocalPositionByIndex(0, 2, I(3, 3), new Vector2(1f, 1.5f)));
    }
}
