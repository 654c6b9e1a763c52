using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class SvgTiledDrawTests
{
    // 200 x 100 with edges crossing every tile line: a diagonal, a circle and thin stripes.
    private const string Busy = """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="100">
          <rect width="200" height="100" fill="#fff4c0"/>
          <path d="M0 100 L200 0" stroke="#c03020" stroke-width="3"/>
          <circle cx="120" cy="40" r="33" fill="#2060c0" fill-opacity="0.7"/>
          <path d="M0 10 H200 M0 30 H200 M0 70 H200 M20 0 V100 M77 0 V100 M160 0 V100" stroke="#208040" stroke-width="0.7"/>
        </svg>
        """;

    private static (SvgRenderer Renderer, SvgPicture Picture) Backdrop(float scale)
    {
        var picture = SvgPicture.FromSvgText(Busy, "busy");
        var renderer = new GameObject("backdrop").AddComponent<SvgRenderer>();
        renderer.Picture = picture;
        renderer.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return (renderer, picture);
    }

    private static long Reach()
        => (long)(1920 * (1 + 2 * SvgPicture.ReachOfScreen) + 1024) * (long)(1080 * (1 + 2 * SvgPicture.ReachOfScreen) + 1024) * 4;

    private static IEnumerable<DrawCommand> Draws(TestEngine engine)
        => engine.Host.Recorder!.LastFrame.Where(static c => c.Kind == DrawCommandKind.TexturedQuad && c.TextureName == "busy");

    // Frames, each once the tiles on the way are made, until all are taken: a frame takes no more than its budget
    // of them, and a loaded machine may make none in the first frames, leaving them all for the same frame.
    private static void TakeAllTiles(TestEngine engine)
        => Assert.True(engine.Host.StepSettledUntil(static () => SvgPicture.PicturesWithRastersInFlight == 0, 20), "tiles still on the way");

    [Fact]
    public void A_picture_far_larger_than_the_screen_draws_in_tiles_of_its_drawn_size_covering_the_screen_and_makes_none_far_off()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        // Two units by one at 108 pixels per unit, times 60: 12,960 x 6,480 pixels, 336 MB as one raster.
        var (_, picture) = Backdrop(60f);
        engine.Step(3);
        TakeAllTiles(engine);
        engine.Step();

        var draws = Draws(engine).ToList();
        Assert.NotEmpty(draws);
        Assert.All(draws, d => Assert.True(d.Bounds.Width <= 512f * 60f * 216f / 12960f + 1f));
        float left = draws.Min(d => d.Bounds.XMin), right = draws.Max(d => d.Bounds.XMax);
        float top = draws.Min(d => d.Bounds.YMin), bottom = draws.Max(d => d.Bounds.YMax);
        Assert.True(left <= 0f && top <= 0f && right >= 1920f && bottom >= 1080f);
        // Covered once: the tiles' areas add up to the drawn part, no tile twice.
        Assert.Equal(draws.Count, draws.Select(d => (d.Bounds.XMin, d.Bounds.YMin)).Distinct().Count());

        var rasters = picture.CachedRasters;
        Assert.All(rasters, r => Assert.True(r.Key.IsTile && r.Texture.Width <= 512 && r.Texture.Height <= 512));
        Assert.All(rasters, r => Assert.InRange(r.Key.Width, 12960, 12960 + 512));
        // The screen and the reach around it, rounded out to whole tiles.
        long reach = Reach();
        Assert.InRange(rasters.Sum(r => r.Bytes), 1920L * 1080 * 4, reach);
        Assert.True(SvgRasterCache.TotalBytes <= reach);
    }

    [Fact]
    public void Panning_away_lets_go_of_the_tiles_left_behind_and_leaves_nothing_on_the_way()
    {
        using var engine = new TestEngine();
        var camera = SceneKit.Camera();
        var (_, picture) = Backdrop(60f);
        engine.Step(3);
        TakeAllTiles(engine);
        var first = picture.CachedRasters.Select(r => r.Texture).ToList();

        // 40 units are 4,320 pixels: every tile in reach before is out of it now.
        camera.Transform.Position += new Vector3(40f, 20f, 0f);
        for (int i = 0; i < 4; i++)
        {
            engine.Step();
            SvgPicture.WaitForRastersInFlight();
        }
        engine.Step(2);

        Assert.All(first, t => Assert.True(t.IsDestroyed));
        Assert.NotEmpty(picture.CachedRasters);
        Assert.Equal(0, SvgPicture.PicturesWithRastersInFlight);
        Assert.True(SvgRasterCache.TotalBytes <= Reach());
    }

    [Fact]
    public void A_picture_growing_under_the_loader_keeps_on_the_way_only_tiles_of_the_size_drawn_last_and_shows_once_it_holds_still()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var (renderer, picture) = Backdrop(20f);
        SvgPicture.RasterizeAhead = true;
        for (int frame = 0; frame < 30; frame++)
        {
            renderer.Transform.LocalScale = new Vector3(20f + frame, 20f + frame, 1f);
            engine.Step();
            var sizes = picture.RastersOnTheWay.Select(static j => (j.Key.Width, j.Key.Height)).Distinct().ToList();
            Assert.True(sizes.Count <= 1, $"tiles of {sizes.Count} sizes on the way after frame {frame}");
        }
        // Held still, its tiles come and show.
        TakeAllTiles(engine);
        SvgPicture.RasterizeAhead = false;
        engine.Step();
        Assert.NotNull(renderer.LastTexture);
        Assert.NotEmpty(Draws(engine));
        Assert.All(picture.CachedRasters, r => Assert.InRange(r.Key.Width, 216 * 49, 216 * 49 + 512));
    }

    [Fact]
    public void Each_tile_has_the_pixels_of_its_part_of_the_whole_raster()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        // 3,024 x 1,512 drawn: laid out at 3,072 x 1,536, 18 MB whole, so drawn in tiles; all of it in reach.
        var (_, picture) = Backdrop(14f);
        engine.Step(3);
        TakeAllTiles(engine);

        var tiles = picture.CachedRasters;
        Assert.Equal(6 * 3, tiles.Count);
        var key = tiles[0].Key;
        var whole = picture.Rasterize(key.Width, key.Height).GetPixels32();
        int sampled = 0, close = 0;
        foreach (var tile in tiles)
        {
            var pixels = tile.Texture.GetPixels32();
            int width = tile.Key.PixelWidth, height = tile.Key.PixelHeight;
            // Rows run bottom first in both; tile rows count from the top.
            int firstRow = key.Height - tile.Key.TileY * 512 - height, firstColumn = tile.Key.TileX * 512;
            for (int row = 0; row < height; row += 3)
                for (int column = 0; column < width; column += 3)
                {
                    int difference = Difference(whole[(firstRow + row) * key.Width + firstColumn + column], pixels[row * width + column]);
                    Assert.InRange(difference, 0, 48);
                    sampled++;
                    if (difference <= 2) close++;
                }
        }
        Assert.True(close >= sampled * 0.999, $"{sampled - close} of {sampled} pixels differ");
    }

    // Skia's edge coverage may come out a little apart where a tile cuts a path: a few pixels at shapes' edges.
    private static int Difference(Color32 a, Color32 b)
        => Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A)));

    [Fact]
    public void Under_the_loader_the_tiles_are_made_on_workers_and_drawn_once_taken_and_steady_frames_make_no_garbage()
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var (renderer, _) = Backdrop(30f);
        SvgPicture.RasterizeAhead = true;
        int made = SvgPicture.RastersMadeInDraws;

        engine.Step();
        Assert.Empty(Draws(engine));
        Assert.Null(renderer.LastTexture);
        Assert.Equal(1, SvgPicture.PicturesWithRastersInFlight);
        SvgPicture.CompleteRasters();
        SvgPicture.RasterizeAhead = false;
        engine.Step();

        Assert.NotEmpty(Draws(engine));
        Assert.NotNull(renderer.LastTexture);
        Assert.Equal(made, SvgPicture.RastersMadeInDraws);
        engine.Step(5);
        SvgPicture.WaitForRastersInFlight();
        engine.Step(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(4f, 0f)]
    [InlineData(60f, 30f)]
    public void A_picture_small_enough_for_one_raster_or_turned_is_drawn_whole(float scale, float turn)
    {
        using var engine = new TestEngine();
        SceneKit.Camera();
        var (renderer, picture) = Backdrop(scale);
        renderer.Transform.Rotation = Quaternion.Euler(0f, 0f, turn);
        engine.Step();

        Assert.Single(Draws(engine));
        Assert.NotNull(renderer.LastTexture);
        Assert.All(picture.CachedRasters, r => Assert.False(r.Key.IsTile));
        Assert.True(renderer.LastTexture!.Width <= SvgPicture.MaxRasterSize);
    }
}
