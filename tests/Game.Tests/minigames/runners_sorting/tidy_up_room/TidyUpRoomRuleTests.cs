/*
 * Checks the rules of the tidy-up level on a TidyRig: how rooms are furnished, what a right,
 * wrong, overlapping or impossible drop does, when names show, and how a waiting room replaces a
 * tidied one. The tests drag with the rig's finger, then step past the animation before they read
 * skill points, score and the item's parent. The Engine collection keeps them from running in
 * parallel with the other tests in it.
 */
using BravikWorld.Engine;
using BravikWorld.RunnersSorting;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

[Collection("Engine")]
public sealed class TidyUpRoomRuleTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    public void Each_room_is_furnished_but_for_its_one_stray_item_which_lies_in_the_items_area(int rooms)
    {
        using var rig = new TidyRig(rooms);
        Assert.Equal(rooms, rig.Level.Rooms.Count);
        Assert.Equal(rooms, rig.Level.Trashs.Count);
        // With the count above, this proves one stray per type, which StrayOf relies on when it
        // takes the first match.
        Assert.Equal(rooms, rig.Level.Trashs.Select(static t => t.TrashType).Distinct().Count());
        // Four rooms fit on the screen: 2 and 4 are all shown, while of 5 one has to wait outside.
        Assert.Equal(Math.Min(rooms, 4), rig.Level.InScreenRooms.Count);
        var area = rig.Level.ItemsBornRect!.Bounds;
        foreach (var room in rig.Level.Rooms)
        {
            var stray = rig.StrayOf(room);
            // The area's own depth replaces the item's, so only x and y decide whether it lies
            // inside.
            Assert.True(area.Contains(new Vector3(stray.Transform.Position.X, stray.Transform.Position.Y, area.Center.Z)), $"{stray.Name} at {stray.Transform.Position}");
            foreach (var place in room.ItemPositions)
            {
                var resting = place!.GetAllAttachedItems();
                // The stray's own spot is the one gap in the room; each of the other spots holds
                // exactly one item.
                if (place.PositionId == stray.PositionId) Assert.Empty(resting);
                else Assert.Single(resting);
            }
        }
        // Furnishing counts toward no goal: only the stray items do.
        Assert.All(rig.Level.Rooms.SelectMany(static r => r.ItemPositions).SelectMany(static p => p!.GetAllAttachedItems()),
            static t => Assert.False(t.GetComponent<BravikWorld.Playables.BcUpdateGoal>()!.Enabled));
        Assert.Empty(rig.Log.Errors);
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, -1, 0)]
    public void A_stray_item_flies_to_its_spot_in_its_own_room_and_comes_straight_back_from_any_other(bool ownRoom, int skill, int score)
    {
        using var rig = new TidyRig(3);
        var stray = rig.StrayOf(rig.RoomA);
        var home = stray.Transform.Position;
        var room = ownRoom ? rig.RoomA : rig.RoomB;

        rig.Drop(stray, room);
        // Long enough for both the flight to the spot and the way back home to end before anything
        // is read.
        rig.StepSeconds(1.5);

        Assert.Equal(skill, rig.Skills.SkillChange);
        Assert.Equal(score, rig.Tracker.Score);
        // Whether it took or refused the item, the room has to be free for the next drop.
        Assert.False(room.IsInAttach);
        if (ownRoom)
        {
            var place = rig.RoomA.GetItemPosition(stray.PositionId)!;
            Assert.Same(place.Transform, stray.Transform.Parent);
            Assert.True(Vector3.Distance(place.Transform.Position, stray.Transform.Position) < 0.01f);
            // The spot decides the size of a settled item, so its scale is compared with the
            // spot's and not with the one it had as a stray.
            Assert.Equal(place.ScaleWhenAttached.X, stray.Transform.LocalScale.X, 3);
            Assert.False(stray.IsWaitingForRecycle);
        }
        else
        {
            Assert.True(stray.IsInOriginPosition);
            Assert.True(Vector2.Distance(new Vector2(home.X, home.Y), new Vector2(stray.Transform.Position.X, stray.Transform.Position.Y)) < 0.05f);
            Assert.True(stray.Collider!.Enabled);
        }
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void A_wrong_drop_while_the_rooms_own_item_still_flies_lets_it_settle_but_records_no_correct_action()
    {
        using var rig = new TidyRig(3);
        var own = rig.StrayOf(rig.RoomA);
        var other = rig.StrayOf(rig.RoomB);
        // A slow flight, so the second drag lands while the first item is still on its way.
        foreach (var spot in rig.RoomA.ItemPositions)
            typeof(TidyUpRoomItemPosition).GetField("_moveDuration", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(spot, 3f);
        rig.Drop(own, rig.RoomA);
        // The drop has started and the item is in flight: another room's item lands on the same room.
        Assert.True(rig.RoomA.IsInAttach);
        rig.Drop(other, rig.RoomA);
        Assert.Equal(-1, rig.Skills.SkillChange);
        // Guards the premise: if the first item had already landed, the second drop would not test
        // an interruption.
        Assert.True(Vector3.Distance(rig.RoomA.GetItemPosition(own.PositionId)!.Transform.Position, own.Transform.Position) > 0.1f, "the first item is still flying");
        // Outlasts the 3 s flight set above, so the first item has settled.
        rig.StepSeconds(3.5);

        var place = rig.RoomA.GetItemPosition(own.PositionId)!;
        Assert.Same(place.Transform, own.Transform.Parent);
        Assert.True(Vector3.Distance(place.Transform.Position, own.Transform.Position) < 0.01f);
        // Still -1 from the wrong drop. Had the settling item counted as a correct action as well,
        // the sum would be 0.
        Assert.Equal(-1, rig.Skills.SkillChange);
        Assert.True(other.IsInOriginPosition);
        Assert.False(rig.RoomA.IsInAttach);
    }

    [Fact]
    public void An_item_whose_place_the_room_lacks_cannot_be_taken_and_the_room_stays_busy()
    {
        using var rig = new TidyRig(2);
        var stray = rig.StrayOf(rig.RoomA);
        // No spot in the room carries this id, so the item's own type fits the room but there is
        // nowhere to put it.
        stray.PositionId = 99;
        rig.Drop(stray, rig.RoomA);
        rig.StepSeconds(1.5);
        // The room stays in its attaching state even after the time a normal drop needs, and the
        // drop counts neither as right nor as wrong.
        Assert.True(rig.RoomA.IsInAttach);
        Assert.Equal(0, rig.Skills.SkillChange);
        // A settled item hangs under a spot, whose parent is Places, so the grandparent's name
        // tells whether it was taken. An item without a parent passes as well.
        Assert.NotEqual("Places", stray.Transform.Parent?.Parent?.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rooms_show_their_names_only_when_the_level_asks(bool names)
    {
        using var rig = new TidyRig(3, names: names);
        Assert.All(rig.Level.Rooms, r => Assert.Equal(names, r.RoomName!.GameObject.ActiveSelf));
    }

    [Fact]
    public void With_five_rooms_a_tidied_room_leaves_its_place_to_the_waiting_one()
    {
        using var rig = new TidyRig(5);
        // Single fails unless exactly one of the five rooms is waiting.
        var waiting = rig.Level.OutOfScreenRooms.Single();
        // The room and its point are kept before the drop, because the swap changes both the list
        // behind RoomA and the room's parent.
        var first = rig.RoomA;
        var point = first.Transform.Parent!;
        rig.Drop(rig.StrayOf(first), first);
        rig.StepSeconds(2.5);
        Assert.Contains(first, rig.Level.OutOfScreenRooms);
        Assert.Contains(waiting, rig.Level.InScreenRooms);
        Assert.Same(point, waiting.Transform.Parent);
        // A local position near zero shows that the new room has finished moving in, not merely
        // been given the point as its parent.
        Assert.True(waiting.Transform.LocalPosition.Magnitude < 0.01f);
        Assert.Empty(rig.Log.Errors);
    }
}
