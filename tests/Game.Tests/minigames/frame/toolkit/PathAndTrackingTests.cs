/*
 * Covers Bezier paths and an object that tracks a target across two camera views. The path tests
 * build a path from nodes and query it in three ways: by average range, where the curves share 0
 * to 1 equally, by display range, where they share it by length, and by curve index. The tracking
 * test sets up two orthographic cameras and steps the engine, because the follower moves during a
 * step.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Playables.BezierCurve;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class PathAndTrackingTests
{
    /// <summary>
    /// The holder is inactive while the nodes and the loop flag are set, so the path is switched on
    /// with its data in place. The nodes have no _curvity, which makes the curves straight lines
    /// whose lengths can be read off the points.
    /// </summary>
    private static BezierCurvePath Path(bool loop, params (float X, float Y)[] points)
    {
        var holder = new GameObject("path");
        holder.SetActive(false);
        var nodes = points.Select(p => new BezierCurvePath.BezierCurveNode { _position = new Vector3(p.X, p.Y, 0) }).ToList();
        var path = holder.AddComponent<BezierCurvePath>().With("_nodes", nodes).With("_isLoop", loop);
        holder.SetActive(true);
        return path;
    }

    private static void Near(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_loop_of_three_nodes_has_a_closing_curve_and_ends_on_its_first_node()
    {
        using var state = new ShellTestState();
        var path = Path(true, (0, 0), (4, 0), (4, 3));
        // Moving the holder separates the two kinds of query: GetPositionByAverageRange includes
        // this offset, the local variant does not.
        path.Transform.Position = new Vector3(10, 0, 0);

        // The closing curve is not part of CurveCount, yet it takes its share of the range: 2/3 is
        // the end of the second of three curves, and 1 is back on the first node.
        Assert.Equal(2, path.CurveCount);
        Near(new Vector3(10, 0, 0), path.GetPositionByAverageRange(1f));
        Near(new Vector3(4, 3, 0), path.GetLocalPositoinByAverageRange(2f / 3f));
        Assert.Same(path.Nodes[0], path.GetCurveNodeByIndex(3));
        // Lengths 4, 3 and 5 of 12 in all.
        Assert.Equal(new[] { 0f, 4f / 12f, 7f / 12f }, path.Nodes.Select(n => MathF.Round(n._dispRange, 5)), new RoundedComparer());
    }

    [Fact]
    public void An_open_path_shares_its_range_equally_per_curve_or_by_length()
    {
        using var state = new ShellTestState();
        var path = Path(false, (0, 0), (1, 0), (4, 0));

        Assert.Equal(2, path.CurveCount);
        Near(new Vector3(1, 0, 0), path.GetLocalPositoinByAverageRange(0.5f));
        // The curves are 1 and 3 long, so the middle node sits at 1/4 of the length although it is
        // at 0.5 of the average range. Display range 0.625 lies halfway between 0.25 and 1, which
        // is the middle of the second curve, x = 2.5.
        Assert.Equal(0.25f, path.Nodes[1]._dispRange, 4);
        Near(new Vector3(1, 0, 0), path.GetLocalPositionByDispRange(0.25f));
        Near(new Vector3(2.5f, 0, 0), path.GetLocalPositionByDispRange(0.625f));
        Near(new Vector3(4, 0, 0), path.GetLocalPositionByDispRange(1f));
        // A curve index past the end of an open path answers zero, and a node index outside the
        // list answers null, where the loop above wraps index 3 to node 0.
        Near(Vector3.Zero, path.GetPositionByCurveIndex(2, 0.5f));
        Assert.Null(path.GetCurveNodeByIndex(3));
        Assert.Null(path.GetCurveNodeByIndex(-1));
    }

    [Fact]
    public void Handles_bend_the_curve_out_and_back_into_each_node()
    {
        using var state = new ShellTestState();
        var holder = new GameObject("path");
        holder.SetActive(false);
        // A node's _curvity is added to its position for the curve that leaves it and subtracted
        // for the curve that enters it: (4, 0) minus (0, -3) gives the control point (4, 3).
        var nodes = new List<BezierCurvePath.BezierCurveNode>
        {
            new() { _position = new Vector3(0, 0, 0), _curvity = new Vector3(0, 3, 0) },
            new() { _position = new Vector3(4, 0, 0), _curvity = new Vector3(0, -3, 0) },
        };
        var path = holder.AddComponent<BezierCurvePath>().With("_nodes", nodes).With("_isLoop", false);
        holder.SetActive(true);

        // Control points (0,0), (0,3), (4,3), (4,0): the middle is at (2, 2.25).
        Near(new Vector3(2, 2.25f, 0), path.GetPositionByCurveIndex(0, 0.5f));
        // A parameter above 1 is held at the end of the curve.
        Near(new Vector3(4, 0, 0), path.GetPositionByCurveIndex(0, 7f));
    }

    /// <summary>
    /// One node makes no curve, with or without the loop, so the answer is zero and not the node's
    /// own (5, 5).
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_path_of_one_node_answers_zero_everywhere(bool loop)
    {
        using var state = new ShellTestState();
        var path = Path(loop, (5, 5));

        Assert.Equal(0, path.CurveCount);
        foreach (float t in new[] { 0f, 0.5f, 1f })
        {
            Near(Vector3.Zero, path.GetLocalPositoinByAverageRange(t));
            Near(Vector3.Zero, path.GetLocalPositionByDispRange(t));
        }
    }

    [Fact]
    public void An_overlay_object_follows_a_target_of_the_main_view_and_stays_when_the_tracking_is_stopped()
    {
        using var state = new ShellTestState();
        Camera Ortho(string name, float x, float size)
        {
            var camera = new GameObject(name).AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = size;
            camera.Transform.Position = new Vector3(x, 0, -10);
            return camera;
        }
        var main = Ortho("main", 0, 5);
        var overlay = Ortho("overlay", 100, 10);
        var target = new GameObject("animal").Transform;
        target.Position = new Vector3(2.5f, -2.5f, 0);
        var follower = new GameObject("badge").Transform;
        follower.Position = new Vector3(0, 0, 7);
        var tracking = new GameObject("tracking").AddComponent<CrossViewTracking>().With("_ignoreZ", true);

        tracking.Setup(overlay, follower, main, target);
        state.Engine.Step(1);
        // Half the main view's half-height below the middle is half the overlay's below its middle.
        Assert.Equal(-5f, follower.Position.Y, 3);
        // The target is 2.5 right of the main view's centre, half of its half-height of 5. Half of
        // the overlay's 10 is 5, counted from that camera's own x of 100.
        Assert.Equal(100f + 5f, follower.Position.X, 3);
        // With _ignoreZ set the follower keeps its own depth, so the comparison can be exact.
        Assert.Equal(7f, follower.Position.Z);

        // A null follower ends the tracking. The target then moves to the middle of the view,
        // which would bring a tracked follower to y = 0.
        tracking.Setup(overlay, null, main, target);
        target.Position = new Vector3(0, 0, 0);
        state.Engine.Step(1);
        Assert.Equal(-5f, follower.Position.Y, 3);
    }

    private sealed class RoundedComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Values within the tolerance must share a hash code, and a constant is the simple way to
        /// guarantee that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
