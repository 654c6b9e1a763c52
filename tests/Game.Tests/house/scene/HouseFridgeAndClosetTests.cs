/*
 * Runs the real house without a window and drives it by simulated touches on the customise button,
 * the fridge and the closet. The constructor clears shared state, grants the crown and loads the
 * scene, so each test starts from a fresh house with its camera at hand. World positions are
 * projected through that camera into screen points, then Tap and Drag place the touch and step the
 * engine frame by frame. Tests mostly wait for a state with a frame limit, because mascots and
 * camera take a varying time to arrive, and each ends by requiring an error-free log.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.HouseScene;
using BravikWorld.Mascots;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.HouseScene;

/// <summary>
/// The real house, headless, reached by touches only: the kitchen fridge hands out food that a mascot eats, the
/// bedroom closet opens on a tap, calls both mascots and dresses the one a piece is dragged onto, and the brush opens
/// the customisation view on the whole house with its controls.
/// </summary>
[Collection("Engine")]
public sealed class HouseFridgeAndClosetTests : IDisposable
{
    private const int Crown = 10007;
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine is already up when the
    /// constructor loads the scene.
    /// </summary>
    private readonly TestEngine _engine = new();
    private readonly CameraController _camera;

    public HouseFridgeAndClosetTests()
    {
        MessageCenter.Instance.ResetForTests();
        DraggingItemManager.ResetForTests();
        ActivityManager.ResetForTests();
        // Must come before the scene loads, so the closet has a hat to offer Bravik.
        DataManager.Instance.CachedGameData.AddActorReward(MascotDefaults.BravikActorId, RewardType.Hat, Crown);
        HouseSceneBuilder.Register();
        SceneManager.LoadScene(HouseSceneBuilder.SceneName);
        EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()!.SetupScene();
        _engine.Step(2);
        _camera = EngineObject.FindFirstObjectByType<CameraController>()!;
    }

    public void Dispose()
    {
        // Ends any running activity while the engine is still there, then lets the engine go; the
        // manager is static and would carry the activity into the next test.
        ActivityManager.ResetForTests();
        _engine.Dispose();
    }

    /// <summary>
    /// Touches are given in screen points, so no window scaling is needed. The answer holds only
    /// while the camera stays put.
    /// </summary>
    private Vector2 ScreenOf(Vector3 world)
    {
        var screen = _camera.Camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// The finger is down for two frames and up for two, so the game sees a full press and release
    /// before the caller checks the result.
    /// </summary>
    private void Tap(Vector3 world)
    {
        InputSimulator.SetTouch(0, ScreenOf(world));
        _engine.Step(2);
        InputSimulator.LiftTouch(0);
        _engine.Step(2);
    }

    /// <summary>A finger that picks the thing up, carries it to wherever the target is now, holds, and lets go.</summary>
    private void Drag(Vector3 from, Func<Vector3> to, int hold = 40)
    {
        InputSimulator.SetTouch(0, ScreenOf(from));
        _engine.Step(2);
        // Twenty equal steps: step 10 is halfway and step 20 is on the target. Both ends are
        // projected again each frame, so a moving camera or mascot does not spoil the path.
        for (int i = 1; i <= 20; i++)
        {
            InputSimulator.SetTouch(0, Vector2.Lerp(ScreenOf(from), ScreenOf(to()), i / 20f));
            _engine.Step();
        }
        // The finger follows the target while it holds, since a mascot may shift under it before
        // the release.
        for (int i = 0; i < hold; i++)
        {
            InputSimulator.SetTouch(0, ScreenOf(to()));
            _engine.Step();
        }
        InputSimulator.LiftTouch(0);
        _engine.Step();
    }

    private static ActorDecision Mascot(int actorId) => ActorBridge.GetActor(actorId)!.Actor;

    /// <summary>
    /// The viewport runs from 0 to 1 on both axes and the edges are excluded: (0.5, 0.99) is in
    /// view, (1, 0.5) is not.
    /// </summary>
    private bool InView(Vector3 world)
    {
        var viewport = _camera.Camera.WorldToViewportPoint(world);
        return viewport.X is > 0f and < 1f && viewport.Y is > 0f and < 1f;
    }

    /// <summary>
    /// Interface buttons have their place on the screen already, so the centre is used without the
    /// camera. Single throws if the name is missing or found twice.
    /// </summary>
    private void TapButton(string name)
    {
        var button = EngineObject.FindObjectsByType<Button>().Single(b => b.GameObject.Name == name);
        var rect = (RectTransform)button.Transform;
        var centre = RectTransformUtility.ScreenCentre(rect);
        InputSimulator.SetTouch(0, centre);
        _engine.Step();
        InputSimulator.LiftTouch(0);
        _engine.Step();
    }

    [Fact]
    public void The_brush_opens_the_customisation_view_on_the_whole_house_with_its_arrow_badges_and_tick_and_the_tick_closes_it()
    {
        var isolate = EngineObject.FindFirstObjectByType<IsolateHouseArea>()!;
        // Starts at the kitchen, left of the middle, so the view must open on the kitchen's
        // controls and also bring the camera back to the centre.
        _camera.CameraSnapToPosition(new Vector3(-6.4f, 0f, _camera.Transform.Position.Z));
        _engine.Step();

        TapButton("Customise Button");
        Assert.True(isolate.IsCustomizationEnabled);
        // The badges and arrows are checked only once the kitchen is ready and both mascots are
        // out, which takes many frames.
        Assert.True(_engine.Host.StepUntil(() => HouseArea.GetArea(HouseAreaType.KITCHEN)!.IsReadyForCustomize && isolate.ActorsOut == Actors.NONE, 900), "the mascots never left the kitchen");
        _engine.Step(30);

        // The whole floor, side walls included, is in sight and not pushed to one side.
        Assert.True(InView(new Vector3(-16f, 0f, 0f)) && InView(new Vector3(16f, 0f, 0f)), "the house is cut; camera at " + _camera.Transform.Position);
        // The camera started at -6.4; staying within 2 of the middle shows it was recentred and
        // not merely zoomed out.
        Assert.InRange(_camera.Transform.Position.X, -2f, 2f);
        // Keyed by object name, so two arrows with one name would throw here. The lookup also has
        // to hold arrows that are not shown yet, such as the living room's.
        var arrows = EngineObject.FindObjectsByType<GoToHouseAreaArrow>(true).ToDictionary(a => a.GameObject.Name);
        foreach (var name in new[] { "Arrow Right", "Kitchen Slots", "Done Arrow" })
            Assert.True(arrows[name].Arrow!.ActiveInHierarchy, name + " is not shown");
        // From the kitchen the only way on is to the right; the left arrow appears after moving to
        // the living room.
        Assert.False(arrows["Arrow Left"].Arrow!.ActiveInHierarchy);
        foreach (var badge in arrows["Kitchen Slots"].Arrow!.GetComponentsInChildren<BravikWorld.InputSound.KezRaycastReceiver>())
            Assert.True(InView(badge.Transform.Position), badge.GameObject.Name + " is out of sight");
        var right = arrows["Arrow Right"].Arrow!;
        Assert.True(InView(right.Transform.Position), "the right arrow is out of sight at " + right.Transform.Position);
        Assert.False(EngineObject.FindObjectsByType<Button>(true).Single(b => b.GameObject.Name == "Customise Button").Enabled, "the brush hides while the view is open");

        Tap(right.Transform.Position);
        Assert.True(_engine.Host.StepUntil(() => arrows["Living Slots"].Arrow!.ActiveInHierarchy, 120), "the arrow did not lead to the living room");
        Assert.True(arrows["Arrow Left"].Arrow!.ActiveInHierarchy);
        Assert.True(InView(new Vector3(-16f, 0f, 0f)) && InView(new Vector3(16f, 0f, 0f)), "the house is cut from the living room");

        TapButton("Done Button");
        // Waits for both halves of closing: the view is off and the camera controller works again.
        Assert.True(_engine.Host.StepUntil(() => !isolate.IsCustomizationEnabled && _camera.Enabled, 120), "the tick did not close the view");
        _engine.Step(60);
        // After 60 frames the zoom must be back at its normal size, compared to two decimals.
        Assert.Equal(5.4f, _camera.Camera.OrthographicSize, 2);
        Assert.True(ActorBridge.GetActor(0)!.GameObject.ActiveSelf && ActorBridge.GetActor(1)!.GameObject.ActiveSelf, "the mascots came back");
        Assert.Empty(_engine.Log.Errors);
    }

    [Fact]
    public void Taps_on_the_fridge_hand_out_food_on_its_free_spots_and_food_dragged_to_a_mascots_mouth_is_eaten()
    {
        _camera.CameraSnapToPosition(new Vector3(-6.4f, 0f, _camera.Transform.Position.Z));
        _engine.Step();
        var fridge = EngineObject.FindFirstObjectByType<Fridge>()!;

        Tap(fridge.Transform.Position);
        _engine.Step(30);
        var food = Assert.Single(fridge.Served);
        Assert.NotNull(food.GetComponent<FoodItem>());
        Assert.True(InView(food.Transform.Position), "the food is on screen at " + food.Transform.Position);
        // Thirty frames after the tap the food must stand at its full size.
        Assert.Equal(Vector3.One, food.Transform.LocalScale);
        // With the first tap this makes five. Taps on a full fridge must add nothing, so the count
        // ends at the number of spots; a fridge with more than five spots would need more taps
        // here.
        for (int i = 0; i < 4; i++)
        {
            _engine.Step(25);
            Tap(fridge.Transform.Position);
        }
        Assert.Equal(fridge._servingSpots.Count, fridge.Served.Count);

        var bravik = Mascot(MascotDefaults.BravikActorId);
        var mouth = bravik.GetComponentInChildren<MouthArea>()!;
        // The child waits for Bravik to finish his hello.
        Assert.True(_engine.Host.StepUntil(() => bravik.CurrentState is IdleOnComfortZoneState, 60 * 10), "Bravik never rested");
        Drag(food.Transform.Position, () => mouth.Transform.Position);
        _engine.Step(60);

        Assert.True(food.IsDestroyed, "the food was not eaten");
        // Eating must free the food's spot: the fridge is one short of full, and the next tap
        // fills exactly that gap.
        Assert.Equal(fridge._servingSpots.Count - 1, fridge.Served.Count);
        Tap(fridge.Transform.Position);
        Assert.Equal(fridge._servingSpots.Count, fridge.Served.Count);
        Assert.Empty(_engine.Log.Errors);
    }

    [Fact]
    public void A_tap_on_the_closet_opens_it_calls_both_mascots_and_a_hat_dragged_onto_bravik_dresses_him_until_a_tap_closes_it()
    {
        _camera.MoveToNextFloorLevel();
        // The snap to the bedroom has to wait until the camera has finished changing floors.
        Assert.True(_engine.Host.StepUntil(() => _camera.IsIdle && _camera.CurrentFloorLevelID == 1, 600), "the camera never reached the upper floor");
        // The child pans along to the bedroom; the mascots stay downstairs until the closet calls them.
        _camera.CameraSnapToPosition(new Vector3(-3f, 12f, _camera.Transform.Position.Z));
        _engine.Step(2);
        var doors = EngineObject.FindFirstObjectByType<ClosetDoors>()!;
        Assert.True(InView(doors.Transform.Position), "the closet is in the middle of the upper floor's view");

        Tap(doors.Transform.Position);
        Assert.True(doors.IsOpen);
        var pieces = doors._closet!.OutfitItems;
        // Four pieces hang in the closet, though only the crown was granted by this test; the
        // crown must be the one offered as Bravik's hat.
        Assert.Equal(4, pieces.Count);
        Assert.All(pieces, p => Assert.True(p.GameObject.ActiveInHierarchy && p.GetComponent<SvgRenderer>()!.Picture != null, p.GameObject.Name + " shows"));
        var hat = pieces.Single(p => p.ActorId == MascotDefaults.BravikActorId && p.RewardItemType == RewardType.Hat);
        Assert.Equal(Crown, hat.RewardItemID);

        var bravik = Mascot(MascotDefaults.BravikActorId);
        var mobo = Mascot(MascotDefaults.MoboActorId);
        float closetX = doors.Transform.Position.X;
        // Bravik must stop 1.5 to 4 units left of the closet and Mobo as far to the right: with
        // the closet at x = 0, that is -4 to -1.5 and 1.5 to 4. Bravik must also be at rest, or he
        // might not take the hat.
        Assert.True(_engine.Host.StepUntil(() => bravik.Transform.Position.X is var b && b > closetX - 4f && b < closetX - 1.5f
            && mobo.Transform.Position.X is var m && m < closetX + 4f && m > closetX + 1.5f
            && bravik.CurrentState is IdleOnComfortZoneState, 60 * 15),
            "the mascots never came to their sides of the closet: " + bravik.Transform.Position + " " + mobo.Transform.Position);

        // Bare-headed, Bravik shows his head stripes for the side he faces after the walk.
        var left = bravik.Transform.Find("Model/Body/HatStripesLeft")!.GameObject;
        var right = bravik.Transform.Find("Model/Body/HatStripesRight")!.GameObject;
        // The sign of the X scale tells which way he faces: at 1 only the right stripes show, at
        // -1 only the left.
        bool facesRight = bravik.Transform.LocalScale.X >= 0f;
        Assert.Equal((!facesRight, facesRight), (left.ActiveSelf, right.ActiveSelf));

        var body = bravik.GetComponentInChildren<OutfitArea>()!;
        // Holds for 60 frames instead of 40, aiming at the middle of his body as it is in each
        // frame.
        Drag(hat.Transform.Position, () => body.AreaCollider!.Bounds.Center, 60);
        _engine.Step(30);
        Assert.False(left.ActiveSelf || right.ActiveSelf, "the stripes show under the crown");

        var worn = bravik.Transform.Find("Model/Body/HatSlot/Hat")!.GetComponent<SvgRenderer>()!;
        // The picture must be the very object from the reward database, so an equal-looking copy
        // would fail; the next line checks that the save agrees.
        Assert.Same(Database.Resource.RewardDatabase!.FindByID(Crown).Hat!.HatAsset, worn.Picture);
        Assert.Equal(Crown, DataManager.Instance.CachedGameData.GetRewardDatas(MascotDefaults.BravikActorId).GetEquipped(RewardType.Hat));

        // The child taps the closet's top, above the pieces.
        Tap(doors.Transform.Position + new Vector3(0f, 2.8f, 0f));
        Assert.False(doors.IsOpen);
        // The pieces were collected while the closet was open; the same objects must now be
        // hidden, not just the doors shut.
        Assert.All(pieces, p => Assert.False(p.GameObject.ActiveInHierarchy));
        Assert.Empty(_engine.Log.Errors);
    }
}
