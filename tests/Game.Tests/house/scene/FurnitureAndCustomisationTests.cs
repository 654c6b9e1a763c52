/*
 * Runs the built house scene without a window to test furniture slots, remote furniture picks and
 * the customisation view. A Visit stands for one session: it clears the shared static state,
 * starts a headless host on a data folder, grants furniture and loads the house. Tests then send
 * messages or call components directly and advance frames by hand. Reusing a folder for a second
 * Visit shows what survives between sessions. Visits must be disposed before the next one starts,
 * since the engine and its managers are shared.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.HouseScene;
using BravikWorld.Mascots;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Tests.HouseScene;

/// <summary>The house scene's furniture slots and customisation view, run headless on the virtual clock.</summary>
[Collection("Engine")]
public class FurnitureAndCustomisationTests
{
    /// <summary>
    /// Three pieces that fit the kitchen table slot. A is owned from the start, while B and C are
    /// owned only when passed to a Visit.
    /// </summary>
    private const int TableA = 10110, TableB = 10111, TableC = 10112;

    /// <summary>One visit of the house on a data folder that can be visited again.</summary>
    private sealed class Visit : IDisposable
    {
        public readonly EngineHost Host;
        public readonly BravikWorld.HouseWorld.House House;

        /// <summary>
        /// The order matters: static state is cleared before the host starts, and the furniture is
        /// granted before the scene loads, so that the slots find it when they are set up. Two
        /// frames then let the new objects start.
        /// </summary>
        public Visit(string dataDirectory, params int[] owned)
        {
            MessageCenter.Instance.ResetForTests();
            DraggingItemManager.ResetForTests();
            Host = EngineHost.StartHeadless(new EngineOptions { DataDirectory = dataDirectory });
            foreach (int id in owned) DataManager.Instance.CachedGameData.AddActorReward(0, RewardType.Furniture, id);
            HouseSceneBuilder.Register();
            SceneManager.LoadScene(HouseSceneBuilder.SceneName);
            House = EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()!;
            House.SetupScene();
            Step(2);
        }

        /// <summary>
        /// A frame is a sixtieth of a second, so 60 frames make one second and 30 make half a
        /// second.
        /// </summary>
        public void Step(int frames = 1) => Host.Step(frames, 1 / 60.0);

        /// <summary>
        /// Also searches inactive objects, and throws when the scene holds no slot of this type or
        /// more than one.
        /// </summary>
        public HouseSectionSwitcher Slot(SwitchableFurniture type) => EngineObject.FindObjectsByType<HouseSectionSwitcher>(true).Single(s => s.SwitchableFurniture == type);

        public static SvgPicture Asset(int id) => Database.Resource.RewardDatabase!.FindByID(id).Furniture!.FurnitureAssets[0];

        public static SvgPicture? Icon(int id) => Database.Resource.RewardDatabase!.FindByID(id).Furniture!.Icon;

        /// <summary>
        /// Reads only the first renderer of the slot. Slots with several renderers, such as the
        /// chairs, need the others compared separately.
        /// </summary>
        public SvgPicture? Shown(SwitchableFurniture type) => Slot(type).HouseSwitchables[0].PartToSwitch!.Picture;

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Makes a new empty folder per call, so choices stored by one test cannot reach another.
    /// </summary>
    private static string Folder() => Directory.CreateTempSubdirectory("bw-house-furniture-").FullName;

    [Fact]
    public void A_slot_cycles_through_the_owned_pieces_previews_the_next_and_keeps_the_choice_for_the_next_visit()
    {
        string data = Folder();
        using (var visit = new Visit(data, TableB, TableC))
        {
            var table = visit.Slot(SwitchableFurniture.KITCHEN_TABLE);
            // In the save's order; the default is the piece of the slot's collection category (owned from the start).
            var order = table.SwitcherIcons.Select(i => i.ID).ToList();
            // Sorted only for this comparison. The cycling checks below use the unsorted list,
            // because that is the order in which taps move.
            Assert.Equal(new[] { TableA, TableB, TableC }, order.Order());
            Assert.Same(Visit.Asset(TableA), visit.Shown(SwitchableFurniture.KITCHEN_TABLE));
            int a = order.IndexOf(TableA);
            Assert.Same(Visit.Icon(order[(a + 1) % 3]), table.Preview!.Picture);
            table.Switch();
            table.Switch();
            // Two taps move two places and wrap around at three. If A stood at index 1, the
            // preview would first show index 2 and the taps would end on index 0.
            int shown = order[(a + 2) % 3];
            Assert.Same(Visit.Asset(shown), visit.Shown(SwitchableFurniture.KITCHEN_TABLE));
            // Piece 2 of three shown: the preview, and the next tap, are piece 0 again.
            Assert.Same(Visit.Icon(order[a]), table.Preview!.Picture);
            Assert.Equal(shown, Preferences.GetInt("KITCHEN_TABLE"));
            // The chairs' two renderers change together.
            var chairs = visit.Slot(SwitchableFurniture.KITCHEN_CHAIRS);
            Assert.Equal(2, chairs.HouseSwitchables.Count);
            Assert.Same(chairs.HouseSwitchables[0].PartToSwitch!.Picture, chairs.HouseSwitchables[1].PartToSwitch!.Picture);
        }
        // Ownership is passed in again, while the chosen table must come from the folder. Checking
        // that it is not A matters, since A would also appear if nothing had been stored.
        using (var again = new Visit(data, TableB, TableC))
        {
            Assert.NotEqual(TableA, Preferences.GetInt("KITCHEN_TABLE"));
            Assert.Same(Visit.Asset(Preferences.GetInt("KITCHEN_TABLE")), again.Shown(SwitchableFurniture.KITCHEN_TABLE));
        }
        // A stored piece the child no longer owns gives the first owned piece, which is stored.
        using (var lost = new Visit(data))
        {
            Assert.Same(Visit.Asset(TableA), lost.Shown(SwitchableFurniture.KITCHEN_TABLE));
            Assert.Equal(TableA, Preferences.GetInt("KITCHEN_TABLE"));
        }
    }

    [Fact]
    public void A_piece_picked_elsewhere_jumps_the_camera_to_its_room_and_switches_after_half_a_second_and_a_new_piece_resets_the_slot()
    {
        using var visit = new Visit(Folder(), TableB, TableC);
        var camera = EngineObject.FindFirstObjectByType<CameraController>()!;
        // Starts far from the kitchen and on another floor. The position is checked without
        // stepping a frame, so the camera must jump there and not glide.
        camera.CameraSnapToPosition(new Vector3(6f, 12f, -10f));
        MessageCenter.Instance.TriggerEvent(MessageID.House_UI_Switch_Furniture, TableB, MessageReceiverID.UNLINKED);
        Assert.Equal(HouseArea.GetArea(HouseAreaType.KITCHEN)!.Transform.Position.X, camera.Transform.Position.X, 2);
        Assert.Equal(0, camera.CurrentFloorLevelID);
        visit.Step(20);
        // Sent 20 frames after the first pick and before its half second is over. At frame 40 the
        // first pick would be due but A is still shown, so the newer pick has replaced it and
        // restarted the wait. Twelve frames later 32 have passed since the second pick, which is
        // just over half a second, and C appears.
        MessageCenter.Instance.TriggerEvent(MessageID.House_UI_Switch_Furniture, TableC, MessageReceiverID.UNLINKED);
        visit.Step(20);
        Assert.Same(Visit.Asset(TableA), visit.Shown(SwitchableFurniture.KITCHEN_TABLE));
        visit.Step(12);
        Assert.Same(Visit.Asset(TableC), visit.Shown(SwitchableFurniture.KITCHEN_TABLE));
        // Another second passes to show that the replaced pick of B does not arrive late.
        visit.Step(60);
        Assert.Same(Visit.Asset(TableC), visit.Shown(SwitchableFurniture.KITCHEN_TABLE));

        // Announces B as a new piece. The slot falls back to its default A, not to B, and stores
        // that choice within the same call.
        MessageCenter.Instance.TriggerEvent(MessageID.House_Update_Furniture, Database.Resource.RewardDatabase!.FindByID(TableB).Furniture!, MessageReceiverID.UNLINKED);
        Assert.Same(Visit.Asset(TableA), visit.Shown(SwitchableFurniture.KITCHEN_TABLE));
        Assert.Equal(TableA, Preferences.GetInt("KITCHEN_TABLE"));
    }

    [Fact]
    public void The_customisation_arrows_and_buttons_show_only_once_both_mascots_have_left_the_room_and_leaving_brings_them_back()
    {
        using var visit = new Visit(Folder());
        var isolate = EngineObject.FindFirstObjectByType<IsolateHouseArea>()!;
        var camera = EngineObject.FindFirstObjectByType<CameraController>()!;
        // Includes inactive arrows and keys them by object name, so two arrows with the same name
        // would make this line throw.
        var arrows = EngineObject.FindObjectsByType<GoToHouseAreaArrow>(true).ToDictionary(a => a.GameObject.Name);
        bool Shown(string name) => arrows[name].Arrow!.ActiveSelf;

        // Not while a mascot is held.
        MessageCenter.Instance.TriggerEvent(MessageID.House_OnDraggingActor, true, MessageReceiverID.UNLINKED);
        // Snapping is refused while a mascot is held. The same call succeeds below, once the drag
        // has ended and the camera has been put in the kitchen.
        isolate.Snap();
        Assert.False(isolate.IsCustomizationEnabled);
        MessageCenter.Instance.TriggerEvent(MessageID.House_OnDraggingActor, false, MessageReceiverID.UNLINKED);

        camera.CameraSnapToPosition(new Vector3(-6f, 0f, -10f));
        isolate.Snap();
        Assert.True(isolate.IsCustomizationEnabled);
        Assert.False(HouseArea.GetArea(HouseAreaType.KITCHEN)!.IsReadyForCustomize);
        visit.Step(60);
        // Customisation is already on after this second, but the mascots are still on their way
        // out, so neither the arrow nor the slots may show.
        Assert.False(Shown("Arrow Right") || Shown("Kitchen Slots"));
        // How long the mascots take to leave is not fixed, so this steps until the kitchen reports
        // ready and gives up after 900 frames.
        Assert.True(visit.Host.StepUntil(() => HouseArea.GetArea(HouseAreaType.KITCHEN)!.IsReadyForCustomize, 900), "the mascots never left");
        visit.Step();
        Assert.True(Shown("Arrow Right"));
        Assert.True(Shown("Kitchen Slots"));
        Assert.False(Shown("Arrow Left"));
        Assert.False(Shown("Living Slots"));
        Assert.False(ActorBridge.GetActor(0)!.GameObject.ActiveSelf);
        Assert.False(ActorBridge.GetActor(1)!.GameObject.ActiveSelf);

        // To the living room: the arrows hide on the way and show the way back once it is reached.
        MessageCenter.Instance.TriggerEvent(MessageID.House_CameraToHouseAreaDirection, Directions.RIGHT, MessageReceiverID.UNLINKED);
        // Checked before any frame runs: the arrow has to vanish with the message, so that it
        // cannot be tapped again during the move.
        Assert.False(Shown("Arrow Right"));
        visit.Step(60);
        Assert.True(Shown("Arrow Left"));
        Assert.True(Shown("Living Slots"));
        Assert.Equal(HouseArea.GetArea(HouseAreaType.LIVING_ROOM)!.Transform.Position.X, camera.Transform.Position.X, 2);

        // Leaving reactivates both mascots at once, before a frame has passed. A 16:9 view with
        // orthographic size 5.4 reaches 9.6 units to either side, so a mascot further left than
        // that starts out of sight.
        isolate.Exit();
        foreach (int actor in new[] { 0, 1 })
        {
            var bridge = ActorBridge.GetActor(actor)!;
            Assert.True(bridge.GameObject.ActiveSelf);
            Assert.False(bridge.IsDisabled);
            // The living room allows moving left, so they come in from beyond the left edge.
            Assert.True(bridge.Transform.Position.X < camera.Transform.Position.X - 9.6f, "mascot " + actor + " at " + bridge.Transform.Position.X);
        }
        // The view needs time to close. A second later customisation is off, the camera is enabled
        // at its size of 5.4, and no arrow or button group is left showing.
        visit.Step(60);
        Assert.False(isolate.IsCustomizationEnabled);
        Assert.False(visit.House.IsHouseCustomizationOpen);
        Assert.True(camera.Enabled);
        Assert.Equal(5.4f, camera.Camera.OrthographicSize, 2);
        Assert.All(arrows.Values, a => Assert.False(a.Arrow!.ActiveSelf));
    }
}
