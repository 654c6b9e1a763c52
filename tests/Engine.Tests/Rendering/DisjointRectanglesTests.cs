/*
 * Checks DisjointRectangles.Split by counting pixels instead of comparing against a fixed list of
 * pieces, so any valid way of cutting passes. A second test pins what it returns when the output
 * array is too short and when it is exactly full.
 */
namespace BravikWorld.Engine.Tests;

/// <summary>Changed areas cut apart for drawing: the pieces cover what the areas cover, and no pixel twice.</summary>
public class DisjointRectanglesTests
{
    public static TheoryData<RectInt[]> Cases => new()
    {
        // Apart, side by side, one inside another, an arm over a body's corner, a cross, three over each other.
        new[] { new RectInt(0, 0, 10, 10), new RectInt(20, 0, 5, 5) },
        new[] { new RectInt(0, 0, 10, 10), new RectInt(10, 0, 10, 10) },
        new[] { new RectInt(0, 0, 30, 30), new RectInt(5, 5, 10, 10) },
        new[] { new RectInt(5, 5, 10, 10), new RectInt(0, 0, 30, 30) },
        new[] { new RectInt(10, 10, 40, 50), new RectInt(0, 40, 15, 30) },
        new[] { new RectInt(0, 10, 40, 10), new RectInt(15, 0, 10, 40) },
        new[] { new RectInt(0, 0, 20, 20), new RectInt(10, 10, 20, 20), new RectInt(5, 5, 20, 20), new RectInt(-3, 12, 40, 2) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_pieces_cover_the_areas_each_pixel_once(RectInt[] areas)
    {
        var pieces = new RectInt[32];
        int count = DisjointRectangles.Split(areas, pieces);
        Assert.True(count > 0);
        // The grid runs from -5 to 74, past the outermost edges in the cases (-3 in x, 70 in y),
        // so a piece that spills outside its areas is caught as well.
        for (int y = -5; y < 75; y++)
            for (int x = -5; x < 75; x++)
            {
                int inAreas = areas.Count(a => Inside(a, x, y)), inPieces = pieces.Take(count).Count(p => Inside(p, x, y));
                Assert.True(inPieces == (inAreas > 0 ? 1 : 0), $"pixel {x}, {y} lies in {inAreas} areas and {inPieces} pieces");
            }
    }

    [Fact]
    public void Pieces_that_would_not_fit_are_refused()
    {
        // The inner square and four pieces round it make 5, so three slots give -1 and five are
        // just enough.
        var areas = new[] { new RectInt(10, 10, 10, 10), new RectInt(0, 0, 30, 30) };
        Assert.Equal(-1, DisjointRectangles.Split(areas, new RectInt[3]));
        Assert.Equal(5, DisjointRectangles.Split(areas, new RectInt[5]));
    }

    /// <summary>
    /// The maximum edges are exclusive: areas spanning 0 to 10 and 10 to 20 share no pixel at 10.
    /// </summary>
    private static bool Inside(RectInt r, int x, int y) => x >= r.XMin && x < r.XMax && y >= r.YMin && y < r.YMax;
}
