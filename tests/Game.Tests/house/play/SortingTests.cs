/*
 * Covers how draggables are placed in the drawing order and how overlapping areas are ranked under
 * a point. DraggableSorting is tested on its two kinds of target, a SortingGroup and a single
 * renderer, which treat the requested layer and order differently. InitializeSorting has to run
 * before a depth is set or a layer is read, because it fails when the object has neither target.
 * The last two tests place real areas in the PlayScene and query them through SortedRaycaster.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.House.Interaction;

namespace BravikWorld.Tests.HousePlay;

public sealed class SortingTests : IDisposable
{
    private readonly PlayScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Builds a draggable backed by a group and already initialised. The group is added first,
    /// since initialisation looks for it, and its starting order of 3 matches none of the orders
    /// the depth test expects.
    /// </summary>
    private static DraggableSorting Grouped(string layer = "Default")
    {
        var go = new GameObject("Grouped");
        var group = go.AddComponent<SortingGroup>();
        group.SortingLayerName = layer;
        group.SortingOrder = 3;
        var sorting = go.AddComponent<DraggableSorting>();
        sorting.InitializeSorting();
        return sorting;
    }

    [Theory]
    [InlineData(Depth.BACK, -100)]
    [InlineData(Depth.MIDDLE, 0)]
    [InlineData(Depth.FRONT, 100)]
    [InlineData(Depth.DRAGGABLE, 200)]
    public void A_grouped_draggable_keeps_its_layer_and_moves_its_group_to_the_depths_fixed_order(Depth depth, int order)
    {
        var sorting = Grouped();
        // UI and 77 are decoys: a grouped draggable must ignore both, stay on Default and take its
        // order from the depth alone, for example 100 for FRONT.
        sorting.SetSortingLayerValueAndOrder(depth, SortingExtensions.LayerName.UI, 77);
        var group = sorting.GetComponent<SortingGroup>()!;
        Assert.Equal(order, group.SortingOrder);
        Assert.Equal("Default", group.SortingLayerName);
        Assert.Equal(depth, sorting.MaterialDepth);
    }

    [Fact]
    public void A_renderer_draggable_takes_the_depth_material_and_exactly_the_layer_and_order_passed_but_reads_back_its_former_layer()
    {
        var go = new GameObject("Drawn");
        var renderer = go.AddComponent<SvgRenderer>();
        renderer.SetRendererOrder(SortingExtensions.LayerName.Default, 4);
        var sorting = go.AddComponent<DraggableSorting>();
        sorting.InitializeSorting();

        // Unlike a group, a renderer takes the passed layer and order as they are. GetSortingLayer
        // still answers Default, the layer held before this call, so it must not be used to read
        // the current layer.
        sorting.SetSortingLayerValueAndOrder(Depth.FRONT, SortingExtensions.LayerName.FrontObject, 9);

        Assert.Equal("SpriteFront", renderer.SharedMaterial.Name);
        Assert.Equal("FrontObject", renderer.SortingLayerName);
        Assert.Equal(9, renderer.SortingOrder);
        Assert.Equal(SortingExtensions.LayerName.Default, sorting.GetSortingLayer());
    }

    [Fact]
    public void Setting_the_same_depth_again_still_records_it_as_the_cached_depth()
    {
        var sorting = Grouped();
        sorting.SetSortingLayerValueAndOrder(Depth.FRONT, SortingExtensions.LayerName.Default, 0);
        // The second call changes nothing visible, but the depth it replaces is now FRONT itself.
        // Skipping the call because the depth is unchanged would leave the cached depth as the
        // first call set it.
        sorting.SetSortingLayerValueAndOrder(Depth.FRONT, SortingExtensions.LayerName.Default, 0);
        Assert.Equal(Depth.FRONT, sorting.GetCachedMaterialDepth());
    }

    [Theory]
    [InlineData("FrontObject", SortingExtensions.LayerName.FrontObject)]
    [InlineData("UI", SortingExtensions.LayerName.UI)]
    public void A_grouped_draggable_reads_its_layer_from_its_group(string name, SortingExtensions.LayerName expected)
        => Assert.Equal(expected, Grouped(name).GetSortingLayer());

    [Fact]
    public void An_object_with_neither_group_nor_renderer_fails_at_initialisation_naming_it()
    {
        var go = new GameObject("Bare");
        var sorting = go.AddComponent<DraggableSorting>();
        // Adding the component alone does not throw; the failure comes from the initialisation
        // call, and its message carries the object's name so that the faulty object can be found.
        var error = Assert.Throws<InvalidOperationException>(sorting.InitializeSorting);
        Assert.Contains("Bare", error.Message);
    }

    [Fact]
    public void A_sorted_point_query_answers_the_higher_order_first_then_the_area_whose_pivot_is_nearer()
    {
        // All three areas cover the query point at x 0.5. High wins by order 5 although its pivot
        // is 0.5 away. Low and Near share order 1, so distance decides: Near is 0.1 away and Low
        // 0.5, which puts Near ahead even though it was created later.
        var low = _scene.Area<ActionArea>("Low", new Vector2(0, 0), new Vector2(4, 4), DraggableTypes.Food, order: 1);
        var high = _scene.Area<ActionArea>("High", new Vector2(1, 0), new Vector2(4, 4), DraggableTypes.Food, order: 5);
        var near = _scene.Area<ActionArea>("Near", new Vector2(0.4f, 0), new Vector2(4, 4), DraggableTypes.Food, order: 1);

        Assert.True(SortedRaycaster.RaycastForwardSorted<ActionArea>(new Vector2(0.5f, 0), Physics2D.AllLayers, out var areas, out var hits));

        Assert.Equal(new[] { high, near, low }, areas);
        Assert.Equal(3, hits.Count);
    }

    [Fact]
    public void A_hit_without_a_sorting_proxy_is_logged_and_a_query_finding_no_component_answers_two_empty_lists()
    {
        var plain = new GameObject("Plain box");
        plain.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        _scene.Area<ActionArea>("Area", Vector2.Zero, new Vector2(2, 2), DraggableTypes.Food);
        _scene.Step();

        // Only the logged error matters here, so the result and both lists are discarded. The
        // plain box has a collider but nothing that supplies a sorting order.
        SortedRaycaster.RaycastForwardSorted<ActionArea>(Vector2.Zero, Physics2D.AllLayers, out _, out _);
        Assert.Contains(_scene.Errors, e => e.Contains("Sorted Raycaster: Plain box doesn't implement IKezRaycastReceiverSortingProxy."));

        // Colliders lie under the point, yet none belongs to a GroundArea. The answer is false
        // with two empty lists, so callers can loop over them without a null check.
        bool found = SortedRaycaster.RaycastForwardSorted<GroundArea>(Vector2.Zero, Physics2D.AllLayers, out var targets, out var hits);
        Assert.False(found);
        Assert.Empty(targets);
        Assert.Empty(hits);
    }
}
