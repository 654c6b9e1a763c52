/*
 * Checks the engine's geometry value types (rectangles, boxes, rays and planes) against small
 * shapes whose results can be worked out by hand. Each test builds its own shape and shares no
 * state, so tests can run in any order. The theories feed rows of coordinates and expected
 * outcomes through one body, with many rows sitting on an edge or face. Those rows pin down a
 * difference a change could easily blur: rectangles leave out their max edge, while boxes include
 * their faces. Exact equality is used where the arithmetic comes out exact, and a decimal
 * precision or MathAssert elsewhere.
 */
namespace BravikWorld.Engine.Tests.MathTypes;

public class GeometryTests
{
    [Fact]
    public void Rect_EdgeSetters_KeepTheOppositeEdge()
    {
        // The steps reuse one rect, so each expected value depends on the setters before it. The
        // right edge starts at 1 + 10 = 11, so XMin = 3 leaves a width of 8; YMax = 12 then keeps
        // Y at 2 and cuts the height to 10.
        var r = new Rect(1f, 2f, 10f, 20f);
        r.XMin = 3f;
        Assert.Equal(new Rect(3f, 2f, 8f, 20f), r);
        r.YMax = 12f;
        Assert.Equal(new Rect(3f, 2f, 8f, 10f), r);
        r.YMin = 0f;
        Assert.Equal(new Rect(3f, 0f, 8f, 12f), r);
        r.XMax = 5f;
        Assert.Equal(new Rect(3f, 0f, 2f, 12f), r);

        // Setting the centre moves the rect without resizing it: with size (2, 12) the min corner
        // becomes (0 - 1, 0 - 6).
        r.Center = new Vector2(0f, 0f);
        Assert.Equal(new Rect(-1f, -6f, 2f, 12f), r);
        Assert.Equal(Rect.MinMaxRect(-1f, -6f, 1f, 6f), r);
        Assert.Equal(new Vector2(1f, 6f), r.Max);
    }

    [Theory]
    [InlineData(0f, 0f, true)]      // min corner is inside
    [InlineData(2f, 1f, false)]     // max corner is outside
    [InlineData(1.999f, 0.999f, true)]
    [InlineData(-0.001f, 0.5f, false)]
    [InlineData(1f, 1f, false)]
    public void Rect_Contains_IncludesMinExcludesMax(float x, float y, bool inside)
    {
        var r = new Rect(0f, 0f, 2f, 1f);
        Assert.Equal(inside, r.Contains(new Vector2(x, y)));
        // The Vector3 overload must ignore z, so 99 cannot change the outcome.
        Assert.Equal(inside, r.Contains(new Vector3(x, y, 99f)));
    }

    [Theory]
    [InlineData(1f, 0.5f, 2f, 2f, true)]
    [InlineData(1f, 1f, 2f, 2f, false)]    // touching the top edge
    [InlineData(2f, 0f, 1f, 1f, false)]    // touching edges do not overlap
    [InlineData(-5f, -5f, 20f, 20f, true)] // containing
    [InlineData(0f, 1.5f, 1f, 1f, false)]
    public void Rect_Overlaps(float x, float y, float width, float height, bool overlaps)
    {
        var r = new Rect(0f, 0f, 2f, 1f);
        var other = new Rect(x, y, width, height);
        Assert.Equal(overlaps, r.Overlaps(other));
        // Overlap must not depend on which rect asks, so each row is tested both ways round.
        Assert.Equal(overlaps, other.Overlaps(r));
    }

