/*
 * Checks the draggable item itself: which areas its type tags match, where a released item looks
 * for a place, how drags are registered, and how its depth and sorting change while it is held.
 * The tests press, move and lift a simulated pointer in a PlayScene, then read the item's parent,
 * its failed drops or the DraggingItemManager, whose static state tells which item was picked up
 * last. A parent equal to an area's transform means the drop was accepted there; no parent means
 * that nothing took it.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.House.Interaction;

namespace BravikWorld.Tests.HousePlay;

public sealed class DraggableTests : IDisposable
{
    private readonly PlayScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// A tag may combine several types, and then the area must allow all of them: Food with Small
    /// fails where only Food is allowed, and passes where Food, Small and Big are. Separate tags
    /// are alternatives, so Props and Food pass an area for Food through the second tag.
    /// </summary>
    [Theory]
    [InlineData(new DraggableTypes[0], (DraggableTypes)255, true)] // no identification: any non-empty area
    [InlineData(new DraggableTypes[0], DraggableTypes.None, false)]
    [InlineData(new[] { DraggableTypes.Food | DraggableTypes.Small }, DraggableTypes.Food, false)]
    [InlineData(new[] { DraggableTypes.Food | DraggableTypes.Small }, DraggableTypes.Food | DraggableTypes.Small | DraggableTypes.Big, true)]
    [InlineData(new[] { DraggableTypes.Props, DraggableTypes.Food }, DraggableTypes.Food, true)]
    public void The_type_test_needs_one_tag_wholly_inside_the_allowed_types(DraggableTypes[] tags, DraggableTypes allowed, bool matches)
    {
        var item = _scene.Item("Toy", new Vector2(-6, 3), tags);
        var area = _scene.Area<ActionArea>("Area", new Vector2(6, 3), Vector2.One, allowed);
        Assert.Equal(matches, item.CanMatchArea(area));
    }

    [Fact]
    public void An_identification_with_an_empty_tag_list_matches_no_area()
    {
        var item = _scene.Item("Toy", new Vector2(-6, 3));
        // The item is made without tags, which alone would match any non-empty area. Adding an
        // identification with no tags in it turns that into matching none.
        item._itemIdentification = item.GameObject.AddComponent<ItemIdentification>();
        var area = _scene.Area<ActionArea>("Area", new Vector2(6, 3), Vector2.One, (DraggableTypes)255);
        Assert.False(item.CanMatchArea(area));
    }

    [Fact]
    public void A_drop_tries_the_point_then_below_then_above_and_fails_only_when_all_three_refuse()
    {
        var item = _scene.Item<RecordingItem>("Cup", new Vector2(0, 0), DraggableTypes.Food);
        // This area covers the drop point but allows only Props, and nothing lies below, so the
        // search has to go on upwards to the shelf.
        _scene.Area<ActionArea>("Refusing here", new Vector2(0, 0), new Vector2(2, 2), DraggableTypes.Props, order: 5);
        var above = _scene.Area<ActionArea>("Shelf above", new Vector2(0, 3), new Vector2(4, 0.5f), DraggableTypes.Food);

        _scene.Drag(new Vector2(0, 0), new Vector2(0.2f, 0));

        Assert.Same(above.Transform, item.Transform.Parent);
        Assert.Empty(item.Failures);

        // The spoon lies well to the left of the shelf and has no area at, below or above it, so
        // all three tries fail and are reported as one failure.
        var lonely = _scene.Item<RecordingItem>("Spoon", new Vector2(-8, -3), DraggableTypes.Food);
        _scene.Drag(new Vector2(-8, -3), new Vector2(-8.2f, -3));
        Assert.Single(lonely.Failures);
        Assert.Null(lonely.Transform.Parent);
    }

    [Fact]
    public void A_released_item_falls_to_the_first_accepting_area_below_and_lands_where_the_ray_meets_it()
    {
        var item = _scene.Item("Cup", new Vector2(2, 3), DraggableTypes.Food);
        var ground = _scene.Ground(-3f);

        _scene.Press(new Vector2(2, 3));
        _scene.MoveTo(new Vector2(2.5f, 3));
        // The item can trail behind the pointer, so its own x is read just before the release
        // instead of assuming 2.5. The fall is straight down and must keep this value.
        float releasedX = item.Transform.Position.X;
        _scene.Lift();
        _scene.Seconds(2);

        Assert.Same(ground.Transform, item.Transform.Parent);
        Assert.Equal(releasedX, item.Transform.Position.X, 3);
        Assert.Equal(-3f, item.Transform.Position.Y, 2);
    }

    [Fact]
    public void An_item_never_drops_into_its_own_area_or_an_area_below_itself()
    {
        var item = _scene.Item("Basket", new Vector2(0, 0), DraggableTypes.Props);
        var own = _scene.Area<ActionArea>("Own slot", new Vector2(3, 0), new Vector2(2, 2), DraggableTypes.Props);
        var child = _scene.Area<ActionArea>("Inner", new Vector2(3, 0), new Vector2(2, 2), DraggableTypes.Props);
        // Both areas lie at the drop point and allow Props, so their types do not rule them out.
        // One is excluded because it is registered with AddOwnArea, the other because it hangs
        // below the item.
        child.Transform.SetParent(item.Transform, true);
        item.AddOwnArea(own);

        _scene.Drag(new Vector2(0, 0), new Vector2(3, 0));

        Assert.Null(item.Transform.Parent);
        Assert.Empty(own.ItemDraggableSequences);
    }

    [Fact]
    public void The_registry_follows_two_fingers_and_raises_the_end_once_when_both_let_go()
    {
        var apple = _scene.Item("Apple", new Vector2(-3, 0));
        var ball = _scene.Item("Ball", new Vector2(3, 0));
        int ends = 0, starts = 0;
        DraggingItemManager.OnItemDragStart += _ => starts++;
        DraggingItemManager.OnItemDragEnd += () => ends++;

        InputSimulator.SetTouch(0, PlayScene.ScreenOf(new Vector2(-3, 0)));
        _scene.Step(2);
        // The second finger comes down while the first still holds the apple, so the registry has
        // two entries and names the newer one.
        InputSimulator.SetTouch(1, PlayScene.ScreenOf(new Vector2(3, 0)));
        _scene.Step(2);
        Assert.Same(ball.GameObject, DraggingItemManager.LastDraggable);
        Assert.Equal(2, starts);

        InputSimulator.LiftTouch(1);
        _scene.Step();
        // With the ball released the registry falls back to the apple, and no end is raised while
        // one item is still held.
        Assert.Same(apple.GameObject, DraggingItemManager.LastDraggable);
        Assert.Equal(0, ends);
        InputSimulator.LiftTouch(0);
        _scene.Step();
        Assert.Null(DraggingItemManager.LastDraggable);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Destroying_an_item_while_nothing_is_dragged_raises_the_drag_end()
    {
        var item = _scene.Item("Apple", new Vector2(0, 0));
        int ends = 0;
        DraggingItemManager.OnItemDragEnd += () => ends++;
        // The end is raised although no drag ever started, so a listener must cope with an end
        // that has no matching start.
        EngineObject.Destroy(item.GameObject);
        _scene.Step();
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Pausing_the_application_mid_drag_ends_the_drag_and_drops_the_item()
    {
        var item = _scene.Item("Cup", new Vector2(0, 2), DraggableTypes.Food);
        var ground = _scene.Ground(-3f);
        _scene.Press(new Vector2(0, 2));
        _scene.MoveTo(new Vector2(1, 2));
        Assert.Same(item.GameObject, DraggingItemManager.LastDraggable);

        // The finger stays down through the checks, so it is the pause and not a release that
        // drops the item. The touch is lifted only at the end.
        Application.SetPaused(true);
        _scene.Step();

        Assert.Null(DraggingItemManager.LastDraggable);
        Assert.Same(ground.Transform, item.Transform.Parent);
        InputSimulator.LiftTouch(0);
    }

    [Fact]
    public void A_dragged_item_sits_at_the_dragged_depth_in_front_and_returns_to_its_depth_and_layer_after_a_failed_drop()
    {
        var item = _scene.Item("Cup", new Vector2(0, 0), DraggableTypes.Food);
        var renderer = item.GetComponent<SvgRenderer>()!;
        // Layer and order are set before InitializeSorting, so that they are the values to return
        // to after the drag.
        renderer.SetRendererOrder(SortingExtensions.LayerName.Default, 7);
        item.InitializeSorting();

        _scene.Press(new Vector2(0, 0));
        _scene.MoveTo(new Vector2(0.5f, 0));
        Assert.Equal(Depth.DRAGGABLE, item.MaterialDepth);
        Assert.Equal("FrontObject", renderer.SortingLayerName);
        // The path's last segment is the material's name, which is compared with the shared
        // material in use during the drag.
        Assert.Equal(DraggableSorting.DRAGGABLE_MATERIAL_PATH.Split('/')[^1], renderer.SharedMaterial.Name);

        // The scene has no area, so this drop fails and the item has to restore its own depth,
        // layer and order.
        _scene.Lift();
        Assert.Equal(Depth.BACK, item.MaterialDepth);
        Assert.Equal("Default", renderer.SortingLayerName);
        Assert.Equal(7, renderer.SortingOrder);
    }

    /// <summary>A house item that notes its failed drops.</summary>
    public sealed class RecordingItem : DraggableItem
    {
        public readonly List<string> Failures = new();

        /// <summary>
        /// The base method is not called, so a failed drop leaves a note here and runs no inherited
        /// handling.
        /// </summary>
        public override void OnTriggerAreaFailed() => Failures.Add(GameObject.Name);
    }
}
