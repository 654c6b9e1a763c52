/*
 * Covers the scattering of random points over a 2D collider with a minimum distance between them.
 * The tests vary the shape, the amount and the distance, then check that the points lie inside,
 * keep apart where there is room, and still reach the requested amount where there is not. One
 * test calls the fallback choice directly on plain lists.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class ScatteredPointsTests
{
    /// <summary>
    /// The box is centred on the origin, so 10 by 10 reaches from -5 to 5 on both axes.
    /// </summary>
    private static BoxCollider2D Box(float width, float height)
    {
        var box = new GameObject("area").AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        return box;
    }

    /// <summary>
    /// Compares each pair once. With fewer than two points there is no pair and the result stays
    /// infinite.
    /// </summary>
    private static float SmallestGap(Vector3[] points)
    {
        float smallest = float.PositiveInfinity;
        for (int i = 0; i < points.Length; i++)
            for (int j = i + 1; j < points.Length; j++) smallest = MathF.Min(smallest, Vector3.Distance(points[i], points[j]));
        return smallest;
    }

    [Theory]
    [InlineData(1, 2f)]
    [InlineData(5, 2f)]
    [InlineData(8, 0f)]
    public void Points_lie_in_the_area_on_the_plane_and_keep_their_distance_where_the_area_has_room(int amount, float minDistance)
    {
        using var state = new ShellTestState();
        // A fixed seed makes the run repeatable.
        Engine.Random.InitState(7);
        var points = PositioningUtils.GetRandomPointsInCollider(Box(10, 10), amount, minDistance);

        Assert.Equal(amount, points.Length);
        Assert.All(points, p => Assert.True(Math.Abs(p.X) <= 5 && Math.Abs(p.Y) <= 5 && p.Z == 0, $"{p} is outside"));
        // The comparison is strict, so even the case with distance 0 demands that no two points
        // coincide.
        if (amount > 1) Assert.True(SmallestGap(points) > minDistance);
    }

    [Fact]
    public void A_distance_larger_than_the_area_fills_up_with_the_candidates_farthest_from_the_points_kept()
    {
        using var state = new ShellTestState();
        Engine.Random.InitState(3);
        // The diagonal of the square is about 14.1, so no second point can be 100 away and the
        // fallback has to supply it. From any place in the square the farthest corner is at least
        // 7.07 away, which is why 7 is a fair limit for a choice among many candidates.
        var points = PositioningUtils.GetRandomPointsInCollider(Box(10, 10), 2, 100f);

        Assert.Equal(2, points.Length);
        // The second point is the farthest of 99 candidates from the first: across most of the square.
        Assert.True(Vector3.Distance(points[0], points[1]) > 7f, $"{points[0]} {points[1]}");
    }

    [Fact]
    public void The_farthest_candidate_is_taken_out_of_the_list()
    {
        var chosen = new List<Vector3> { Vector3.Zero };
        // The candidates are 1, 5 and 3 away from the only chosen point, so (0, 5, 0) wins.
        var candidates = new List<PositioningUtils.CandidatePoint>
        {
            new(new Vector3(1, 0, 0), 0), new(new Vector3(0, 5, 0), 0), new(new Vector3(-3, 0, 0), 0),
        };

        Assert.Equal(new Vector3(0, 5, 0), PositioningUtils.GetTheBestNonOptimalPoint(chosen, candidates));
        // The method changes the caller's list, so the same candidate cannot be picked twice. The
        // order of what remains is not fixed, hence the sorting.
        Assert.Equal(new[] { -3f, 1f }, candidates.Select(c => c.position.X).OrderBy(x => x));
    }

    [Fact]
    public void A_ring_shaped_area_gets_points_on_the_ring_only()
    {
        using var state = new ShellTestState();
        var ring = new GameObject("ring").AddComponent<PolygonCollider2D>();
        // A square frame one unit wide, as four strips around a hole of 8 by 8.
        ring.PathCount = 4;
        // The top and bottom strips span the full width and the side strips fill the height
        // between them, so the strips touch without overlapping.
        ring.SetPath(0, new[] { new Vector2(-5, 4), new Vector2(5, 4), new Vector2(5, 5), new Vector2(-5, 5) });
        ring.SetPath(1, new[] { new Vector2(-5, -5), new Vector2(5, -5), new Vector2(5, -4), new Vector2(-5, -4) });
        ring.SetPath(2, new[] { new Vector2(-5, -4), new Vector2(-4, -4), new Vector2(-4, 4), new Vector2(-5, 4) });
        ring.SetPath(3, new[] { new Vector2(4, -4), new Vector2(5, -4), new Vector2(5, 4), new Vector2(4, 4) });

        var points = PositioningUtils.GetRandomPointsInCollider(ring, 6, 1f);

        Assert.Equal(6, points.Length);
        // The hole takes 64 of the 100 square units of the bounding box, so points drawn from the
        // box without a test against the shape would soon land in it.
        Assert.All(points, p => Assert.True(Math.Max(Math.Abs(p.X), Math.Abs(p.Y)) >= 4f, $"{p} is in the hole"));
    }

    [Theory]
    [InlineData(0f, 0f, 3)]
    [InlineData(10f, 10f, 0)]
    [InlineData(10f, 10f, -2)]
    public void An_area_without_room_or_an_amount_below_one_yields_nothing_and_never_hangs(float width, float height, int amount)
    {
        using var state = new ShellTestState();
        // A box of no size and an amount of 0 or -2 give an empty array, neither null nor an
        // exception.
        Assert.Empty(PositioningUtils.GetRandomPointsInCollider(Box(width, height), amount, 1f));
    }
}