    [Fact]
    public void Rect_NormalizedCoordinates_RoundTripAndClamp()
    {
        var r = new Rect(10f, 20f, 100f, 50f);
        // Normalized coordinates scale the size and add the min corner: 10 + 0.25 * 100 = 35 and
        // 20 + 0.5 * 50 = 45.
        Assert.Equal(new Vector2(35f, 45f), Rect.NormalizedToPoint(r, new Vector2(0.25f, 0.5f)));
        // Input is clamped to 0..1 per axis before scaling, so 3 acts as 1 (x = 110) and -1 acts
        // as 0 (y = 20).
        Assert.Equal(new Vector2(110f, 20f), Rect.NormalizedToPoint(r, new Vector2(3f, -1f)));
        Assert.Equal(new Vector2(0.25f, 0.5f), Rect.PointToNormalized(r, new Vector2(35f, 45f)));
        // Unclamped this would be (-0.6, 9.6); each axis is clamped on its own.
        Assert.Equal(new Vector2(0f, 1f), Rect.PointToNormalized(r, new Vector2(-50f, 500f)));
    }

    [Fact]
    public void RectInt_EdgesAndContains()
    {
        var r = new RectInt(0, 0, 4, 3);
        Assert.True(r.Contains(new Vector2Int(0, 0)));
        Assert.False(r.Contains(new Vector2Int(4, 0)));
        // The right edge stays at 4, so the width drops to 3. The rect at x = 4 below then only
        // touches that edge, which is not an overlap.
        r.XMin = 1;
        Assert.Equal(new RectInt(1, 0, 3, 3), r);
        Assert.False(r.Overlaps(new RectInt(4, 0, 1, 1)));
    }

