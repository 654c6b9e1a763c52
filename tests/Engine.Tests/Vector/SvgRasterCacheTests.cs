/*
 * Checks which rasters the shared cache keeps, drops and makes again under a byte budget. Textures
 * got through TryGetTexture count as drawn in the current frame and may be dropped in later ones,
 * while those got through GetTexture are held until handed back with ReleaseTexture. Stepping the
 * engine moves to the next frame, so the order of requests and steps decides which raster is
 * oldest. Other tests cover dropping and rereading a texture's pixels, and how the drawn size and
 * shape choose the raster's size.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class SvgRasterCacheTests
{
    // two_halves.svg is 200 x 100: these ask for the size steps 128, 192 and 256 (bytes: 4 a pixel).
    private const long Small = 128 * 64 * 4, Middle = 192 * 96 * 4, Large = 256 * 128 * 4;

    /// <summary>
    /// Each call makes a separate picture from the same file, so two results have equal pixels but
    /// do not share cached rasters.
    /// </summary>
    private static SvgPicture Halves() => SvgPicture.FromFile(SceneKit.Fixture("two_halves.svg"), "halves");

    [Fact]
    public void Past_the_budget_the_least_recently_drawn_size_goes_and_comes_back_with_the_same_pixels()
    {
        using var engine = new TestEngine();
        // One byte short of the three together: any two sizes fit, and the third must push one
        // out.
        SvgPicture.RasterBudgetBytes = Small + Middle + Large - 1;
        var picture = Halves();
        var small = picture.TryGetTexture(100, 50)!;
        engine.Step();
        var middle = picture.TryGetTexture(180, 90)!;
        // Read now, because this texture is destroyed before the comparison at the end.
        var middlePixels = middle.GetPixels32();
        engine.Step();
        // Drawing the small size again in a later frame makes the middle one the least recently
        // drawn, though it was made after the small one.
        Assert.Same(small, picture.TryGetTexture(100, 50));
        engine.Step();
        int made = SvgRasterizer.Count;

        var large = picture.TryGetTexture(250, 125)!;

        Assert.True(middle.IsDestroyed);
        Assert.False(small.IsDestroyed);
        Assert.False(large.IsDestroyed);
        Assert.Equal(Small + Large, SvgRasterCache.TotalBytes);
        engine.Step();
        var again = picture.TryGetTexture(180, 90)!;
        Assert.NotSame(middle, again);
        // The two are the large raster and the middle one made again; finding the small size
        // earlier cost none.
        Assert.Equal(made + 2, SvgRasterizer.Count);
        Assert.Equal(middlePixels, again.GetPixels32());
        Assert.True(SvgRasterCache.TotalBytes <= SvgPicture.RasterBudgetBytes);
    }

    [Fact]
    public void Sizes_drawn_in_the_current_frame_and_textures_handed_out_stay_over_the_budget()
    {
        using var engine = new TestEngine();
        SvgPicture.RasterBudgetBytes = 0;
        // Held by GetTexture, so it outlives even a budget of zero, and is not drawn again in this
        // test.
        var held = Halves().GetTexture(100, 50);
        var picture = Halves();
        var middle = picture.TryGetTexture(180, 90)!;
        var large = picture.TryGetTexture(250, 125)!;
        Assert.False(middle.IsDestroyed);
        Assert.False(large.IsDestroyed);
        Assert.Equal(Small + Middle + Large, SvgRasterCache.TotalBytes);

        engine.Step();
        // Only the large size is drawn in the new frame, which leaves the middle one neither held
        // nor in use.
        Assert.Same(large, picture.TryGetTexture(250, 125));
        SvgPicture.RasterBudgetBytes = 0;

        Assert.True(middle.IsDestroyed);
        Assert.False(large.IsDestroyed);
        Assert.False(held.IsDestroyed);
        Assert.Equal(Small + Large, SvgRasterCache.TotalBytes);
    }

    [Fact]
    public void A_texture_handed_back_by_each_of_its_holders_is_let_go_of_past_the_budget()
    {
        using var engine = new TestEngine();
        var picture = Halves();
        var other = Halves();
        var held = picture.GetTexture(100, 50);
        // The second request returns the same texture but adds a second hold, so two releases are
        // needed before it can go.
        Assert.Same(held, picture.GetTexture(110, 40));
        var kept = other.GetTexture(100, 50);
        // Not this picture's: left alone.
        picture.ReleaseTexture(kept);
        picture.ReleaseTexture(held);
        engine.Step();
        SvgPicture.RasterBudgetBytes = 0;
        // One hold of the two is left, so a later frame and a zero budget still do not remove it.
        Assert.False(held.IsDestroyed);

        picture.ReleaseTexture(held);
        // Handed back in this frame: it stays through the frame.
        SvgPicture.RasterBudgetBytes = 0;
        Assert.False(held.IsDestroyed);
        engine.Step();
        SvgPicture.RasterBudgetBytes = 0;

        Assert.True(held.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        // What remains is the other picture's texture, whose hold was not undone by the release
        // through the wrong picture.
        Assert.Equal(Small, SvgRasterCache.TotalBytes);
        // A texture asked for again is made again and held again.
        var again = picture.GetTexture(100, 50);
        engine.Step();
        SvgPicture.RasterBudgetBytes = 0;
        Assert.False(again.IsDestroyed);
    }

    [Fact]
    public void A_pictures_sizes_not_drawn_since_a_frame_go_and_the_rest_stay()
    {
        using var engine = new TestEngine();
        var picture = Halves();
        var other = Halves();
        var held = picture.GetTexture(250, 125);
        var left = picture.TryGetTexture(100, 50)!;
        var kept = other.TryGetTexture(100, 50)!;
        engine.Step();
        // Taken after the step, so the first three textures were last asked for in an earlier
        // frame, while the one drawn next falls in this frame and counts as drawn since.
        int since = Time.FrameCount;
        var drawn = picture.TryGetTexture(180, 90)!;

        // The result is the number of rasters let go: just the small one, as the large one is
        // older too but held.
        Assert.Equal(1, picture.ReleaseRastersNotDrawnSince(since));

        Assert.True(left.IsDestroyed);
        Assert.False(drawn.IsDestroyed);
        Assert.False(held.IsDestroyed);
        // Another picture's size, not drawn since either, is not this picture's to let go of.
        Assert.False(kept.IsDestroyed);
        // The small share here belongs to the other picture; this one keeps its middle and large
        // sizes.
        Assert.Equal(Middle + Large + Small, SvgRasterCache.TotalBytes);
        var again = picture.TryGetTexture(100, 50)!;
        Assert.NotSame(left, again);
        Assert.Equal(left.Width, again.Width);
    }

    [Fact]
    public void A_dropped_raster_reads_back_the_pixels_it_had()
    {
        using var engine = new TestEngine();
        var texture = Halves().TryGetTexture(100, 50)!;
        var pixels = texture.GetPixels32();
        Assert.True(texture.CanDropPixels);

        texture.DropPixels();

        Assert.False(texture.HoldsPixels);
        // Reading works though the texture no longer holds its pixels, and must give exactly what
        // was there before the drop.
        Assert.Equal(pixels, texture.GetPixels32());
        // Bottom row first: red on the left, blue on the right, in every row.
        Assert.Equal(new Color32(255, 0, 0, 255), texture.GetPixel32(10, 2));
        Assert.Equal(new Color32(0, 0, 255, 255), texture.GetPixel32(118, 61));
    }

    [Fact]
    public void A_raster_written_to_keeps_its_pixels()
    {
        using var engine = new TestEngine();
        var texture = Halves().GetTexture(100, 50);
        texture.SetPixel32(0, 0, new Color32(1, 2, 3, 4));
        // The written colour is not in the picture, so making the raster again would lose it;
        // dropping therefore has to leave a changed texture as it is.
        texture.DropPixels();
        Assert.True(texture.HoldsPixels);
        Assert.Equal(new Color32(1, 2, 3, 4), texture.GetPixel32(0, 0));
    }

    /// <summary>
    /// The scale is applied before the size step is chosen: 128 x 2/3 is about 85, which steps up
    /// to 96, and 128 x 1.5 is 192, a step already.
    /// </summary>
    [Theory]
    [InlineData(1f, 128)]
    [InlineData(2f / 3f, 96)]
    [InlineData(1.5f, 192)]
    public void Draws_rasterise_at_the_window_scale(float scale, int longestSide)
    {
        using var engine = new TestEngine();
        SvgPicture.DrawScale = scale;
        var drawn = Halves().TryGetTexture(128, 64)!;
        Assert.Equal((longestSide, longestSide / 2), (drawn.Width, drawn.Height));
        // A size asked for directly is the size given, whatever the window.
        var asked = Halves().GetTexture(128, 64);
        Assert.Equal((128, 64), (asked.Width, asked.Height));
    }

    [Fact]
    public void A_large_picture_drawn_far_from_its_aspect_gets_a_raster_stretched_to_the_drawn_shape()
    {
        using var engine = new TestEngine();
        var square = SvgPicture.FromSvgText("<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'>"
            + "<rect width='100' height='50' fill='#ff0000'/><rect y='50' width='100' height='50' fill='#0000ff'/></svg>", "square");

        // A band 3000 x 700: keeping the aspect would take 3072 x 3072.
        var band = square.TryGetTexture(3000, 700)!;
        // Each side takes its own step, 3000 to 3072 and 700 to 768, which needs a quarter of the
        // memory of the square raster.
        Assert.Equal((3072, 768), (band.Width, band.Height));
        // The top half red, the bottom half blue, filling the raster (rows bottom first).
        Assert.Equal(new Color32(0, 0, 255, 255), band.GetPixel32(10, 10));
        Assert.Equal(new Color32(255, 0, 0, 255), band.GetPixel32(3000, 760));
        // Small or nearly square draws keep the picture's aspect.
        var small = square.TryGetTexture(300, 70)!;
        // Here the longer side sets the step for both: 300 gives 384, and 2000 below gives 2048.
        Assert.Equal((384, 384), (small.Width, small.Height));
        var near = square.TryGetTexture(2000, 1500)!;
        Assert.Equal((2048, 2048), (near.Width, near.Height));
    }
}
