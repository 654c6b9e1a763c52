using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Menu;
using BravikWorld.MoboHouse;
using BravikWorld.Shell;
using SecondHouse = BravikWorld.MoboHouse.MoboHouse;

namespace BravikWorld.Tests.MoboHouse;

/// <summary>A finger's way through a running App: from the menu into the first house and through its front door.</summary>
public sealed class SecondHouseWalk(EngineHost host, int finger)
{
    public void Tap(Vector2 screen)
    {
        InputSimulator.SetTouch(finger, screen);
        host.Step();
        InputSimulator.LiftTouch(finger);
        host.Step(2);
    }

    public void TapWorld(Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        Tap(new Vector2(screen.X, screen.Y));
    }

    /// <summary>From the menu into the first house, then through its front door into Mobo's house.</summary>
    public SecondHouse Enter()
    {
        // The menu opens once its texts are read on a worker: wait for the worker, not for a number of frames.
        Assert.True(BravikWorld.Tests.Minigames.Frame.MenuSession.StepUntilWorkerDone(n => host.Step(n),
            () => EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true && !SceneSwitcher.IsLoading), "the menu never took taps");
        host.Step(30);
        var tile = EngineObject.FindFirstObjectByType<HouseTile>()!;
        tile.OnPointerDown(new PointerEventData(null));
        tile.OnPointerUp(new PointerEventData(null));
        Assert.True(StepUntilLoaded(() => EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()?.IsHouseReady == true), "the house never opened");

        // The child pans to the kitchen's end and taps the front door.
        var houseCamera = EngineObject.FindFirstObjectByType<CameraController>()!;
        houseCamera.CameraSnapToPosition(new Vector3(-6.4f, 0f, houseCamera.Transform.Position.Z));
        host.Step();
        var door = EngineObject.FindObjectsByType<SvgRenderer>().First(r => r.GameObject.Name == "Front Door");
        TapWorld(houseCamera.Camera, door.Transform.Position);
        Assert.True(StepUntilLoaded(() => EngineObject.FindFirstObjectByType<SecondHouse>()?.IsHouseReady == true),
            "Mobo's house never opened: " + SceneManager.GetActiveScene().Name);
        Assert.Equal(SecondHouseSceneBuilder.SceneName, SceneManager.GetActiveScene().Name);
        host.Step(30);
        return EngineObject.FindFirstObjectByType<SecondHouse>()!;
    }

    /// <summary>
    /// Frames until a switch under the loader's cover shows <paramref name="condition"/>: the scene's files are read on
    /// workers, which a loaded machine leaves far behind the frames, so the bound is wall time.
    /// </summary>
    public bool StepUntilLoaded(Func<bool> condition)
        => BravikWorld.Tests.Minigames.Frame.MenuSession.StepUntilWorkerDone(n => host.Step(n), condition);

    /// <summary>The floor buttons at the right edge take the camera up to the easel's floor; then a tap on the easel.</summary>
    public void TapEasel()
    {
        var camera = EngineObject.FindFirstObjectByType<MoboHouseCameraController>()!;
        var easel = EngineObject.FindObjectsByType<SvgRenderer>().First(static r => r.GameObject.Name == "Easel");
        while (easel.Transform.Position.Y - camera.Transform.Position.Y > 6f)
        {
            int floor = camera.CurrentFloorLevelID;
            Tap(new Vector2(960f + 850f, 540f + 425f));
            Assert.True(host.StepUntil(() => camera.IsIdle && camera.CurrentFloorLevelID == floor + 1, 240), "the camera never went up from floor " + floor);
        }
        TapWorld(camera.Camera, easel.Transform.Position);
    }
}
