/*
 * Paints once with each brush type on a small page and compares the page's byte buffer with the
 * expected colours. A test builds a brush and a page through PaintingKit, calls StartDrawing at a
 * point in texels, then reads GetCachedTexture; AssertBlock checks the pixels inside the stamp and
 * also those around it. Where the changed area matters, GetModification is asked with the same
 * handle that was given to StartDrawing. The engine lives for one test and supplies the frame time
 * that the rainbow brush depends on.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Painting;

/// <summary>One stamp of each drawing type on an 8 × 8 page with a 3 × 3 stamp, pixel by pixel.</summary>
public sealed class BrushPixelTests : IDisposable
{
    private const int Size = 8;
    private readonly TestEngine _engine = new();

    /// <summary>
    /// The engine has run one frame before a test body begins.
    /// </summary>
    public BrushPixelTests() => _engine.Step();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// One row of the stamp table. The mask defaults to all four channels, and without a Custom
    /// colour the stamp's own colour is painted.
    /// </summary>
    public sealed record BrushCase(
        string Name, DrawingType Type, Color32 Page, Color32 Stamp, bool AlphaBlend, bool DrawOnEmpty, Color32 Expected,
        ChannelMask Mask = ChannelMask.R | ChannelMask.G | ChannelMask.B | ChannelMask.A, Color? Custom = null)
    {
        /// <summary>
        /// A record would otherwise print all its members as the name of the test case.
        /// </summary>
        public override string ToString() => Name;
    }

    private static readonly Color32 Blue = new(0, 0, 255, 255);
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 HalfBlue = new(0, 0, 255, 100);
    /// <summary>
    /// Alpha 51 is exactly a fifth of 255, so blended results come out as whole numbers: a fifth of
    /// red 255 is 51, and four fifths of blue 255 are 204.
    /// </summary>
    private static readonly Color32 FaintRed = new(255, 0, 0, 51);
    /// <summary>
    /// An empty pixel is one with alpha 0. It keeps its blue here, so a test can tell an untouched
    /// pixel from one whose colour was changed while it stayed invisible.
    /// </summary>
    private static readonly Color32 ClearBlue = new(0, 0, 255, 0);
    private static readonly Color32 Muted = new(10, 20, 30, 40);

    /// <summary>
    /// Blended drawing mixes by the stamp's alpha and, when drawing on empty is allowed, adds that
    /// alpha to the page's: 100 + 51 = 151. Unblended drawing writes full alpha, so a stamp of
    /// alpha 51 still leaves opaque red. Cutting out touches alpha alone: unblended it drops to 0,
    /// blended it loses the stamp's alpha, 200 - 100 = 100, and 60 - 100 stops at 0. Stamp pixels
    /// with alpha 0 change nothing in either type.
    /// </summary>
    public static TheoryData<BrushCase> Cases => new()
    {
        new("draw over, opaque", DrawingType.DrawOver, Blue, Red, true, true, Red),
        new("draw over, blended, alpha grows", DrawingType.DrawOver, HalfBlue, FaintRed, true, true, new Color32(51, 0, 204, 151)),
        new("draw over, blended, not on empty: alpha stays", DrawingType.DrawOver, HalfBlue, FaintRed, true, false, new Color32(51, 0, 204, 100)),
        new("draw over, transparent stamp pixel", DrawingType.DrawOver, Blue, new Color32(255, 0, 0, 0), true, true, Blue),
        new("draw over, unblended on an empty pixel", DrawingType.DrawOver, ClearBlue, FaintRed, false, true, Red),
        new("draw over, unblended, empty pixel left alone", DrawingType.DrawOver, ClearBlue, FaintRed, false, false, ClearBlue),
        new("draw over, custom colour", DrawingType.DrawOver, Blue, Red, false, true, new Color32(0, 255, 0, 255), Custom: new Color(0f, 1f, 0f, 1f)),
        new("draw over, red and alpha only", DrawingType.DrawOver, Muted, new Color32(200, 200, 200, 255), false, true, new Color32(200, 20, 30, 255), ChannelMask.R | ChannelMask.A),
        new("draw over, green only", DrawingType.DrawOver, Muted, new Color32(200, 200, 200, 255), false, true, new Color32(10, 200, 30, 40), ChannelMask.G),
        new("draw over, blended, blue only", DrawingType.DrawOver, Muted, new Color32(200, 200, 200, 255), true, true, new Color32(10, 20, 200, 40), ChannelMask.B),
        new("stamp draws over", DrawingType.Stamp, Blue, Red, true, true, Red),
        new("cut out, unblended", DrawingType.CutOut, new Color32(10, 20, 30, 200), new Color32(1, 1, 1, 100), false, true, new Color32(10, 20, 30, 0)),
        new("cut out, blended", DrawingType.CutOut, new Color32(10, 20, 30, 200), new Color32(1, 1, 1, 100), true, true, new Color32(10, 20, 30, 100)),
        new("cut out, blended, never below zero", DrawingType.CutOut, new Color32(10, 20, 30, 60), new Color32(1, 1, 1, 100), true, true, new Color32(10, 20, 30, 0)),
        new("cut out ignores the channel mask", DrawingType.CutOut, new Color32(10, 20, 30, 200), Red, false, true, new Color32(10, 20, 30, 0), ChannelMask.R),
        new("cut out, transparent stamp pixel", DrawingType.CutOut, new Color32(10, 20, 30, 200), new Color32(1, 1, 1, 0), false, true, new Color32(10, 20, 30, 200)),
    };

    /// <summary>
    /// Makes a fresh page of one colour and starts a single stroke on it. The handle is returned so
    /// that the caller can ask for the modified area of that stroke.
    /// </summary>
    private (BravikWorld.Painting.Painting Painting, int Id) Stamp(Color32 page, PaintProperties brush, Vector2 at)
    {
        var painting = PaintingKit.Page(PaintingKit.Solid(Size, Size, page));
        int id = Utils.GetPaintingHandle();
        painting.StartDrawing(id, at, brush);
        return (painting, id);
    }

    /// <summary>
    /// The block runs from (x0, y0) up to but not including (x1, y1). Equal corners make it empty,
    /// and then the whole page is compared with the outside colour.
    /// </summary>
    private static void AssertBlock(byte[] buffer, Color32 inside, Color32 outside, int x0, int y0, int x1, int y1)
    {
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                bool within = x >= x0 && x < x1 && y >= y0 && y < y1;
                PaintingKit.AssertSameColour(within ? inside : outside, PaintingKit.PixelOf(buffer, Size, x, y), $"pixel ({x}, {y})");
            }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_stamp_changes_exactly_the_pixels_under_it(BrushCase brushCase)
    {
        var brush = PaintingKit.Brush(new GameObject("brush"), brushCase.Type, PaintingKit.Solid(3, 3, brushCase.Stamp, "stamp"), b =>
        {
            b.AlphaBlend = brushCase.AlphaBlend;
            b.DrawOnEmpty = brushCase.DrawOnEmpty;
            b.SetChannelMask(brushCase.Mask);
            if (brushCase.Custom is { } custom) b.SetCustomColor(true, custom);
        });
        if (brushCase.Custom is { } c) brush.SetCustomColor(true, c);

        // The point lies in texel (4, 4), so the 3 × 3 stamp covers texels 3 to 5 both ways, which
        // is the block 3, 3, 6, 6 below.
        var (painting, _) = Stamp(brushCase.Page, brush, new Vector2(4.5f, 4.5f));

        AssertBlock(painting.GetCachedTexture(), brushCase.Expected, brushCase.Page, 3, 3, 6, 6);
    }

    /// <summary>
    /// Colour moves from the present value towards the set-up value by the stamp's alpha: at 51 of
    /// 255, red goes from 250 to 250 - 240 / 5 = 202. Alpha is weighted likewise when blending, 255
    /// - 55 / 5 = 244, and without blending it returns to 200 at once. A stamp alpha of 0 leaves
    /// the page as it was.
    /// </summary>
    [Theory]
    [InlineData(255, true, 10, 20, 30, 200)]
    [InlineData(51, true, 202, 204, 206, 244)]
    [InlineData(51, false, 202, 204, 206, 200)]
    [InlineData(0, true, 250, 250, 250, 255)]
    public void Restore_brings_back_the_set_up_bytes_weighted_by_the_stamp(byte stampAlpha, bool blend, byte r, byte g, byte b, byte a)
    {
        // These are the bytes Restore must bring back, so they have to be in the page before the
        // buffer is overwritten.
        var painting = PaintingKit.Page(PaintingKit.Solid(Size, Size, new Color32(10, 20, 30, 200)));
        var buffer = painting.GetCachedTexture();
        // Writes straight into the page's working buffer, four bytes a pixel in the order R, G, B,
        // A. The final check reads this same array, so the brush must paint in place.
        for (int i = 0; i < buffer.Length; i += 4) { buffer[i] = 250; buffer[i + 1] = 250; buffer[i + 2] = 250; buffer[i + 3] = 255; }
        var brush = PaintingKit.Brush(new GameObject("brush"), DrawingType.Restore, PaintingKit.Solid(3, 3, new Color32(0, 0, 0, stampAlpha), "stamp"), p => p.AlphaBlend = blend);

        painting.StartDrawing(Utils.GetPaintingHandle(), new Vector2(4.5f, 4.5f), brush);

        AssertBlock(buffer, new Color32(r, g, b, a), new Color32(250, 250, 250, 255), 3, 3, 6, 6);
    }

    /// <summary>
    /// The first four numbers are the result on the opaque half, the last four on the empty half.
    /// With blending a fifth of red is mixed in, giving (51, 0, 204) on both. Alpha on the opaque
    /// half stays at 255, and on the empty half it rises to 51 only if drawing on empty is allowed.
    /// Without blending or drawing on empty, the empty half keeps its clear blue.
    /// </summary>
    [Theory]
    [InlineData(false, true, 255, 0, 0, 255, 255, 0, 0, 255)]
    [InlineData(false, false, 255, 0, 0, 255, 0, 0, 255, 0)]
    [InlineData(true, true, 51, 0, 204, 255, 51, 0, 204, 51)]
    [InlineData(true, false, 51, 0, 204, 255, 51, 0, 204, 0)]
    public void Fill_paints_the_whole_page_and_marks_it_all_changed(bool blend, bool onEmpty, byte r, byte g, byte b, byte a, byte er, byte eg, byte eb, byte ea)
    {
        // The page's left half is opaque blue, its right half transparent blue.
        var texture = PaintingKit.Solid(Size, Size, Blue);
        for (int y = 0; y < Size; y++) for (int x = Size / 2; x < Size; x++) texture.SetPixel32(x, y, ClearBlue);
        texture.Apply();
        var painting = PaintingKit.Page(texture);
        var colour = blend ? new Color(1f, 0f, 0f, 0.2f) : new Color(1f, 0f, 0f, 1f);
        // Fill needs no stamp. It takes the custom colour even though the use-custom flag is
        // passed as false.
        var brush = PaintingKit.Brush(new GameObject("brush"), DrawingType.Fill, null, p => { p.AlphaBlend = blend; p.DrawOnEmpty = onEmpty; p.SetCustomColor(false, colour); });
        int id = Utils.GetPaintingHandle();

        // The start point does not limit the fill; both opposite corners are checked below.
        painting.StartDrawing(id, new Vector2(1f, 1f), brush);

        var buffer = painting.GetCachedTexture();
        PaintingKit.AssertSameColour(new Color32(r, g, b, a), PaintingKit.PixelOf(buffer, Size, 0, 0), "opaque half");
        PaintingKit.AssertSameColour(new Color32(er, eg, eb, ea), PaintingKit.PixelOf(buffer, Size, Size - 1, Size - 1), "empty half");
        var area = painting.GetModification(id)!;
        // BigX and BigY are exclusive, so a full page reads 0, 0, 8, 8.
        Assert.Equal((0, 0, Size, Size, true), (area.SmallX, area.SmallY, area.BigX, area.BigY, area.HasChanges));
    }

    [Theory]
    [InlineData(false, 255)]
    [InlineData(true, 100)]
    public void Rainbow_paints_the_hue_reached_by_the_frame_time(bool blend, byte alpha)
    {
        // One frame of a quarter second moves the rainbow to 90 degrees: (127, 255, 0).
        _engine.Step(1, 0.25);
        // The stamp is black to show that its colour is not used: the painted colour comes from
        // the hue alone.
        var brush = PaintingKit.Brush(new GameObject("brush"), DrawingType.Rainbow, PaintingKit.Solid(3, 3, new Color32(0, 0, 0, 255), "stamp"), p => { p.AlphaBlend = blend; p.DrawOnEmpty = false; });

        var (painting, _) = Stamp(new Color32(0, 0, 255, alpha), brush, new Vector2(4.5f, 4.5f));

        // The page's alpha is kept, as the row with alpha 100 shows.
        AssertBlock(painting.GetCachedTexture(), new Color32(127, 255, 0, alpha), new Color32(0, 0, 255, alpha), 3, 3, 6, 6);
    }

    [Fact]
    public void Rainbow_without_blend_leaves_empty_pixels_when_not_drawing_on_empty()
    {
        var brush = PaintingKit.Brush(new GameObject("brush"), DrawingType.Rainbow, PaintingKit.Solid(3, 3, Red, "stamp"), p => { p.AlphaBlend = false; p.DrawOnEmpty = false; });
        var (painting, _) = Stamp(ClearBlue, brush, new Vector2(4.5f, 4.5f));
        // The empty block turns this into a check that no pixel changed.
        AssertBlock(painting.GetCachedTexture(), ClearBlue, ClearBlue, 0, 0, 0, 0);
    }

    [Fact]
    public void A_stamp_at_the_corner_touches_only_the_inside_and_uses_the_stamps_upper_right_part()
    {
        // Each stamp pixel's red byte numbers it: 0 1 2 / 3 4 5 / 6 7 8 from the bottom row.
        var stamp = new Texture2D(3, 3);
        // Index i sits in column i % 3 and row i / 3, and its red byte is ten times i, so the
        // centre pixel 4 carries 40.
        for (int i = 0; i < 9; i++) stamp.SetPixel32(i % 3, i / 3, new Color32((byte)(i * 10), 0, 0, 255));
        stamp.Apply();
        var brush = PaintingKit.Brush(new GameObject("brush"), DrawingType.DrawOver, stamp);

        var (painting, id) = Stamp(ClearBlue, brush, new Vector2(0.5f, 0.5f));

        var buffer = painting.GetCachedTexture();
        // The stamp is centred on texel (0, 0), so its left column and bottom row fall off the
        // page. What remains are stamp pixels 4, 5, 7 and 8, which arrive as 40, 50, 70 and 80.
        Assert.Equal(new byte[] { 40, 50, 70, 80 }, new[] { PaintingKit.PixelOf(buffer, Size, 0, 0).R, PaintingKit.PixelOf(buffer, Size, 1, 0).R, PaintingKit.PixelOf(buffer, Size, 0, 1).R, PaintingKit.PixelOf(buffer, Size, 1, 1).R });
        Assert.Equal(ClearBlue, PaintingKit.PixelOf(buffer, Size, 2, 0));
        var area = painting.GetModification(id)!;
        // The area is clipped to the page as well: two texels each way, with exclusive upper ends.
        Assert.Equal((0, 0, 2, 2), (area.SmallX, area.SmallY, area.BigX, area.BigY));
    }

    /// <summary>
    /// At x = 9.5 the stamp would cover columns 8 to 10, just past the last column 7; the other
    /// points lie further out.
    /// </summary>
    [Theory]
    [InlineData(9.5f, 4.5f)]
    [InlineData(12f, 4f)]
    [InlineData(4f, 30f)]
    public void A_point_beyond_the_page_paints_nothing_and_marks_nothing(float x, float y)
    {
        var brush = PaintingKit.Brush(new GameObject("brush"), DrawingType.DrawOver, PaintingKit.Solid(3, 3, Red, "stamp"));
        var (painting, id) = Stamp(Blue, brush, new Vector2(x, y));
        AssertBlock(painting.GetCachedTexture(), Blue, Blue, 0, 0, 0, 0);
        // A stroke that reached no pixel has no modification at all, rather than an empty one.
        Assert.Null(painting.GetModification(id));
    }

    [Fact]
    public void A_drawing_type_out_of_range_fails()
    {
        // The brush can be built with an undefined type; the error comes only when drawing starts.
        var brush = PaintingKit.Brush(new GameObject("brush"), (DrawingType)6, PaintingKit.Solid(3, 3, Red, "stamp"));
        var painting = PaintingKit.Page(PaintingKit.Solid(Size, Size, Blue));
        Assert.Throws<ArgumentOutOfRangeException>(() => painting.StartDrawing(1, new Vector2(4f, 4f), brush));
    }
}
