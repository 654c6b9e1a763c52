/*
 * Opens the Colors game from its menu tile and checks strokes against the pixels of the regions
 * themselves. PaintStrokes finds straight rows that lie well inside a region, drags along them
 * through ColorsPlay, and reads each row back with AssertPainted, both straight after its stroke
 * and again after later ones. LongRows depends on a region's alpha to know its shape, and
 * AssertPainted on its right colour, so a pen of the region's colour has to be selected before
 * each drag. PaintStrokes takes any ColorsPlay and canvas, which lets the window tests run the
 * same strokes with a mouse.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Painting.Colors.Game;

/// <summary>
/// Strokes in the Colors game, opened from its tile: a drag paints along its whole path, slow or fast, and what was
/// painted stays through the next stroke and through painting with another pen.
/// </summary>
public sealed class ColorsStrokeTests
{
    /// <summary>
    /// Texels kept free on the sides of a stroke; also the distance between scanned rows and the
    /// shortest run accepted for the second pen.
    /// </summary>
    private const int BrushMargin = 24;
    private const int SampleStep = 4;

    [Fact]
    public void Slow_and_fast_drags_paint_their_whole_path_and_earlier_strokes_stay_through_another_pen()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameColors);
        var play = new ColorsPlay(scene.Step);
        PaintStrokes(play, play.WaitForPicture(null, scene.StepUntil));
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
    }

    /// <summary>A slow and a fast drag with one pen over one region, then a drag with another pen over a region of another colour.</summary>
    internal static void PaintStrokes(ColorsPlay play, ColorCanvas canvas)
    {
        var game = ColorsPlay.Game!;
        // The first region must offer two runs of at least 96 texels (4 * 24) after trimming.
        // Sorting by row count puts a region with two rows in front, which the assertion below
        // relies on.
        var regions = canvas.SubCanvases.Where(static r => !r.IsPaintCompleted())
            .Select(static r => (Region: r, Rows: LongRows(r, 2, 4 * BrushMargin))).OrderByDescending(static r => r.Rows.Count).ToList();
        var (first, rows) = regions[0];
        Assert.Equal(2, rows.Count);
        // The second pen needs one run only, and a shorter one (24 texels), but in another colour,
        // so that a real change of pen happens.
        var others = regions.Select(static r => (r.Region, Rows: LongRows(r.Region, 1, BrushMargin))).Where(r => r.Region.ColorId != first.ColorId && r.Rows.Count > 0).ToList();
        Assert.True(others.Count > 0, canvas.GameObject.Name + ": no region of a second colour takes a stroke: "
            + string.Join(", ", regions.Select(static r => $"{r.Region.GameObject.Name} {r.Region.ColorId} {r.Region.Painting!.TextureDimensions} {r.Rows.Count}")));
        var (second, otherRows) = others[0];

        PickPen(play, game, first);
        // Slow: a move each frame over a second; fast: the finger jumps across in three frames.
        play.Stroke(first, rows[0].From, rows[0].To, 60);
        AssertPainted(first, rows[0], "the slow drag");
        play.Stroke(first, rows[1].From, rows[1].To, 3);
        AssertPainted(first, rows[1], "the fast drag");
        // The first row is read again because the fast stroke in the same region could have wiped
        // it.
        AssertPainted(first, rows[0], "the slow drag after the fast one");

        PickPen(play, game, second);
        play.Stroke(second, otherRows[0].From, otherRows[0].To, 20);
        AssertPainted(second, otherRows[0], "a drag with the second pen");
        AssertPainted(first, rows[0], "the first pen's slow drag after the second pen");
        AssertPainted(first, rows[1], "the first pen's fast drag after the second pen");
    }

    private static void PickPen(ColorsPlay play, BravikWorld.Painting.Colors game, SubCanvas region)
    {
        var squid = game.SquidSet.GetSquid(region.ColorId)!;
        // No tap is made when the pen is already selected; otherwise up to three, since a single
        // tap may not be taken.
        for (int attempt = 0; attempt < 3 && !ReferenceEquals(game.CurrentLevel!.SelectedSquid, squid); attempt++) play.Tap(squid);
        Assert.Same(squid, game.CurrentLevel!.SelectedSquid);
    }

    private readonly record struct Row(Vector2 From, Vector2 To);

    /// <summary>Up to <paramref name="count"/> rows, well apart, each with one of the region's longest runs of own pixels a brush fits in.</summary>
    private static List<Row> LongRows(SubCanvas region, int count, int minLength)
    {
        var painting = region.Painting!;
        int width = (int)painting.TextureDimensions.X, height = (int)painting.TextureDimensions.Y;
        var pixels = painting.GetCachedTexture();
        // A texel belongs to the region when its alpha, the fourth of its four bytes, is 255. The
        // bounds are tested first, so probes beyond the edge give false instead of reading outside
        // the array.
        bool Own(int x, int y) => x >= 0 && y >= 0 && x < width && y < height && pixels[(x + y * width) * 4 + 3] == 255;
        bool Fits(int x, int y) => Own(x, y) && Own(x, y - BrushMargin) && Own(x, y + BrushMargin);
        var runs = new List<(int Y, int Start, int End)>();
        for (int y = BrushMargin; y < height - BrushMargin; y += BrushMargin)
        {
            int start = -1;
            // x goes one past the last column, where fits is false, so a run touching the right
            // edge is closed too. With width 100 and a row that fits throughout, x = 100 adds the
            // run 24..75.
            for (int x = 0; x <= width; x++)
            {
                bool fits = x < width && Fits(x, y);
                if (fits && start < 0) start = x;
                if (fits || start < 0) continue;
                // Both ends are drawn in by the margin. A run too short for that ends up with End
                // before Start (50..59 becomes 74..35), and the length filter below drops it.
                runs.Add((y, start + BrushMargin, x - 1 - BrushMargin));
                start = -1;
            }
        }
        var chosen = new List<Row>();
        foreach (var run in runs.Where(r => r.End - r.Start >= minLength).OrderByDescending(static r => r.End - r.Start))
        {
            // Longest runs come first, and a later one is refused within 48 texels of a chosen
            // row. Scanned rows lie 24 apart, so the neighbouring row is refused and the one after
            // it is accepted.
            if (chosen.Any(c => MathF.Abs(c.From.Y - run.Y) < 2 * BrushMargin)) continue;
            chosen.Add(new Row(new Vector2(run.Start, run.Y), new Vector2(run.End, run.Y)));
            if (chosen.Count == count) break;
        }
        return chosen;
    }

    private static void AssertPainted(SubCanvas region, Row row, string what)
    {
        var painting = region.Painting!;
        int width = (int)painting.TextureDimensions.X;
        var pixels = painting.GetCachedTexture();
        var right = region.Statistics!.RightColor;
        var unpainted = new List<int>();
        for (int x = (int)row.From.X; x <= (int)row.To.X; x += SampleStep)
        {
            int at = (x + (int)row.From.Y * width) * 4;
            // One step of difference is allowed per colour channel, for rounding; alpha is not
            // compared.
            bool close = Math.Abs(pixels[at] - right.R) <= 1 && Math.Abs(pixels[at + 1] - right.G) <= 1 && Math.Abs(pixels[at + 2] - right.B) <= 1;
            if (!close) unpainted.Add(x);
        }
        Assert.True(unpainted.Count == 0, $"{what} on {region.GameObject.Name} left texels unpainted in row {row.From.Y} ({row.From.X}..{row.To.X}): {string.Join(", ", unpainted.Take(20))}");
    }
}
