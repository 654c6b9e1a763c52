/*
 * Checks how painted pixels are counted and how a picture reports its progress. The small tests
 * drive a DrawOverStatistics by hand with one pixel before and after a change. The larger ones
 * paint a canvas through CanvasKit, step it, and compare the strings its listener recorded with
 * the canvas's completed regions. TwoRegionPicture builds the scene that several of them share, a
 * red region on the left and a blue one on the right, with the starting paint chosen by the test.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Painting.Colors;

/// <summary>Regions count right and wrong pixels of strokes, report when they are painted and erase a wrong colour.</summary>
public sealed class RegionCountingTests : IDisposable
{
    private static readonly Color32 W = new(255, 255, 255, 255);
    private static readonly Color32 R = new(255, 0, 0, 255);
    private static readonly Color32 B = new(0, 0, 255, 255);
    private static readonly Color32 NearR = new(254, 1, 0, 255);
    private readonly TestEngine _engine = new();
    private readonly CanvasKit _kit;

    public RegionCountingTests()
    {
        // MessageCenter is one shared instance, so it is cleared before the kit is built as well
        // as on disposal; otherwise state left by another test could reach this one.
        MessageCenter.Instance.ResetForTests();
        _kit = new CanvasKit(_engine);
        _engine.Step();
    }

    public void Dispose()
    {
        MessageCenter.Instance.ResetForTests();
        _engine.Dispose();
    }

    /// <summary>
    /// Columns are the case name, the pixel before, the pixel after, whether wrong pixels are
    /// ignored, and the expected right and wrong counts. The old pixel is not counted itself, so
    /// the results read as changes and can go negative: red over blue gains a right pixel and loses
    /// a wrong one, giving (1, -1).
    /// </summary>
    public static TheoryData<string, Color32, Color32, bool, int, int> Pixels => new()
    {
        { "right over white", W, R, false, 1, 0 },
        { "right over wrong", B, R, false, 1, -1 },
        { "wrong over right", R, B, false, -1, 1 },
        { "wrong over white", W, B, false, 0, 1 },
        { "same colour again", R, R, false, 0, 0 },
        { "within one step of the old pixel", R, NearR, false, 0, 0 },
        { "ignoring wrong pixels, any change is right", W, B, true, 1, 0 },
        { "ignoring wrong pixels, over a wrong one", B, new Color32(0, 255, 0, 255), true, 1, -1 },
    };

    [Theory]
    [MemberData(nameof(Pixels))]
    public void A_changed_pixel_moves_the_counts(string why, Color32 before, Color32 after, bool ignoreWrong, int right, int wrong)
    {
        var statistic = new DrawOverStatistics(new Color(1f, 0f, 0f, 1f)) { IgnoreWrongPixels = ignoreWrong };
        // The old colour has to be recorded first, because UpdatePixel judges the new one against
        // it.
        statistic.RecordPixel(before, W, 0, 0);
        statistic.UpdatePixel(after);
        Assert.True((right, wrong) == (statistic.DrawnRightPixelsCount, statistic.DrawnWrongPixelsCount),
            $"{why}: expected ({right}, {wrong}), got ({statistic.DrawnRightPixelsCount}, {statistic.DrawnWrongPixelsCount})");
    }

    [Fact]
    public void The_right_colour_rounds_each_channel_half_to_even()
    {
        // Channels are scaled by 255, clamped and rounded: 0.5 becomes 127.5 and goes up to the
        // even 128, 1.5 and -1 stop at 255 and 0, and 2.5 / 255 becomes 2.5 and goes down to the
        // even 2.
        var statistic = new DrawOverStatistics(new Color(0.5f, 1.5f, -1f, 2.5f / 255f));
        Assert.Equal(new Color32(128, 255, 0, 2), statistic.RightColor);
    }

    private (ColorCanvas Canvas, CanvasListenerRecord Record) TwoRegionPicture(Color paint)
    {
        var drawer = _kit.NewDrawer();
        var canvas = _kit.NewCanvas((-2.5f, ColorId.Red), (2.5f, ColorId.Blue));
        var record = new CanvasListenerRecord();
        canvas.SetPaintingDrawer(drawer);
        // The listener is attached before activation, so a call made during activation or the
        // first step is recorded too.
        canvas.Listener = record;
        canvas.SetRightColors([new RightColor(ColorId.Red, CanvasKit.Red), new RightColor(ColorId.Blue, CanvasKit.Blue)]);
        canvas.SetPaintingColor(paint);
        canvas.Activate();
        _kit.Step();
        return (canvas, record);
    }

    [Fact]
    public void Swiping_the_right_colour_over_both_regions_paints_the_picture_and_tells_the_level_each_time()
    {
        var (canvas, record) = TwoRegionPicture(CanvasKit.Red);
        var left = canvas.SubCanvases[0];

        _kit.PaintRows(-2.5f, 2);
        Assert.False(left.IsPaintCompleted(), "two of five rows are under the 40 % target");
        _kit.PaintRows(-2.5f, 3);
        _kit.Step();
        Assert.True(left.IsPaintCompleted());
        // Finishing one region of two records a pair of calls, the picture's state and then the
        // colour's. The "stopped" calls are filtered out so that their number and position do not
        // matter here.
        Assert.Equal(new[] { "not yet", "colour done" }, record.Calls.Where(static c => c is not "stopped"));

        canvas.SetPaintingColor(CanvasKit.Blue);
        _kit.PaintRows(2.5f, 4);
        _kit.Step();
        Assert.Equal(new[] { "not yet", "colour done", "painted", "colour done" }, record.Calls.Where(static c => c is not "stopped"));
        Assert.Equal(2, canvas.CompletedSubCanvases.Count);
        Assert.Contains("stopped", record.Calls);
    }

    [Fact]
    public void A_wrong_colour_past_the_limit_is_reported_and_the_region_turns_white_and_paintable_again()
    {
        var (canvas, record) = TwoRegionPicture(CanvasKit.Blue);
        var left = canvas.SubCanvases[0];

        // Each tap stamps 16 new pixels; the limit is 0.3 of the 160-pixel target, 48.
        var taps = new[] { new Vector2(-3.8f, -1.2f), new Vector2(-1.2f, -1.2f), new Vector2(-3.8f, 1.2f), new Vector2(-1.2f, 1.2f) };
        foreach (var tap in taps[..3]) _kit.Swipe(tap, tap, 0);
        _kit.Step();
        // Three taps make 3 x 16 = 48 wrong pixels, exactly the limit, and nothing is reported:
        // the limit must be passed, not just met. The fourth tap would bring the count to 64.
        Assert.Equal(48, left.Statistics!.DrawnWrongPixelsCount);
        Assert.DoesNotContain("wrong", record.Calls);

        _kit.Swipe(taps[3], taps[3], 0);
        Assert.Single(record.Calls, "wrong");
        Assert.Equal(0, left.Statistics.DrawnWrongPixelsCount);

        _kit.Step(3);
        var pixels = left.Painting!.GetCachedTexture();
        // The cached texture holds four bytes a pixel, red, green, blue and alpha, hence the
        // stride of four.
        for (int i = 0; i < pixels.Length; i += 4)
            Assert.Equal(CanvasKit.White, new Color32(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]));
        Assert.Single(record.Calls, "wrong");

        canvas.SetPaintingColor(CanvasKit.Red);
        _kit.PaintRows(-2.5f, 5);
        _kit.Step();
        Assert.True(left.IsPaintCompleted(), "after the erase the region takes its right colour at once");
    }

    [Fact]
    public void Each_crossing_of_the_wrong_limit_in_a_long_scribble_is_reported()
    {
        var (_, record) = TwoRegionPicture(CanvasKit.Blue);
        _kit.PaintRows(-2.5f, 5);
        _kit.Step(3);
        // The wrong count returns to zero with a report, so one long scribble can pass the limit
        // again. Only a lower bound is asserted, which leaves the exact number of crossings open.
        Assert.True(record.Calls.Count(static c => c == "wrong") >= 2);
    }

    [Fact]
    public void Painting_over_a_finished_region_in_a_wrong_colour_reports_it_unpainted_once()
    {
        var (canvas, record) = TwoRegionPicture(CanvasKit.Red);
        var left = canvas.SubCanvases[0];
        // With erasing on, the region would be wiped white once the limit is passed; with it off,
        // the blue stays and replaces right pixels of the finished region.
        left.CanEraserWrongColors = false;
        _kit.PaintRows(-2.5f, 5);
        _kit.Step();
        Assert.Contains(left, canvas.CompletedSubCanvases);

        canvas.SetPaintingColor(CanvasKit.Blue);
        _kit.PaintRows(-2.5f, 4);
        _kit.Step(3);

        Assert.DoesNotContain(left, canvas.CompletedSubCanvases);
        // One "not yet" comes from finishing the left region and the other from losing it; the
        // remaining blue strokes and steps must not add a third.
        Assert.Equal(2, record.Calls.Count(static c => c == "not yet"));
    }

    [Fact]
    public void Without_the_wrong_colour_check_every_change_counts_as_right_and_nothing_is_reported_wrong()
    {
        var drawer = _kit.NewDrawer();
        var canvas = _kit.NewCanvas((-2.5f, ColorId.Red));
        // With the check off, blue counts as right on a red region, so this single region is
        // enough for the picture to be reported as painted.
        canvas.SubCanvases[0].IsCheckWrongColor = false;
        var record = new CanvasListenerRecord();
        canvas.SetPaintingDrawer(drawer);
        canvas.Listener = record;
        canvas.SetRightColors([new RightColor(ColorId.Red, CanvasKit.Red)]);
        canvas.SetPaintingColor(CanvasKit.Blue);
        canvas.Activate();
        _kit.Step();

        _kit.PaintRows(-2.5f, 5);
        _kit.Step();

        Assert.DoesNotContain("wrong", record.Calls);
        Assert.Contains("painted", record.Calls);
    }

    [Fact]
    public void A_design_picture_gives_its_unassigned_regions_the_first_colours_in_order()
    {
        var canvas = _kit.NewCanvas((-4f, ColorId.Unassigned), (0f, ColorId.Unassigned), (4f, ColorId.Unassigned));
        // The red channel encodes the id, so the asserts can tell which colour a region took: id 2
        // gives 2 / 27 x 255 = 18.9, rounded to 19.
        var colours = ColorsConfigManager.GetAllColors().Select(static id => new RightColor(id, new Color((int)id / 27f, 0f, 0f, 1f))).ToArray();

        canvas.SetRightColors(colours);

        Assert.Equal(new[] { ColorId.LightRed, ColorId.Red, ColorId.DarkRed }, canvas.SubCanvases.Select(static r => r.ColorId));
        Assert.Equal(new Color32(0, 0, 0, 255), canvas.SubCanvases[0].Statistics!.RightColor);
        Assert.Equal(new Color32(19, 0, 0, 255), canvas.SubCanvases[2].Statistics!.RightColor);
    }

    [Fact]
    public void The_picture_is_done_only_when_every_region_is()
    {
        var (canvas, record) = TwoRegionPicture(CanvasKit.Red);
        _kit.PaintRows(-2.5f, 5);
        _kit.Step();
        Assert.DoesNotContain("painted", record.Calls);
        Assert.Single(canvas.CompletedSubCanvases);
    }
}
