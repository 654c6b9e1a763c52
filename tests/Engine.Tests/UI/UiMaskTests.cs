/*
 * Checks UI masks in two ways: by the stencil states of the recorded draw commands, and by the
 * colours of pixels in a captured frame. Start makes an engine whose recorder also paints the
 * screen, and RoundMask and Picture add circles and squares of plain colour at known places. After
 * two steps a test reads the last frame through PixelAt and AssertColor, or compares the list of
 * commands. Positions are given from the centre of the screen, so a point can be checked against
 * the circles by its distance.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.UI;

/// <summary>UI masks clip their children to their graphic's shape through the stencil; nested masks intersect.</summary>
public class UiMaskTests
{
    private static readonly Color Blue = new(0f, 0f, 1f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f, 1f);
    private static readonly Color Yellow = new(1f, 1f, 0f, 1f);

    /// <summary>
    /// Turns the colour into bytes and writes them as an SVG fill, so Red becomes #FF0000. Alpha is
    /// left out.
    /// </summary>
    private static string Hex(Color c)
    {
        Color32 b = c;
        return $"#{b.R:X2}{b.G:X2}{b.B:X2}";
    }

    /// <summary>
    /// A shape other than "circle" gives a square. Both fill the 100 by 100 view box, so size is
    /// the circle's diameter as well as the square's side. The name also goes to the picture, and
    /// the command list is compared by it.
    /// </summary>
    private static SvgImage Picture(Transform parent, string name, string shape, Color color, Vector2 at, float size)
    {
        var go = UiBuilder.CreateObject(name, parent);
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = new Vector2(size, size);
        rect.AnchoredPosition = at;
        var image = go.AddComponent<SvgImage>();
        string body = shape == "circle" ? $"<circle cx='50' cy='50' r='50' fill='{Hex(color)}'/>" : $"<rect width='100' height='100' fill='{Hex(color)}'/>";
        image.Picture = SvgPicture.FromSvgText($"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100' width='100' height='100'>{body}</svg>", name);
        return image;
    }

    /// <summary>
    /// Children to be clipped must be parented to the returned mask's Transform. With show false
    /// the blue circle still shapes the clip but is not seen.
    /// </summary>
    private static Mask RoundMask(Transform parent, string name, Vector2 at, float size, bool show = true)
    {
        var mask = Picture(parent, name, "circle", Blue, at, size).GameObject.AddComponent<Mask>();
        mask.ShowMaskGraphic = show;
        return mask;
    }

    /// <summary>Screen pixel (origin bottom-left) of a canvas point given from the screen's centre.</summary>
    private static Color32 PixelAt(Texture2D frame, float x, float y) => frame.GetPixel32((int)(960 + x), (int)(540 + y));

    /// <summary>
    /// Allows 12 of 255 per channel for rounding and blending; alpha is not compared.
    /// </summary>
    private static void AssertColor(Color expected, Color32 actual, string where)
    {
        Color32 e = expected;
        Assert.True(Math.Abs(e.R - actual.R) <= 12 && Math.Abs(e.G - actual.G) <= 12 && Math.Abs(e.B - actual.B) <= 12,
            $"{where}: expected {e}, found {actual}");
    }

    private static (TestEngine Engine, Canvas Canvas) Start()
    {
        var engine = new TestEngine();
        // Set before the first step, so that there are pixels for CaptureFrame to return. The
        // caller disposes the engine.
        engine.Host.Recorder!.RasterizeScreen = true;
        var canvas = UiBuilder.CreateCanvas("canvas", new Vector2(1920, 1080));
        return (engine, canvas);
    }

    [Fact]
    public void Masks_record_their_levels_nested_ones_intersect_and_each_takes_its_level_away_after_its_children()
    {
        var (engine, canvas) = Start();
        using var _ = engine;
        var outer = RoundMask(canvas.Transform, "outer", Vector2.Zero, 400f, show: false);
        Picture(outer.Transform, "inside outer", "square", Red, Vector2.Zero, 400f);
        var inner = RoundMask(outer.Transform, "inner", new Vector2(150, 0), 300f);
        Picture(inner.Transform, "inside inner", "square", Green, Vector2.Zero, 300f);
        Picture(canvas.Transform, "after", "square", Yellow, Vector2.Zero, 100f);
        engine.Step(2);

        // Other kinds of command are left out, so the list holds the stencil's story alone, in
        // drawing order.
        var drawn = engine.Host.Recorder!.LastFrame.Where(static c => c.Kind is DrawCommandKind.Triangles or DrawCommandKind.ClearStencil)
            .Select(static c => (c.Kind == DrawCommandKind.ClearStencil ? "clear" : c.TextureName, c.Stencil)).ToList();
        // Outer raises 0 to 1 within its circle, and its child is drawn where the value is 1.
        // Inner raises 1 to 2, so 2 marks the overlap of both circles. Each mask is then drawn
        // again, after its children and without colour, to lower its level, which brings the
        // stencil back to 0 before "after" is drawn.
        var expected = new (string?, StencilState)[]
        {
            ("clear", StencilState.None),
            ("outer", new StencilState(StencilCompare.Equal, 0, StencilOperation.Increment, HideColor: true)),
            ("inside outer", StencilState.TestEqual(1)),
            ("inner", new StencilState(StencilCompare.Equal, 1, StencilOperation.Increment)),
            ("inside inner", StencilState.TestEqual(2)),
            ("inner", new StencilState(StencilCompare.Equal, 2, StencilOperation.Decrement, HideColor: true)),
            ("outer", new StencilState(StencilCompare.Equal, 1, StencilOperation.Decrement, HideColor: true)),
            ("after", StencilState.None),
        };
        Assert.Equal(expected, drawn);
        Assert.Equal(StencilState.None, engine.Host.Recorder.Stencil);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_round_mask_clips_its_child_to_the_circle_and_shows_its_graphic_only_when_asked(bool show)
    {
        var (engine, canvas) = Start();
        using var _ = engine;
        var mask = RoundMask(canvas.Transform, "mask", Vector2.Zero, 400f, show);
        // The child covers the right half of the mask's square, and more.
        Picture(mask.Transform, "child", "square", Red, new Vector2(200, 0), 400f);
        engine.Step(2);

        var frame = engine.Host.Recorder!.CaptureFrame()!;
        // The circle has radius 200, and the child spans x 0 to 400. Point (100, 0) is in both;
        // (-100, 0) is in the circle alone; (180, 180) is about 255 from the centre, so outside
        // the circle though inside the child.
        AssertColor(Red, PixelAt(frame, 100, 0), "the child inside the circle");
        AssertColor(show ? Blue : Color.Black, PixelAt(frame, -100, 0), "the mask's graphic beside the child");
        AssertColor(Color.Black, PixelAt(frame, 180, 180), "the child in the mask's square, outside its circle");
        AssertColor(Color.Black, PixelAt(frame, 300, 0), "the child outside the mask's square");
    }

    [Fact]
    public void Nested_masks_intersect_and_later_siblings_are_not_clipped_by_a_finished_mask()
    {
        var (engine, canvas) = Start();
        using var _ = engine;
        var outer = RoundMask(canvas.Transform, "outer", Vector2.Zero, 400f, show: false);
        var inner = RoundMask(outer.Transform, "inner", new Vector2(200, 0), 400f, show: false);
        Picture(inner.Transform, "green", "square", Green, Vector2.Zero, 400f);
        // A second mask overlapping the first one's circle, drawn after it: its child shows in all its own circle.
        var second = RoundMask(canvas.Transform, "second", new Vector2(-200, 0), 300f, show: false);
        Picture(second.Transform, "yellow", "square", Yellow, Vector2.Zero, 300f);
        engine.Step(2);

        var frame = engine.Host.Recorder!.CaptureFrame()!;
        // Outer and inner have radius 200 about x 0 and x 200, second has 150 about x -200. Point
        // (180, 150) is 234 from outer's centre but 151 from inner's. Point (-20, 50) is 226 from
        // inner's and 187 from second's, so neither child may show. At (-100, 0) yellow needs the
        // stencil to be back at 0 there, since a mask at the top level marks only where it finds
        // 0.
        var cases = new (float X, float Y, Color Expected, string What)[]
        {
            (150, 0, Green, "inside both circles"),
            (180, 150, Color.Black, "inside the inner circle and the outer square, outside the outer circle"),
            (-20, 50, Color.Black, "inside the outer circle only"),
            (-100, 0, Yellow, "the second mask where the first one was"),
            (-300, 0, Yellow, "the second mask outside the first one"),
        };
        foreach (var (x, y, expected, what) in cases) AssertColor(expected, PixelAt(frame, x, y), what);
    }
}
