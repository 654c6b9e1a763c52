/*
 * Checks the static Physics2D queries, and the colliders' own point, outline and bounds answers,
 * against small scenes that can be worked out by hand. xUnit makes a new instance of the class for
 * each test case, so a TestEngine starts before the case and Dispose ends it. The tests never hand
 * that engine to anything: objects are simply created, and the queries find them. No test steps
 * the engine, so moves and resizes must show in the very next call. Three tests also compare the
 * thread's allocated bytes before and after a call.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class QueryTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The centre goes to the transform, not to the collider's offset, and size is the full width
    /// and height. A box at y = 1 with size 1 therefore spans y 0.5 to 1.5, and the expected
    /// distances are to such edges, not to centres.
    /// </summary>
    private static BoxCollider2D Box(string name, Vector2 center, Vector2 size, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = center;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>Three boxes stacked above each other at y = 1, 3, 5 (each 1 high), the middle one a trigger on layer 8.</summary>
    private static void Column()
    {
        Box("low", new Vector2(0f, 1f), Vector2.One);
        // Being both a trigger and alone on layer 8, this box can be dropped by a layer mask or by
        // a trigger setting, while the other two stay.
        Box("mid", new Vector2(0f, 3f), Vector2.One, layer: 8, trigger: true);
        Box("high", new Vector2(0f, 5f), Vector2.One);
    }

    [Fact]
    public void Ray_cast_all_gives_hits_nearest_first_with_distance_fraction_point_and_normal()
    {
        // Registered far to near so order cannot come from registration.
        Box("high", new Vector2(0f, 5f), Vector2.One);
        Box("mid", new Vector2(0f, 3f), Vector2.One);
        Box("low", new Vector2(0f, 1f), Vector2.One);

        var hits = Physics2D.RaycastAll(Vector2.Zero, Vector2.Up, 10f);

        Assert.Equal(new[] { "low", "mid", "high" }, hits.Select(h => h.Collider!.Name));
        Assert.Equal(new[] { 0.5f, 2.5f, 4.5f }, hits.Select(h => MathF.Round(h.Distance, 3)));
        // The fraction is the distance over the cast length: 0.5 / 10 = 0.05.
        Assert.Equal(0.05f, hits[0].Fraction, 3);
        Assert.Equal(new Vector2(0f, 0.5f), hits[0].Point);
        // The normal points out of the box, back towards the start of the ray, so an upward ray
        // hitting a bottom side gives Down.
        Assert.Equal(Vector2.Down, hits[0].Normal);
        Assert.Same(hits[0].Collider!.Transform, hits[0].Transform);
    }

    [Fact]
    public void A_world_s_first_point_query_finding_two_colliders_makes_no_garbage()
    {
        Box("under", Vector2.Zero, new Vector2(2f, 2f));
        Box("over", Vector2.Zero, Vector2.One);
        // Moves the pending transform work out of the measured stretch; the result array is made
        // beforehand for the same reason.
        Physics2D.SyncTransforms();
        var found = new Collider2D[4];

        long before = GC.GetAllocatedBytesForCurrentThread();
        int count = Physics2D.OverlapPointNonAlloc(Vector2.Zero, found);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2, count);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Layer_mask_length_and_triggers_filter_the_hits()
    {
        Column();
        // The inverted mask is every layer but 8, so only the middle box drops out.
        Assert.Equal(new[] { "low", "high" }, Physics2D.RaycastAll(Vector2.Zero, Vector2.Up, 10f, ~(1 << 8)).Select(h => h.Collider!.Name));
        Assert.Equal(new[] { "mid" }, Physics2D.RaycastAll(Vector2.Zero, Vector2.Up, 10f, 1 << 8).Select(h => h.Collider!.Name));
        // The near sides lie at 0.5, 2.5 and 4.5, so a length of 3 reaches the middle box but not
        // the high one. The trigger counts here, as no filter excludes it.
        Assert.Equal(new[] { "low", "mid" }, Physics2D.RaycastAll(Vector2.Zero, Vector2.Up, 3f).Select(h => h.Collider!.Name));
        // Switched off last, because the casts above need the trigger to be hit.
        Physics2D.QueriesHitTriggers = false;
        Assert.Equal(new[] { "low", "high" }, Physics2D.RaycastAll(Vector2.Zero, Vector2.Up, 10f).Select(h => h.Collider!.Name));
    }

    /// <summary>
    /// The boxes register as high, low, mid, so a buffer filled in that order would fail: with one
    /// slot it would hold "high" instead of "low". The buffer size must limit which hits are kept
    /// by distance.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "low" })]
    [InlineData(2, new[] { "low", "mid" })]
    [InlineData(5, new[] { "low", "mid", "high" })]
    public void A_fixed_buffer_keeps_the_nearest_hits(int size, string[] expected)
    {
        Box("high", new Vector2(0f, 5f), Vector2.One);
        Box("low", new Vector2(0f, 1f), Vector2.One);
        Box("mid", new Vector2(0f, 3f), Vector2.One);
        var buffer = new RaycastHit2D[size];

        int count = Physics2D.RaycastNonAlloc(Vector2.Zero, Vector2.Up, buffer, 10f);

        // With five slots only three are filled, so the names are read from the first count
        // entries alone.
        Assert.Equal(expected, buffer.Take(count).Select(h => h.Collider!.Name));
    }

    /// <summary>
    /// The point (0.2, 0.2) lies in "a" (x -1 to 1) and in "b" (x -0.5 to 1.5), but not in "far",
    /// which starts at x = 4.5.
    /// </summary>
    [Fact]
    public void A_zero_direction_cast_returns_every_collider_containing_the_point()
    {
        Box("a", Vector2.Zero, new Vector2(2f, 2f));
        Box("b", new Vector2(0.5f, 0f), new Vector2(2f, 2f));
        Box("far", new Vector2(5f, 0f), Vector2.One);
        var edge = new GameObject("edge").AddComponent<EdgeCollider2D>();
        // This line runs exactly through the tested point, yet must not be returned: an edge has
        // no inside that could contain it.
        edge.Points = [new Vector2(-1f, 0.2f), new Vector2(1f, 0.2f)];

        var hits = Physics2D.RaycastAll(new Vector2(0.2f, 0.2f), Vector2.Zero, 1f);

        // Sorted by name, since this test does not fix the order of the two hits.
        Assert.Equal(new[] { "a", "b" }, hits.Select(h => h.Collider!.Name).Order());
        Assert.All(hits, h => Assert.Equal(0f, h.Distance));
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_hits_it_at_distance_zero()
    {
        Box("inside", Vector2.Zero, new Vector2(2f, 2f));
        Box("ahead", new Vector2(3f, 0f), Vector2.One);

        var hits = Physics2D.RaycastAll(Vector2.Zero, Vector2.Right, 10f);

        Assert.Equal(new[] { "inside", "ahead" }, hits.Select(h => h.Collider!.Name));
        Assert.Equal(0f, hits[0].Distance);
        // The second box is centred at x = 3 and 1 wide, so its near side is at 2.5.
        Assert.Equal(2.5f, hits[1].Distance, 3);
    }

    [Fact]
    public void A_ray_that_misses_gives_a_false_hit()
    {
        Box("a", new Vector2(5f, 5f), Vector2.One);
        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.Right);
        // The hit converts to a bool, which is false for a miss; callers can test it before
        // reading the collider.
        Assert.False(hit);
        Assert.Null(hit.Collider);
    }

    [Fact]
    public void Overlap_queries_find_points_circles_boxes_and_colliders_with_a_filter()
    {
        Column();
        Assert.Equal("low", Physics2D.OverlapPoint(new Vector2(0.2f, 1.2f))!.Name);
        // The boxes span y 0.5 to 1.5, 2.5 to 3.5 and 4.5 to 5.5, so y = 2 falls in a gap.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, 2f)));
        // The circle reaches from y = 1.4 to 2.6 and so cuts 0.1 into the boxes on both sides of
        // the gap.
        Assert.Equal(new[] { "low", "mid" }, Physics2D.OverlapCircleAll(new Vector2(0f, 2f), 0.6f).Select(c => c.Name));
        Assert.Equal(new[] { "mid", "high" }, Physics2D.OverlapBoxAll(new Vector2(0f, 4f), new Vector2(0.2f, 2.2f), 0f).Select(c => c.Name));

        // Made only now, because it spans y 1.3 to 2.7 and would have been found at (0, 2) above.
        // It overlaps "low" and "mid", and the count of 2 shows that it does not find itself.
        var probe = Box("probe", new Vector2(0f, 2f), new Vector2(0.5f, 1.4f));
        var results = new Collider2D[5];
        Assert.Equal(2, probe.Overlap(ContactFilter2D.NoFilter(), results));
        var solidOnly = new ContactFilter2D { UseTriggers = false };
        Assert.Equal(1, Physics2D.OverlapCollider(probe, solidOnly, results));
        Assert.Equal("low", results[0].Name);
        var oneSlot = new Collider2D[1];
        // Two colliders overlap the probe, but the returned count is that of the slots filled.
        Assert.Equal(1, Physics2D.OverlapCollider(probe, ContactFilter2D.NoFilter(), oneSlot));
    }

    /// <summary>
    /// In the rows, z -3 beats -2 whichever box has it, and equal depths fall back to "back", which
    /// registered first.
    /// </summary>
    [Theory]
    [InlineData(-2f, -3f, "front")]
    [InlineData(-3f, -2f, "back")]
    [InlineData(0f, 0f, "back")]
    public void Colliders_over_a_point_come_lowest_z_first_then_in_registration_order(float backZ, float frontZ, string first)
    {
        // "back" registers first; a camera looking along +z sees the lower z in front, as a tap should.
        var back = Box("back", Vector2.Zero, new Vector2(2f, 2f));
        back.Transform.Position = new Vector3(0f, 0f, backZ);
        var front = Box("front", new Vector2(0.5f, 0.5f), new Vector2(2f, 2f));
        front.Transform.Position = new Vector3(0.5f, 0.5f, frontZ);
        var point = new Vector2(0.4f, 0.4f);
        Assert.Equal(first, Physics2D.OverlapPoint(point)!.Name);
        Assert.Equal(first, Physics2D.Raycast(point, Vector2.Zero).Collider!.Name);
        // The ray starts inside both boxes, so both hits have distance 0 and depth has to settle
        // the order.
        Assert.Equal(first, Physics2D.RaycastAll(point, Vector2.Right)[0].Collider!.Name);
    }

    [Fact]
    public void A_circle_cast_stops_where_the_circle_first_touches()
    {
        Box("wall", new Vector2(5f, 0f), new Vector2(1f, 4f));
        var hit = Physics2D.CircleCast(Vector2.Zero, 0.5f, Vector2.Right, 10f);
        Assert.True(hit);
        // The distance is how far the centre travels: the wall's near side is at 4.5, less the
        // radius 0.5 gives 4. Point is where the two touch, at 4.5, while Centroid is the centre
        // at that moment.
        Assert.Equal(4f, hit.Distance, 2);
        Assert.Equal(4.5f, hit.Point.X, 2);
        Assert.Equal(Vector2.Left, hit.Normal);
        Assert.Equal(4f, hit.Centroid.X, 2);
        // After 3 units the front of the circle is at 3.5, still short of the wall.
        Assert.False(Physics2D.CircleCast(Vector2.Zero, 0.5f, Vector2.Right, 3f));
    }

    [Fact]
    public void Collider_shapes_contain_points_and_give_nearest_outline_points()
    {
        var circle = new GameObject("c").AddComponent<CircleCollider2D>();
        circle.Radius = 1f;
        circle.Offset = new Vector2(10f, 0f);
        var poly = new GameObject("p").AddComponent<PolygonCollider2D>();
        // An L shape (concave) and a separate square as a second path.
        poly.SetPath(0, [new(0f, 0f), new(2f, 0f), new(2f, 1f), new(1f, 1f), new(1f, 2f), new(0f, 2f)]);
        poly.SetPath(1, [new(4f, 0f), new(5f, 0f), new(5f, 1f), new(4f, 1f)]);
        var capsule = new GameObject("cap").AddComponent<CapsuleCollider2D>();
        capsule.Transform.Position = new Vector3(-5f, 0f, 0f);
        // An upright capsule with half width 0.5, whose round ends are centred 1 above and below
        // the middle.
        capsule.Size = new Vector2(1f, 3f);

        Assert.True(circle.OverlapPoint(new Vector2(10.5f, 0.5f)));
        Assert.Equal(new Vector2(11f, 0f), circle.ClosestPoint(new Vector2(13f, 0f)));
        Assert.True(poly.OverlapPoint(new Vector2(0.5f, 1.5f)));
        // This point is in the notch of the L: inside the bounds but outside the shape.
        Assert.False(poly.OverlapPoint(new Vector2(1.5f, 1.5f)));
        Assert.True(poly.OverlapPoint(new Vector2(4.5f, 0.5f)));
        // The notch point is 0.5 away from both (1, 1.5) and (1.5, 1), so this also fixes which
        // side wins a tie.
        Assert.Equal(new Vector2(1f, 1.5f), poly.ClosestPoint(new Vector2(1.5f, 1.5f)));
        // A point inside is its own nearest point and is not pushed out to the outline.
        Assert.Equal(new Vector2(0.5f, 0.5f), poly.ClosestPoint(new Vector2(0.5f, 0.5f)));
        Assert.True(capsule.OverlapPoint(new Vector2(-5f, 1.4f)));
        // It is 0.4 to the side of the cap's centre and 0.4 above it, about 0.57 away and so
        // beyond the radius, though still within the capsule's width and height.
        Assert.False(capsule.OverlapPoint(new Vector2(-4.6f, 1.4f)));
        Assert.Equal(new Vector3(0f, 0f, 0f), poly.Bounds.Min);
        Assert.Equal(new Vector3(5f, 2f, 0f), poly.Bounds.Max);
    }

    [Fact]
    public void Scale_and_rotation_of_the_transform_shape_the_collider()
    {
        var box = Box("b", Vector2.Zero, Vector2.One);
        box.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        box.Transform.Rotation = Quaternion.Euler(0f, 0f, 90f);
        // Scale applies before rotation: the box becomes 4 wide, then the quarter turn stands it
        // up, giving x -0.5 to 0.5 and y -2 to 2.
        Assert.True(box.OverlapPoint(new Vector2(0f, 1.9f)));
        Assert.False(box.OverlapPoint(new Vector2(1.9f, 0f)));
    }

    [Fact]
    public void Ray_casts_after_the_first_make_no_garbage_and_still_find_each_collider_once_nearest_first()
    {
        Box("high", new Vector2(0f, 5f), Vector2.One);
        Box("low", new Vector2(0f, 1f), Vector2.One);
        var start = Box("start", Vector2.Zero, Vector2.One);
        var into = new List<RaycastHit2D>();
        var filter = ContactFilter2D.NoFilter();
        // Warms up both overloads, and lets the list grow to its needed capacity, before anything
        // is measured.
        Physics2D.Raycast(new Vector2(0f, 0.1f), Vector2.Up, filter, into, 10f);
        Physics2D.Raycast(Vector2.Zero, Vector2.Up, 10f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var nearest = Physics2D.Raycast(new Vector2(0f, 0.1f), Vector2.Up, 10f);
        // The list still holds the three hits of the warm-up, so a count of 3 and three names
        // below show that it is refilled, not added to.
        int count = Physics2D.Raycast(new Vector2(0f, 0.1f), Vector2.Up, filter, into, 10f);
        // Starts above the low box, which ends at y = 1.5, so only the high one is ahead.
        var beyond = Physics2D.Raycast(new Vector2(0f, 2f), Vector2.Up, 10f);
        // The byte count is read as an argument, before Assert.Equal runs, so nothing the
        // assertion allocates is included.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The box holding the start first at distance 0, then the others by distance, each once.
        Assert.Same(start, nearest.Collider);
        Assert.Equal(3, count);
        Assert.Equal(new[] { "start", "low", "high" }, into.Select(h => h.Collider!.Name));
        Assert.Equal(new[] { 0f, 0.4f, 4.4f }, into.Select(h => MathF.Round(h.Distance, 3)));
        Assert.Equal("high", beyond.Collider!.Name);
    }

    [Fact]
    public void A_3D_ray_meets_2D_colliders_at_their_depth()
    {
        var near = Box("near", Vector2.Zero, Vector2.One);
        near.Transform.Position = new Vector3(0f, 0f, 1f);
        var far = Box("far", Vector2.Zero, new Vector2(4f, 4f));
        far.Transform.Position = new Vector3(0f, 0f, 5f);

        var hits = Physics2D.GetRayIntersectionAll(new Ray(new Vector3(0.2f, 0.2f, -10f), Vector3.Forward));
        Assert.Equal(new[] { "near", "far" }, hits.Select(h => h.Collider!.Name));
        // At x = 1.5 the ray passes beside the near box, which ends at 0.5, and meets the far one,
        // which reaches 2.
        Assert.Equal("far", Physics2D.GetRayIntersection(new Ray(new Vector3(1.5f, 0f, -10f), Vector3.Forward)).Collider!.Name);
    }
    [Fact]
    public void A_collider_s_bounds_follow_its_shape_and_transform_and_asking_again_makes_no_garbage()
    {
        var box = Box("box", new Vector2(2f, 1f), new Vector2(2f, 4f));
        var first = box.Bounds;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Nothing has changed since the first read, so this one must allocate nothing; the first
        // lies outside the measured stretch.
        var again = box.Bounds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        box.Size = new Vector2(6f, 2f);
        box.Offset = new Vector2(1f, 0f);
        // Centre 2 plus offset 1 gives x = 3, and a width of 6 spans 0 to 6. Read straight after
        // the edits, so bounds kept from the first read would fail here.
        var reshaped = box.Bounds;
        box.Transform.Position = new Vector2(-3f, 0f);
        // The offset still counts after the move: -3 + 1 = -2, so x runs from -5 to 1.
        var moved = box.Bounds;

        Assert.Equal((new Vector3(1f, -1f, 0f), new Vector3(3f, 3f, 0f)), (first.Min, first.Max));
        Assert.Equal((first.Min, first.Max), (again.Min, again.Max));
        Assert.Equal(0, allocated);
        Assert.Equal((new Vector3(0f, 0f, 0f), new Vector3(6f, 2f, 0f)), (reshaped.Min, reshaped.Max));
        Assert.Equal((new Vector3(-5f, -1f, 0f), new Vector3(1f, 1f, 0f)), (moved.Min, moved.Max));
    }
}
