using BravikWorld.Engine;
using BravikWorld.Testing;
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.Tests.HouseScene;

/// <summary>The App run headless: the menu's house tile opens the house, a finger pans a floor up and back, Escape returns.</summary>
[Collection("Engine")]
public class HouseRunTests
{
    private static string TempDir() => BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-house-").FullName);

    [Fact]
    public void From_the_menu_the_house_tile_opens_the_house_a_swipe_shows_the_second_floor_and_back_and_escape_returns_to_the_menu()
    {
        var options = new EngineOptions { Headless = true, DataDirectory = TempDir(), SceneName = "Menu" };
        using var host = BravikWorld.App.Program.Start(options, new HeadlessBackend(), out _)!;
        // The texts are read on a worker: wait for it, not for a count of frames a loaded machine steps too fast.
        Assert.True(host.StepSettledUntil(() => EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true, 120), "the menu never took taps");
        Assert.True(host.StepUntil(() => !SceneSwitcher.IsLoading, 300));
        host.Step(30);
        // The child taps the house tile on the main page.
        var tile = EngineObject.FindFirstObjectByType<HouseTile>()!;
        tile.OnPointerDown(new PointerEventData(null));
        tile.OnPointerUp(new PointerEventData(null));
        Assert.True(host.StepUntil(() => EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()?.IsHouseReady == true, 600), "the house never opened: " + SceneManager.GetActiveScene().Name);
        Assert.Equal("House", SceneManager.GetActiveScene().Name);
        var camera = EngineObject.FindFirstObjectByType<CameraController>()!;
        Assert.Equal(0, camera.CurrentFloorLevelID);

        HouseSwipe.Swipe(host, -400f);
        Assert.True(host.StepUntil(() => camera.IsIdle && camera.CurrentFloorLevelID == 1, 240), "the camera never reached the second floor");
        Assert.Equal(12f, camera.Transform.Position.Y, 2);
        HouseSwipe.Swipe(host, 400f);
        Assert.True(host.StepUntil(() => camera.IsIdle && camera.CurrentFloorLevelID == 0, 240), "the camera never came back down");

        InputSimulator.PressKey(KeyCode.Escape);
        host.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        host.Step();
        Assert.Equal(SwitchSceneStateType.House, SwitchSceneState.LastSceneType);
        Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().Name == "Menu" && EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true, 600), "the menu never came back");
        Application.Quit();
    }
}
