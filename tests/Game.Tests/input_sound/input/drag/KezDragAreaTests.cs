/*
 * Checks where a drag may go and how the dragged object follows. The first tests cast rays at the
 * 2D and 3D area controllers and at KezPlane, and compare the returned point and the normal handed
 * back by reference. The last two build a full 3D scene and drag a toy with a simulated finger
 * through the raycast camera, once by its transform and once by its rigidbody. Colliders count
 * only after being registered with a controller, and the tests step the engine between creating 2D
 * zones and casting at them.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Testing;

namespace BravikWorld.Tests.InputSound;

public sealed class KezDragAreaTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>A ray straight into the screen through (x, y).</summary>
    private static Ray Into(float x, float y) => new(new Vector3(x, y, -10f), Vector3.Forward);

    /// <summary>
    /// The box is centred on x and 1 unit high, so its left edge lies at x - width / 2; the
    /// distances expected below follow from that.
    /// </summary>
    private static BoxCollider2D Zone(string name, float x, float width = 1f)
    {
        var owner = new GameObject(name);
        owner.Transform.Position = new Vector3(x, 0f, 0f);
        var box = owner.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, 1f);
        return box;
    }

    [Fact]
    public void A_2D_cast_sees_only_as_many_hits_as_its_capacity()
    {
        var area = new KezDragAreaController2D();
        // Eleven zones, 1 to 11 units wide, share one centre, so all of them contain the point
        // (0.2, 0.1).
        var zones = Enumerable.Range(0, 11).Select(i => Zone("Zone" + i, 0f, 1f + i)).ToList();
        _engine.Step();
        foreach (var zone in zones) area.AddDragCollider(zone);
        // The capacity is one less than the number of overlapping zones. Whichever hits fit, they
        // belong to registered zones, so a target is still found; taking a zone out and back in
        // leaves all eleven registered.
        area.maxRayHitCapacity = 10;
        area.RemoveDragCollider(zones[0]);
        area.AddDragCollider(zones[0]);

        Vector3? normal = null;
        var target = area.Raycast(Into(0.2f, 0.1f), ref normal);

        Assert.Equal(new Vector3(0.2f, 0.1f, 0f), target);
        Assert.Equal(11, area.CollidersCount());
    }

    [Fact]
    public void A_hit_on_an_unregistered_collider_gives_no_target_and_a_zero_normal()
    {
        var area = new KezDragAreaController2D();
        Zone("Stranger", 0f);
        _engine.Step();
        // Starting from Up shows that the cast overwrites the normal: a hit on a stranger gives
        // zero instead of leaving the old value.
        Vector3? normal = Vector3.Up;

        Assert.Null(area.Raycast(Into(0f, 0f), ref normal));
        Assert.Equal(Vector3.Zero, normal);
    }

    [Fact]
    public void Hits_at_distances_a_thousandth_apart_compare_equal_and_farther_ones_do_not()
    {
        Zone("First", 0f);
        Zone("Second", 0.0005f);
        Zone("Third", 0.01f);
        _engine.Step();
        // The ray starts at x -1.5 and the left edges lie at -0.5, -0.4995 and -0.49, giving
        // distances of 1, 1.0005 and 1.01. The first two differ by 0.0005 and compare equal; the
        // third is 0.01 away and sorts behind.
        var hits = Physics2D.RaycastAll(new Vector2(-1.5f, 0f), Vector2.Right);

        Assert.Equal((1f, 1.0005f), (hits[0].Distance, hits[1].Distance), new ToleranceComparer());
        Assert.Equal(0, KezDragAreaController2D.SortDistance(hits[0], hits[1]));
        Assert.Equal(-1, KezDragAreaController2D.SortDistance(hits[0], hits[2]));
        Assert.Equal(1, KezDragAreaController2D.SortDistance(hits[2], hits[0]));
    }

    /// <summary>
    /// The tolerance of 0.0001 is finer than the 0.0005 gap between the zones, so the distances are
    /// really told apart. The constant hash keeps the rule that equal values have equal hashes.
    /// </summary>
    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;

        public int GetHashCode((float, float) value) => 0;
    }

    [Theory]
    [InlineData(true, "Near")]
    [InlineData(false, "Far")]
    public void The_closest_hit_wins_unless_the_first_registered_collider_is_preferred(bool preferClosest, string winner)
    {
        // Far is registered first on purpose, so that registration order and distance disagree.
        // Each winner is known by its left edge: 1 - 0.5 = 0.5 for Near and 3 - 0.5 = 2.5 for Far.
        var far = Zone("Far", 3f);
        var near = Zone("Near", 1f);
        _engine.Step();
        var area = new KezDragAreaController2D { preferClosest = preferClosest };
        area.AddDragCollider(far);
        area.AddDragCollider(near);
        // A sideways ray from the left crosses Near first, then Far.
        var ray = new Ray(new Vector3(-5f, 0f, 0f), Vector3.Right);

        Vector3? normal = null;
        var target = area.Raycast(ray, ref normal)!.Value;

        Assert.Equal(winner == "Near" ? 0.5f : 2.5f, target.X, 3);
        Assert.Equal(new Vector3(-1f, 0f, 0f), normal);
    }

    [Fact]
    public void A_plane_clamps_the_ray_point_to_its_rectangle_and_is_rebuilt_only_when_it_really_moves()
    {
        var plane = new GameObject("Plane").AddComponent<KezPlane>();

        // The ray meets the plane at x 15 and is pulled back to the edge at 10, while y 3 lies
        // inside and stays.
        Assert.Equal(new Vector3(10f, 3f, 0f), plane.Raycast(Into(15f, 3f)));

        // A shift of 0.000005 counts as standing still, so the remembered centre stays at zero; a
        // shift of 0.001 is taken over.
        plane.Transform.Position = new Vector3(0.000005f, 0f, 0f);
        plane.TryToRefresh();
        Assert.Equal(Vector3.Zero, plane.lastCenterPosition);
        plane.Transform.Position = new Vector3(0.001f, 0f, 0f);
        plane.TryToRefresh();
        Assert.Equal(0.001f, plane.lastCenterPosition.X);

        // The new width works without a call to TryToRefresh here: the edge is now 0.001 + 4 / 2 =
        // 2.001.
        plane.width = 4f;
        Assert.Equal(new Vector3(2.001f, 3f, 0f), plane.Raycast(Into(15f, 3f)));
        Assert.Equal(Vector3.Forward, plane.Plane.Normal);
    }

    [Fact]
    public void A_3D_item_dragged_past_its_surface_is_put_back_on_it_toward_the_surface_object()
    {
        var surface = new GameObject("Surface");
        var box = surface.AddComponent<BoxCollider>();
        // The box's front face lies at z -0.5, the same depth as the fallback plane, so points
        // from either one are level.
        box.Size = new Vector3(4f, 4f, 1f);
        var planeObject = new GameObject("Plane");
        planeObject.Transform.Position = new Vector3(0f, 0f, -0.5f);
        var area = new KezDragAreaController3D { fallbackPlane = planeObject.AddComponent<KezPlane>() };
        area.colliders.Add(box);

        Vector3? normal = null;
        var onSurface = area.Raycast(Into(1f, 1f), ref normal)!.Value;
        Assert.Equal(new Vector3(1f, 1f, -0.5f), onSurface);

        // At x 6 the ray misses the box, whose side is at x 2, and meets only the fallback plane.
        // The point is then brought back towards the box's centre until it meets that side, hence
        // x 2 and a normal pointing right.
        var putBack = area.Raycast(Into(6f, 0f), ref normal)!.Value;
        Assert.Equal(2f, putBack.X, 3);
        Assert.Equal(0f, putBack.Y, 3);
        Assert.Equal(Vector3.Right, normal);
    }

    [Fact]
    public void A_3D_drag_moves_in_depth_even_with_a_fixed_z_and_knows_no_physics_mode()
    {
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var lens = camera.AddComponent<Camera>();
        camera.AddComponent<KezRaycastCamera>();
        var slope = new GameObject("Slope");
        // Turned 45 degrees about y, the slope changes depth by one unit for each unit sideways,
        // so a drag of 2 units in x must also move the toy about 2 in z.
        slope.Transform.Rotation = Quaternion.Euler(0f, 45f, 0f);
        var slopeBox = slope.AddComponent<BoxCollider>();
        slopeBox.Size = new Vector3(8f, 8f, 0.1f);
        var toy = new GameObject("Toy3D");
        // The toy stays inactive while it is put together, so that its settings and drag surface
        // are in place when it becomes active.
        toy.SetActive(false);
        toy.Transform.Position = new Vector3(0f, 0f, -0.05f);
        var toyBox = toy.AddComponent<BoxCollider>();
        toyBox.Size = new Vector3(0.5f, 0.5f, 0.5f);
        toy.AddComponent<KezRaycastReceiver>();
        var drag = toy.AddComponent<KezDrag3D>();
        drag.settings = new KezDragSettings { raycastCamera = lens, fixedZ = true };
        drag.dragAreaController.colliders.Add(slopeBox);
        toy.SetActive(true);
        _engine.Step();

        InputSimulator.SetTouch(0, new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        _engine.Step(2);
        InputSimulator.SetTouch(0, new Vector2(Screen.Width / 2f + 2f * Screen.Height / 10f, Screen.Height / 2f));
        _engine.Step(90);

        Assert.Equal(KezDrag.DragState.Dragging, drag.State);
        Assert.Equal(2f, toy.Transform.Position.X, 2);
        // The toy started at z -0.05. A change of more than 1 shows that fixedZ does not hold the
        // depth in a 3D drag; the direction is left open.
        Assert.True(MathF.Abs(toy.Transform.Position.Z + 0.05f) > 1f, $"z {toy.Transform.Position.Z}");

        // Without a rigidbody the request is refused with an error and the transform mode stays.
        // The value 7, in contrast, does replace the mode, with the idle one.
        drag.SetMode(KezDragModeType.MovePhysics);
        Assert.Contains("To enable DragModePhysics, gameobject Toy3D needs a rigidbody component", _engine.Log.Errors);
        Assert.IsType<KezDragModeMoveTransform>(drag.dragMode);
        drag.SetMode((KezDragModeType)7);
        Assert.IsType<KezDragModeIdle>(drag.dragMode);
    }

    [Fact]
    public void A_3D_physics_drag_pulls_its_body_over_the_surface_and_releases_it_within_its_speed_limits()
    {
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var lens = camera.AddComponent<Camera>();
        camera.AddComponent<KezRaycastCamera>();
        var table = new GameObject("Table");
        table.Transform.Position = new Vector3(0f, 0f, 1f);
        var tableBox = table.AddComponent<BoxCollider>();
        tableBox.Size = new Vector3(12f, 8f, 1f);
        var toy = new GameObject("Block");
        toy.SetActive(false);
        toy.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var body = toy.AddComponent<Rigidbody>();
        toy.AddComponent<KezRaycastReceiver>();
        var drag = toy.AddComponent<KezDrag3D>();
        drag.settings = new KezDragSettings { raycastCamera = lens, dragModeType = KezDragModeType.MovePhysics };
        drag.dragAreaController.colliders.Add(tableBox);
        toy.SetActive(true);
        // Gravity is off for the first step so that the block does not fall before it is touched.
        // It is turned on again afterwards, so the check during the drag proves that the drag
        // itself switched it off.
        body.UseGravity = false;
        _engine.Step();
        body.UseGravity = true;

        InputSimulator.SetTouch(0, new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        _engine.Step(2);
        Assert.False(body.UseGravity);
        InputSimulator.SetTouch(0, new Vector2(Screen.Width / 2f + 3f * Screen.Height / 10f, Screen.Height / 2f));
        _engine.Step(90);
        Assert.Equal(3f, toy.Transform.Position.X, 1);
        // The table is centred at z 1 and is 1 thick, so its front face, over which the block is
        // pulled, lies at z 0.5.
        Assert.Equal(0.5f, toy.Transform.Position.Z, 1);

        // The speed is 80, since 48 and 64 are 0.6 and 0.8 of it. Stopping cuts it to 50 but keeps
        // the direction, so y becomes 30 and 30 / 50 = 0.6. The spin of 45 is cut to 30.
        body.Velocity = new Vector3(0f, 48f, 64f);
        body.AngularVelocity = new Vector3(0f, 0f, 45f);
        drag.StopDragging();

        Assert.Equal(50f, body.Velocity.Magnitude, 3);
        Assert.Equal(0.6f, body.Velocity.Y / 50f, 3);
        Assert.Equal(30f, body.AngularVelocity.Magnitude, 3);
        // Letting go gives the body back the gravity it had before the drag, while the drag mode
        // stays the physics one.
        Assert.True(body.UseGravity);
        Assert.IsType<KezDragModeMovePhysics>(drag.dragMode);
        drag.SetMode(KezDragModeType.RotatePhysics);
        Assert.Equal(KezDragModeRotatePhysics.MaxAngularVelocity, body.MaxAngularVelocity);
    }
}
