/*
 * Opens the house in a real window and saves three screenshots while moving through it: ground
 * floor, upper floor, then the kitchen after its table has been switched. The asserts cover the
 * camera's floor, the table's choices and the saving of each picture; what the pictures show is
 * not compared. Rewards are put in the save before the scene loads, and frames are stepped before
 * each shot so that the change is drawn.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.HouseScene;
using BravikWorld.Mascots;
using BravikWorld.Shell;

namespace BravikWorld.Tests.HouseScene;

/// <summary>Window screenshots of the house: the ground floor, the upper floor and the customisation view.</summary>
[Collection("Engine")]
public sealed class HouseWindowTests
{
    private static string ResultsFolder()
    {
        string results = Path.Combine(AppContext.BaseDirectory, "TestResults");
        Directory.CreateDirectory(results);
        return results;
    }

    /// <summary>
    /// Saves under the results folder, so "ground-floor" becomes house-ground-floor.png, and prints
    /// the path for whoever runs the test.
    /// </summary>
    private static void Shot(RaylibBackend window, string name)
    {
        string path = Path.Combine(ResultsFolder(), "house-" + name + ".png");
        Assert.True(window.SaveScreenshot(path), "screenshot " + name);
        Console.WriteLine("House screenshot: " + path);
    }

    [SkippableFact]
    public void The_house_shows_both_floors_and_the_customisation_view_in_a_window()
    {
        // Without a display the test is reported as skipped, before any window is created.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        MessageCenter.Instance.ResetForTests();
        DraggingItemManager.ResetForTests();
        var window = new RaylibBackend();
        using var host = EngineHost.Start(window, new EngineOptions { WindowWidth = 1280, WindowHeight = 720, DataDirectory = Directory.CreateTempSubdirectory("bw-house-window-").FullName });
        // The child owns every kitchen piece, so the kitchen slots cycle through three.
        var save = DataManager.Instance.CachedGameData;
        // Both ends are included, which makes 18 pieces, 10101 to 10118.
        for (int id = 10101; id <= 10118; id++) save.AddActorReward(0, RewardType.Furniture, id);
        HouseSceneBuilder.Register();
        SceneManager.LoadScene(HouseSceneBuilder.SceneName);
        var house = EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()!;
        house.SetupScene();
        host.Step(30);
        Shot(window, "ground-floor");

        var camera = EngineObject.FindFirstObjectByType<CameraController>()!;
        // The upper floor lies 12 units above the ground floor, so y = 12 must give floor level 1.
        camera.CameraSnapToPosition(new Vector3(-3f, 12f, -10f));
        host.Step(10);
        Assert.Equal(1, camera.CurrentFloorLevelID);
        Shot(window, "upper-floor");

        camera.CameraSnapToPosition(new Vector3(-6f, 0f, -10f));
        host.Step(10);
        EngineObject.FindFirstObjectByType<IsolateHouseArea>()!.Snap();
        // The table is switched only once the kitchen reports itself ready and no mascot is still
        // on the way out; this may take up to 900 frames.
        Assert.True(host.StepUntil(() => HouseArea.GetArea(HouseAreaType.KITCHEN)!.IsReadyForCustomize
            && EngineObject.FindFirstObjectByType<IsolateHouseArea>()!.ActorsOut == Actors.NONE, 900), "the mascots never left the kitchen");
        var table = EngineObject.FindObjectsByType<HouseSectionSwitcher>().First(s => s.SwitchableFurniture == SwitchableFurniture.KITCHEN_TABLE);
        Assert.Equal(3, table.SwitcherIcons.Count);
        table.Switch();
        host.Step(30);
        Shot(window, "customisation");
    }
}
