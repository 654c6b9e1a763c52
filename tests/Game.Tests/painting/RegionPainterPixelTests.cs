/*
 * Checks what a stroke or a region fill writes to a page, for colour, pattern and hidden-picture
 * paint and for the options that change the result. Most tests build a painter through Painter,
 * make a zero-length stroke with Dot and compare all 64 pixels through AssertPage, which uses Disc
 * as the map of what should change. The painter holds the page's own colours apart from the shown
 * texture, and the checks cover both. No test here steps the engine, so the results must be in
 * place when the paint call returns.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Painting;

/// <summary>Region painter strokes on an 8 x 8 white page with a 4-pixel brush, pixels checked one by one.</summary>
public sealed class RegionPainterPixelTests : IDisposable
{
    private const int Size = 8;
    private static readonly Color32 Paint = new(200, 100, 50, 255);
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test has its own engine,
    /// which Dispose ends before another takes its place.
    /// </summary>
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>The disc a zero-length stroke at the page centre covers with a 4-pixel brush (box centre 4.5, 4.5).</summary>
    private static readonly HashSet<(int X, int Y)> Disc =
    [
        (3, 4), (3, 5),
        (4, 3), (4, 4), (4, 5), (4, 6),
        (5, 3), (5, 4), (5, 5), (5, 6),
        (6, 4), (6, 5),
    ];

    /// <summary>
    /// Sets up the painter in a fixed order: the page is initialised, then tune sets options, then
    /// the brush and colour are loaded. A brush alpha below 255 gives the whole brush that alpha. A
    /// test that needs pattern or hidden-picture paint replaces the colour afterwards.
    /// </summary>
    private static ChannelsPainting Painter(byte brushAlpha = 255, Action<ChannelsPainting>? tune = null)
    {
        var painting = RegionKit.Page<ChannelsPainting>(PaintingKit.Solid(Size, Size, RegionKit.White));
        tune?.Invoke(painting);
        painting.SetBrushStrokes(PaintingKit.Solid(4, 4, new Color32(255, 255, 255, brushAlpha)), 4);
        // Dividing by 255 makes the float colour convert back to the bytes of Paint, so the
        // comparisons can be exact.
        painting.SetPaintByColor(new Color(200 / 255f, 100 / 255f, 50 / 255f, 1f));
        return painting;
    }

    /// <summary>
    /// Start and end are both 4 / 8 = 0.5, so the stroke has no length and just its round ends are
    /// drawn.
    /// </summary>
    private static void Dot(ChannelsPainting painting) => painting.PaintLineByUV(RegionKit.Uv(4, 4, Size), RegionKit.Uv(4, 4, Size));

    /// <summary>
    /// Makes two comparisons per pixel: the page colours against the expected ones, and the shown
    /// texture against the page mixed with the detail texture. The second catches paint that was
    /// computed but not uploaded. It compares with the painter's own mixed colours, so a test of
    /// the detail texture must also check a fixed value.
    /// </summary>
    private static void AssertPage(ChannelsPainting painting, Func<int, int, Color32> expectedInside)
    {
        var shown = painting.GetTexture()!;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var expected = Disc.Contains((x, y)) ? expectedInside(x, y) : RegionKit.White;
                PaintingKit.AssertSameColour(expected, painting.Target!.GetColorByXY(x, y), $"page ({x}, {y})");
                PaintingKit.AssertSameColour(painting.MixDetailTarget!.GetColorByXY(x, y), shown.GetPixel32(x, y), $"texture ({x}, {y})");
            }
    }

    [Fact]
    public void A_zero_length_stroke_paints_a_whole_disc_with_both_caps()
    {
        var painting = Painter();
        Dot(painting);
        AssertPage(painting, (_, _) => Paint);
        // The disc has 2 + 4 + 4 + 2 = 12 pixels and the opaque page 64, so the rate is 12 / 64 =
        // 0.1875. Pixels covered by both round ends count once.
        Assert.Equal(Disc.Count, painting.DrewPixelSign!.TotalVisiblePixelCount);
        Assert.Equal(Disc.Count / 64f, painting.DrewPixelRate);
    }

    /// <summary>
    /// With alpha 128 the paint replaces the page outright, takes the brush's alpha, or is blended,
    /// depending on the two switches. The blended values lie about halfway between paint and white,
    /// such as red 228 between 200 and 255, and the result stays opaque. At alpha 255 the mix
    /// switch makes no difference.
    /// </summary>
    public static TheoryData<string, byte, bool, bool, Color32> EdgeCases => new()
    {
        // name, brush alpha, use brush alpha, mix, expected pixel
        { "paint's own alpha", 128, false, false, Paint },
        { "brush alpha", 128, true, false, new Color32(200, 100, 50, 128) },
        { "mixed with the page", 128, false, true, new Color32(228, 178, 153, 255) },
        { "opaque brush never mixes", 255, false, true, Paint },
    };

    [Theory]
    [MemberData(nameof(EdgeCases))]
    public void The_brush_edge_takes_alpha_and_mix_as_set(string name, byte brushAlpha, bool useBrushAlpha, bool mix, Color32 expected)
    {
        var painting = Painter(brushAlpha, p =>
        {
            p.UseBrushAlpha = useBrushAlpha;
            p.NeedMix = mix;
        });
        Dot(painting);
        // The name just labels the row in the test output; this check makes use of the parameter
        // and tests nothing of the painter.
        Assert.True(name.Length > 0);
        AssertPage(painting, (_, _) => expected);
    }

    [Fact]
    public void Pattern_paint_reads_the_pattern_by_box_row_then_column()
    {
        var painting = Painter();
        var pattern = new Texture2D(4, 4);
        // Red is ten times the pattern's index. Page pixel (3, 4) is box column 1, row 2, so it
        // reads pattern pixel (2, 1), index 2 + 1 * 4 = 6, red 60.
        for (int i = 0; i < 16; i++) pattern.SetPixel32(i % 4, i / 4, new Color32((byte)(i * 10), 0, 0, 255));
        painting.SetPaintByTexture(pattern);
        Dot(painting);
        // The box starts at page pixel (2, 2); a pixel at box column c, row r reads pattern (r, c), tiled: the box is
        // wider than the pattern, and its last column reads the pattern's first row again instead of clear pixels.
        AssertPage(painting, (x, y) => new Color32((byte)(((y - 2) % 4 + (x - 2) % 4 * 4) * 10), 0, 0, 255));
    }

    [Fact]
    public void Scrape_paint_reveals_the_hidden_picture_at_the_same_place()
    {
        var painting = Painter();
        var scrape = new Texture2D(16, 16);
        // Each pixel stores its own position. The picture is twice the page's size, so page pixel
        // (3, 4) must show picture pixel (6, 8).
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
                scrape.SetPixel32(x, y, new Color32((byte)x, (byte)y, 7, 255));
        painting.SetPaintByScrape(scrape);
        Dot(painting);
        AssertPage(painting, (x, y) => new Color32((byte)(2 * x), (byte)(2 * y), 7, 255));
    }

    [Fact]
    public void The_detail_texture_darkens_only_the_shown_page()
    {
        var painting = Painter();
        // The detail texture affects the mixed colours, not the page's own, so AssertPage still
        // expects plain Paint in the page data.
        painting.SetDetailTexture(PaintingKit.Solid(Size, Size, new Color32(128, 0, 0, 255)));
        Dot(painting);
        AssertPage(painting, (_, _) => Paint);
        // x = 128/255: trunc(x * 200 + 0.5) = 100, trunc(x * 100 + 0.5) = 50, trunc(x * 50 + 0.5) = 25.
        Assert.Equal(new Color32(100, 50, 25, 255), painting.GetTexture()!.GetPixel32(4, 4));
    }

    [Fact]
    public void A_region_keeps_the_stroke_inside_it()
    {
        var painting = Painter();
        // The region cuts the disc between columns 4 and 5: the six pixels in columns 3 and 4 take
        // paint and the other six stay white.
        painting.SetChannel(RegionKit.Shape(Size, Size, (x, _) => x < 5, RegionKit.White));
        Dot(painting);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                Assert.Equal(Disc.Contains((x, y)) && x < 5 ? Paint : RegionKit.White, painting.Target!.GetColorByXY(x, y));
    }

    [Fact]
    public void Without_a_region_a_region_only_painter_paints_nothing()
    {
        var painting = Painter(tune: p => p.OnlyPaintInChannel = true);
        Dot(painting);
        // A null region stands for no region, and the fill must then leave the page alone just as
        // the stroke did.
        painting.FullChannelColor(new Color(0f, 0f, 1f, 1f), null);
        AssertPage(painting, (_, _) => RegionKit.White);
        Assert.Equal(0, painting.DrewPixelSign!.TotalVisiblePixelCount);
    }

    [Fact]
    public void A_region_fill_paints_the_region_at_once_without_counting_it()
    {
        var painting = Painter();
        var region = new TexturePixelBitSign(RegionKit.Shape(Size, Size, (x, y) => x == y, RegionKit.White));
        // Out-of-range channels are clamped: 2 becomes 255 and -1 becomes 0, while 0.5 * 255 =
        // 127.5 rounds up to 128.
        painting.FullChannelColor(new Color(2f, 0.5f, -1f, 1f), region);
        var blueish = new Color32(255, 128, 0, 255);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                Assert.Equal(x == y ? blueish : RegionKit.White, painting.GetTexture()!.GetPixel32(x, y));
        // A fill changes pixels without marking them as drawn, so code that waits for the drawn
        // rate to rise sees no progress from it.
        Assert.Equal(0f, painting.DrewPixelRate);
    }

    /// <summary>A 4 x 4 pattern whose pixel (x, y) has red (x + 4y) * 10.</summary>
    private static Texture2D Pattern()
    {
        var pattern = new Texture2D(4, 4);
        for (int i = 0; i < 16; i++) pattern.SetPixel32(i % 4, i / 4, new Color32((byte)(i * 10), 0, 0, 255));
        return pattern;
    }

    /// <summary>A 16 x 16 hidden picture whose pixel (x, y) is (x, y, 7): twice the page's size.</summary>
    private static Texture2D Scrape()
    {
        var scrape = new Texture2D(16, 16);
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
                scrape.SetPixel32(x, y, new Color32((byte)x, (byte)y, 7, 255));
        return scrape;
    }

    [Theory]
    [InlineData(ChannelsPaintingType.Color)]
    [InlineData(ChannelsPaintingType.Texture)]
    [InlineData(ChannelsPaintingType.Scrape)]
    public void A_region_fill_of_each_paint_kind_sets_exactly_the_regions_pixels(ChannelsPaintingType kind)
    {
        var painting = Painter();
        if (kind == ChannelsPaintingType.Texture) painting.SetPaintByTexture(Pattern());
        if (kind == ChannelsPaintingType.Scrape) painting.SetPaintByScrape(Scrape());
        var region = new TexturePixelBitSign(RegionKit.Shape(Size, Size, (x, _) => x < 4, RegionKit.White));
        // The colour argument matters for colour paint alone; the other two kinds expect their
        // picture's pixels. A fill lays the pattern from the page's corner, not from a brush box:
        // page pixel (1, 2) reads index 2 + 1 * 4 = 6, red 60.
        painting.FullChannelColor(new Color(200 / 255f, 100 / 255f, 50 / 255f, 1f), region);

        // The pattern is read at (row, column) of the page and tiles; the hidden picture at the same place, scaled.
        Func<int, int, Color32> inside = kind switch
        {
            ChannelsPaintingType.Texture => (x, y) => new Color32((byte)((y % 4 + x % 4 * 4) * 10), 0, 0, 255),
            ChannelsPaintingType.Scrape => (x, y) => new Color32((byte)(2 * x), (byte)(2 * y), 7, 255),
            _ => (_, _) => Paint,
        };
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                var expected = x < 4 ? inside(x, y) : RegionKit.White;
                PaintingKit.AssertSameColour(expected, painting.Target!.GetColorByXY(x, y), $"page ({x}, {y})");
                Assert.Equal(expected, painting.GetTexture()!.GetPixel32(x, y));
            }
        Assert.Equal(0f, painting.DrewPixelRate);
    }

    [Fact]
    public void A_stroke_uploads_only_its_box()
    {
        var painting = Painter();
        var texture = painting.GetTexture()!;
        texture.GetPixels32(); // settle
        var before = texture.GetPixels32();
        // The same 5-pixel box as at the centre now runs from -1 to 3, so it also hangs over the
        // page's edge.
        painting.PaintLineByUV(RegionKit.Uv(1, 1, Size), RegionKit.Uv(1, 1, Size));
        var after = texture.GetPixels32();
        // Recovers column and row from the flat index and leaves out the corner up to 4, where the
        // stroke may change pixels.
        for (int i = 0; i < before.Length; i++)
            if (i % Size > 4 || i / Size > 4) Assert.Equal(before[i], after[i]);
        Assert.NotEqual(before[1 + 1 * Size], after[1 + 1 * Size]);
    }

    [Fact]
    public void A_ray_that_misses_the_page_paints_nothing()
    {
        var painting = Painter();
        // The page spans -4 to 4 around the origin, so a ray along z at (100, 100) passes far
        // beside it. Both the lookup and the stroke must cope with the miss.
        var away = new Ray(new Vector3(100f, 100f, -10f), new Vector3(0f, 0f, 1f));
        Assert.Equal(ChannelsPainting.MissedUV, painting.GetUVByRay(away));
        painting.PaintLineByRay(away, away);
        Assert.Equal(0, painting.DrewPixelSign!.TotalVisiblePixelCount);
    }

    [Fact]
    public void A_page_without_visible_pixels_reports_no_completion()
    {
        var painting = RegionKit.Page<ChannelsPainting>(PaintingKit.Solid(Size, Size, new Color32(0, 0, 0, 0)));
        painting.SetBrushStrokes(PaintingKit.Solid(4, 4, RegionKit.White), 4);
        painting.SetPaintByColor(new Color(1f, 0f, 0f, 1f));
        Dot(painting);
        // With no visible pixel there is nothing to divide by; the rate must be 0 and not NaN,
        // even after a stroke.
        Assert.Equal(0f, painting.DrewPixelRate);
    }
}
