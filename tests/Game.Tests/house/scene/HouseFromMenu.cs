using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Mascots;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.HouseScene;

/// <summary>
/// The whole App headless on a fresh data folder, opened on the menu, and the house reached by a tap on its tile;
/// then a finger taps buttons and things of the house and drags the camera, on the virtual clock.
/// </summary>
internal sealed class HouseFromMenu : IDisposable
{
    public readonly EngineHost Host;
    public readonly HeadlessBackend Backend = new();
    public readonly CameraController Camera;
    private readonly Action<int> _step;

    /// <summary>Starts on <paramref name="data"/> (a fresh folder when none); <paramref name="beforeTheHouse"/> runs once the menu takes taps.</summary>
    public HouseFromMenu(string? data = null, Action? beforeTheHouse = null)
    {
        DataDirectory = data ?? BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-house-menu-").FullName);
        Host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = DataDirectory, SceneName = "Menu" }, Backend, out _)!;
        _step = frames => Host.Step(frames);
        Assert.True(MenuTakesTaps(Host, 900), "the menu never took taps");
        beforeTheHouse?.Invoke();
        Host.Step(30);
        MenuSession.Tap(_step, EngineObject.FindFirstObjectByType<HouseTile>()!);
        Assert.True(Host.StepUntil(() => EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()?.IsHouseReady == true, 900), "the house never opened");
        Camera = EngineObject.FindFirstObjectByType<CameraController>()!;
    }

    /// <summary>
    /// The menu the App opens takes taps. It opens once the game's texts are parsed on a worker, which a busy machine
    /// can keep for longer than any count of frames stepped at once: each frame waits for the work out.
    /// </summary>
    public static bool MenuTakesTaps(EngineHost host, int frames)
        => host.StepSettledUntil(static () => EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true && !SceneSwitcher.IsLoading, frames);

    public string DataDirectory { get; }

    public static ActorBridge Mascot(int actorId) => ActorBridge.GetActor(actorId)!;

    public static IEnumerable<ActorBridge> Mascots => [Mascot(MascotDefaults.BravikActorId), Mascot(MascotDefaults.MoboActorId)];

    /// <summary>Both mascots are there to see: active, on the floor the camera shows and inside its view.</summary>
    public static bool BothInView() => Mascots.All(InView);

    public static bool InView(ActorBridge mascot) => mascot.GameObject.ActiveInHierarchy && mascot.IsIn(VisibilityZone.CAMERA);

    public void Seconds(double seconds) => Host.Step((int)Math.Round(seconds * 60));

    public bool WithinSeconds(double seconds, Func<bool> condition) => Host.StepUntil(condition, (int)Math.Round(seconds * 60));

    public static Button ScreenButton(string name) => EngineObject.FindObjectsByType<Button>(true).Single(b => b.GameObject.Name == name);

    public void Tap(Component uiTarget) => MenuSession.Tap(_step, uiTarget);

    /// <summary>A press and release on a point of the house, as the touch source sees it.</summary>
    public void TapWorld(Vector3 world)
    {
        var screen = BravikWorld.Engine.Camera.Main!.WorldToScreenPoint(world);
        var at = new Vector2(screen.X, screen.Y);
        MenuSession.Press(at, false);
        Host.Step();
        MenuSession.Press(at, true);
        Host.Step(2);
        MenuSession.Press(at, false);
        Host.Step(2);
    }

    /// <summary>A finger drawn slowly across the screen (pixels, origin bottom-left), then lifted.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        MenuSession.Press(from, true);
        Host.Step(2);
        for (int i = 1; i <= 30; i++)
        {
            MenuSession.Press(Vector2.Lerp(from, to, i / 30f), true);
            Host.Step();
        }
        MenuSession.Press(to, false);
        Host.Step(2);
    }

    /// <summary>Drags the house down until the camera shows the upper floor and rests there.</summary>
    public void DragToUpperFloor()
    {
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        Drag(centre + new Vector2(0f, Screen.Height * 0.3f), centre - new Vector2(0f, Screen.Height * 0.3f));
        Assert.True(Host.StepUntil(() => Camera.IsIdle && Camera.CurrentFloorLevelID == 1, 600), "the camera never reached the upper floor");
    }

    /// <summary>The back key pressed and released.</summary>
    public void PressBack()
    {
        InputSimulator.PressKey(KeyCode.Escape);
        Host.Step(2);
        InputSimulator.ReleaseKey(KeyCode.Escape);
        Host.Step(2);
    }

    public void OpenCollectionBook()
    {
        Tap(EngineObject.FindObjectsByType<UiButton>().Single(static b => b.ClickId == (int)MessageID.House_UI_Open_Collection));
        Host.Step(20);
        Assert.True(Book.IsOpen, "the book did not open");
    }

    public static CollectionPage Book => EngineObject.FindFirstObjectByType<CollectionPage>(true)!;

    /// <summary>Scrolls the open book until the tile is in the middle of the screen, then taps it.</summary>
    public void TapBookTile(CollectionItem tile)
    {
        var content = Book.ScrollRect!.Content!;
        float screenY = RectTransformUtility.UiToScreenPoint(tile.RectangleTransform, tile.RectangleTransform.Position).Y;
        content.AnchoredPosition += new Vector2(0f, Screen.Height / 2f - screenY);
        Host.Step();
        Tap(tile);
    }

    public void Dispose()
    {
        Application.Quit();
        Host.Dispose();
    }
}
