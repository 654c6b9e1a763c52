/*
 * Exercises raycasts that collect components of a requested type from 2D colliders, unsorted or
 * sorted by priority. The tests place boxes in a fresh engine, cast, and compare object names or
 * hit points with the expected order. The sorting rules they pin run from layer to sorting order,
 * then lower hit height, then distance from the hit to its object; the first two values come from
 * the proxy interface that DropArea implements.
 */
using BravikWorld.Core.Helpers;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Helpers;

[Collection("Engine")]
public sealed class SortedRaycasterTests : IDisposable
{
    private interface ITarget;

    private sealed class DropArea : Behaviour, IKezRaycastReceiverSortingProxy, ITarget
    {
        public int Layer;
        public int Order;

        public int GetLayerValue() => Layer;

        public int GetSortingOrder() => Order;
    }

    private sealed class Unsorted : Behaviour, ITarget;

    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private static GameObject Box(string name, Vector2 centre, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider2D>().Size = size;
        return go;
    }

    private static DropArea Area(string name, Vector2 centre, Vector2 size, int layer = 0, int order = 0)
    {
        var area = Box(name, centre, size).AddComponent<DropArea>();
        area.Layer = layer;
        area.Order = order;
        return area;
    }

    private static string[] Names(List<DropArea> targets) => targets.Select(t => t.GameObject.Name).ToArray();

    [Fact]
    public void A_downward_cast_finds_targets_within_one_unit_in_distance_order_and_skips_colliders_without_one()
    {
        // The cast starts at y = 0 and reaches down to -1. The top edges of the boxes are at -0.2,
        // -0.45, -0.7 and -1.4, so beyond is out of reach, and plain is dropped for lacking a
        // DropArea.
        Area("near", new Vector2(0, -0.3f), new Vector2(2, 0.2f));
        Box("plain", new Vector2(0, -0.5f), new Vector2(2, 0.1f));
        Area("far", new Vector2(0, -0.8f), new Vector2(2, 0.2f));
        Area("beyond", new Vector2(0, -1.5f), new Vector2(2, 0.2f));

        Assert.True(SortedRaycaster.RaycastDownUnsorted<DropArea>(Vector2.Zero, ~0, out var targets, out var hits));

        Assert.Equal(new[] { "near", "far" }, Names(targets));
        // Targets and hits are parallel lists: the same index means the same object.
        Assert.Equal(targets.Select(t => t.GameObject.Name), hits.Select(h => h.Collider!.GameObject.Name));
    }

    [Fact]
    public void A_cast_that_meets_nothing_gives_false_and_empty_lists()
    {
        Assert.False(SortedRaycaster.RaycastUpSorted<DropArea>(Vector2.Zero, ~0, out var targets, out var hits));
        Assert.Empty(targets);
        Assert.Empty(hits);
    }

    [Fact]
    public void A_higher_layer_beats_a_higher_order_on_a_lower_layer()
    {
        // The boxes coincide, so position cannot decide: layer 2 wins over order 50, and within
        // layer 1 order 50 comes before 2.
        Area("order", Vector2.Zero, Vector2.One, layer: 1, order: 50);
        Area("layer", Vector2.Zero, Vector2.One, layer: 2, order: 0);
        Area("back", Vector2.Zero, Vector2.One, layer: 1, order: 2);

        Assert.True(SortedRaycaster.RaycastForwardSorted<DropArea>(Vector2.Zero, ~0, out var targets, out _));
        Assert.Equal(new[] { "layer", "order", "back" }, Names(targets));
        Assert.True(SortedRaycaster.RaycastForwardUnsorted<DropArea>(Vector2.Zero, ~0, out var unsorted));
        Assert.Equal(3, unsorted.Count);
    }

    [Fact]
    public void Equal_heights_within_the_tolerance_fall_back_to_the_distance_from_each_hit_to_its_object()
    {
        Area("far centre", new Vector2(0.4f, 0), Vector2.One);
        Area("near centre", new Vector2(0.1f, 0), Vector2.One);

        // The two origins are 0.005 apart in height, which counts as equal. Distance then decides,
        // about 0.1 against 0.4, so both near hits lead; by strict height the two objects would
        // alternate.
        Assert.True(SortedRaycaster.RaycastForwardSorted<DropArea>(new[] { new Vector2(0, 0.005f), Vector2.Zero }, ~0, out var targets, out var hits));

        Assert.Equal(new[] { "near centre", "near centre", "far centre", "far centre" }, Names(targets));
        Assert.Equal(4, hits.Count);
    }

    [Fact]
    public void Lower_hit_points_come_first_on_the_same_layer_and_order()
    {
        var sorted = SortedRaycaster.RaycastForwardSorted<DropArea>(new[] { new Vector2(0, 0.3f), new Vector2(0, -0.3f) }, ~0, out var none, out _);
        Assert.False(sorted);
        Area("one", Vector2.Zero, Vector2.One);

        // One box is hit twice with equal layer and order, so the hit at -0.3 leads although its
        // origin was given second.
        SortedRaycaster.RaycastForwardSorted<DropArea>(new[] { new Vector2(0, 0.3f), new Vector2(0, -0.3f) }, ~0, out _, out var hits);

        Assert.Equal(new[] { -0.3f, 0.3f }, hits.Select(h => h.Point.Y));
    }

    [Fact]
    public void Chains_of_near_ties_and_hits_without_a_proxy_sort_without_failing_and_the_same_way_every_time()
    {
        // The 40 origins lie 0.006 apart but span 0.234, so neighbours can tie while the ends
        // differ. Such a comparison is not transitive, and .NET sorting can throw on an
        // inconsistent comparer.
        var origins = new List<Vector2>();
        for (int i = 0; i < 40; i++)
        {
            Area("a" + i, new Vector2(i * 0.003f, 0), Vector2.One);
            origins.Add(new Vector2(0, i * 0.006f));
        }
        Box("no proxy", Vector2.Zero, new Vector2(3, 3)).AddComponent<Unsorted>();

        SortedRaycaster.RaycastForwardSorted<ITarget>(origins.ToArray(), ~0, out var first, out _);
        SortedRaycaster.RaycastForwardSorted<ITarget>(origins.ToArray(), ~0, out var second, out _);

        // Each of the 40 origins lies inside the 40 areas and the large box, hence 41 hits per
        // origin.
        Assert.Equal(41 * 40, first.Count);
        Assert.Equal(first, second);
        // A target without the proxy goes last and is reported by its object's name.
        Assert.IsType<Unsorted>(first[^1]);
        Assert.Contains(_engine.Log.Errors, e => e == "Sorted Raycaster: no proxy doesn't implement IKezRaycastReceiverSortingProxy.");
    }
}
