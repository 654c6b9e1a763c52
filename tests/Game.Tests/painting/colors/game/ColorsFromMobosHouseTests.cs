using BravikWorld.Engine;
using BravikWorld.MoboHouse;
using BravikWorld.Painting;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.Painting.Colors.Game;

public sealed class ColorsFromMobosHouseTests
{
    private const int Finger = 5;

    [Fact]
    public void A_tap_on_the_easel_in_mobos_house_opens_the_colors_game_with_its_first_picture_and_squids()
    {
        var data = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-easel-").FullName);
        var options = new EngineOptions { Headless = true, DataDirectory = data, SceneName = "Menu" };
        using var host = BravikWorld.App.Program.Start(options, new HeadlessBackend(), out _)!;
        Assert.Equal(MinigameType.GameColors, SecondHouseSceneBuilder.ContentObjects["Easel"]);
        var walk = new BravikWorld.Tests.MoboHouse.SecondHouseWalk(host, Finger);
        walk.Enter();
        var camera = EngineObject.FindFirstObjectByType<MoboHouseCameraController>()!;
        var easel = EngineObject.FindObjectsByType<SvgRenderer>().First(static r => r.GameObject.Name == "Easel");
        // The floor buttons at the right edge take the camera up to the easel's floor.
        while (easel.Transform.Position.Y - camera.Transform.Position.Y > 6f)
        {
            int floor = camera.CurrentFloorLevelID;
            walk.Tap(new Vector2(960f + 850f, 540f + 425f));
            Assert.True(host.StepUntil(() => camera.IsIdle && camera.CurrentFloorLevelID == floor + 1, 240), "the camera never went up from floor " + floor);
        }
        walk.TapWorld(camera.Camera, easel.Transform.Position);

        Assert.True(host.StepUntil(() => ColorsPlay.Game?.Canvas is ColorCanvas && ColorsPlay.Game.CurrentLevel?.SelectedSquid != null, 600),
            "the easel opened " + SceneManager.GetActiveScene().Name);
        Assert.Equal(MinigameType.GameColors, MinigameController.Instance!.SaveId);
        Assert.True(GameSession.SessionStarted);
        Application.Quit();
    }
}
