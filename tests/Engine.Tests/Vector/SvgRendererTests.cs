/*
 * Checks the component that draws an SVG picture in the world: its bounds, the raster size it
 * picks, and what reaches the draw list. Most tests set up an engine, a camera and a renderer,
 * step frames, then read the renderer's last texture, the count of rasters made or the recorded
 * draw commands. Rasters can be made during the draw or, with RasterizeAhead, started in one frame
 * and taken later, and both ways must give the same pixels without repeated work. The sizes
 * expected follow from the camera showing 108 pixels a unit.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class SvgRendererTests
{
    private static SvgPicture Halves() => SvgPicture.FromFile(SceneKit.Fixture("two_halves.svg"), "halves");

    [Fact]
    public void Bounds_follow_natural_size_pixels_per_unit_pivot_and_scale()
    {
        using var engine = new TestEngine();
        var picture = Halves();
        picture.PixelsPerUnit = 50f;
        picture.Pivot = new Vector2(0f, 0f);
        var renderer = new GameObject("pic").AddComponent<SvgRenderer>();
        renderer.Picture = picture;
        renderer.Transform.Position = new Vector3(1, 1, 0);
        renderer.Transform.LocalScale = new Vector3(2, 2, 1);

        var bounds = renderer.Bounds;
        // At 50 pixels a unit, 200 x 100 is 4 x 2 units, doubled by the scale to 8 x 4. A pivot of
        // zero puts the lower left corner at the position, so the bounds run from (1, 1) to (9,
        // 5).
        Assert.Equal(new Vector3(1, 1, 0), bounds.Min);
        Assert.Equal(new Vector3(9, 5, 0), bounds.Max);
    }

    [Fact]
    public void A_warm_picture_never_rasterises_again_while_its_size_stays_in_a_step()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var renderer = new GameObject("pic").AddComponent<SvgRenderer>();
        renderer.Picture = Halves();
        engine.Step();
        // Counted after the first frame, so the raster that frame made is not part of the
        // comparison.
        int warm = SvgRasterizer.Count;

        for (int i = 0; i < 10; i++)
        {
            // The width grows from 216 pixels to about 235 at scale 1.09, and both fall in the 256
            // step.
            renderer.Transform.LocalScale = Vector3.One * (1f + i * 0.01f);
            engine.Step();
        }
        Assert.Equal(warm, SvgRasterizer.Count);

        // Three times 216 is 648 pixels, past the 256 step. The second frame shows that the new
        // size is made once and then reused.
        renderer.Transform.LocalScale = Vector3.One * 3f;
        engine.Step();
        engine.Step();
        Assert.Equal(warm + 1, SvgRasterizer.Count);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3.3f, 0f)]
    [InlineData(6.1f, -2.7f)]
    [InlineData(-7.7f, 1.9f)]
    [InlineData(11.3f, 4.4f)]
    public void A_picture_placed_anywhere_is_made_at_the_whole_pixels_it_is_drawn_at(float x, float y)
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        // 108 pixels a unit on the 1080-pixel screen: 768 x 384 pixels wherever it lies, a size step of its own.
        var picture = Halves();
        // 200 / 28.125 x 108 is exactly 768, the top of a size step. If a fractional position such
        // as 3.3 units (356.4 pixels) made the width come out at 769, the raster would jump to
        // 896.
        picture.PixelsPerUnit = 28.125f;
        var renderer = new GameObject("pic").AddComponent<SvgRenderer>();
        renderer.Picture = picture;
        renderer.Transform.Position = new Vector3(x, y, 0f);
        engine.Step();

        Assert.Equal((768, 384), (renderer.LastTexture!.Width, renderer.LastTexture.Height));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Steady_frames_of_warm_pictures_make_no_garbage(bool rasterizeAhead)
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        for (int i = 0; i < 3; i++)
        {
            var renderer = new GameObject("pic" + i).AddComponent<SvgRenderer>();
            // Each renderer gets a picture of its own, so three separate sets of rasters are in
            // play.
            renderer.Picture = Halves();
            renderer.Transform.Position = new Vector3(i * 2f - 2f, 0f, 0f);
        }
        SvgPicture.RasterizeAhead = rasterizeAhead;
        // The first frames make or start the rasters, completing them ends work still on the way,
        // and the next ten frames take them in. Measuring earlier would count that warming up as
        // garbage.
        engine.Step(10);
        SvgPicture.CompleteRasters();
        engine.Step(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(10);
        // Counts this thread's allocations only; what worker threads allocate does not show here.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Rasterised_ahead_a_picture_draws_from_the_frame_its_raster_is_taken_with_the_pixels_of_a_direct_raster()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var renderer = new GameObject("pic").AddComponent<SvgRenderer>();
        renderer.Picture = Halves();
        SvgPicture.RasterizeAhead = true;

        engine.Step();
        // The first frame only starts the raster, so there is nothing to draw yet and one picture
        // is waiting.
        Assert.Null(renderer.LastTexture);
        Assert.Equal(1, SvgPicture.PicturesWithRastersInFlight);

        SvgPicture.CompleteRasters();
        SvgPicture.RasterizeAhead = false;
        engine.Step();

        Assert.Equal(0, SvgPicture.PicturesWithRastersInFlight);
        var ahead = renderer.LastTexture!;
        // A new picture is used so that the raster is really made directly; asking the first one
        // could return the very texture under test.
        var direct = Halves().GetTexture(ahead.Width, ahead.Height);
        Assert.Equal((direct.Width, direct.Height), (ahead.Width, ahead.Height));
        Assert.Equal(direct.GetPixels32(), ahead.GetPixels32());
    }

    [Fact]
    public void A_plain_request_takes_a_raster_started_ahead_instead_of_making_another()
    {
        using var engine = new TestEngine();
        var picture = Halves();
        int before = SvgRasterizer.Count;
        SvgPicture.RasterizeAhead = true;
        // Null means the raster was started but is not ready; the request itself does not wait.
        Assert.Null(picture.TryGetTexture(64, 64));
        SvgPicture.RasterizeAhead = false;

        // Asks for the same size, so it must finish and take the raster on the way. The count
        // below rises by one, not two.
        var texture = picture.GetTexture(64, 64);

        Assert.Same(texture, picture.TryGetTexture(64, 64));
        Assert.Equal(0, SvgPicture.PicturesWithRastersInFlight);
        Assert.Equal(before + 1, SvgRasterizer.Count);
    }

    [Fact]
    public void The_draw_list_shows_the_picture_tinted_at_its_screen_rectangle_and_a_swap_shows_the_new_one()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var renderer = new GameObject("pic").AddComponent<SvgRenderer>();
        renderer.Picture = Halves();
        renderer.Color = new Color(1, 1, 1, 0.5f);
        renderer.Material.SetFloat("_Alpha", 0.5f);
        engine.Step();

        // Single also fails if the picture is drawn twice or not at all.
        var draw = engine.Host.Recorder!.LastFrame.Single(static c => c.Kind == DrawCommandKind.TexturedQuad);
        Assert.Equal("halves", draw.TextureName);
        // The renderer's alpha and the material's are multiplied: 0.5 x 0.5 is 0.25.
        Assert.Equal(0.25f, draw.Color.A, 4);
        // Two units by one at 108 pixels per unit, centred on the screen.
        Assert.Equal(new Rect(960 - 108, 540 - 54, 216, 108), draw.Bounds);
        // The raster may be larger than the 216 pixels drawn, because sizes step up, but never
        // smaller, which would blur the picture.
        Assert.True(renderer.LastTexture!.Width >= 216);

        renderer.Picture = SvgPicture.FromFile(SceneKit.Fixture("badge.svg"), "badge");
        engine.Step();
        // The step before this is needed, as the recorder shows the last frame drawn. One quad
        // named "badge" means the old picture is gone from it.
        Assert.Equal("badge", engine.Host.Recorder.LastFrame.Single(static c => c.Kind == DrawCommandKind.TexturedQuad).TextureName);
    }
}
