/*
 * Checks what a bin does with an item dropped on it: its own kind is swallowed and scored, any
 * other is spat back home. Further tests cover a drop on a busy bin, the helper's open mouth, tilt
 * and draw order during a drag, and a level destroyed in mid-swallow. Most tests step a few frames
 * to look at the animation while it runs, then step past its end to read the outcome. Skill change
 * is a net sum, so a right and a wrong drop cancel out.
 */
using BravikWorld.Engine;
using BravikWorld.RunnersSorting;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

[Collection("Engine")]
public sealed class BinAndItemRuleTests
{
    [Theory]
    [InlineData(true, 1, 0, true)]
    [InlineData(false, 0, 1, false)]
    public void A_dropped_item_is_swallowed_by_its_own_bin_and_spat_back_home_by_any_other(bool ownBin, int correct, int wrong, bool gone)
    {
        using var rig = new TrashRig(3, 0, 3);
        var trash = rig.Waiting(rig.TypeA);
        var home = trash.Transform.Position;
        var bin = ownBin ? rig.Bin(rig.TypeA) : rig.OtherBin(rig.TypeA);

        rig.Drop(trash, bin);
        rig.Step(5);
        // On its way into the mouth, under the bin's eat node, whichever the bin.
        Assert.True(ReferenceEquals(bin.EatNode, trash.Transform.Parent), $"{trash.Transform.Parent?.Name} under {trash.Transform.Parent?.Parent?.Name}; bin {bin.Name}; {string.Join("\n", rig.Log.Errors)}");
        // The spit flag is already set while the item goes in, so right or wrong is decided at the
        // drop and not when the animation ends.
        Assert.Equal(!ownBin, trash.IsPlayingSpitAnimation);
        rig.StepSeconds(2.5);

        // The own bin gives 1 - 0 = 1, another bin 0 - 1 = -1. The score below counts correct
        // drops only and stays 0 after a wrong one.
        Assert.Equal(correct - wrong, rig.Skills.SkillChange);
        Assert.Equal(correct, rig.Tracker.Score);
        Assert.Equal(!gone, trash.GameObject.ActiveSelf);
        Assert.Equal(!gone, trash.IsWaitingForRecycle);
        // The bin must be free again after either outcome, or the next drop would find it busy.
        Assert.False(bin.IsInAttach);
        if (!gone)
        {
            Assert.True(trash.IsInOriginPosition);
            Assert.False(trash.IsPlayingSpitAnimation);
            Assert.True(Vector2.Distance(new Vector2(home.X, home.Y), new Vector2(trash.Transform.Position.X, trash.Transform.Position.Y)) < 0.05f, $"home {home}, now {trash.Transform.Position}");
            Assert.True(trash.Collider!.Enabled);
        }
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void A_spat_out_item_cannot_be_pulled_home_by_the_toolkit_before_the_bin_is_done()
    {
        using var rig = new TrashRig(2, 0, 2);
        var trash = rig.Waiting(rig.TypeA);
        rig.Drop(trash, rig.OtherBin(rig.TypeA));
        rig.Step(3);
        // Asks for the item's return while the bin still has it. The request must have no effect:
        // 20 frames later the item is still under the eat node, and it gets home only once the
        // spit has ended.
        trash.Draggable!.TryResetToOrigin();
        rig.Step(20);
        Assert.Same(rig.OtherBin(rig.TypeA).EatNode, trash.Transform.Parent);
        Assert.True(trash.IsPlayingSpitAnimation);
        rig.StepSeconds(2.5);
        Assert.True(trash.IsInOriginPosition);
    }

    [Fact]
    public void A_second_drop_on_a_busy_bin_finishes_the_first_at_once()
    {
        using var rig = new TrashRig(2, 0, 6);
        var bin = rig.Bin(rig.TypeA);
        var first = rig.Waiting(rig.TypeA);
        // An item of the other type, so the second drop on this bin is a wrong one and its effect
        // can be told from the first.
        var second = rig.Level.Trashs.First(t => t.TrashType == rig.TypeB && t.IsWaitingForRecycle);
        rig.Drop(first, bin);
        rig.Step(2);
        // Guards the premise that the bin is still swallowing when the second item arrives.
        Assert.True(bin.IsInAttach, $"{first.Name} at {first.Transform.Position} under {first.Transform.Parent?.Name}, waiting {first.IsWaitingForRecycle}, bin {bin.Name} at {bin.Transform.Position}, skill {rig.Skills.SkillChange}");
        rig.Drop(second, bin);
        // The swallow of the first item was completed by the second drop: item gone, correct action counted.
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Equal(1, rig.Skills.SkillChange);
        // The second item is only on its way, so its wrong action is not counted yet and the sum
        // above is 1; after the spit it is 1 - 1 = 0.
        Assert.True(second.IsPlayingSpitAnimation);
        rig.StepSeconds(2.5);
        Assert.Equal(0, rig.Skills.SkillChange);
        Assert.True(second.IsInOriginPosition);
    }

    [Fact]
    public void The_bin_of_a_dragged_item_holds_its_mouth_open_only_while_the_game_asks_for_help()
    {
        using var rig = new TrashRig(2, 0, 2, helper: true);
        var trash = rig.Waiting(rig.TypeA);
        bool opened = false;
        // The bin that would be right is sampled during the drag, while the item is taken to the
        // wrong one: the open mouth follows the item's type, not the finger's target.
        TrashDrags.Drop(rig.Finger, trash, rig.OtherBin(rig.TypeA), rig.Step, () => opened = rig.Bin(rig.TypeA).IsMouthHeldOpen);
        Assert.True(opened);
        Assert.False(rig.Bin(rig.TypeA).IsMouthHeldOpen);

        using var plain = new TrashRig(2, 0, 2, helper: false);
        var other = plain.Waiting(plain.TypeA);
        // The variable still holds true from the first half, so the check below passes only if
        // this callback runs and finds the mouth closed.
        TrashDrags.Drop(plain.Finger, other, plain.OtherBin(plain.TypeA), plain.Step, () => opened = plain.Bin(plain.TypeA).IsMouthHeldOpen);
        Assert.False(opened);
    }

    [Fact]
    public void A_dragged_item_keeps_its_tilt_is_drawn_in_front_and_drops_back_to_its_order_at_home()
    {
        using var rig = new TrashRig(2, 0, 4);
        var trash = rig.Waiting(rig.TypeA);
        float tilt = trash.Transform.LocalEulerAngles.Z;
        // Tilt and order are read at rest, as the values that both the drag and the return home
        // are measured against.
        int order = trash.Sortable!.GetRealSortingOrder();
        float seenTilt = 0f;
        int seenOrder = 0;
        TrashDrags.Drop(rig.Finger, trash, rig.OtherBin(rig.TypeA), rig.Step, () =>
        {
            seenTilt = trash.Transform.LocalEulerAngles.Z;
            seenOrder = trash.SortingGroup!.SortingOrder;
        });
        Assert.Equal(tilt, seenTilt, 2);
        // While dragged, the item is drawn at its resting order plus the pickup offset; after the
        // return the offset must be gone again.
        Assert.Equal(order + TrashSortingTrash.DRAG_PICKUP_OFFSET, seenOrder);
        rig.StepSeconds(2.5);
        Assert.Equal(order, trash.SortingGroup!.SortingOrder);
        Assert.Equal(tilt, trash.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Leaving_the_level_while_a_bin_swallows_scores_nothing_more()
    {
        using var rig = new TrashRig(2, 0, 2);
        var bin = rig.Bin(rig.TypeA);
        rig.Drop(rig.Waiting(rig.TypeA), bin);
        rig.StepSeconds(0.4);
        // Makes sure that 0.4 s has stopped in the middle of the swallow; after its end the test
        // would prove nothing.
        Assert.True(bin.IsInAttach);
        // Read just before the level is destroyed, so the check is that nothing more is added,
        // whatever has been counted by then.
        int before = rig.Skills.SkillChange;
        EngineObject.Destroy(rig.LevelObject);
        // Frames run on after the destroy so that a swallow still at work would show up as a
        // changed sum or a logged error.
        rig.Step(3);
        Assert.Equal(before, rig.Skills.SkillChange);
        Assert.Empty(rig.Log.Errors);
    }
}
