/*
 * Tests the photo screen from taking a picture to closing, and the helper that stores pictures by
 * name. The constructor sends the gallery to a temporary folder and grants the storage permission;
 * OpenScreen then builds the camera, the screen and its buttons in code, and Tap turns a world
 * position into a touch. Closing runs the callback given to Initialize, which notes it in _closed.
 * Gallery folder, clock, permissions and time scale are static, so Dispose puts them back.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.InputSound;
using BravikWorld.Platform.PhotoSaving;
using BravikWorld.Tests.DeviceServices;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.IceCream;

/// <summary>The photo screen as the eating step opens it: a camera with touches, the screen, taps on its buttons.</summary>
[Collection("IceCream")]
public sealed class ScreenShotAndSaveTests : IDisposable
{
    /// <summary>
    /// Only the temporary parent is created here. The inner folder has to be made by the saving
    /// code, which is why the test asks whether it exists before listing its files.
    /// </summary>
    private readonly string _gallery = Path.Combine(Directory.CreateTempSubdirectory("bw-gallery-").FullName, "BravikWorld");
    private readonly DeviceTestScope _scope;
    private readonly List<string> _closed = new();

    public ScreenShotAndSaveTests()
    {
        KezAccountPhotoSavingHelperAndroidPlugin.FolderOverride = _gallery;
        _scope = new DeviceTestScope();
        var helper = new RecordingPermissionHelper();
        helper.Granted.Add("WRITE_EXTERNAL_STORAGE");
        _scope.StartPermissions(helper);
    }

    public void Dispose()
    {
        _scope.Dispose();
        KezAccountPhotoSavingHelperAndroidPlugin.FolderOverride = null;
        WallClock.Reset();
        KezPermissionHandler.ResetForTests();
        // One test stops game time; a scale left at zero would carry over into later tests.
        Time.TimeScale = 1f;
    }

    private ScreenShotAndSave OpenScreen()
    {
        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.Transform.Position = new Vector3(0f, 0f, -10f);
        main.AddComponent<Camera>().Orthographic = true;
        // The buttons have 2D box colliders, so the camera has to cast its touches in 2D mode.
        main.AddComponent<KezRaycastCamera>().raycastMode = KezRaycastMode.Raycast2D;

        var screen = new GameObject("Photo").AddComponent<ScreenShotAndSave>();
        var photoCamera = new GameObject("Photo Camera");
        photoCamera.Transform.SetParent(screen.Transform, false);
        // The nodes and buttons that a scene would supply are set by hand, and all before
        // Initialize runs.
        screen._camera = photoCamera.AddComponent<Camera>();
        screen._camera.Orthographic = true;
        screen._visualNode = Child(screen, "Visual");
        screen._photoSignNode = Child(screen, "Sign");
        screen._rectScaleNode = Child(screen, "Frame");
        screen._photoRenderer = screen._visualNode.AddComponent<MeshRenderer>();
        screen._okButton = Button(screen, "OK", 3f);
        screen._backButton = Button(screen, "Back", -3f);
        // The screen only reports that it wants to close; uninitialising and destroying it is left
        // to this callback. The note in _closed shows how often that happened.
        screen.Initialize(s =>
        {
            _closed.Add("closed");
            s.Uninitialize();
            EngineObject.Destroy(s.GameObject);
        });
        screen.ScreenShot();
        return screen;
    }

    private static GameObject Child(ScreenShotAndSave screen, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(screen.Transform, false);
        return child;
    }

    private static KezRaycastReceiver Button(ScreenShotAndSave screen, string name, float x)
    {
        var button = Child(screen, name);
        button.Transform.Position = new Vector3(x, -3f, 0f);
        // At 1.5 units wide and with centres at X 3 and -3, the buttons are far enough apart that
        // a tap on one cannot hit the other.
        button.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 1.5f);
        return button.AddComponent<KezRaycastReceiver>();
    }

    /// <summary>
    /// Press and release get an engine step each, so that input sees the touch go down before it is
    /// lifted.
    /// </summary>
    private void Tap(Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        InputSimulator.SetTouch(0, new Vector2(screen.X, screen.Y));
        _scope.Engine.Step();
        InputSimulator.LiftTouch(0);
        _scope.Engine.Step();
    }

    [Fact]
    public void Ok_saves_the_photo_under_its_date_name_copies_it_to_the_gallery_and_closes_but_not_before_the_buttons_appear()
    {
        // The clock is set in UTC while the file name uses local time. Converting from a local
        // time makes the expected name hold in any time zone.
        WallClock.Set(() => new DateTime(2024, 3, 1, 9, 5, 3, DateTimeKind.Local).ToUniversalTime());
        var screen = OpenScreen();
        var ok = screen._okButton!.Transform.Position;
        Assert.Equal((Screen.Width, Screen.Height), (screen.CurrentTexture!.Width, screen.CurrentTexture.Height));
        // The frame takes the shape of the screen: 1920 by 1080 would give an X scale of 1.7778.
        Assert.Equal(Screen.Width / (float)Screen.Height, screen._rectScaleNode!.Transform.LocalScale.X, 4);

        _scope.Engine.Step();
        // Only one step has passed since the screen opened, so this tap must do nothing. The same
        // tap after 40 more steps closes the screen.
        Tap(ok);
        Assert.Empty(_closed);

        Time.TimeScale = 0f; // the eating step pauses the game while the photo is open; the buttons still come
        _scope.Engine.Step(40);
        Tap(ok);
        // The gallery copy may arrive some steps after the tap, so the test steps on until the one
        // file is there.
        Assert.True(_scope.Engine.StepUntil(() => Directory.Exists(_gallery) && Directory.GetFiles(_gallery, "*.png").Length == 1));

        Assert.Equal(new[] { "closed" }, _closed);
        string file = Path.Combine(DataPaths.PersistentDataPath, "Wexa2_2024-3-01_9_5_3.png");
        // LoadImage gives the texture the size of the picture it reads, so the 1 by 1 start cannot
        // be mistaken for a loaded photo.
        var photo = new Texture2D(1, 1);
        Assert.True(photo.LoadImage(File.ReadAllBytes(file)));
        Assert.Equal((Screen.Width, Screen.Height), (photo.Width, photo.Height));
    }

    [Fact]
    public void Back_closes_without_writing_a_photo()
    {
        var screen = OpenScreen();
        _scope.Engine.Step(40);
        Tap(screen._backButton!.Transform.Position);

        Assert.Equal(new[] { "closed" }, _closed);
        // Photos go to the persistent folder first, so an empty result there shows that none was
        // written at all.
        Assert.Empty(Directory.GetFiles(DataPaths.PersistentDataPath, "Wexa2_*.png"));
    }

    /// <summary>
    /// The day is padded to two digits while month, hour, minute and second are not: 1 March 2024
    /// at 09:05:03 gives 2024-3-01_9_5_3.
    /// </summary>
    [Theory]
    [InlineData(2024, 3, 1, 9, 5, 3, "Wexa2_2024-3-01_9_5_3.png")]
    [InlineData(2025, 11, 23, 23, 59, 9, "Wexa2_2025-11-23_23_59_9.png")]
    public void The_photo_file_is_named_by_the_local_date_and_time(int year, int month, int day, int hour, int minute, int second, string expected)
        => Assert.Equal(expected, ScreenShotAndSave.PhotoFileName(new DateTime(year, month, day, hour, minute, second)));

    [Fact]
    public void A_picture_saved_by_a_name_with_a_folder_makes_the_folder_and_reads_back()
    {
        // The sides differ so that a swap of width and height would show.
        var texture = new Texture2D(4, 2);
        // The name has no extension and no root: saving adds .png and the persistent folder, and
        // GetPhoto takes the same short name. A name that was never saved gives null.
        Assert.True(SaveTextureHelper.SavePhoto("LiteGame/level1", texture));

        Assert.True(File.Exists(Path.Combine(DataPaths.PersistentDataPath, "LiteGame", "level1.png")));
        Assert.Equal((4, 2), (SaveTextureHelper.GetPhoto("LiteGame/level1")!.Width, SaveTextureHelper.GetPhoto("LiteGame/level1")!.Height));
        Assert.Null(SaveTextureHelper.GetPhoto("LiteGame/level2"));
    }
}
