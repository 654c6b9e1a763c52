/*
 * Makes one long run through the toy box's three activities in a real window and saves a picture
 * at each stage. The order matters, since each Toggle moves the box on from blocks to pump to
 * balls. Shot checks only that a picture was saved; what it shows is for a person to judge, while
 * the asserts on activity types and the released balloon keep the run on course.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.HouseScene;

namespace BravikWorld.Tests.HouseActivities;

/// <summary>
/// Window screenshots of the activities in the house: the building blocks, the balloon pump with balloons, the balls.
/// The toy box is toggled as its tap does (the tap itself is tested headless); the pump is tapped with the pointer.
/// </summary>
[Collection("Engine")]
public sealed class HouseActivityWindowTests
{
    /// <summary>
    /// Writes below the test's output folder, creating it when needed, and prints the full path so
    /// the picture can be found from the test log.
    /// </summary>
    private static void Shot(RaylibBackend window, string name)
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "TestResults");
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "house-activity-" + name + ".png");
        Assert.True(window.SaveScreenshot(path), "screenshot " + name);
        Console.WriteLine("House activity screenshot: " + path);
    }

    [SkippableFact]
    public void The_toy_box_pours_out_blocks_a_balloon_pump_and_balls_in_a_window()
    {
        // Skip.If ends the test by throwing, so it has to come before the window is created.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        MessageCenter.Instance.ResetForTests();
        DraggingItemManager.ResetForTests();
        ActivityManager.ResetForTests();
        var window = new RaylibBackend();
        using var host = EngineHost.Start(window, new EngineOptions { WindowWidth = 1280, WindowHeight = 720, DataDirectory = Directory.CreateTempSubdirectory("bw-activity-window-").FullName });
        HouseSceneBuilder.Register();
        SceneManager.LoadScene(HouseSceneBuilder.SceneName);
        EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()!.SetupScene();
        host.Step(10);
        var camera = EngineObject.FindFirstObjectByType<CameraController>()!;
        camera.MoveToNextFloorLevel();
        Assert.True(host.StepUntil(() => camera.IsIdle && camera.CurrentFloorLevelID == 1, 600), "the camera never reached the upper floor");
        camera.CameraSnapToPosition(new Vector3(-3f, 12f, -10f));
        host.Step(10);
        var box = EngineObject.FindFirstObjectByType<Toybox>()!;

        box.Toggle();
        host.Step(20);
        Shot(window, "toy-box-open");
        host.Step(60 * 2);
        Shot(window, "blocks-flying");
        host.Step(60 * 4);
        Assert.IsType<LegoActivity>(ActivityManager.CurrentActivity);
        Shot(window, "blocks");

        box.Toggle();
        host.Step(60 * 2);
        var pump = EngineObject.FindFirstObjectByType<Pump>()!;
        // Turns the handle's place into window pixels and presses there with the simulated pointer
        // for two steps. The bounds are read anew for each tap, as the handle moves with the
        // strokes.
        void TapPump()
        {
            // A child pushes the handle's bar.
            var handle = pump._pump!.GetComponent<SvgRenderer>()!.Bounds;
            var screen = camera.Camera.WorldToScreenPoint(new Vector3(handle.Center.X, handle.Max.Y - 0.25f, 0f));
            // The view is fitted into the 1280 by 720 window with equal margins, and y is flipped
            // because the pointer counts down from the top. A 1024 by 768 screen gives a scale of
            // 0.9375 and side margins of 160, so its centre (512, 384) lands on (640, 360). These
            // sizes must match the window options above.
            float scale = MathF.Min(1280f / Screen.Width, 720f / Screen.Height);
            var at = new Vector2(screen.X * scale + (1280f - Screen.Width * scale) / 2f, (Screen.Height - screen.Y) * scale + (720f - Screen.Height * scale) / 2f);
            window.SimulatedPointer = (at, true);
            host.Step(2);
            window.SimulatedPointer = (at, false);
            host.Step(2);
            // Ends the simulated pointer altogether once the release has been seen for two steps.
            window.SimulatedPointer = null;
        }
        var released = new List<Balloon>();
        pump.Released += released.Add;
        // Five strokes, 20 steps apart counting the 4 inside TapPump, fill one balloon and let it
        // go.
        for (int i = 0; i < 5; i++)
        {
            TapPump();
            host.Step(16);
        }
        Assert.Single(released);
        host.Step(60);
        // Only two strokes this time, so the next picture shows an unfinished balloon on the
        // nozzle.
        TapPump();
        host.Step(16);
        TapPump();
        host.Step(16);
        Shot(window, "balloon");
        host.Step(60 * 3);
        Shot(window, "balloon-floats");

        box.Toggle();
        host.Step(60 * 2);
        Assert.IsType<BallActivity>(ActivityManager.CurrentActivity);
        Shot(window, "balls");
        ActivityManager.ResetForTests();
    }
}
