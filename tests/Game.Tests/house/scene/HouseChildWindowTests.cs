/*
 * Plays one long visit to the house in a 1280x720 window, with the simulated pointer as the input
 * for the fridge, the customisation view, the closet, the toy box and the collection book. A
 * target's place in the world or the interface is turned into a window pixel, then Tap or Drag
 * moves the pointer there and steps frames so the game can react. The steps share one session and
 * their order matters: the rewards granted at the start are worn and looked up later, and the
 * closet is closed again before the book is asked to open it. Shot saves a picture at the main
 * stages and checks the window against the whole frame.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.HouseScene;
using BravikWorld.Mascots;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.HouseScene;

/// <summary>
/// The house in a window, reached by the pointer alone as a child would: the fridge's food fed to Bravik, the
/// customisation view, the closet, the balloon pump and the collection book's way to the closet.
/// </summary>
[Collection("Engine")]
public sealed class HouseChildWindowTests
{
    /// <summary>
    /// The host opens its window at this size and Window maps points with it, so both must use the
    /// same pair or taps land beside their targets.
    /// </summary>
    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;
    /// <summary>
    /// Granted to Mobo before the house loads, then used to find his tile in the collection book.
    /// </summary>
    private const int MoboClothes = 20014;
    /// <summary>
    /// Granted to Bravik before the house loads; the closet offers it as his hat and the save must
    /// name it once he wears it.
    /// </summary>
    private const int Crown = 10007;
    private RaylibBackend _window = null!;
    private EngineHost _host = null!;

    private void Shot(string name)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "TestResults");
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "house-child-" + name + ".png");
        Assert.True(_window.SaveScreenshot(path), "screenshot " + name);
        Console.WriteLine("House screenshot: " + path);
        // The window, drawn only where frames change, shows what the whole frame shows.
        string? difference = WindowFrames.WindowDiffersFromCapture(_window, out _);
        Assert.True(difference == null, name + ": " + difference);
    }

    /// <summary>The window pixel (origin top-left) of a screen point (origin bottom-left).</summary>
    private static Vector2 Window(Vector2 screen)
    {
        // The screen is fitted whole into the window and centred, and Y is flipped. For a 1024x768
        // screen the scale is min(1.25, 0.9375) = 0.9375, the picture is 960 wide and offsetX is
        // 160, so the screen's top-left point (0, 768) becomes window pixel (160, 0).
        float scale = MathF.Min(WindowWidth / (float)Screen.Width, WindowHeight / (float)Screen.Height);
        float offsetX = (WindowWidth - Screen.Width * scale) / 2f, offsetY = (WindowHeight - Screen.Height * scale) / 2f;
        return new Vector2(screen.X * scale + offsetX, (Screen.Height - screen.Y) * scale + offsetY);
    }

    /// <summary>
    /// Projects through the main camera as it stands now, so the result goes stale once the camera
    /// moves; callers compute it right before each use.
    /// </summary>
    private static Vector2 World(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return Window(new Vector2(screen.X, screen.Y));
    }

    /// <summary>
    /// Takes the centre of the target's rectangle, so the target must sit on a RectTransform or the
    /// cast throws.
    /// </summary>
    private static Vector2 Ui(Component target)
    {
        var rect = (RectTransform)target.Transform;
        return Window(RectTransformUtility.ScreenCentre(rect));
    }

    /// <summary>
    /// Press and release each get two frames, so the game sees the pointer down and then up instead
    /// of one cancelling the other within a frame.
    /// </summary>
    private void Tap(Vector2 at)
    {
        _window.SimulatedPointer = (at, true);
        _host.Step(2);
        _window.SimulatedPointer = (at, false);
        _host.Step(2);
    }

    /// <summary>
    /// The target is a function because a mascot moves while the finger is on its way; it is asked
    /// again for each frame, so the drop lands where the mouth or body is now.
    /// </summary>
    private void Drag(Vector3 from, Func<Vector3> to)
    {
        _window.SimulatedPointer = (World(from), true);
        _host.Step(2);
        // Runs from 1 to 24 so the last step is exactly 24/24, on the target; step 12 is halfway.
        // Small steps make it a drag and not a jump.
        for (int i = 1; i <= 24; i++)
        {
            _window.SimulatedPointer = (Vector2.Lerp(World(from), World(to()), i / 24f), true);
            _host.Step();
        }
        // Holds for 50 frames on the moving target, giving the mascot time to notice what is
        // offered before the release.
        for (int i = 0; i < 50; i++)
        {
            _window.SimulatedPointer = (World(to()), true);
            _host.Step();
        }
        _window.SimulatedPointer = (World(to()), false);
        _host.Step(2);
    }

    /// <summary>
    /// Single throws unless exactly one button has the name, so a missing or doubled button fails
    /// here and not as a tap in the wrong place.
    /// </summary>
    private static Button Button(string name) => EngineObject.FindObjectsByType<Button>(true).Single(b => b.GameObject.Name == name);

    [SkippableFact]
    public void A_child_feeds_decorates_dresses_and_pumps_by_taps_alone()
    {
        // Stands before any setup, so a skipped run opens no window and leaves no folder behind.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        // These three keep static state that outlives a test, so they are cleared before the host
        // starts.
        MessageCenter.Instance.ResetForTests();
        DraggingItemManager.ResetForTests();
        ActivityManager.ResetForTests();
        var dir = Directory.CreateTempSubdirectory("bw-house-child-window-").FullName;
        _window = new RaylibBackend();
        using (_host = EngineHost.Start(_window, new EngineOptions { WindowWidth = WindowWidth, WindowHeight = WindowHeight, DataDirectory = dir }))
        {
            WindowFrames.KeepWindowPixels(_window);
            LocalizeStringManager.Initialize();
            // The texts arrive over several frames, so the house is not loaded until they are
            // there, or 300 frames have passed and the test fails.
            Assert.True(_host.StepUntil(() => LocalizeStringManager.IsLoaded, 300), "the game's texts");
            var save = DataManager.Instance.CachedGameData;
            // Both rewards go into the save before the scene loads, so the closet and the book
            // find them when they are set up.
            save.AddActorReward(MascotDefaults.BravikActorId, RewardType.Hat, Crown);
            save.AddActorReward(MascotDefaults.MoboActorId, RewardType.Clothes, MoboClothes);
            HouseSceneBuilder.Register();
            SceneManager.LoadScene(HouseSceneBuilder.SceneName);
            EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()!.SetupScene();
            _host.Step(30);
            var camera = EngineObject.FindFirstObjectByType<CameraController>()!;
            var bravik = ActorBridge.GetActor(MascotDefaults.BravikActorId)!.Actor;

            // The kitchen: three taps on the fridge, then the apple to Bravik's mouth.
            camera.CameraSnapToPosition(new Vector3(-6.4f, 0f, camera.Transform.Position.Z));
            _host.Step(2);
            var fridge = EngineObject.FindFirstObjectByType<Fridge>()!;
            // Each tap is followed by 25 frames so that it counts on its own; three taps must give
            // exactly three pieces of food.
            for (int i = 0; i < 3; i++)
            {
                Tap(World(fridge.Transform.Position));
                _host.Step(25);
            }
            Assert.Equal(3, fridge.Served.Count);
            Assert.True(_host.StepUntil(() => bravik.CurrentState is IdleOnComfortZoneState, 600), "Bravik never rested");
            Shot("fridge-food");
            var food = fridge.Served[0];
            var mouth = bravik.GetComponentInChildren<MouthArea>()!;
            // A mascot busy saying something keeps its mouth shut; the child waits and tries again.
            for (int attempt = 0; attempt < 3 && !food.IsDestroyed; attempt++)
            {
                // Checked anew for each attempt, since a failed one may leave Bravik busy. The
                // drag then starts from wherever the food lies now.
                Assert.True(_host.StepUntil(() => bravik.CurrentState is IdleOnComfortZoneState, 600), "Bravik never rested");
                Drag(food.Transform.Position, () => mouth.Transform.Position);
                _host.Step(60);
            }
            Assert.True(food.IsDestroyed, "Bravik ate the food");
            Shot("fed");

            // The brush: the whole house zoomed out, the kitchen's badges, the arrow and the tick.
            Tap(Ui(Button("Customise Button")));
            Assert.True(EngineObject.FindFirstObjectByType<IsolateHouseArea>()!.IsCustomizationEnabled, "the brush did not open the view");
            // Two things must hold before the view is usable: the kitchen is ready and no mascot
            // is still on its way out.
            Assert.True(_host.StepUntil(() => HouseArea.GetArea(HouseAreaType.KITCHEN)!.IsReadyForCustomize
                && EngineObject.FindFirstObjectByType<IsolateHouseArea>()!.ActorsOut == Actors.NONE, 900), "the mascots never left the kitchen");
            _host.Step(30);
            Shot("customisation");
            var right = EngineObject.FindObjectsByType<GoToHouseAreaArrow>(true).Single(a => a.GameObject.Name == "Arrow Right").Arrow!;
            Tap(World(right.Transform.Position));
            _host.Step(60);
            Shot("customisation-living-room");
            Tap(Ui(Button("Done Button")));
            _host.Step(90);
            // The zoom must be back at its normal size, to two decimals, or the world taps that
            // follow would work on a different view.
            Assert.Equal(5.4f, camera.Camera.OrthographicSize, 2);

            // Upstairs: the closet opens on a tap, both mascots come, the crown goes on Bravik.
            camera.MoveToNextFloorLevel();
            // The snap below waits for the floor change to end, so the two camera moves do not
            // compete.
            Assert.True(_host.StepUntil(() => camera.IsIdle && camera.CurrentFloorLevelID == 1, 600), "the camera never reached the upper floor");
            camera.CameraSnapToPosition(new Vector3(-3f, 12f, camera.Transform.Position.Z));
            _host.Step(2);
            var doors = EngineObject.FindFirstObjectByType<ClosetDoors>()!;
            // Aims 2.8 units above the doors' own position, at the top of the closet, where no
            // outfit piece takes the tap.
            Tap(World(doors.Transform.Position + new Vector3(0f, 2.8f, 0f)));
            Assert.True(doors.IsOpen, "the closet opened");
            // About 240 frames for both mascots to walk up before the hat is dragged.
            _host.Step(60 * 4);
            Shot("closet-open");
            var hat = doors._closet!.OutfitItems.Single(p => p.ActorId == MascotDefaults.BravikActorId && p.RewardItemType == RewardType.Hat);
            var body = bravik.GetComponentInChildren<OutfitArea>()!;
            Drag(hat.Transform.Position, () => body.AreaCollider!.Bounds.Center);
            _host.Step(40);
            // Reads the save and not the picture: dressing him must also be recorded.
            Assert.Equal(Crown, save.GetRewardDatas(MascotDefaults.BravikActorId).GetEquipped(RewardType.Hat));
            Shot("closet-dressed");
            // Closes the closet again, so that finding it open at the end proves the book opened
            // it.
            Tap(World(doors.Transform.Position + new Vector3(0f, 2.8f, 0f)));
            _host.Step(30);

            // The toy box twice, then five calm strokes of the pump.
            var box = EngineObject.FindFirstObjectByType<Toybox>()!;
            Tap(World(box.Transform.Position));
            _host.Step(60);
            Tap(World(box.Transform.Position));
            _host.Step(60 * 3);
            Assert.IsType<BalloonActivity>(ActivityManager.CurrentActivity);
            var pump = EngineObject.FindFirstObjectByType<Pump>()!;
            var released = new List<Balloon>();
            // Listens before the first stroke, so a balloon released too early is counted as well
            // and breaks the Single check below.
            pump.Released += released.Add;
            // Each stroke takes 20 frames, 4 in Tap and 16 after it, which keeps the strokes
            // apart.
            for (int i = 0; i < Pump.MAX_TAP_COUNT; i++)
            {
                Tap(World(pump.Transform.Position));
                _host.Step(16);
            }
            Assert.Single(released);
            _host.Step(40);
            Shot("balloon");

            // The book: Mobo's overalls send the child to the closet.
            var bookButton = EngineObject.FindObjectsByType<UiButton>().Single(b => b.ClickId == (int)MessageID.House_UI_Open_Collection);
            Tap(Ui(bookButton));
            _host.Step(20);
            Shot("collection-book");
            var book = EngineObject.FindFirstObjectByType<CollectionPage>()!;
            // Looks only on the first page, so the overalls must be listed there.
            var tile = book.ScrollViewPages[0].CollectionTiles.Single(t => t.OutfitEntry.OutfitID == MoboClothes);
            Tap(Ui(tile));
            _host.Step(60 * 4);
            Assert.False(book.IsOpen);
            Assert.True(doors.IsOpen, "the book opened the closet");
            Shot("collection-closet");
        }
        // Runs after the using block has shut the host down, so the folder is no longer in use
        // when it is deleted.
        ActivityManager.ResetForTests();
        Directory.Delete(dir, recursive: true);
    }
}
