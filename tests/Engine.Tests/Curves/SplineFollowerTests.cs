/*
 * Checks the components that use a spline inside a running engine: a follower that moves along a
 * path, and a renderer that draws it as triangles. Both take their curve from a SplinePath and can
 * be limited by ClipTo, a fraction of the path. Movement is read from the follower's transform,
 * and drawing from the draw commands recorded for the last frame, so a frame must be stepped
 * before either shows a change.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class SplineFollowerTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_follower_moves_by_speed_within_its_clip_range_and_reports_the_end()
    {
        var path = new GameObject("path").AddComponent<SplinePath>();
        path.Spline = new Spline(new[] { Vector3.Zero, new Vector3(10f, 0f, 0f) }, SplineType.Linear);
        var follower = new GameObject("f").AddComponent<SplineFollower>();
        follower.Path = path;
        follower.Speed = 2f;
        // Half of a path 10 units long, so the follower has to stop at x = 5.
        follower.ClipTo = 0.5f;
        int ends = 0;
        follower.EndReached += _ => ends++;
        _engine.Step(4, 0.25);
        // Four frames of 0.25 s at speed 2 cover 2 units.
        Assert.Equal(2f, follower.Transform.Position.X, 3);
        _engine.Step(20, 0.25);
        // Five more seconds would carry it to x = 12 without the clip. Most of these frames pass
        // with the follower already at the end, so the count of one shows that the event is not
        // repeated.
        Assert.Equal(5f, follower.Transform.Position.X, 3);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void The_path_renderer_draws_only_its_clipped_range()
    {
        var camera = new GameObject("cam") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var go = new GameObject("path");
        var path = go.AddComponent<SplinePath>();
        path.Spline = new Spline(new[] { new Vector3(-4f, 0f, 0f), new Vector3(4f, 0f, 0f) }, SplineType.Linear);
        var renderer = go.AddComponent<SplinePathRenderer>();
        renderer.Width = 0.2f;
        _engine.Step();
        // Single also checks that the path is drawn with one triangle command; a second one in the
        // frame would throw.
        var full = _engine.Host.Recorder!.LastFrame.Single(c => c.Kind == DrawCommandKind.Triangles).Bounds;
        renderer.ClipTo = 0.5f;
        _engine.Step();
        var half = _engine.Host.Recorder!.LastFrame.Single(c => c.Kind == DrawCommandKind.Triangles).Bounds;
        Assert.Equal(full.Width / 2f, half.Width, 1);
        // The left edge stays put while the width halves, so the clip cuts from the far end. The
        // comparison is to one decimal place.
        Assert.Equal(full.X, half.X, 1);
    }

    [Fact]
    public void The_path_renderer_draws_as_many_triangles_as_its_samples_and_steady_frames_make_no_garbage()
    {
        var camera = new GameObject("cam") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var go = new GameObject("path");
        var path = go.AddComponent<SplinePath>();
        path.Spline = new Spline(new[] { new Vector3(-4f, 0f, 0f), new Vector3(0f, 2f, 0f), new Vector3(4f, 0f, 0f) });
        var renderer = go.AddComponent<SplinePathRenderer>();
        _engine.Step();
        // Three points make two segments, and a sample adds two triangles. With 10 samples per
        // segment when none are set, that is 40.
        Assert.Equal(2 * 2 * 10, _engine.Host.Recorder!.LastFrame.Single(c => c.Kind == DrawCommandKind.Triangles).TriangleCount);

        // Fewer samples than the kept buffers hold draw only their own triangles.
        renderer.SamplesPerSegment = 3;
        // Several frames let the renderer settle after the change, so the measurement below sees
        // steady drawing only.
        _engine.Step(5);
        Assert.Equal(2 * 2 * 3, _engine.Host.Recorder!.LastFrame.Single(c => c.Kind == DrawCommandKind.Triangles).TriangleCount);

        long before = GC.GetAllocatedBytesForCurrentThread();
        _engine.Step(10);
        // Ten frames with nothing changed must allocate nothing on this thread, so the geometry
        // has to go into buffers that are kept between frames.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
