using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.MoboHouse;
using BravikWorld.Shell;
using SecondHouse = BravikWorld.MoboHouse.MoboHouse;

namespace BravikWorld.Tests.Minigames.Frame.Runs;

/// <summary>
/// The App run headless (the test output's assets: the shipped content with the frame's stub games): content
/// that cannot be played, opened as a child opens it, leads through the mini-game scene back to where it was
/// opened instead of leaving an empty screen.
/// </summary>
[Collection("Engine")]
public class UnplayableContentRunTests
{
    private const int Finger = 5;

    private static string TempDir() => BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-unplayable-").FullName);

    private static bool InMobosHouse => SceneManager.GetActiveScene().Name == SecondHouseSceneBuilder.SceneName
        && EngineObject.FindFirstObjectByType<SecondHouse>()?.IsHouseReady == true && !SceneSwitcher.IsLoading;

    [Theory]
    [InlineData("Tv")]
    public void A_content_object_of_mobos_house_whose_content_cannot_be_played_leads_back_to_mobos_house(string name)
    {
        var options = new EngineOptions { Headless = true, DataDirectory = TempDir(), SceneName = "Menu" };
        using var host = BravikWorld.App.Program.Start(options, new HeadlessBackend(), out _)!;
        var type = SecondHouseSceneBuilder.ContentObjects[name];
        Assert.False(World.TryFindMinigameData(type, out var data) && BravikWorld.Playables.AdventureDatabase.CanBePlayed(type) && BuildsALevel(data!.MinigamePath),
            name + "'s content is playable now; this case is no longer needed");
        var walk = new BravikWorld.Tests.MoboHouse.SecondHouseWalk(host, Finger);
        walk.Enter();
        var camera = EngineObject.FindFirstObjectByType<MoboHouseCameraController>()!;
        var item = EngineObject.FindObjectsByType<SvgRenderer>().First(r => r.GameObject.Name == name);
        // The floor buttons at the right edge take the camera up to the object's floor.
        while (item.Transform.Position.Y - camera.Transform.Position.Y > 6f)
        {
            int floor = camera.CurrentFloorLevelID;
            walk.Tap(new Vector2(960f + 850f, 540f + 425f));
            Assert.True(host.StepUntil(() => camera.IsIdle && camera.CurrentFloorLevelID == floor + 1, 240), "the camera never went up from floor " + floor);
        }
        walk.TapWorld(camera.Camera, item.Transform.Position);

        Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().Name == nameof(SceneID.Playables), 600), name + " opened nothing: " + SceneManager.GetActiveScene().Name);
        Assert.True(host.StepUntil(() => InMobosHouse, 600), "after " + name + " the child stayed in " + SceneManager.GetActiveScene().Name);
        Assert.False(GameSession.SessionStarted);
        Application.Quit();
    }

    /// <summary>False for the frame's stub game that cannot build a level, placed at a catalogue path.</summary>
    private static bool BuildsALevel(string path) => !path.Contains("Shapes/GameShapes", StringComparison.Ordinal);
}
