using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Mascots;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Tests.HouseScene;

/// <summary>
/// The mascots stay where a child can see them: through minutes of idling, after every jump of the collection book
/// to a piece of furniture, and the customisation view opens even when a mascot cannot answer its call.
/// </summary>
[Collection("Engine")]
public sealed class MascotsStayInTheHouseTests
{
    private static string Where() => string.Join("; ", HouseFromMenu.Mascots.Select(static m =>
        $"{m.GameObject.Name} at {m.Transform.Position} floor {m.Actor.CurrentFloor} active {m.GameObject.ActiveInHierarchy} state {m.Actor.CurrentState?.GameObject.Name}"));

    /// <summary>The brush opens the view: the mascots leave, the arrows and the tick show; the tick brings them back.</summary>
    private static void DecorateAndLeave(HouseFromMenu house)
    {
        house.Tap(HouseFromMenu.ScreenButton("Customise Button"));
        var isolate = EngineObject.FindFirstObjectByType<IsolateHouseArea>()!;
        Assert.True(isolate.IsCustomizationEnabled, "the brush did not open the view");
        var done = HouseFromMenu.ScreenButton("Done Button");
        Assert.True(house.WithinSeconds(15, () => done.GameObject.ActiveInHierarchy), "the view kept waiting for the mascots: " + Where());
        Assert.Contains(EngineObject.FindObjectsByType<GoToHouseAreaArrow>(true), static a => a.Arrow!.ActiveInHierarchy && a.GameObject.Name.StartsWith("Arrow", StringComparison.Ordinal));
        Assert.All(HouseFromMenu.Mascots, static m => Assert.False(m.GameObject.ActiveSelf));
        house.Tap(done);
        Assert.True(house.WithinSeconds(15, HouseFromMenu.BothInView), "the mascots did not come back: " + Where());
        Assert.False(isolate.IsCustomizationEnabled);
    }

    [Fact]
    public void Through_five_minutes_of_idling_both_mascots_stay_in_view_and_the_brush_still_opens_the_view()
    {
        using var house = new HouseFromMenu();
        var camera = Camera.Main!;
        for (int second = 0; second < 5 * 60; second++)
        {
            house.Seconds(1);
            foreach (var mascot in HouseFromMenu.Mascots)
            {
                // A wander may end a step beyond the edge; never farther than the margin a mascot comes in from.
                float x = mascot.Transform.Position.X;
                float margin = mascot.PercentageOffScreenToEnter;
                Assert.True(x >= camera.GetWorldLeftEdge(0f, -margin).X && x <= camera.GetWorldRightEdge(0f, -margin).X,
                    $"after {second + 1} s of idling: {Where()}");
            }
        }
        Assert.True(house.WithinSeconds(10, HouseFromMenu.BothInView), Where());

        DecorateAndLeave(house);
    }

    [Fact]
    public void After_each_furniture_jump_from_the_book_both_mascots_come_into_view_on_the_floor_shown()
    {
        using var house = new HouseFromMenu();
        house.OpenCollectionBook();
        var owned = OwnedFurniture().ToList();
        // A first start owns one piece of every slot, the chairs of both rooms among them.
        Assert.Contains(KitchenChairs, owned);
        Assert.Contains(LivingRoomChair, owned);
        house.PressBack();
        Assert.False(HouseFromMenu.Book.IsOpen);

        foreach (int piece in owned)
        {
            // Upstairs first, where the mascots follow the camera: the jump then goes down a floor.
            house.DragToUpperFloor();
            Assert.True(house.WithinSeconds(15, static () => HouseFromMenu.BothInView() && HouseFromMenu.Mascots.All(static m => m.IsIdleState)),
                "the mascots never came upstairs to rest: " + Where());
            house.OpenCollectionBook();
            // The child looks through the book for a while.
            house.Seconds(4);
            house.TapBookTile(OwnedTiles().Single(t => t.OutfitEntry.OutfitID == piece));
            Assert.False(HouseFromMenu.Book.IsOpen);
            Assert.Equal(0, house.Camera.CurrentFloorLevelID);
            // They walk in at once, as after any move of the camera, not only when a wander happens to end;
            // one saying a line finishes it first.
            Assert.True(house.WithinSeconds(3, static () => HouseFromMenu.Mascots.All(static m => HouseFromMenu.InView(m) || m.Actor.CurrentState is BarkState or DialogueState)),
                $"after the jump to piece {piece}: {Where()}");
            Assert.True(house.WithinSeconds(15, HouseFromMenu.BothInView), $"after the jump to piece {piece}: {Where()}");
        }
        DecorateAndLeave(house);
    }

    [Fact]
    public void The_view_opens_even_while_both_mascots_are_on_their_way_to_the_closet()
    {
        using var house = new HouseFromMenu();
        house.DragToUpperFloor();
        Assert.True(house.WithinSeconds(15, static () => HouseFromMenu.BothInView() && HouseFromMenu.Mascots.All(static m => m.IsIdleState)), Where());
        var doors = EngineObject.FindFirstObjectByType<ClosetDoors>()!;
        // The closet stands at the left of the floor: the child drags the house to the right to see it.
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        house.Drag(centre, centre + new Vector2(Screen.Width * 0.25f, 0f));
        Assert.True(house.WithinSeconds(10, () => house.Camera.IsIdle), "the camera never came to rest");
        house.TapWorld(doors.Transform.Position + new Vector3(0f, 2.8f, 0f));
        Assert.True(doors.IsOpen, $"the closet did not open: doors {doors.Transform.Position} camera {Camera.Main!.Transform.Position} screen {Camera.Main.WorldToScreenPoint(doors.Transform.Position + new Vector3(0f, 2.8f, 0f))}");
        // Called to the closet, they do not hear the brush's call; the room opens without them all the same.
        Assert.Contains(HouseFromMenu.Mascots, static m => m.Actor.CurrentState is GoToItemState);

        DecorateAndLeave(house);
    }

    private const int KitchenChairs = 10107;
    private const int LivingRoomChair = 20125;

    private static IEnumerable<CollectionItem> OwnedTiles() => HouseFromMenu.Book.ScrollViewPages.SelectMany(static p => p.CollectionTiles)
        .Where(static t => t.RewardType == RewardType.Furniture && !t.IsLocked);

    private static IEnumerable<int> OwnedFurniture() => OwnedTiles().Select(static t => t.OutfitEntry.OutfitID).Distinct();
}
