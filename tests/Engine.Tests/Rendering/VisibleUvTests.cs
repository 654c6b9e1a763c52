namespace BravikWorld.Engine.Tests;

/// <summary>Where a picture's raster can show: its visible texels, half a texel and one more around them, open where they touch an edge.</summary>
public class VisibleUvTests
{
    private const float Open = float.PositiveInfinity;

    [Theory]
    // visible texels x0, y0, x1, y1 (inclusive) in a 16 x 8 picture; the box in texture coordinates
    [InlineData(5, 2, 9, 4, 4f / 16, 1f / 8, 11f / 16, 6f / 8)]
    [InlineData(0, 3, 3, 3, -Open, 2f / 8, 5f / 16, 5f / 8)]
    [InlineData(12, 0, 15, 7, 11f / 16, -Open, Open, Open)]
    [InlineData(7, 5, 7, 5, 6f / 16, 4f / 8, 9f / 16, 7f / 8)]
    public void A_raster_shows_around_its_visible_texels(int x0, int y0, int x1, int y1, float uMin, float vMin, float uMax, float vMax)
    {
        var pixels = new Color32[16 * 8];
        // Only the corners of the visible block hold alpha: the scan must find the box, not a filled shape.
        foreach (var (x, y) in new[] { (x0, y0), (x1, y1), (x0, y1), (x1, y0) }) pixels[y * 16 + x] = new Color32(0, 0, 0, 1);
        Assert.Equal(new VisibleUv(uMin, vMin, uMax, vMax), VisibleUv.Of(pixels, 16, 8));
    }

    [Fact]
    public void A_clear_raster_shows_nothing_and_an_opaque_one_shows_all()
    {
        Assert.True(VisibleUv.Of(new Color32[16 * 8], 16, 8).IsNone);
        var opaque = Enumerable.Repeat(new Color32(9, 9, 9, 255), 16 * 8).ToArray();
        Assert.Equal(VisibleUv.All, VisibleUv.Of(opaque, 16, 8));
        // Colour without alpha shows nothing under the window's blending.
        Assert.True(VisibleUv.Of(Enumerable.Repeat(new Color32(255, 255, 255, 0), 16 * 8).ToArray(), 16, 8).IsNone);
    }
}
