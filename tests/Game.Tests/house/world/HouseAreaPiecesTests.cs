/*
 * Checks the small helpers that react when the camera travels between rooms or comes to rest. Most
 * tests reset the message center, build bare objects carrying one helper each, and send by hand
 * the messages a camera would send, so no real camera movement is involved. The results are read
 * from enabled flags, event listeners or the engine's error log.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.InputSound;
using BravikWorld.Mascots;
using BravikWorld.Menu;
using BravikWorld.Testing;

namespace BravikWorld.Tests.HouseWorld;

/// <summary>The small pieces around the customisation view and the camera: room lookups, switch-offs, visibility.</summary>
[Collection("Engine")]
public class HouseAreaPiecesTests
{
    [Theory]
    [InlineData(SwitchableFurniture.KITCHEN_FLOOR, HouseAreaType.KITCHEN)]
    [InlineData(SwitchableFurniture.KITCHEN_FURNITURESET, HouseAreaType.KITCHEN)]
    [InlineData(SwitchableFurniture.LIVINGROOM_WALL, HouseAreaType.LIVING_ROOM)]
    [InlineData(SwitchableFurniture.LIVINGROOM_FLOOR, HouseAreaType.LIVING_ROOM)]
    [InlineData(SwitchableFurniture.NONE, HouseAreaType.NONE)]
    public void A_furniture_slot_belongs_to_its_room(SwitchableFurniture slot, HouseAreaType room)
        => Assert.Equal(room, HouseArea.GetFurnitureArea(slot));

    private static HouseArea Area(HouseAreaType type)
    {
        var area = new GameObject(type.ToString()).AddComponent<HouseArea>();
        area.Type = type;
        return area;
    }

    /// <summary>
    /// Announces that the camera is setting off for a room, while Reach announces its arrival. A
    /// transition is the time between the two, so tests send them in that order.
    /// </summary>
    private static void GoTo(HouseArea area) => MessageCenter.Instance.TriggerEvent(MessageID.House_CameraToHouseArea, area, MessageReceiverID.UNLINKED);

    /// <summary>
    /// Arrival at HouseArea.None() stands for leaving the customisation view, as the switch-off
    /// test shows.
    /// </summary>
    private static void Reach(HouseArea area) => MessageCenter.Instance.TriggerEvent(MessageID.House_OnCameraReachHouseArea, area, MessageReceiverID.UNLINKED);

    [Fact]
    public void Switch_offs_stay_off_for_the_whole_view_or_only_between_rooms()
    {
        using var engine = new TestEngine();
        MessageCenter.Instance.ResetForTests();
        var kitchen = Area(HouseAreaType.KITCHEN);
        // Two lifetimes are compared: the food, the apple and the tappable stay off for the whole
        // view, while the toy is off just during a move.
        var whileOpen = new GameObject("Food").AddComponent<CopyPosition>();
        whileOpen.GameObject.AddComponent<DisableWhileHouseCustomizationUIIsOpen>().ToDisable = whileOpen;
        var betweenRooms = new GameObject("Toy").AddComponent<CopyPosition>();
        betweenRooms.GameObject.AddComponent<DisableOnHouseAreaTransition>().ToDisable = betweenRooms;
        var food = new GameObject("Apple").AddComponent<FoodItem>();
        food.GameObject.AddComponent<DisableFoodItemWhileCustomizationUI>();
        var tappable = new GameObject("Tappable");
        var receiver = tappable.AddComponent<KezRaycastReceiver>();
        tappable.AddComponent<DisableRaycastReceiverWhileCustomizationUI>();

        GoTo(kitchen);
        // The flags are joined with "or", so a single component left on fails the check.
        Assert.False(whileOpen.Enabled || betweenRooms.Enabled || receiver.Enabled || food.Enabled);
        Reach(kitchen);
        Assert.True(betweenRooms.Enabled);
        Assert.False(whileOpen.Enabled || receiver.Enabled || food.Enabled);
        // A move by direction names no room, yet it must switch the toy off again just like a move
        // to a named room.
        MessageCenter.Instance.TriggerEvent(MessageID.House_CameraToHouseAreaDirection, Directions.RIGHT, MessageReceiverID.UNLINKED);
        Assert.False(betweenRooms.Enabled);
        Assert.False(whileOpen.Enabled);
        // Reaching no room ends the view, and this alone brings back the three long switch-offs.
        Reach(HouseArea.None());
        Assert.True(whileOpen.Enabled && betweenRooms.Enabled && receiver.Enabled && food.Enabled);

        // A helper without its partner component reports the name of its object as soon as it is
        // added; no frame is stepped.
        new GameObject("Bare").AddComponent<DisableRaycastReceiverWhileCustomizationUI>();
        Assert.Contains(engine.Log.Errors, e => e == "There is no KezRaycastReceiver attached to the Bare game object.");
        new GameObject("Plate").AddComponent<DisableFoodItemWhileCustomizationUI>();
        Assert.Contains(engine.Log.Errors, e => e == "There is no FoodItem attached to the Plate game object.");
    }

    [Fact]
    public void The_room_events_tell_this_room_from_another_and_the_first_room_of_a_type_is_found()
    {
        using var engine = new TestEngine();
        MessageCenter.Instance.ResetForTests();
        var kitchen = Area(HouseAreaType.KITCHEN);
        // A second kitchen makes the lookup choose: the first one created must be returned, and a
        // type with no room gives null.
        Area(HouseAreaType.KITCHEN);
        var living = Area(HouseAreaType.LIVING_ROOM);
        Assert.Same(kitchen, HouseArea.GetArea(HouseAreaType.KITCHEN));
        Assert.Null(HouseArea.GetArea(HouseAreaType.BATHROOM));
        var changed = new GameObject("Kitchen Events").AddComponent<OnHouseAreaChanged>();
        changed.HouseAreaType = HouseAreaType.KITCHEN;
        var seen = new List<string>();
        changed.OnGoingToThisHouseArea.AddListener(() => seen.Add("this"));
        changed.OnGoingToDifferentHouseArea.AddListener(() => seen.Add("other"));
        GoTo(kitchen);
        GoTo(living);
        // Going to no room also counts as going to a different one, which gives the second
        // "other".
        GoTo(HouseArea.None());
        Assert.Equal(new[] { "this", "other", "other" }, seen);
    }

    [Fact]
    public void After_the_camera_rests_a_point_out_of_view_on_the_current_floor_raises_the_moved_out_event()
    {
        using var engine = new TestEngine();
        MessageCenter.Instance.ResetForTests();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5.4f;
        camera.Transform.Position = new Vector3(0, 0, -10);
        // The rig starts on floor 0, with a second floor 12 units higher.
        HouseCameraFixture.Rig(camera, HouseCameraFixture.Floors(0f, 12f));
        var pivot = new GameObject("Toy").Transform;
        var check = new GameObject("Check").AddComponent<CheckCameraVisibilityZone>();
        check.CheckingPivot = pivot;
        check.VisibilityZone = VisibilityZone.COMFORT;
        int movedOut = 0;
        check.OnMovedOut.AddListener(() => movedOut++);
        // Sends the message that the camera has come to rest on a floor; the check reacts to this
        // and not to the pivot being moved.
        void Rest(int floor) => MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_CameraMovingEnds, floor, MessageReceiverID.UNLINKED);

        pivot.Position = new Vector3(5f, 0, 0);
        // At x = 5 the point is within the comfort zone, so nothing is raised.
        Rest(0);
        Assert.Equal(0, movedOut);
        pivot.Position = new Vector3(9f, 0, 0); // inside the view, outside its comfort inset
        // The point is already outside the zone, but a rest on floor 1 does not count; the same
        // position raises the event once the rest is on floor 0.
        Rest(1);
        Assert.Equal(0, movedOut);
        Rest(0);
        Assert.Equal(1, movedOut);
        // A disabled check must ignore the message, so the count stays at 1 though the point is
        // still outside.
        check.Enabled = false;
        Rest(0);
        Assert.Equal(1, movedOut);
    }

    [Fact]
    public void A_furniture_icon_without_its_top_container_names_itself()
    {
        using var engine = new TestEngine();
        // The reference is left unassigned on purpose; adding the component is enough to log the
        // error with the object's name.
        new GameObject("Sofa Icon").AddComponent<DraggableFurniture>();
        Assert.Contains(engine.Log.Errors, e => e == "The reference to the OnTopContainer should be assigned on the Sofa Icon game object");
    }
}
