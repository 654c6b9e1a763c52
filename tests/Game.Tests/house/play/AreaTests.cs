/*
 * Checks what an area does with an item handed to it: accept, refuse or pass it on, then move it
 * with a fall and a bounce, and keep count of what it holds. Most tests call TriggerAction
 * directly and step simulated time to look at the item at chosen moments, while others drag with
 * the pointer so that the search for an area takes part. A running move is listed in
 * ItemDraggableSequences until it ends or is stopped, and several tests read that list to tell
 * which happened. The timing tests depend on the formulas checked first.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.House.Interaction;

namespace BravikWorld.Tests.HousePlay;

public sealed class AreaTests : IDisposable
{
    private readonly PlayScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The rows fit the square root of distance / 30: 30 units take 1 second, and 7.5 units take
    /// the root of 0.25, which is 0.5 seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 1f)]
    [InlineData(7.5f, 0.5f)]
    public void The_move_time_grows_with_the_square_root_of_the_distance(float distance, float seconds)
        => Assert.Equal(seconds, ItemTweens.GetMoveTime(Vector2.Zero, new Vector2(distance, 0)), 4);

    /// <summary>
    /// The strength is the fall time divided by 0.35, held between 0.35 and 1. A fall of 0.1 gives
    /// about 0.29 and is raised to 0.35, 0.2 gives about 0.57 and stays, and 0.5 gives about 1.43
    /// and is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.35f)]
    [InlineData(0.2f, 0.2f / 0.35f)]
    [InlineData(0.5f, 1f)]
    public void The_bounce_is_as_strong_as_the_fall_was_long_within_limits(float fall, float strength)
        => Assert.Equal(strength, ItemTweens.GetBounceStrength(fall), 4);

    [Fact]
    public void An_item_dropped_where_it_already_is_hops_up_and_back_instead_of_moving()
    {
        var area = _scene.Area<ActionArea>("Table", new Vector2(0, 0), new Vector2(6, 4), DraggableTypes.Food);
        var item = _scene.Item("Cup", new Vector2(0, 0), DraggableTypes.Food);
        // The target equals the item's position, so the distance is zero and a normal move would
        // take no time.
        Assert.True(area.TriggerAction(item, true, new Vector2(0, 0), ActionArea.ForceReposition.NONE));

        // At 0.15 seconds the item is near the top of the hop, about 0.8 up. After 0.27 seconds in
        // all it is back at its height and the sequence has left the list.
        _scene.Seconds(0.15);
        Assert.Equal(0.8f, item.Transform.LocalPosition.Y, 1);
        Assert.Single(area.ItemDraggableSequences);
        _scene.Seconds(0.12);
        Assert.Equal(0f, item.Transform.LocalPosition.Y, 2);
        Assert.Empty(area.ItemDraggableSequences);
    }

    [Fact]
    public void A_fall_of_seven_and_a_half_units_lasts_half_a_second_then_bounces_with_full_strength_for_a_second()
    {
        var area = _scene.Area<ActionArea>("Floor", new Vector2(0, -2.5f), new Vector2(10, 1), DraggableTypes.Food);
        var item = _scene.Item("Cup", new Vector2(0, 5f), DraggableTypes.Food);
        int attached = 0;
        area._onCompleteAttach.AddListener(() => attached++);

        // From 5 down to -2.5 is 7.5 units, hence the half second of falling. The attach event
        // waits for the bounce as well: at 0.8 seconds it has not come, and at 1.55 seconds, just
        // past 0.5 + 1, it has come once.
        area.TriggerAction(item, true, new Vector2(0, -2.5f), ActionArea.ForceReposition.NONE);
        _scene.Seconds(0.5);
        Assert.Equal(-2.5f, item.Transform.Position.Y, 1);
        _scene.Seconds(0.3);
        Assert.Equal(-2.5f + 1.2f, item.Transform.Position.Y, 1);
        Assert.Equal(0, attached);
        _scene.Seconds(0.75);
        Assert.Equal(1, attached);
        Assert.Equal(-2.5f, item.Transform.Position.Y, 2);
    }

    [Fact]
    public void An_item_outside_a_polygon_area_lands_on_the_nearest_point_of_its_outline()
    {
        var go = new GameObject("Rug") { Layer = PlayScene.AreaLayer };
        var polygon = go.AddComponent<PolygonCollider2D>();
        // The outline spans x from -2 to 2 and y from -1 to 0. An item let go near (1.2, 4) is
        // above it, so the nearest point lies on the top edge and the item ends at y = 0.
        polygon.SetPath(0, new[] { new Vector2(-2, -1), new Vector2(2, -1), new Vector2(2, 0), new Vector2(-2, 0) });
        polygon.IsTrigger = true;
        var rug = go.AddComponent<ActionArea>();
        rug.AreaCollider = polygon;
        rug.AllowedTypes = DraggableTypes.Props;
        _scene.Step();
        var item = _scene.Item("Book", new Vector2(1, 4), DraggableTypes.Props);

        _scene.Drag(new Vector2(1, 4), new Vector2(1.2f, 4));
        _scene.Seconds(2);

        Assert.Same(rug.Transform, item.Transform.Parent);
        Assert.Equal(0f, item.Transform.Position.Y, 2);
    }

    /// <summary>
    /// Both areas allow only Props and the item is Food, so neither would take it willingly.
    /// ONLY_IF_FALLBACK forces it into the fallback, NONE leaves it with nobody, and FORCE makes
    /// the first area take it.
    /// </summary>
    [Theory]
    [InlineData(ActionArea.ForceReposition.ONLY_IF_FALLBACK, "fallback")]
    [InlineData(ActionArea.ForceReposition.NONE, "none")]
    [InlineData(ActionArea.ForceReposition.FORCE, "area")]
    public void A_refusing_area_hands_items_to_its_fallback_by_force_on_its_own_terms_or_takes_them_when_forced(ActionArea.ForceReposition mode, string taker)
    {
        var fallback = _scene.Area<ActionArea>("Fallback", new Vector2(5, 0), new Vector2(2, 2), DraggableTypes.Props);
        var area = _scene.Area<ActionArea>("Area", new Vector2(0, 0), new Vector2(2, 2), DraggableTypes.Props, tune: a => a.FallbackArea = fallback);
        var food = _scene.Item("Cup", new Vector2(0, 3), DraggableTypes.Food);

        bool taken = area.TriggerAction(food, false, null, mode);

        var parent = food.Transform.Parent;
        // The refusal is tested first because the parent means nothing then; "?" stands for a
        // parent that is neither area and fails the comparison.
        string actual = !taken ? "none" : parent == area.Transform ? "area" : parent == fallback.Transform ? "fallback" : "?";
        Assert.Equal(taker, actual);
    }

    [Fact]
    public void A_full_slot_of_one_refuses_a_second_item_which_falls_through_to_the_area_below()
    {
        var slot = _scene.Area<ActionAreaSlot>("Plate", new Vector2(0, 0), new Vector2(2, 2), DraggableTypes.Food, order: 5);
        var ground = _scene.Ground(-3f);
        var first = _scene.Item("Apple", new Vector2(0, 0), DraggableTypes.Food);
        var second = _scene.Item("Pear", new Vector2(-4, 0), DraggableTypes.Food);

        // The short drag puts the apple into the slot by an ordinary drop, and the wait lets it
        // settle before the pear is dropped on the same spot.
        _scene.Drag(new Vector2(0, 0), new Vector2(0.1f, 0));
        _scene.Seconds(1);
        _scene.Drag(new Vector2(-4, 0), new Vector2(0, 0));
        _scene.Seconds(2);

        Assert.Equal(new DraggableBase[] { first }, slot.AttachItems);
        Assert.Same(ground.Transform, second.Transform.Parent);
    }

    [Fact]
    public void A_replacing_slot_keeps_items_up_to_its_limit_and_then_the_newest_replaces_the_oldest()
    {
        // The limit is two, so Book and Duck fit side by side, and Ball then pushes out Book, the
        // oldest. The list keeps the order of arrival.
        var slot = _scene.Area<ActionAreaSlot>("Shelf", new Vector2(0, 0), new Vector2(2, 2), DraggableTypes.Props, tune: s =>
        {
            s._limitCount = 2;
            s._canReplace = true;
        });
        var items = new[] { "Book", "Duck", "Ball" }.Select((n, i) => _scene.Item(n, new Vector2(-6 + i, 3), DraggableTypes.Props)).ToArray();

        Assert.True(slot.TriggerAction(items[0], false, null, ActionArea.ForceReposition.NONE));
        Assert.True(slot.TriggerAction(items[1], false, null, ActionArea.ForceReposition.NONE));
        // A step runs before each look at IsDestroyed, so that a destruction already asked for
        // would have taken effect.
        _scene.Step();
        Assert.False(items[0].IsDestroyed);
        Assert.Equal(2, slot.AttachItems.Count);

        Assert.True(slot.TriggerAction(items[2], false, null, ActionArea.ForceReposition.NONE));
        _scene.Step();
        Assert.True(items[0].IsDestroyed);
        Assert.Equal(new DraggableBase[] { items[1], items[2] }, slot.AttachItems);
    }

    [Fact]
    public void Picking_an_item_up_during_its_move_stops_it_where_it_is_and_tells_the_area_once()
    {
        var area = _scene.Area<ActionArea>("Floor", new Vector2(0, -4), new Vector2(16, 1), DraggableTypes.Food);
        var item = _scene.Item("Cup", new Vector2(0, 4), DraggableTypes.Food);
        int interrupted = 0;
        area._onInterrupted.AddListener(() => interrupted++);
        area.TriggerAction(item, true, new Vector2(0, -4), ActionArea.ForceReposition.NONE);
        // The 8 units take about 0.52 seconds, so at 0.2 seconds the item is still in the air. The
        // range check confirms this before the pointer is pressed at that height.
        _scene.Seconds(0.2);
        float y = item.Transform.Position.Y;
        Assert.InRange(y, -3.9f, 3.9f);

        _scene.Press(new Vector2(0, y));
        _scene.MoveTo(new Vector2(0.3f, y));

        Assert.Equal(1, interrupted);
        Assert.Empty(area.ItemDraggableSequences);
        Assert.True(item.Transform.Position.Y > -3.9f, "the move stopped where it was");
        _scene.Lift();
    }

    [Fact]
    public void A_mascot_falling_onto_the_ground_lands_at_its_target_when_picked_up_and_at_once_when_the_camera_changes_floor()
    {
        var ground = _scene.Ground(-4f);
        var (mascot, draggable) = _scene.Mascot(BravikWorld.Mascots.MascotKind.Bravik, 0, new Vector2(2, 2));
        ground.TriggerAction(draggable, true, new Vector2(3, -4), ActionArea.ForceReposition.NONE);
        _scene.Seconds(0.1);
        Assert.True(mascot.Transform.Position.Y > -3.9f);

        // The camera message finishes the fall at once: position and list are checked without
        // stepping time in between.
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_CameraChangedFloor);

        Assert.Equal(-4f, mascot.Transform.Position.Y, 3);
        Assert.Equal(3f, mascot.Transform.Position.X, 3);
        Assert.Empty(ground.ItemDraggableSequences);

        ground.TriggerAction(draggable, true, new Vector2(-3, -4), ActionArea.ForceReposition.NONE);
        _scene.Seconds(0.05);
        // Stopping a mascot's move puts it at its target, unlike the cup in the test before, which
        // stays where it was caught. The mascot starts at x = 3, so reaching -3 after 0.05 seconds
        // can only come from this call.
        draggable.KillPositionSequence();
        Assert.Equal(-3f, mascot.Transform.Position.X, 3);
        Assert.Equal(-4f, mascot.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_second_position_tween_for_a_moving_item_is_refused_with_an_error_and_the_first_runs_on()
    {
        var area = _scene.Area<ActionArea>("Floor", new Vector2(0, -4), new Vector2(16, 1), DraggableTypes.Food);
        var item = _scene.Item("Cup", new Vector2(0, 4), DraggableTypes.Food);
        area.TriggerAction(item, true, new Vector2(0, -4), ActionArea.ForceReposition.NONE);
        // The second target differs in x, so the final x of 0 shows that the first move was
        // neither replaced nor diverted.
        area.StartPositionItemSequence(item, new Vector2(5, -4));
        Assert.Contains(_scene.Errors, e => e.Contains("ActionArea: item Cup is trying to start position tween, while it's already in tweening!"));
        _scene.Seconds(2);
        Assert.Equal(0f, item.Transform.Position.X, 2);
    }
}
