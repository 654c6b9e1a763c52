/*
 * Follows items from pick-up to landing and checks areas, slots and the notifications in between.
 * DragDropTable supplies the scene, simulated fingers and a journal; Watch adds an item's own
 * events to that journal, so a test can compare the full order across item and slot. Carry leaves
 * the finger down, Lift releases it, and DragAndDrop does both, which lets a test look at an item
 * in the hand, in flight or at rest. Some tests skip the fingers and call TriggerAction directly
 * to check only whether an area accepts an item.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class DragAndDropTests : IDisposable
{
    private readonly DragDropTable _table = new();

    public void Dispose() => _table.Dispose();

    /// <summary>
    /// Subscribes to the item's events and, if it has a BcDraggableEvent, to that component's as
    /// well. The component must already be on the object, which is why tests add it through the
    /// dress argument when the item is made.
    /// </summary>
    private void Watch(BcDraggable item)
    {
        var journal = _table.Journal;
        item.OnItemDragStart += _ => journal.Add("drag start");
        item.OnItemDragEnd += _ => journal.Add("drag end");
        item.OnItemReachedDestinationSlotEvent += _ => journal.Add("arrived");
        var events = item.GetComponent<BcDraggableEvent>();
        if (events == null) return;
        events.OnItemStartAttachedEvent += _ => journal.Add("event start attached");
        events.OnItemDragEndEvent += _ => journal.Add("event drag end");
        events.OnFailToTryAttachEvent += _ => journal.Add("event fail to try");
        events.OnFailToAttachEvent += _ => journal.Add("event fail to attach");
        events.OnReturnedToOriginEvent += _ => journal.Add("event returned");
        events.OnOnDraggableAttachTweenEndEvent += _ => journal.Add("event tween end");
    }

    /// <summary>
    /// Passed as dress to the table's Item method, so the component is there before Watch looks for
    /// it.
    /// </summary>
    private static void WithEvents(GameObject go) => go.AddComponent<BcDraggableEvent>();

    /// <summary>
    /// Drops the depth, so distances are measured in the plane in which items are dragged.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void A_fitting_item_dropped_on_its_slot_is_accepted_snaps_to_the_attach_point_and_lands_in_the_order_of_notifications()
    {
        var slot = _table.Area<BcSlot>("Apple", new Vector2(4f, 0f));
        var item = _table.Item("Apple", new Vector2(-4f, 0f), dress: WithEvents);
        Watch(item);

        // Ends 0.3 to the right of the slot's centre and 0.2 above it, so the later check at (4,
        // 0) can pass only if the item was moved to the attach point.
        _table.Carry(new Vector2(-4f, 0f), new Vector2(4.3f, 0.2f));
        Assert.True(item.IsBeingDragged);
        Assert.True(item.Transform.LocalScale.X > 1.05f, "picked up items grow");
        _table.Lift();
        // On release the slot takes the item as its child at once and stays locked while the item
        // is still flying in. The lock must be gone after landing.
        Assert.True(slot.Locked);
        Assert.Same(slot.Transform, item.Transform.Parent);
        _table.StepSeconds(1.5);

        Assert.False(slot.Locked);
        Assert.True(Vector2.Distance(new Vector2(4f, 0f), Flat(item.Transform.Position)) < 1e-3f);
        Assert.Equal(1f, item.Transform.LocalScale.X, 3);
        // The numbered entry comes from the slot's side and carries the slot's name: 3019 appears
        // when a slot accepts, 3020 when it refuses. Code that reacts to these events may depend
        // on this order, so a change here changes behaviour.
        Assert.Equal(new[] { "drag start", "drag end", "3019 Apple", "event start attached", "event drag end", "arrived", "event tween end" }, _table.Journal);
        Assert.Empty(_table.Errors);
    }

    [Fact]
    public void A_refused_item_flies_home_and_the_slot_says_wrong()
    {
        var slot = _table.Area<BcSlot>("Pear", new Vector2(4f, 0f));
        var item = _table.Item("Apple", new Vector2(-4f, 1f), dress: WithEvents);
        Watch(item);

        _table.DragAndDrop(new Vector2(-4f, 1f), new Vector2(4f, 0f));
        // The collider is off during the flight home, so the item cannot be grabbed on the way,
        // and it is on again after arrival.
        Assert.False(item.Collider2D!.Enabled);
        _table.StepSeconds(0.6);

        Assert.False(slot.Locked);
        Assert.True(Vector2.Distance(new Vector2(-4f, 1f), Flat(item.Transform.Position)) < 1e-3f);
        Assert.True(item.Collider2D.Enabled);
        Assert.Equal(new[] { "drag start", "drag end", "event fail to attach", "3020 Pear", "event fail to try", "event drag end", "event returned" }, _table.Journal);
    }

    [Fact]
    public void Dropped_over_nothing_without_a_home_the_item_stays_shrinks_back_and_reports_the_failure()
    {
        // Without a home there is nowhere to fly back to. The item rests where it was let go,
        // within the looser tolerance of 0.05 because no snap corrects it, and only its scale
        // returns to 1.
        var item = _table.Item("Apple", new Vector2(-4f, 0f), home: false, dress: WithEvents);
        Watch(item);

        _table.DragAndDrop(new Vector2(-4f, 0f), new Vector2(0f, 2f));
        _table.StepSeconds(1);

        Assert.True(Vector2.Distance(new Vector2(0f, 2f), Flat(item.Transform.Position)) < 0.05f, item.Transform.Position + " " + item.Transform.LocalScale + string.Join(",", _table.Journal));
        Assert.Equal(1f, item.Transform.LocalScale.X, 3);
        Assert.Contains("event fail to try", _table.Journal);
    }

    [Fact]
    public void Only_the_area_nearest_the_item_is_asked_and_a_refusal_there_tries_no_other()
    {
        // Both boxes hold the drop point; the pear box's centre is nearer the item.
        var far = _table.Area<BcSlot>("Apple", new Vector2(1.5f, 0f));
        var near = _table.Area<BcSlot>("Pear", new Vector2(0.6f, 0f));
        var item = _table.Item("Apple", new Vector2(-4f, 0f));

        // The drop is 0.1 from the centre of the pear box and 0.8 from that of the apple box. The
        // farther one would accept the item, which makes the single refusal in the journal proof
        // that it was not asked.
        _table.DragAndDrop(new Vector2(-4f, 0f), new Vector2(0.7f, 0f));

        Assert.Equal(new[] { "3020 Pear" }, _table.Journal.Where(static e => e.StartsWith("30")));
        Assert.False(far.Locked);
        Assert.Null(item.Transform.Parent);
    }

    [Fact]
    public void A_refusing_slot_hands_the_item_to_its_fallback_area_but_a_locked_area_asks_nobody()
    {
        var fallback = _table.Area<BcSlot>("Apple", new Vector2(6f, 3f));
        var slot = _table.Area<BcSlot>("Pear", new Vector2(0f, 0f));
        slot.FallbackArea = fallback;
        var item = _table.Item("Apple", new Vector2(-4f, 0f));

        // Returns true although this slot refuses, because the fallback accepts. The journal shows
        // the refusal first, and the lock ends up on the fallback.
        Assert.True(slot.TriggerAction(item, true));
        Assert.True(fallback.Locked);
        Assert.Equal(new[] { "3020 Pear", "3019 Apple" }, _table.Journal);

        _table.Journal.Clear();
        // A lock is checked before the name and before the fallback, so the call fails without any
        // entry. The journal was cleared to make that visible.
        slot.Locked = true;
        Assert.False(slot.TriggerAction(_table.Item("Apple", new Vector2(-4f, -3f)), true));
        Assert.Empty(_table.Journal);
    }

    [Theory]
    [InlineData("Apple", "Apple", true)]
    [InlineData("apple", "Apple", false)]
    [InlineData("Pear", "Apple", false)]
    public void Without_a_fit_check_an_item_fits_a_slot_of_exactly_its_name(string itemName, string slotName, bool fits)
    {
        var slot = _table.Area<BcSlot>(slotName, new Vector2(0f, 0f));
        // Names are compared with case, so "apple" does not fit "Apple".
        Assert.Equal(fits, slot.TriggerAction(_table.Item(itemName, new Vector2(-4f, 0f)), true));
    }

    [Fact]
    public void A_registered_fit_check_decides_alone_and_an_item_on_the_slot_object_itself_never_fits()
    {
        var slot = _table.Area<BcSlot>("Apple", new Vector2(0f, 0f));
        // Replaces the comparison of names altogether: the item named like the slot is now refused
        // and "Anything" is accepted.
        slot.RegisterFitInMethod(static item => item.Name == "Anything");
        Assert.False(slot.TriggerAction(_table.Item("Apple", new Vector2(-4f, 0f)), true));
        Assert.True(slot.TriggerAction(_table.Item("Anything", new Vector2(-4f, 2f)), true));

        // Puts a draggable on the area's own object. Even with a check that accepts everything it
        // must be turned away, and silently, or an area could swallow itself.
        var self = _table.Area<BcSlot>("Self", new Vector2(5f, 0f), go => go.AddComponent<BcDraggable>());
        self.RegisterFitInMethod(static _ => true);
        _table.Journal.Clear();
        Assert.False(self.CanItemTriggerArea(self.GetComponent<BcDraggable>()!, false));
        Assert.Empty(_table.Journal);
    }

    [Fact]
    public void An_item_picked_up_again_on_its_way_into_an_area_releases_the_area_which_then_takes_another()
    {
        var area = _table.Area<ComponentUtils.ActionArea>("Box", new Vector2(4f, 0f));
        var item = _table.Item("Apple", new Vector2(-4f, 0f), home: false);
        _table.DragAndDrop(new Vector2(-4f, 0f), new Vector2(3.5f, 0f));
        // The drop lands off the centre: the area tweens the item to its drop point, locked meanwhile.
        Assert.True(area.Locked);

        // Grabs the item at its present position, since the tween has moved it away from the drop
        // point. Picking it up must release the lock immediately, and letting go at (-2, 2),
        // outside the area, must not bring it back.
        _table.Carry(Flat(item.Transform.Position), new Vector2(-2f, 2f));
        Assert.False(area.Locked);
        _table.Lift();
        Assert.False(area.Locked);

        var second = _table.Item("Pear", new Vector2(-4f, -3f), home: false);
        Assert.True(area.TriggerAction(second, true));
    }

    [Fact]
    public void An_item_picked_up_on_its_way_into_a_slot_stops_flying_there_and_the_slot_is_free_again()
    {
        var slot = _table.Area<BcSlot>("Apple", new Vector2(4f, 0f));
        var item = _table.Item("Apple", new Vector2(-4f, 0f), home: false);
        bool arrived = false;
        item.OnItemReachedDestinationSlotEvent += _ => arrived = true;
        _table.DragAndDrop(new Vector2(-4f, 0f), new Vector2(3.2f, 0.5f));
        // Three frames leave the item in mid-flight, with the slot still locked for it.
        _table.Step(3);
        Assert.True(slot.Locked);

        _table.Carry(Flat(item.Transform.Position), new Vector2(-3f, -3f));
        _table.Lift();
        // Long enough for the old flight to have finished if it had gone on. The item must still
        // lie where the finger left it, and the arrival event must not have fired.
        _table.StepSeconds(1);

        Assert.False(slot.Locked);
        Assert.False(arrived, "an item in the child's hand never arrives in the slot");
        Assert.True(Vector2.Distance(new Vector2(-3f, -3f), Flat(item.Transform.Position)) < 0.1f, item.Transform.Position.ToString());
        // The goal updater of an item attached outside a running level scores nothing and fails nothing.
        item.GameObject.AddComponent<BcUpdateGoal>().OnDraggableAttachedToSlot();
    }

    [Fact]
    public void While_one_unique_item_is_dragged_a_second_one_is_let_go_at_once_with_its_drop_search()
    {
        var first = _table.Item("Apple", new Vector2(-4f, 0f));
        var second = _table.Item("Pear", new Vector2(4f, 0f));
        // Both items must be marked as unique, since the rule applies between such items.
        first.IsUniqueDraggable = second.IsUniqueDraggable = true;
        var ends = new List<string>();
        first.OnItemDragEnd += i => ends.Add(i.Name);
        second.OnItemDragEnd += i => ends.Add(i.Name);

        _table.Carry(new Vector2(-4f, 0f), new Vector2(-3f, 0f), finger: 0, frames: 5);
        Assert.Same(first, BcDraggable.UniqueDraggable);
        // The second finger picks up "Pear" while "Apple" is held. Pear's drag ends on its own
        // with the finger still down, so its end event is the only one recorded before the fingers
        // lift.
        _table.Carry(new Vector2(4f, 0f), new Vector2(3f, 1f), finger: 1, frames: 5);

        Assert.True(first.IsBeingDragged);
        Assert.False(second.IsBeingDragged);
        Assert.Equal(new[] { "Pear" }, ends);
        _table.Lift(0);
        _table.Lift(1);
        // The holder is a static field that outlives the item. Were it not cleared, no unique item
        // could be dragged afterwards.
        Assert.Null(BcDraggable.UniqueDraggable);
    }

    [Fact]
    public void An_item_without_a_collider_is_reported_and_gets_no_drag()
    {
        var go = new GameObject("Ghost");
        var item = go.AddComponent<BcDraggable>();
        // Without a collider, Initialize logs an error naming the object and leaves Drag null
        // instead of throwing.
        item.Initialize();
        Assert.Null(item.Drag);
        Assert.Contains(_table.Errors, static e => e.Contains("missing Collider2D on: Ghost"));
    }

    [Fact]
    public void A_desired_point_outside_the_area_goes_to_the_nearest_point_of_its_box_even_while_it_is_switched_off()
    {
        var area = _table.Area<ComponentUtils.ActionArea>("Box", new Vector2(0f, 0f));
        // Collider and object are both off, yet the box must still give the right answer, and both
        // must be off again afterwards.
        area.AreaCollider!.Enabled = false;
        area.GameObject.SetActive(false);

        // The box reaches 1 unit from its centre, so the wished point (3, 0.5) is pulled in to x =
        // 1 while y stays. With no wished point, the item's own position is used, here (0.2, 0.3),
        // which is already inside.
        Assert.Equal(new Vector2(1f, 0.5f), area.GetItemTargetPosition(Vector2.Zero, new Vector2(3f, 0.5f)));
        Assert.Equal(new Vector2(0.2f, 0.3f), area.GetItemTargetPosition(new Vector2(0.2f, 0.3f), null));
        Assert.False(area.AreaCollider.Enabled);
        Assert.False(area.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_rest_scale_is_read_while_it_is_zero_and_then_kept()
    {
        var item = _table.Item("Apple", new Vector2(0f, 0f));
        item.Transform.LocalScale = Vector3.Zero;
        // Reading the property is what stores the scale, so the order of reads matters. A zero is
        // returned but not kept, the first other value, 2, is kept, and the later change to 1 no
        // longer counts. Otherwise an item that starts hidden at zero would return to zero after a
        // drag.
        Assert.Equal(Vector3.Zero, item.OriginalScale);
        item.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        Assert.Equal(new Vector3(2f, 2f, 2f), item.OriginalScale);
        item.Transform.LocalScale = Vector3.One;
        Assert.Equal(new Vector3(2f, 2f, 2f), item.OriginalScale);
    }
}