    [Fact]
    public void Bounds_EncapsulateGrowsToIncludePointsAndBoxes()
    {
        // The second argument is the full size, not the half size, so the faces lie at -1 and 1 on
        // each axis.
        var b = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 2f));
        b.Encapsulate(new Vector3(3f, 0f, 0f));
        Assert.Equal(new Vector3(-1f, -1f, -1f), b.Min);
        Assert.Equal(new Vector3(3f, 1f, 1f), b.Max);
        Assert.Equal(new Vector3(1f, 0f, 0f), b.Center);

        // This box spans 9.5 to 10.5 in y and lies within the current bounds on x and z, so only
        // the top face moves.
        b.Encapsulate(new Bounds(new Vector3(0f, 10f, 0f), Vector3.One));
        Assert.Equal(new Vector3(3f, 10.5f, 1f), b.Max);
        Assert.Equal(new Vector3(-1f, -1f, -1f), b.Min);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, true, 0f)]
    [InlineData(1f, 1f, 1f, true, 0f)]     // faces are inside
    [InlineData(3f, 0f, 0f, false, 4f)]
    [InlineData(2f, 2f, 0f, false, 2f)]
    public void Bounds_ContainsAndSqrDistance(float x, float y, float z, bool inside, float sqrDistance)
    {
        var b = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 2f));
        var point = new Vector3(x, y, z);
        Assert.Equal(inside, b.Contains(point));
        // Only the part of the offset outside the box counts on each axis: (2, 2, 0) is 1 past two
        // faces, giving 1 + 1 = 2.
        Assert.Equal(sqrDistance, b.SqrDistance(point), 5);
        // For an outside point the closest point lies on a face, so this holds only because
        // Contains includes faces.
        Assert.True(b.Contains(b.ClosestPoint(point)));
    }

    [Theory]
    [InlineData(1.5f, 0f, 0f, true)]
    [InlineData(2f, 0f, 0f, true)]      // touching counts
    [InlineData(2.1f, 0f, 0f, false)]
    [InlineData(0f, 0f, -3f, false)]
    public void Bounds_Intersects(float x, float y, float z, bool intersects)
    {
        var a = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 2f));
        var b = new Bounds(new Vector3(x, y, z), new Vector3(2f, 2f, 2f));
        // Both boxes reach 1 from their centres, so they meet while the centres are at most 2
        // apart on each axis; one separated axis is enough to fail.
        Assert.Equal(intersects, a.Intersects(b));
        Assert.Equal(intersects, b.Intersects(a));
    }

    [Theory]
    [InlineData(-5f, 0f, 0f, 1f, 0f, 0f, true, 4f)]
    [InlineData(-5f, 0f, 0f, -1f, 0f, 0f, false, 0f)]  // box is behind
    [InlineData(-5f, 3f, 0f, 1f, 0f, 0f, false, 0f)]   // passes above
    [InlineData(0f, 0f, 0f, 0f, 1f, 0f, true, 0f)]     // starts inside
    [InlineData(-5f, -5f, 0f, 1f, 1f, 0f, true, 5.656854f)]
    public void Bounds_IntersectRay(float ox, float oy, float oz, float dx, float dy, float dz, bool hit, float distance)
    {
        var b = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 2f));
        Assert.Equal(hit, b.IntersectRay(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out float d));
        // The distance is checked on misses too, where it must be 0. In the diagonal row the ray
        // goes from (-5, -5) to (-1, -1), which is 4 * sqrt(2) = 5.656854 along the normalised
        // direction.
        Assert.Equal(distance, d, 4);
    }

    [Fact]
    public void Ray_NormalisesDirection()
    {
        var ray = new Ray(new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 5f));
        Assert.Equal(Vector3.Forward, ray.Direction);
        // Because the direction was scaled to length 1, the argument is a true distance: 3 units,
        // not 15.
        Assert.Equal(new Vector3(1f, 0f, 3f), ray.GetPoint(3f));
        var ray2 = new Ray2D(Vector2.Zero, new Vector2(-2f, 0f));
        Assert.Equal(new Vector2(-4f, 0f), ray2.GetPoint(4f));
    }

    [Theory]
    [InlineData(0f, 5f, 0f, 0f, -1f, 0f, true, 3f)]
    [InlineData(0f, 5f, 0f, 0f, 1f, 0f, false, -3f)]  // pointing away: negative distance
    [InlineData(0f, 5f, 0f, 1f, 0f, 0f, false, 0f)]   // parallel
    [InlineData(0f, -1f, 0f, 0f, 1f, 0f, true, 3f)]   // from below
    public void Plane_Raycast(float ox, float oy, float oz, float dx, float dy, float dz, bool hit, float enter)
    {
        var plane = new Plane(Vector3.Up, new Vector3(0f, 2f, 0f));
        // A false result does not mean the distance is 0: a ray pointing away still reports how
        // far behind it the plane lies.
        Assert.Equal(hit, plane.Raycast(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out float e));
        Assert.Equal(enter, e, 4);
    }

    [Fact]
    public void Plane_SideDistanceAndClosestPoint()
    {
        // The normal is normalised, and Distance is minus the dot product of that normal with the
        // point: -(1 * 2) = -2.
        var plane = new Plane(new Vector3(0f, 3f, 0f), new Vector3(0f, 2f, 0f));
        Assert.Equal(Vector3.Up, plane.Normal);
        Assert.Equal(-2f, plane.Distance);
        Assert.True(plane.GetSide(new Vector3(7f, 2.5f, 1f)));
        Assert.False(plane.GetSide(new Vector3(7f, 1f, 1f)));
        Assert.Equal(-1f, plane.GetDistanceToPoint(new Vector3(7f, 1f, 1f)), 5);
        // The point is 10 below the plane, so it moves 10 along the normal, from y = -8 to y = 2.
        MathAssert.Near(new Vector3(7f, 2f, -3f), plane.ClosestPointOnPlane(new Vector3(7f, -8f, -3f)));

        // Point order decides which way the normal faces: (0, 0, 1) cross (1, 0, 0) is Up.
        // Swapping the last two points would flip it.
        var fromPoints = new Plane(new Vector3(0f, 2f, 0f), new Vector3(0f, 2f, 1f), new Vector3(1f, 2f, 0f));
        MathAssert.Near(Vector3.Up, fromPoints.Normal);
        Assert.Equal(-2f, fromPoints.Distance, 5);
    }
}
