using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.HouseScene;
using BravikWorld.Mascots;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.HouseScene;

namespace BravikWorld.Tests.HouseActivities;

/// <summary>
/// The App run headless from the menu: the house tile, a swipe up to the bedroom, two taps on the toy box for the
/// balloon pump, and a child's pushes on the pump's handle.
/// </summary>
[Collection("Engine")]
public sealed class BalloonPumpFromMenuTests
{
    private static void Tap(EngineHost host, Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        InputSimulator.SetTouch(0, new Vector2(screen.X, screen.Y));
        host.Step(2);
        InputSimulator.LiftTouch(0);
        host.Step(2);
    }

    [Fact]
    public void Pushes_on_the_pumps_handle_swell_the_balloon_on_the_nozzle_and_the_fifth_lets_it_go()
    {
        ActivityManager.ResetForTests();
        var options = new EngineOptions { Headless = true, DataDirectory = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-pump-").FullName), SceneName = "Menu" };
        using var host = BravikWorld.App.Program.Start(options, new HeadlessBackend(), out _)!;
        Assert.True(host.StepSettledUntil(() => EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true, 120), "the menu never took taps");
        Assert.True(host.StepUntil(() => !SceneSwitcher.IsLoading, 300));
        host.Step(30);
        MenuSession.Tap(frames => host.Step(frames), EngineObject.FindFirstObjectByType<HouseTile>()!);
        Assert.True(host.StepUntil(() => EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()?.IsHouseReady == true, 600), "the house never opened");
        var camera = EngineObject.FindFirstObjectByType<CameraController>()!;
        HouseSwipe.Swipe(host, -400f);
        Assert.True(host.StepUntil(() => camera.IsIdle && camera.CurrentFloorLevelID == 1, 240), "the camera never reached the bedroom's floor");
        // A mascot that idles out of view on its way up calls the others with a camera rest, and the pump, watching no
        // balloon yet, ends at a camera rest: the child waits for both to come up, however long their walk takes.
        Assert.True(host.StepUntil(static () => HouseFromMenu.Mascots.All(static m => m.GameObject.ActiveInHierarchy && m.IsIn(VisibilityZone.COMFORT)), 60 * 30),
            "the mascots never came up to the bedroom");
        host.Step(60);
        // The toy box offers its activities in turn: the child taps it until the pump comes out.
        var box = EngineObject.FindFirstObjectByType<Toybox>()!;
        for (int tap = 0; tap < 3 && EngineObject.FindFirstObjectByType<Pump>() == null; tap++)
        {
            Tap(host, box.Transform.Position);
            host.StepUntil(() => ActivityManager.CurrentActivity != null && !box.IsOpened, 120);
        }
        Assert.True(EngineObject.FindFirstObjectByType<Pump>() != null, "the toy box never gave the pump: " + ActivityManager.CurrentActivity?.GetType().Name);
        host.Step(120);
        var pump = EngineObject.FindFirstObjectByType<Pump>()!;
        var released = new List<Balloon>();
        pump.Released += released.Add;
        var handle = pump._pump!.GetComponent<SvgRenderer>()!.Bounds;
        // The handle's bar, where a child pushes the pump down.
        var push = new Vector3(handle.Center.X, handle.Max.Y - 0.25f, 0f);

        float size = pump._port!.LocalScale.Y;
        for (int stroke = 1; stroke < Pump.MAX_TAP_COUNT; stroke++)
        {
            Tap(host, push);
            host.Step(20);
            Assert.True(pump._port.LocalScale.Y > size, "push " + stroke + " did not swell the balloon (" + size + ")");
            size = pump._port.LocalScale.Y;
        }
        Tap(host, push);

        var balloon = Assert.Single(released);
        Assert.Equal(Balloon.BalloonState.Full, balloon.State);
        Application.Quit();
        ActivityManager.ResetForTests();
    }
}
