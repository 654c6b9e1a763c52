/*
 * Draws half-transparent bands along splines and reads pixels back to count how many layers cover
 * a point. Band builds the camera, path and renderer, the test steps the engine so that a frame
 * exists, and RedAt with AssertLayers judges single world points. Overlapping geometry shows up as
 * a second layer and missing geometry as none. The last test counts triangles and allocations
 * instead of pixels.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class SplinePathRendererTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public SplinePathRendererTests() => _engine.Host.Recorder!.RasterizeScreen = true;

    public void Dispose() => _engine.Dispose();

    // Half red over black: one layer reads about 128 red, two layers about 191.
    private static readonly Color SeeThrough = new(1f, 0f, 0f, 0.5f);

    /// <summary>
    /// The band is 1 wide, so it reaches 0.5 to each side of the path; the sample offsets in the
    /// tests are chosen around that half width.
    /// </summary>
    private (Camera Camera, SplinePathRenderer Band) Band(SplineType type, params Vector3[] points)
    {
        var camera = SceneKit.Camera(background: Color.Black);
        var go = new GameObject("band");
        var path = go.AddComponent<SplinePath>();
        path.Spline = new Spline(points, type);
        var band = go.AddComponent<SplinePathRenderer>();
        band.Width = 1f;
        band.Color = SeeThrough;
        return (camera, band);
    }

    /// <summary>
    /// Needs a step after the scene was built or changed, since it reads a captured frame. The cast
    /// drops the fraction, picking the pixel that contains the point.
    /// </summary>
    private int RedAt(Camera camera, Vector3 world)
    {
        var frame = _engine.Host.Recorder!.CaptureFrame()!;
        var screen = camera.WorldToScreenPoint(world);
        return frame.GetPixel32((int)screen.X, (int)screen.Y).R;
    }

    private static void AssertLayers(int layers, int red, string where)
    {
        // Two or more layers share the value 191. With a tolerance of 14 the accepted ranges, 0 to
        // 14, 114 to 142 and 177 to 205, never touch.
        int expected = layers switch { 0 => 0, 1 => 128, _ => 191 };
        Assert.True(Math.Abs(expected - red) <= 14, $"{where}: expected {layers} layer(s) ({expected} red), found {red}");
    }

    [Fact]
    public void A_square_band_meets_square_at_every_corner_in_one_layer()
    {
        // The path stops at (-3, 2), short of its start, so the band's two ends stay 0.5 apart and
        // cannot add a layer of their own.
        var (camera, _) = Band(SplineType.Linear,
            new(-3f, 3f, 0f), new(3f, 3f, 0f), new(3f, -3f, 0f), new(-3f, -3f, 0f), new(-3f, 2f, 0f));
        _engine.Step(2);
        // Each inner corner of the path, and its outer side's diagonal direction.
        var corners = new (Vector3 Knot, Vector3 Outward)[]
        {
            (new(3f, 3f, 0f), new(1f, 1f, 0f)),
            (new(3f, -3f, 0f), new(1f, -1f, 0f)),
            (new(-3f, -3f, 0f), new(-1f, -1f, 0f)),
        };
        foreach (var (knot, outward) in corners)
        {
            // At 0.45 on both axes the point is within the half width of 0.5 but far outside a
            // bevel, so it is covered only if the corner is filled out square.
            AssertLayers(1, RedAt(camera, knot + outward * 0.45f), $"just inside the outer corner at {knot}");
            AssertLayers(0, RedAt(camera, knot + outward * 0.56f), $"just past the outer corner at {knot}");
            AssertLayers(1, RedAt(camera, knot + outward * 0.25f), $"the outer half by the corner at {knot}");
            // This point lies within 0.4 of both sides, where two plain strips would lap and read
            // two layers.
            AssertLayers(1, RedAt(camera, knot - outward * 0.4f), $"just inside the inner corner at {knot}");
            AssertLayers(0, RedAt(camera, knot - outward * 0.56f), $"past the inner corner at {knot}");
        }
    }

    [Fact]
    public void A_fill_clipped_just_past_a_corner_ends_flat_at_its_clip_and_laps_nothing()
    {
        // Both sides are 3 long, so the whole path measures 6 and the clip at 3.3 falls 0.3 past
        // the corner.
        var (camera, band) = Band(SplineType.Linear, new(-3f, 0f, 0f), new(0f, 0f, 0f), new(0f, 3f, 0f));
        // The clip ends 0.3 up the second side, inside the corner's own square.
        band.ClipTo = 3.3f / 6f;
        _engine.Step(2);
        AssertLayers(1, RedAt(camera, new(0.4f, -0.4f, 0f)), "the outer corner");
        AssertLayers(1, RedAt(camera, new(0.4f, 0.25f, 0f)), "the outer half just before the clip");
        AssertLayers(0, RedAt(camera, new(0.4f, 0.38f, 0f)), "the outer half just past the clip");
        AssertLayers(1, RedAt(camera, new(-0.2f, 0.1f, 0f)), "the inner half by the corner");
        // The point is 0.4 up, higher than the clip's 0.3, but it belongs to the first side, which
        // must stay whole.
        AssertLayers(1, RedAt(camera, new(-1f, 0.4f, 0f)), "the first side's inner edge");
    }

    [Fact]
    public void A_very_sharp_corner_is_bevelled_instead_of_spiking()
    {
        // A turn back of 170 degrees: a full mitre would stand out eleven half widths.
        var back = new Vector3(-MathF.Cos(10f * Mathf.Deg2Rad), MathF.Sin(10f * Mathf.Deg2Rad), 0f) * 4f;
        var knot = new Vector3(2f, -0.5f, 0f);
        var (camera, _) = Band(SplineType.Linear, new(-2f, -0.5f, 0f), knot, knot + back);
        _engine.Step(2);
        // The direction in which a mitre would point, away from both sides. The bevel's edge lies
        // only about 0.5 * sin(5°) = 0.04 from the knot, so a sample at 0.3 is well clear of it.
        var tip = Vector3.Normalize(new Vector3(1f, 0f, 0f) - back.Normalized);
        AssertLayers(1, RedAt(camera, knot + new Vector3(-0.1f, -0.4f, 0f)), "the first side's outer half at the corner");
        AssertLayers(0, RedAt(camera, knot + tip * 0.3f), "beyond the bevel");
    }

    [Fact]
    public void A_curve_keeps_its_even_quads_and_a_fill_growing_round_corners_makes_no_garbage()
    {
        // The screen copy a rasterized frame keeps is garbage of the recorder's own.
        _engine.Host.Recorder!.RasterizeScreen = false;
        var (_, band) = Band(SplineType.CatmullRom, new(-4f, 0f, 0f), new(0f, 2f, 0f), new(4f, 0f, 0f));
        _engine.Step();
        // Three points make two stretches; ten quads of two triangles on each give 40.
        Assert.Equal(2 * 2 * 10, _engine.Host.Recorder!.LastFrame.Single(c => c.Kind == DrawCommandKind.Triangles).TriangleCount);

        band.Path = null;
        band.GetComponent<SplinePath>()!.Spline = new Spline(new Vector3[] { new(-3f, 3f, 0f), new(3f, 3f, 0f), new(3f, -3f, 0f), new(-3f, -3f, 0f) }, SplineType.Linear);
        // A fill growing from the first side round both corners.
        band.ClipTo = 0.1f;
        // These steps run before the count so that the cost of switching to the new path is left
        // out.
        _engine.Step(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 12; i++)
        {
            // The fill grows from 0.1 to 0.94 of the path. The corners lie at one and two thirds,
            // so it passes the first on the fourth pass and the second on the ninth.
            band.ClipTo += 0.07f;
            _engine.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
