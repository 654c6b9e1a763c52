/*
 * Checks how the level's helper and its catchers handle items, on a level built directly by
 * TrashRig instead of one launched from the menu. Each test makes its own rig, and time passes
 * only while frames are stepped: a drop steps some itself, and the test adds more for flights and
 * walks to finish. WaitForHeld brings the helper tests to their shared starting point, an item in
 * the helper's hand. The last test needs no level and drives a sortable component on a bare
 * engine.
 */
using BravikWorld.Engine;
using BravikWorld.RunnersSorting;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

[Collection("Engine")]
public sealed class HelperAndCatcherTests
{
    /// <summary>
    /// PickupTrash is set while the helper is still walking to the item, so an item counts as held
    /// only once the walking has ended too. The wait gives up after 900 frames, 15 seconds at 60 a
    /// second, and the asserts then fail.
    /// </summary>
    private static TrashSortingTrash WaitForHeld(TrashRig rig)
    {
        var helper = rig.Level.Character!;
        for (int i = 0; i < 60 * 15 && (helper.PickupTrash == null || helper.IsWalking); i++) rig.Step();
        Assert.NotNull(helper.PickupTrash);
        Assert.False(helper.IsWalking);
        return helper.PickupTrash!;
    }

    [Fact]
    public void The_helper_fetches_the_nearest_resting_loose_item_and_holds_it_in_its_hand()
    {
        using var rig = new TrashRig(3, 2, 4);
        var helper = rig.Level.Character!;
        // The expected item is worked out before the helper sets off, because the distances are
        // measured from where it stands now.
        var home = helper.Transform.Position;
        var expected = rig.Level.Trashs.Where(static t => !t.IsBeenCatch)
            .OrderBy(t => Vector3.Distance(t.Transform.Position, home)).First();
        var held = WaitForHeld(rig);
        Assert.Same(expected, held);
        Assert.Same(helper.PickUpNode, held.Transform.Parent);
        // The helper's hold does not set IsBeenCatch; that flag marks items carried by catchers.
        Assert.False(held.IsBeenCatch);
    }

    [Fact]
    public void Dragging_the_held_item_sends_the_helper_home_and_a_wrong_drop_returns_it_where_it_lay()
    {
        using var rig = new TrashRig(3, 0, 4);
        var helper = rig.Level.Character!;
        var home = helper.Transform.LocalPosition;
        var held = WaitForHeld(rig);
        // The held item hangs on the hand, so its present position is the hand's. Its resting
        // place comes from the origin parent and local position instead.
        var lay = held.OriginParent!.TransformPoint(held.OriginLocalPosition);
        rig.Drop(held, rig.OtherBin(held.TrashType));
        Assert.Null(helper.PickupTrash);
        Assert.True(helper.IsInBackToOriginAnimation);
        // The helper asks for its next fetch as it starts walking home.
        Assert.True(rig.Level.IsHelperScheduled);
        rig.StepSeconds(2.5);
        Assert.Same(held.OriginParent, held.Transform.Parent);
        Assert.True(held.IsInOriginPosition);
        Assert.True(Vector2.Distance(new Vector2(lay.X, lay.Y), new Vector2(held.Transform.Position.X, held.Transform.Position.Y)) < 0.05f);
        // The helper may already have chosen its next item, in which case it need not be at home;
        // the assert below accepts either.
        for (int i = 0; i < 300 && helper.IsInBackToOriginAnimation; i++) rig.Step();
        Assert.True(Vector3.Distance(home, helper.Transform.LocalPosition) < 0.05f || helper.PickupTrash != null, "the helper walked home");
    }

    [Fact]
    public void Dragging_another_item_does_not_disturb_the_helper()
    {
        using var rig = new TrashRig(3, 0, 4);
        var held = WaitForHeld(rig);
        var other = rig.Level.Trashs.First(t => !ReferenceEquals(t, held) && t.IsWaitingForRecycle);
        rig.Drop(other, rig.OtherBin(other.TrashType));
        Assert.Same(held, rig.Level.Character!.PickupTrash);
        Assert.Same(rig.Level.Character.PickUpNode, held.Transform.Parent);
    }

    [Fact]
    public void When_only_carried_items_are_left_the_helper_stays_home_for_the_rest_of_the_level()
    {
        // Two types and two catchers with no loose items: each item is carried, which the first
        // assert confirms, so the helper has nothing to fetch.
        using var rig = new TrashRig(2, 2, 0);
        Assert.All(rig.Level.Trashs, static t => Assert.True(t.IsBeenCatch));
        rig.StepSeconds(10);
        Assert.Null(rig.Level.Character!.PickupTrash);
        Assert.False(rig.Level.IsHelperScheduled);
    }

    [Fact]
    public void A_catcher_waits_while_its_item_is_spat_out_then_walks_on_and_runs_away_once_its_item_is_sorted()
    {
        using var rig = new TrashRig(2, 1, 1);
        var catcher = Assert.Single(rig.Level.MoveCatchers);
        var carried = catcher.Trash!;
        Assert.Same(catcher.SortingNode, carried.Transform.Parent);
        Assert.True(catcher.MovingTweener!.IsPlaying);

        rig.Drop(carried, rig.OtherBin(carried.TrashType));
        // Drop returns right after the finger lifts, without another step, so the catcher must
        // already have stopped by then.
        Assert.False(catcher.MovingTweener!.IsPlaying);
        var paused = catcher.Transform.Position;
        rig.StepSeconds(1);
        Assert.Equal(paused, catcher.Transform.Position);
        // Three seconds after the lift the spitting out is over and the item is back on the
        // catcher.
        rig.StepSeconds(2);
        // Back on the catcher, which walks on.
        Assert.Same(catcher.SortingNode, carried.Transform.Parent);
        Assert.True(carried.IsInOriginPosition);
        Assert.True(catcher.MovingTweener!.IsPlaying);

        rig.Drop(carried, rig.Bin(carried.TrashType));
        Assert.True(catcher.IsRunningAway);
        rig.StepSeconds(8);
        Assert.True(catcher.Transform.Position.X > 10f, "the catcher ran off to the right");
        Assert.Empty(rig.Log.Errors);
    }

    /// <summary>
    /// The group order is order plus special; z is the start offset minus that sum. Order 2 with
    /// start offset 3 gives group order 2 and z 3 - 2 = 1, so the start offset shifts only the
    /// depth.
    /// </summary>
    [Theory]
    // order, special, start offset -> group order, local z
    [InlineData(5, 0, 0, 5, -5f)]
    [InlineData(5, 30, 0, 35, -35f)]
    [InlineData(0, -5, 0, -5, 5f)]
    [InlineData(2, 0, 3, 2, 1f)]
    public void The_depth_component_sets_the_group_order_and_one_unit_of_z_per_step(int order, int special, int start, int groupOrder, float z)
    {
        using var engine = new BravikWorld.Testing.TestEngine();
        var go = new GameObject("Sorted");
        var group = go.AddComponent<SortingGroup>();
        var sortable = go.AddComponent<TrashSortingSortable>();
        sortable.SetSortingOrder(order);
        sortable.SetSpecialSortingOrder(special);
        sortable.SetStartZOffsetOrder(start);
        Assert.Equal(z, sortable.RefreshSortingOrder(), 3);
        Assert.Equal(groupOrder, group.SortingOrder);
        sortable.Reset();
        Assert.Equal(0f, go.Transform.LocalPosition.Z);
    }
}
