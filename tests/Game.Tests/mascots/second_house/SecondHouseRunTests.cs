using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.Playables;
using BravikWorld.MoboHouse;
using BravikWorld.Shell;
using SecondHouse = BravikWorld.MoboHouse.MoboHouse;
using BravikWorld.Tests.HouseScene;

namespace BravikWorld.Tests.MoboHouse;

/// <summary>
/// The App run headless: the menu's house tile, the first house's front door to Mobo's house, a swipe up a floor,
/// a tap on the TV that opens its game, and Mobo's house's home button back to the menu.
/// </summary>
[Collection("Engine")]
public class SecondHouseRunTests
{
    private const int Finger = 4;

    private static string TempDir() => BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-second-house-").FullName);

    [Fact]
    public void The_first_houses_front_door_opens_mobos_house_whose_floors_snap_and_whose_home_button_returns_to_the_menu()
    {
        var options = new EngineOptions { Headless = true, DataDirectory = TempDir(), SceneName = "Menu" };
        using var host = BravikWorld.App.Program.Start(options, new HeadlessBackend(), out _)!;
        var walk = new SecondHouseWalk(host, Finger);
        walk.Enter();
        var camera = EngineObject.FindFirstObjectByType<MoboHouseCameraController>()!;
        Assert.Equal(0, camera.CurrentFloorLevelID);
        Assert.NotNull(MoboActorBridge.GetActor(1));

        HouseSwipe.Swipe(host, -400f);
        Assert.True(host.StepUntil(() => camera.IsIdle && camera.CurrentFloorLevelID == 1, 240), "the camera never reached the library floor");
        Assert.Equal(12f, camera.Transform.Position.Y, 2);

        walk.Tap(new Vector2(960f - 840f, 540f + 420f));
        Assert.Equal(SwitchSceneStateType.House, SwitchSceneState.LastSceneType);
        Assert.True(walk.StepUntilLoaded(BackInMenu), "the menu never came back");
        // The child sees the menu, with the house's tile to go back in, and nothing of Mobo's house is left.
        Assert.Null(EngineObject.FindFirstObjectByType<SecondHouse>());
        Assert.Null(MoboActorBridge.GetActor(1));
        var houseTile = EngineObject.FindFirstObjectByType<HouseTile>();
        Assert.True(houseTile != null && houseTile.GameObject.ActiveInHierarchy, "the menu shows its house tile");
        Application.Quit();
    }

    /// <summary>The child sees the game itself: its level is built and drawn, and the loader has gone.</summary>
    private static bool ContentIsPlaying() => !SceneSwitcher.IsLoading && SceneManager.GetActiveScene().Name == "Playables"
        && MinigameController.Instance?.CurrentLevel is { ActiveInHierarchy: true } level
        && level.GetComponentsInChildren<Renderer>().Any(static r => r.Enabled);

    /// <summary>The child is back in the menu, which takes taps again.</summary>
    private static bool BackInMenu() => !SceneSwitcher.IsLoading && SceneManager.GetActiveScene().Name == "Menu"
        && EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true;

    /// <summary>The child is back where the game was opened, in Mobo's house, ready again.</summary>
    private static bool BackInMobosHouse() => !SceneSwitcher.IsLoading && SceneManager.GetActiveScene().Name == SecondHouseSceneBuilder.SceneName
        && EngineObject.FindFirstObjectByType<SecondHouse>()?.IsHouseReady == true;

    [Fact]
    public void Tapping_the_tv_in_mobos_house_opens_its_game_or_brings_the_child_back_to_mobos_house()
    {
        const string objectName = "Tv";
        var options = new EngineOptions { Headless = true, DataDirectory = TempDir(), SceneName = "Menu" };
        using var host = BravikWorld.App.Program.Start(options, new HeadlessBackend(), out _)!;
        var walk = new SecondHouseWalk(host, Finger);
        walk.Enter();
        var camera = EngineObject.FindFirstObjectByType<MoboHouseCameraController>()!;
        var target = EngineObject.FindObjectsByType<SvgRenderer>().First(r => r.GameObject.Name == objectName);
        // The game the object asks for, seen before the loader takes it (a failed game never reaches its scene).
        var asked = MinigameType.Unassigned;
        walk.TapWorld(camera.Camera, target.Transform.Position);
        Assert.True(walk.StepUntilLoaded(() =>
            {
                if (SceneArgs<MinigameType>.Args != MinigameType.Unassigned) asked = SceneArgs<MinigameType>.Args;
                return ContentIsPlaying() || BackInMobosHouse();
            }),
            "the child is stranded after tapping the " + objectName + " on " + SceneManager.GetActiveScene().Name);
        // The TV asked for its own game, whichever way it went.
        Assert.Equal(MinigameType.GameShapes, asked);
        Application.Quit();
    }
}
