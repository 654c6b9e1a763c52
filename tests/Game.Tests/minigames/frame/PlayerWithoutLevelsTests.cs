/*
 * Drives video players, which have no current minigame, through the playables scene. Each test
 * builds its own FrameScene, calls Open to start a session and then switch scenes, and acts on
 * PlayablesController.Instance directly. Results show up over later frames, so the tests step the
 * scene until the wanted state appears.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Minigames.Frame;

public sealed class PlayerWithoutLevelsTests
{
    private static void Open(FrameScene scene, string args)
    {
        GameSession.StartSession("FrameFixtures/VideoStub", MinigameType.MoboTimeTv, args, null);
        scene.SwitchToPlayables(SwitchSceneStateType.Menu, LoaderType.InHasOutNotHasWhiteOverlay);
    }

    [Fact]
    public void A_player_gets_the_session_arguments_and_a_video_that_ends_twice_returns_to_the_menu_once()
    {
        using var scene = new FrameScene();
        Open(scene, "{\"episode\":3}");
        Assert.Contains("args {\"episode\":3}", LevelEventJournal.Names);
        Assert.Null(PlayablesController.Instance!.CurrentMinigame);

        // No frame is stepped between the two calls, so the second end arrives before the scene
        // has had a chance to change.
        PlayablesController.Instance.OnFinishVideo();
        PlayablesController.Instance.OnFinishVideo();

        Assert.True(scene.StepUntil(() => scene.InMenu));
        Assert.False(GameSession.SessionStarted);
    }

    [Fact]
    public void A_video_that_may_go_on_opens_the_next_one_with_its_arguments()
    {
        using var scene = new FrameScene();
        Open(scene, "{\"episode\":3}");
        // Kept to compare by identity: Instance is set both before and after the move, so a null
        // check alone could not tell the next player from this one.
        var first = PlayablesController.Instance;

        first!.OnFinishVideoMoveToNextVideo("{\"episode\":4}", true);
        // The next player is built over a few frames of the new scene.
        Assert.True(scene.StepUntil(() => PlayablesController.Instance != null && !ReferenceEquals(PlayablesController.Instance, first)
            && LevelEventJournal.Names.Contains("args {\"episode\":4}")));

        Assert.True(scene.InPlayables);
    }

    [Fact]
    public void The_scene_ui_hands_its_fadeable_controls_to_the_video_controls_of_each_built_player()
    {
        using var scene = new FrameScene();
        Open(scene, "{\"episode\":3}");
        var ui = Resources.Load<Template>("FrameFixtures/SceneUi")!.Instantiate().GetComponent<PlayablesUI>()!;
        // The second call must add nothing: a doubled exit button would fail the Assert.Single on
        // Fadeables below.
        ui.Initialize();
        ui.Initialize();

        PlayablesController.Instance!.BuildGame("FrameFixtures/VideoStub", "");
        Assert.True(scene.StepUntil(() => ui.VideoUIController != null, 1));

        var exit = Assert.Single(ui.VideoUIController!.Fadeables);
        Assert.Equal("ExitButton", exit!.Name);
    }
}

