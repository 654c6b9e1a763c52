/*
 * Checks what a level is made of and how its bins trade places: one bin per type, at most four on
 * screen, and a fifth that waits until a bin which has swallowed an item makes room. The exchange
 * tests drop an item with the rig's finger and then step three seconds, so that the swallowing or
 * spitting out and the bins' movement can end. Types are drawn at random, so tests choose a bin by
 * its place in the list and then look for items of that bin's type.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

[Collection("Engine")]
public sealed class LevelRuleTests
{
    /// <summary>
    /// The item count is the larger of the bin count and catchers plus loose items: 5 types with 1
    /// + 6 items give 7, while 4 types with 0 + 2 give 4. Bins beyond the fourth wait off screen.
    /// </summary>
    [Theory]
    // types asked, catchers, loose items -> bins, on screen, waiting off screen, items
    [InlineData(2, 0, 4, 2, 2, 0, 4)]
    [InlineData(4, 0, 2, 4, 4, 0, 4)]   // fewer items than types: one item per type
    [InlineData(5, 1, 6, 5, 4, 1, 7)]
    [InlineData(9, 0, 5, 5, 4, 1, 5)]   // more types asked than configured: one bin per configured type
    public void A_level_has_one_bin_per_type_four_on_screen_and_at_least_one_item_of_each(int types, int moving, int loose, int bins, int onScreen, int waiting, int items)
    {
        using var rig = new TrashRig(types, moving, loose);
        var level = rig.Level;
        Assert.Equal(bins, level.Bins.Count);
        Assert.Equal(onScreen, level.InScreenBins.Count);
        Assert.Equal(waiting, level.OutOfScreenBins.Count);
        Assert.Equal(items, level.Trashs.Count);
        Assert.Equal(bins, level.Bins.Select(static b => b.TrashType).Distinct().Count());
        // The match is checked both ways: a bin without items would have nothing to swallow, and
        // an item without a bin could not be sorted.
        Assert.All(level.Bins, b => Assert.Contains(level.Trashs, t => t.TrashType == b.TrashType));
        Assert.All(level.Trashs, t => Assert.Contains(level.Bins, b => b.TrashType == t.TrashType));
        Assert.Equal(moving, level.Trashs.Count(static t => t.IsBeenCatch));
        // Items: lower ones are drawn in front, from order 2 on; the helper and catchers follow.
        var byHeight = level.Trashs.OrderByDescending(static t => t.OriginLocalPosition.Y).ToList();
        // Catchers start right after the last item's order: 7 items beginning at order 2 give 9.
        Assert.Equal(level.Trashs.Count + TrashSorting.SORTING_ORDER_TRASH_BEGIN, level.MovingCatcherStartOrder);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void Items_lie_inside_their_area_tilted_within_the_configured_range()
    {
        using var rig = new TrashRig(3, 0, 8, beforeBuild: null);
        var area = rig.Level.TrashBornRect;
        foreach (var trash in rig.Level.Trashs)
        {
            // Angles above 180 are folded to negative tilts, so 350 becomes -10 and can be
            // compared with the configured range.
            float tilt = trash.OriginLocalEulerAngles.Z > 180f ? trash.OriginLocalEulerAngles.Z - 360f : trash.OriginLocalEulerAngles.Z;
            Assert.InRange(tilt, rig.Configuration.RandomRotationAngle.start - 0.01f, rig.Configuration.RandomRotationAngle.end + 0.01f);
        }
        // The rig lays the items out for fingers; a fresh level keeps them in the area, above its bottom edge by half an item.
        var fresh = Resources.Load<Template>(TrashRig.Game + "Levels/TrashSortingLevel")!.Instantiate().GetComponent<TrashSortingLevel>()!;
        fresh.Initialize(rig.Configuration, new TrashSortingLevelParameters(3, 0, 12, true));
        foreach (var trash in fresh.Trashs)
        {
            // The area is given in the level's own coordinates, so the world position is converted
            // first.
            var local = fresh.Transform.InverseTransformPoint(trash.Transform.Position);
            Assert.InRange(local.X, area.X - 0.01f, area.X + area.Width + 0.01f);
            // Both limits are raised by half the item's height: an item 1 unit high has its centre
            // between 0.5 above the bottom edge and 0.5 above the top edge.
            Assert.InRange(local.Y, area.Y + trash.Collider!.Bounds.Size.Y / 2f - 0.01f, area.Y + area.Height + trash.Collider.Bounds.Size.Y / 2f + 0.01f);
        }
    }

    [Fact]
    public void With_four_types_or_fewer_no_bin_ever_changes()
    {
        using var rig = new TrashRig(4, 0, 4);
        // ToList takes a copy; without it the list would be compared with itself. The comparison
        // covers the order of the bins as well.
        var before = rig.Level.InScreenBins.ToList();
        TrashDrags.SortAll(rig.Finger, rig.Level, rig.Step, () => rig.Tracker.Score >= rig.Level.Trashs.Count);
        Assert.Equal(before, rig.Level.InScreenBins);
        Assert.Empty(rig.Level.OutOfScreenBins);
    }

    [Fact]
    public void With_five_types_a_bin_that_swallowed_leaves_and_the_fifth_comes_in_at_its_place()
    {
        using var rig = new TrashRig(5, 0, 10);
        var fifth = rig.Level.OutOfScreenBins.Single();
        var bin = rig.Level.InScreenBins[0];
        // The place is the bin's parent, and it must be read before the drop because the exchange
        // puts the fifth bin there.
        var place = bin.Transform.Parent!;
        rig.Drop(rig.Waiting(bin.TrashType), bin);
        rig.StepSeconds(3);
        Assert.Same(place, fifth.Transform.Parent);
        Assert.True(fifth.Transform.LocalPosition.Magnitude < 0.01f);
        Assert.Contains(fifth, rig.Level.InScreenBins);
        Assert.Same(bin, rig.Level.OutOfScreenBins.Single());
        // The rig's camera sits at height 0 and shows 5.4 units upwards, so 8 is out of view.
        Assert.True(bin.Transform.Position.Y > 8f, "the finishing bin waits above the screen");
    }

    [Fact]
    public void A_bin_swallowing_while_no_waiting_type_has_items_left_stays()
    {
        // Five items for five types leave exactly one of each, so marking one as sorted empties
        // the waiting type.
        using var rig = new TrashRig(5, 0, 5);
        var waiting = rig.Level.OutOfScreenBins.Single();
        // Sort the waiting bin's only item away first, as if it had been played earlier.
        var lonely = rig.Level.Trashs.Single(t => t.TrashType == waiting.TrashType);
        // This marks the item as sorted without a drop, so no bin swallows anything and no
        // exchange is set off yet.
        lonely.SetBeenAttach();
        var bin = rig.Level.InScreenBins[1];
        rig.Drop(rig.Waiting(bin.TrashType), bin);
        rig.StepSeconds(3);
        Assert.Contains(bin, rig.Level.InScreenBins);
        Assert.Same(waiting, rig.Level.OutOfScreenBins.Single());
    }

    [Fact]
    public void A_bin_change_deferred_by_a_quick_second_drop_runs_after_that_bins_next_spit_out()
    {
        using var rig = new TrashRig(5, 0, 12);
        var bin = rig.Level.InScreenBins[0];
        var fifth = rig.Level.OutOfScreenBins.Single();
        var own = rig.Waiting(bin.TrashType);
        var wrong = rig.Level.Trashs.First(t => t.TrashType != bin.TrashType && t.IsWaitingForRecycle && !t.IsBeenCatch);
        rig.Drop(own, bin);
        // Only two frames pass before the next press, so the second item reaches the bin while it
        // is still busy with the first.
        rig.Step(2);
        rig.Drop(wrong, bin);
        // The swallow was finished by the forced stop: the change waits.
        Assert.True(bin.NeedCheckChange);
        Assert.Contains(bin, rig.Level.InScreenBins);
        rig.StepSeconds(3);
        // Spitting out the wrong item ends the wait: the flag is cleared and the postponed
        // exchange has taken place.
        Assert.False(bin.NeedCheckChange);
        Assert.Contains(fifth, rig.Level.InScreenBins);
        Assert.Same(bin, rig.Level.OutOfScreenBins.Single());
    }

    [Fact]
    public void Drag_hints_run_from_every_resting_loose_item_to_its_bins_mouth()
    {
        using var rig = new TrashRig(5, 1, 6);
        var hints = HintSystemHelper.InstantiateHint(new GameObject("Hints").Transform,
            new HintSystem.Hint { toggle = false, hintDragVisual = Resources.Load<Template>("Toolkit/Hints/HintDragVisual") });
        rig.Level.ResetHint();
        // With five types one bin is off screen, so its items get no hint, and neither does the
        // item the catcher carries.
        int expected = rig.Level.Trashs.Count(t => !t.IsBeenCatch && t.IsInOriginPosition && rig.Level.GetTrashBinInScreen(t.TrashType) != null);
        Assert.Equal(expected, hints.Entries.Count);
        Assert.True(rig.Level.TrashMinZ <= 0f);
    }
}
