/*
 * Opens a real window on Mobo's house and saves screenshots of the ground floor, its two ends and
 * the two floors above. The single test builds the scene itself, moves the camera from stop to
 * stop and calls Shot after letting some frames pass. The pictures go to TestResults under the
 * test's output folder for a person to look at; the code asserts only that saving works and the
 * camera arrives.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.MoboHouse;
using SecondHouse = BravikWorld.MoboHouse.MoboHouse;

namespace BravikWorld.Tests.MoboHouse;

/// <summary>Window screenshots of Mobo's house, one for each floor, reached by the floor-up button's camera request.</summary>
[Collection("Engine")]
public sealed class SecondHouseWindowTests
{
    private static void Shot(RaylibBackend window, string name)
    {
        string results = Path.Combine(AppContext.BaseDirectory, "TestResults");
        Directory.CreateDirectory(results);
        string path = Path.Combine(results, "second-house-" + name + ".png");
        Assert.True(window.SaveScreenshot(path), "screenshot " + name);
        Console.WriteLine("Second house screenshot: " + path);
    }

    [SkippableFact]
    public void Each_floor_of_the_second_house_shows_in_a_window()
    {
        // Skip.If ends the test as skipped, so this must come before the window is created.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        MessageCenter.Instance.ResetForTests();
        DraggingItemManager.ResetForTests();
        var window = new RaylibBackend();
        using var host = EngineHost.Start(window, new EngineOptions { WindowWidth = 1280, WindowHeight = 720, DataDirectory = Directory.CreateTempSubdirectory("bw-second-house-window-").FullName });
        // The App's own start is not used here, so the test registers the scene, loads it by name
        // and calls SetupScene on the house object found in it, in that order.
        SecondHouseSceneBuilder.Register();
        SceneManager.LoadScene(SecondHouseSceneBuilder.SceneName);
        EngineObject.FindFirstObjectByType<SecondHouse>()!.SetupScene();
        host.Step(30);
        Shot(window, "floor-0");

        var camera = EngineObject.FindFirstObjectByType<MoboHouseCameraController>()!;
        // Each end of the ground floor, where the camera's limits stop a pan.
        foreach (var (x, name) in new[] { (-20f, "floor-0-left"), (20f, "floor-0-right") })
        {
            camera.CameraSnapToPosition(new Vector3(x, 0f, camera.Transform.Position.Z));
            host.Step(5);
            Shot(window, name);
        }
        camera.CameraSnapToPosition(new Vector3(0f, 0f, camera.Transform.Position.Z));
        host.Step(5);
        for (int floor = 1; floor <= 2; floor++)
        {
            camera.MoveToNextFloorLevel();
            // Being idle alone would not tell which floor the camera rests on, so the floor number
            // is checked with it.
            Assert.True(host.StepUntil(() => camera.IsIdle && camera.CurrentFloorLevelID == floor, 600), "the camera never reached floor " + floor);
            host.Step(5);
            Shot(window, "floor-" + floor);
        }
    }
}
