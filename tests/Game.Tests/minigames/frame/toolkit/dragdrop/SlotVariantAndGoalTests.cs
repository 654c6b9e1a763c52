/*
 * Covers what the slot variants do with an item they accept or refuse, and how goal updaters feed
 * the level's goal and score. Most slot tests call TriggerAction directly instead of moving a
 * finger, then step the table's clock until the move is over and check position, parent, lock or
 * state. The goal tests start a toolkit game first, because they read the shared LevelGoalTracker
 * instance.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class SlotVariantAndGoalTests : IDisposable
{
    /// <summary>
    /// The test runner makes a new instance for each test case, so each gets its own table, and
    /// Dispose takes it down again.
    /// </summary>
    private readonly DragDropTable _table = new();

    public void Dispose() => _table.Dispose();

    private static Transform Point(string name, Vector2 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at.X, at.Y, 0f);
        return go.Transform;
    }

    /// <summary>
    /// Drops the depth, so positions are compared only in the plane of play.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void A_multiple_slot_puts_each_item_on_the_nearest_free_point_the_earlier_one_on_a_tie()
    {
        var slot = _table.Area<BcSlotMultiple>("Coin", new Vector2(0f, 0f));
        var left = Point("left", new Vector2(-0.5f, 0f));
        var right = Point("right", new Vector2(0.5f, 0f));
        slot.InjectPoints(new[] { left, right });

        // Both points are 0.5 away from this item, so the order of the injected array decides and
        // left wins.
        var first = _table.Item("Coin", new Vector2(0f, 0f));
        Assert.True(slot.TriggerAction(first, true));
        _table.StepSeconds(1.5);
        Assert.True(Vector2.Distance(Flat(left.Position), Flat(first.Transform.Position)) < 1e-3f);
        Assert.False(first.Collider2D!.Enabled);

        // Left is only 0.1 away but already taken, so the item goes to right, 0.9 away.
        var second = _table.Item("Coin", new Vector2(-0.4f, 0f));
        Assert.True(slot.TriggerAction(second, true));
        _table.StepSeconds(1.5);
        Assert.True(Vector2.Distance(Flat(right.Position), Flat(second.Transform.Position)) < 1e-3f);
        Assert.Equal(new[] { first, second }, slot.AttachedDraggables);
    }

    [Fact]
    public void A_multiple_slot_without_free_points_still_takes_the_item_onto_its_edge_and_logs_a_repeated_drop()
    {
        var slot = _table.Area<BcSlotMultiple>("Coin", new Vector2(0f, 0f));
        // The area spans -1 to 1 on both axes, so the nearest point of its box to (3, 0.5) is (1,
        // 0.5), where the item must end.
        var item = _table.Item("Coin", new Vector2(3f, 0.5f));
        Assert.True(slot.TriggerAction(item, true));
        _table.StepSeconds(1.5);
        Assert.True(Vector2.Distance(new Vector2(1f, 0.5f), Flat(item.Transform.Position)) < 1e-3f);

        // The item is already attached, so placing it again must log an error that names the list.
        slot.PositionItem(item, true, null);
        Assert.Contains(_table.Errors, static e => e.Contains("_attachedDraggables"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_just_move_slot_parents_at_once_without_smoothing_and_only_on_arrival_with_it(bool smooth)
    {
        var slot = _table.Area<BcSlotJustMove>("Apple", new Vector2(2f, 1f));
        slot.IsItemTransitionSmooth = smooth;
        var item = _table.Item("Apple", new Vector2(-2f, 0f));
        bool arrived = false;
        item.OnItemReachedDestinationSlotEvent += _ => arrived = true;

        Assert.True(slot.TriggerAction(item, true));
        // Without smoothing, parent and arrival event are both done before TriggerAction returns.
        // With it, both are still open here and must be done within the next 0.3 seconds.
        Assert.Equal(!smooth, ReferenceEquals(item.Transform.Parent, slot.Transform));
        Assert.Equal(!smooth, arrived);
        _table.StepSeconds(0.3);
        Assert.True(arrived);
        Assert.Same(slot.Transform, item.Transform.Parent);
        Assert.True(Vector2.Distance(new Vector2(2f, 1f), Flat(item.Transform.Position)) < 1e-3f);
        Assert.False(slot.Locked);
    }

    [Fact]
    public void A_destroy_slot_shrinks_its_item_to_its_rest_scale_not_to_nothing_and_then_switches_it_off()
    {
        var slot = _table.Area<BcSlotDestroy>("Apple", new Vector2(2f, 0f));
        var item = _table.Item("Apple", new Vector2(-2f, 0f));
        item.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        // The read matters although its value is dropped: it makes the slot's item remember 1.5 as
        // its rest scale before the next line enlarges it to 3.
        _ = item.OriginalScale;
        item.Transform.LocalScale = new Vector3(3f, 3f, 1f);

        Assert.True(slot.TriggerAction(item, true));
        _table.StepSeconds(3);
        Assert.False(item.GameObject.ActiveSelf);
        Assert.Equal(1.5f, item.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_slot_without_snapping_leaves_the_item_where_it_was_dropped_and_stays_locked()
    {
        var slot = _table.Area<BcSlot>("Apple", new Vector2(2f, 0f));
        slot.UseSnapping = false;
        var item = _table.Item("Apple", new Vector2(1.5f, 0.5f));
        Assert.True(slot.TriggerAction(item, true));
        _table.StepSeconds(1);
        // Compared without a tolerance, since the item must not move at all.
        Assert.Equal(new Vector2(1.5f, 0.5f), Flat(item.Transform.Position));
        Assert.True(slot.Locked);
    }

    [Fact]
    public void A_refused_item_with_a_redirect_point_and_a_home_moves_toward_the_point_a_frame_later_and_flies_home()
    {
        // The slot and the item have different names, which is what makes the slot refuse the
        // drop.
        var slot = _table.Area<BcSlot>("Pear", new Vector2(2f, 0f));
        slot.RedirectItemOnWrongSlot = Point("redirect", new Vector2(5f, 3f));
        var item = _table.Item("Apple", new Vector2(-3f, 0f));
        item.TryToAttach(desiredPosition: new Vector2(2f, 0f));
        // Right after the drop only the flight home is playing. The slot's own sequence toward the
        // redirect point exists one frame later.
        Assert.Null(slot.MovingSequence);
        Assert.True(item.CachePosition!.MoveTween!.IsPlaying);
        _table.Step();
        Assert.True(slot.MovingSequence!.IsPlaying);
    }

    private static BcUpdateGoal Goal(string name) => new GameObject(name).AddComponent<BcUpdateGoal>();

    [Fact]
    public void Each_enabled_goal_updater_adds_one_unit_at_the_next_goal_set_up_and_stops_once_it_scored()
    {
        var game = ToolkitGame.Start();
        var goals = new[] { Goal("a"), Goal("b"), Goal("c") };
        var tracker = LevelGoalTracker.Instance!;

        game.SetUpLevel(new GameObject("level"));
        Assert.Equal(3, tracker.Goal);

        goals[0].OnReceiveTap();
        Assert.Equal(1, tracker.Score);
        // An updater that scored and is then switched off takes no other updater's unit away.
        goals[0].Enabled = false;
        // Updater a has already scored and is off, so only b and c are counted: 2.
        game.SetUpLevel(new GameObject("level"));
        Assert.Equal(2, tracker.Goal);

        // Switching b off and on again must neither lose its unit nor count it twice.
        goals[1].Enabled = false;
        goals[1].Enabled = true;
        game.SetUpLevel(new GameObject("level"));
        Assert.Equal(2, tracker.Goal);
    }

    [Fact]
    public void A_slot_with_a_goal_updater_scores_when_it_receives_an_item_and_a_collected_item_is_destroyed()
    {
        ToolkitGame.Start();
        var tracker = LevelGoalTracker.Instance!;
        // No level is set up here, so the goal is raised by hand to leave room for the scores
        // below.
        for (int i = 0; i < 3; i++) tracker.IncreaseGoal();
        var slot = _table.Area<BcSlot>("Apple", new Vector2(2f, 0f), go => go.AddComponent<BcUpdateGoal>());
        Assert.True(slot.TriggerAction(_table.Item("Apple", new Vector2(-2f, 0f)), true));
        Assert.Equal(1, tracker.Score);

        var other = Goal("Pear");
        // This updater does not sit on the slot that received the item, so the score stays at 1.
        other.OnSlotReceiveObject(slot.GameObject);
        Assert.Equal(1, tracker.Score);

        other.OnCollectItem();
        // The score and the destruction are checked after one more frame.
        _table.Step();
        Assert.Equal(2, tracker.Score);
        Assert.True(other.IsDestroyed);
    }
}
