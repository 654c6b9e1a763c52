/*
 * Digs into a textured quad with rays and reads back which pixels became transparent. Painter
 * builds the surface with an opaque one-colour texture and a solid white brush, so each cleared
 * pixel comes from the dig alone.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Testing;

namespace BravikWorld.Tests.IceCream.Making;

/// <summary>The eraser on a real quad surface: a ray from the camera side digs a block of the brush's size.</summary>
public sealed class EraserPainterTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private static EraserPainter Painter(int width, int height, int brushWidth)
    {
        var go = new GameObject("Surface");
        // The object stays inactive until the renderer, collider and brush are set, so the painter
        // does not start without them.
        go.SetActive(false);
        go.AddComponent<MeshFilter>();
        var renderer = go.AddComponent<MeshRenderer>();
        var collider = go.AddComponent<MeshCollider>();
        go.AddComponent<QuadSurface>()._size = new Vector2(4f, 2f);
        var painter = go.AddComponent<EraserPainter>();
        painter._meshRenderer = renderer;
        painter._meshCollider = collider;
        var brush = new Texture2D(brushWidth, 1);
        for (int x = 0; x < brushWidth; x++) brush.SetPixel32(x, 0, new Color32(255, 255, 255, 255));
        brush.Apply();
        painter._filterMap = brush;
        go.SetActive(true);
        var full = new Texture2D(width, height);
        full.SetPixels32(Enumerable.Repeat(new Color32(200, 120, 80, 255), width * height).ToArray());
        full.Apply();
        painter.CopyTexture(full);
        return painter;
    }

    /// <summary>
    /// Reads row 0 only, which is enough because the textures here are one pixel high.
    /// </summary>
    private static List<int> ClearColumns(Texture2D texture) =>
        Enumerable.Range(0, texture.Width).Where(x => texture.GetPixel32(x, 0).A == 0).ToList();

    /// <summary>
    /// The radius acts as a percentage of the brush width: 70 of 10 pixels gives 7. Half of that,
    /// rounded down, is cleared on each side of column 10, so 7 clears six columns and 2 clears
    /// two. Halves round to the even number.
    /// </summary>
    [Theory]
    [InlineData(70f, 7, 12)]   // brush 7: half 3, columns cx - 3 .. cx + 2
    [InlineData(25f, 9, 10)]   // 2.5 rounds to 2
    [InlineData(35f, 8, 11)]   // 3.5 rounds to 4
    public void A_dig_at_the_middle_clears_the_brush_block_and_reports_the_share_that_had_ice_cream(float radius, int first, int last)
    {
        var painter = Painter(20, 1, 10);

        float erased = painter.DigDitchAtPoint(new Ray(new Vector3(0f, 0f, -5f), new Vector3(0f, 0f, 1f)), radius);
        float again = painter.DigDitchAtPoint(new Ray(new Vector3(0f, 0f, -5f), new Vector3(0f, 0f, 1f)), radius);

        Assert.Equal(Enumerable.Range(first, last - first + 1), ClearColumns(painter.CurrentTexture!));
        Assert.Equal(1f, erased);
        // The second dig finds the block already empty, so its share is 0.
        Assert.Equal(0f, again);
    }

    [Fact]
    public void A_ray_that_misses_the_surface_erases_nothing()
    {
        var painter = Painter(20, 1, 10);

        // The quad is 4 wide and ends at x = 2, so a ray at x = 9 passes beside it.
        Assert.Equal(0f, painter.DigDitchAtPoint(new Ray(new Vector3(9f, 0f, -5f), new Vector3(0f, 0f, 1f)), 70f));
        Assert.Empty(ClearColumns(painter.CurrentTexture!));
    }
}
