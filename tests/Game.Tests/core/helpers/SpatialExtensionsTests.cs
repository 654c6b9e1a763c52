/*
 * Pins the helpers that move, scale and reset transforms, test points against a camera's view, and
 * find the nearest point on segments, outlines and 2D colliders. The movement tests check the
 * returned value and the changed transform separately, since those methods return the target and
 * not the position reached. The geometry tests go from one segment to outlines and then to
 * colliders, whose local points must be moved into world space first.
 */
using BravikWorld.Core;
using BravikWorld.Core.Extensions;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Helpers;

[Collection("Engine")]
public sealed class SpatialExtensionsTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }

    [Fact]
    public void Coordinate_setters_keep_the_other_parts_and_return_the_new_position()
    {
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(1, 2, 3);
        Assert.Equal(new Vector3(9, 2, 3), t.ChangeX(9));
        Assert.Equal(new Vector3(9, 2, 3), t.Position);
        Assert.Equal(new Vector3(9, 2, 4), t.OffsetZ(1));
        Assert.Equal(new Vector3(1, 5, 0), new Vector3(1, 2, 0).SetY(5));
    }

    [Fact]
    public void Resetting_a_child_of_a_rotated_parent_puts_it_at_the_origin_with_the_parents_rotation()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(3, 1, 0);
        parent.Rotation = Quaternion.Euler(0, 0, 45);
        var child = new GameObject("child").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(2, 2, 2);
        child.LocalScale = new Vector3(3, 3, 3);

        // The child ends at the world origin, not at the parent's position (3, 1, 0). Its rotation
        // equals the parent's because no local rotation is left.
        child.ResetTransformation();

        Near(Vector3.Zero, child.Position);
        Assert.Equal(Vector3.One, child.LocalScale);
        Assert.Equal(parent.Rotation, child.Rotation);
    }

    [Fact]
    public void Setting_the_world_scale_divides_by_the_current_world_scale_unless_it_is_zero()
    {
        var parent = new GameObject("parent").Transform;
        parent.LocalScale = new Vector3(0.5f, 1, 4);
        var child = new GameObject("child").Transform;
        child.SetParent(parent, false);

        // The parent's scale makes the child's world scale (0.5, 1, 4), so the local scale becomes
        // 2/0.5, 2/1 and 2/4.
        child.SetLossyScale(new Vector3(2, 2, 2));
        Near(new Vector3(4, 2, 0.5f), child.LocalScale);

        parent.LocalScale = new Vector3(0, 1, 1);
        child.LocalScale = Vector3.One;
        // With a world scale of zero on X there is nothing to divide by, and the wanted 2 is used
        // as the local scale.
        child.SetLossyScale(new Vector3(2, 2, 2));
        Assert.Equal(2f, child.LocalScale.X);
    }

    /// <summary>
    /// Speed is the step length of one call: 0.3 is within 0.5 and is reached exactly, 1 at 0.25
    /// stops at 0.25, and a negative speed moves away from the target.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.5f, 0.3f)]
    [InlineData(1f, 0.25f, 0.25f)]
    [InlineData(1f, -0.5f, -0.5f)]
    [InlineData(0f, 0.5f, 0f)]
    public void Local_moves_land_on_the_target_within_a_step_and_otherwise_step_along_the_line(float target, float speed, float expected)
    {
        var t = new GameObject("t").Transform;
        Assert.Equal(new Vector3(target, 0, 0), t.LocalMoveTowardX(target, speed));
        Assert.Equal(expected, t.LocalPosition.X, 5);
    }

    [Fact]
    public void Moving_toward_a_target_in_2d_keeps_the_own_depth_and_scales_by_frame_time()
    {
        var mover = new GameObject("mover").Transform;
        mover.Position = new Vector3(0, 0, 5);
        var target = new GameObject("target").Transform;
        target.Position = new Vector3(10, 0, -3);
        // This sets the frame time to 0.25, so a speed of 4 moves the object by 1.
        _engine.Step(1, 0.25);

        Assert.Equal(new Vector3(10, 0, 5), mover.MoveTowardTarget2D(target, 4));
        Near(new Vector3(4 * Time.DeltaTime, 0, 5), mover.Position);
        Assert.Equal(0.25f, Time.DeltaTime, 4);
        Assert.True(mover.IsOnLeftOrRight(target));
    }

    [Fact]
    public void Points_on_the_inset_edge_are_inside_and_points_left_of_the_view_snap_to_the_bottom_left_edge()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5;
        camera.Transform.Position = new Vector3(0, 0, -10);
        // The camera sits at z = -10, so a depth of 10 puts this point on the plane z = 0, one
        // tenth of the screen in from the left and the bottom.
        var edge = camera.ScreenToWorldPoint(new Vector3(Screen.Width * 0.1f, Screen.Height * 0.1f, 10));

        Assert.True(new Vector3(edge.X, edge.Y, 0).IsInsideCameraFrustum(camera, 0.1f));
        Assert.False(new Vector3(edge.X - 0.01f, edge.Y, 0).IsInsideCameraFrustum(camera, 0.1f));

        // Snapping in X uses the inset for the left edge only: Y goes to -5, the bottom of the
        // full view given by the orthographic size, and not to the inset -4.
        var snapped = new Vector3(-100, 3, 0).GetClosestPointToCameraFrustumX(camera, 0.1f);
        Assert.Equal(edge.X, snapped.X, 4);
        Assert.Equal(-5f, snapped.Y, 4);
        Assert.False(new Vector3(-100, 3, 0).IsInsideCameraX(camera, 0.1f));
        Assert.True(Vector3.Zero.IsInsideCameraX(camera, 0.1f));
        Assert.Equal(edge.X, camera.GetWorldLeftEdge(0, 0.1f).X, 4);
        Assert.Equal(-edge.X, camera.GetWorldRightEdge(0, 0.1f).X, 4);
    }

    [Fact]
    public void Closest_points_on_segments_and_polylines()
    {
        Vector2 a = new(0, 0), b = new(2, 0);
        // The result is a point on the segment, not a distance. Projections beyond an end are
        // clamped to that end, and a segment of zero length returns its one point.
        Assert.Equal(b, PhysicsExtensions.PointToSegDist(new Vector2(5, 1), a, b));
        Assert.Equal(a, PhysicsExtensions.PointToSegDist(new Vector2(-1, 1), a, b));
        Assert.Equal(new Vector2(1, 0), PhysicsExtensions.PointToSegDist(new Vector2(1, 3), a, b));
        Assert.Equal(a, PhysicsExtensions.PointToSegDist(new Vector2(1, 3), a, a));

        var square = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 2), new Vector2(0, 2) };
        // The four sides are equally far from the centre, so the first one, the bottom, wins the
        // tie.
        Assert.Equal(new Vector2(1, 0), PhysicsExtensions.ClosestPointToPolygon(square, new Vector2(1, 1), false));
        // The closing side only counts for a closed outline.
        Assert.Equal(new Vector2(0, 1), PhysicsExtensions.ClosestPointToPolygon(square, new Vector2(-1, 1), false));
        // True as the last argument leaves out the side from the last point to the first. From
        // (-1, 1.5) the nearest point is then the corner (0, 2) instead of (0, 1.5); from (-1, 1)
        // two corners tie and the first is kept.
        Assert.Equal(new Vector2(0, 2), PhysicsExtensions.ClosestPointToPolygon(square, new Vector2(-1, 1.5f), true));
        Assert.Equal(new Vector2(0, 0), PhysicsExtensions.ClosestPointToPolygon(square, new Vector2(-1, 1), true));
        Assert.Equal(Vector2.Zero, PhysicsExtensions.ClosestPointToPolygon(Array.Empty<Vector2>(), new Vector2(3, 3), false));
        // A single point has no side when the outline is open, so the result falls back to zero;
        // when closed, the side from the point to itself gives (4, 4).
        Assert.Equal(Vector2.Zero, PhysicsExtensions.ClosestPointToPolygon(new[] { new Vector2(4, 4) }, new Vector2(3, 3), true));
        Assert.Equal(new Vector2(4, 4), PhysicsExtensions.ClosestPointToPolygon(new[] { new Vector2(4, 4) }, new Vector2(3, 3), false));
    }

    [Fact]
    public void Closest_points_on_colliders_use_world_space_outlines()
    {
        var go = new GameObject("poly");
        go.Transform.Position = new Vector3(10, 0, 0);
        var poly = go.AddComponent<PolygonCollider2D>();
        poly.SetPath(0, new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 2), new Vector2(0, 2) });
        // The path is local; with the object at x = 10 the bottom side runs from (10, 0) to (12,
        // 0).
        Assert.Equal(new Vector2(11, 0), PhysicsExtensions.FindClosestToPolygonCollider2D(poly, new Vector2(11, -3)));

        var edge = new GameObject("edge").AddComponent<EdgeCollider2D>();
        edge.Transform.Position = new Vector3(0, 5, 0);
        edge.Points = new[] { new Vector2(0, 0), new Vector2(4, 0) };
        Assert.Equal(new Vector2(4, 5), PhysicsExtensions.FindClosestToEdgeCollider2D(edge, new Vector2(9, 9)));
    }
}
