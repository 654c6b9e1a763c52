/*
 * Checks how an SVG picture is loaded, measured, turned into pixels, saved and cached by size.
 * Before a test runs, the constructor copies three fixtures into a temporary asset folder and
 * starts an engine over it, so that tests can load pictures by resource name. Most tests then
 * rasterise at a small size and probe single pixels whose colours follow from the fixture's
 * layout. Dispose shuts the engine down and removes the folder.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class SvgPictureTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the fresh Guid gives each
    /// case a folder of its own and parallel runs cannot collide.
    /// </summary>
    private readonly string _assets = Path.Combine(Path.GetTempPath(), "bw-assets", Guid.NewGuid().ToString("N"));
    private readonly TestEngine _engine;

    public SvgPictureTests()
    {
        Directory.CreateDirectory(Path.Combine(_assets, "Pictures"));
        // The file names fix the resource names used below: Pictures/badge.svg is asked for as
        // "Pictures/badge", without its extension.
        foreach (var name in new[] { "two_halves.svg", "badge.svg", "broken.svg" })
            File.Copy(SceneKit.Fixture(name), Path.Combine(_assets, "Pictures", name));
        _engine = new TestEngine(_assets);
    }

    public void Dispose()
    {
        // The engine was given this folder for its assets, so it is shut down before the folder is
        // deleted.
        _engine.Dispose();
        Directory.Delete(_assets, recursive: true);
    }

    [Fact]
    public void A_picture_loads_by_resource_name_with_its_natural_size()
    {
        var halves = Resources.Load<SvgPicture>("Pictures/two_halves")!;
        Assert.Equal(new Vector2(200, 100), halves.NaturalSize);
        // 200 x 100 pixels come to 2 x 1 world units, so a picture starts out at 100 pixels a
        // unit.
        Assert.Equal(new Vector2(2, 1), halves.WorldSize);
        Assert.Same(halves, Resources.Load<SvgPicture>("Pictures/two_halves"));
        // The document's size, not its view box, is the natural size.
        Assert.Equal(new Vector2(100, 100), Resources.Load<SvgPicture>("Pictures/badge")!.NaturalSize);
    }

    [Fact]
    public void A_broken_file_logs_an_error_naming_it_and_gives_null()
    {
        Assert.Null(Resources.Load<SvgPicture>("Pictures/broken"));
        Assert.Contains(_engine.Log.Errors, static e => e.Contains("Pictures/broken"));
    }

    [Fact]
    public void Rasterising_draws_the_colours_where_the_picture_has_them()
    {
        var texture = Resources.Load<SvgPicture>("Pictures/two_halves")!.Rasterize(40, 20);
        Assert.Equal((40, 20), (texture.Width, texture.Height));
        // At 40 pixels wide the colours meet at column 20; columns 5 and 35 lie well inside their
        // halves, clear of any blended edge.
        Assert.Equal(new Color32(255, 0, 0, 255), texture.GetPixel32(5, 10));
        Assert.Equal(new Color32(0, 0, 255, 255), texture.GetPixel32(35, 10));

        // The badge's white bar is near its top; textures keep the bottom row first.
        var badge = Resources.Load<SvgPicture>("Pictures/badge")!.Rasterize(50, 50);
        Assert.Equal(new Color32(255, 255, 255, 255), badge.GetPixel32(25, 43));
        Assert.Equal(new Color32(0, 192, 0, 255), badge.GetPixel32(25, 15));
        Assert.Equal(new Color32(0, 0, 0, 0), badge.GetPixel32(1, 1));
    }

    [Fact]
    public void A_picture_draws_the_same_once_the_reader_that_made_it_is_collected()
    {
        // Gradients, clips and text give the recording native shaders, paths and typefaces of the reader's making.
        const string svg = "<svg xmlns='http://www.w3.org/2000/svg' width='64' height='48'>"
            + "<defs><linearGradient id='g'><stop offset='0' stop-color='#f80'/><stop offset='1' stop-color='#08f'/></linearGradient>"
            + "<clipPath id='c'><circle cx='32' cy='24' r='20'/></clipPath></defs>"
            + "<rect width='64' height='48' fill='url(#g)' clip-path='url(#c)'/>"
            + "<text x='4' y='44' font-family='sans-serif' font-size='14' fill='#123'>Ab</text></svg>";
        var picture = SvgPicture.FromSvgText(svg, "collected");
        var before = picture.Rasterize(64, 48).GetPixels32();
        // Without an opaque pixel here, two blank rasters would compare equal and the test would
        // prove nothing.
        Assert.Contains(before, static p => p.A == 255);

        // Waiting for finalizers lets native objects owned by unreachable wrappers be freed; the
        // further rounds collect what the finalizers themselves released. The picture stays
        // reachable through its use below.
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.Equal(before, picture.Rasterize(64, 48).GetPixels32());
    }

    [Fact]
    public void Padding_leaves_a_transparent_black_margin_and_keeps_the_aspect()
    {
        // The first two padding values take 10 columns from the left and 10 from the right: 60 -
        // 20 leaves 40, and the 2:1 aspect then gives 20 rows.
        var texture = Resources.Load<SvgPicture>("Pictures/two_halves")!.Rasterize(60, 60, new Vector4(10, 10, 0, 0));
        // 40 x 20 area centred vertically: rows 20..39, columns 10..49.
        Assert.Equal(new Color32(0, 0, 0, 0), texture.GetPixel32(5, 30));
        Assert.Equal(new Color32(0, 0, 0, 0), texture.GetPixel32(30, 10));
        Assert.Equal(new Color32(0, 0, 0, 0), texture.GetPixel32(30, 50));
        Assert.Equal(new Color32(255, 0, 0, 255), texture.GetPixel32(12, 30));
        Assert.Equal(new Color32(0, 0, 255, 255), texture.GetPixel32(47, 30));
    }

    [Fact]
    public void Saving_writes_a_png_of_the_raster()
    {
        var path = Path.Combine(_engine.DataDirectory, "out", "halves.png");
        Resources.Load<SvgPicture>("Pictures/two_halves")!.SaveAsPng(path, 20, 10);
        // The 1 x 1 size is only a start: loading the PNG gives the texture the size of the file,
        // which the next check relies on.
        var png = new Texture2D(1, 1);
        Assert.True(png.LoadImage(File.ReadAllBytes(path)));
        Assert.Equal((20, 10), (png.Width, png.Height));
        Assert.Equal(new Color32(0, 0, 255, 255), png.GetPixel32(18, 5));
    }

    /// <summary>
    /// The steps get finer, relative to the size, as sizes grow: 129 goes up by half of 128 to 192,
    /// 513 by a quarter of 512 to 640, and 2049 by an eighth of 2048 to 2304. At the top the size
    /// is capped, so 99999 gets the same raster size as 4095.
    /// </summary>
    [Theory]
    [InlineData(1f, 16)]
    [InlineData(16f, 16)]
    [InlineData(17f, 24)]
    [InlineData(100f, 128)]
    [InlineData(129f, 192)]
    [InlineData(512f, 512)]
    // A page drawn 587 pixels high had taken 768 of them.
    [InlineData(513f, 640)]
    [InlineData(587f, 640)]
    [InlineData(769f, 896)]
    [InlineData(1024f, 1024)]
    [InlineData(1067f, 1152)]
    [InlineData(2048f, 2048)]
    [InlineData(2049f, 2304)]
    [InlineData(4095f, SvgPicture.MaxRasterSize)]
    [InlineData(99999f, SvgPicture.MaxRasterSize)]
    public void Raster_sizes_step_up_never_below_the_size_asked(float pixels, int bucket)
        => Assert.Equal(bucket, SvgPicture.Bucket(pixels));

    [Fact]
    public void Textures_are_cached_per_size_step_and_keep_the_pictures_aspect()
    {
        var picture = Resources.Load<SvgPicture>("Pictures/two_halves")!;
        var first = picture.GetTexture(100, 50);
        Assert.Equal((128, 64), (first.Width, first.Height));
        // For a 2:1 picture, 110 x 40 is ruled by its width, and 110 steps up to 128 just as 100
        // does, so the same texture comes back. A width of 300 is past that step.
        Assert.Same(first, picture.GetTexture(110, 40));
        Assert.NotSame(first, picture.GetTexture(300, 150));
        Assert.Equal("Pictures/two_halves", first.Name);
    }
}
