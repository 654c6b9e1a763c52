/*
 * Covers what happens between games: which decoration the transition stage builds, how its forward
 * and backward halves create and clear it, and how a session from the adventure map ends. The
 * first test calls the builder and the lookup table directly. The other two run a FrameScene,
 * start a game in it and step frames until the stage or the controller reaches the expected state.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame;

public sealed class BetweenGamesTransitionTests
{
    [Fact]
    public void A_decoration_name_from_data_stays_inside_the_resources_and_an_unknown_category_has_none()
    {
        using var state = new ShellTestState();
        var builder = new PlayablesTransitionBuilder(new GameObject("stage").Transform);

        Assert.NotNull(builder.BuildTransition("Balloons"));
        // The name climbs out of the decorations' folder, so the builder returns null and logs the
        // refusal instead of loading what lies there.
        Assert.Null(builder.BuildTransition("../Scenes/Playables"));
        Assert.Contains(state.Lines, l => l.Contains("is refused"));
        var table = DataAssets.Load<PlayablesTransitionTable>("Playables/PlayablesTransitionTable")!;
        Assert.Equal("", table.GetSpecificTransitionName((int)GameMenuCategoryType.InteractVideos));
        Assert.Equal("Balloons", table.GetSpecificTransitionName((int)GameMenuCategoryType.Main));
    }

    [Fact]
    public void The_stage_runs_its_halves_with_the_categorys_decoration_and_the_backward_half_clears_it()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameMemory);
        var stage = EngineObject.FindFirstObjectByType<PlayablesTransitionController>()!;
        Assert.Null(stage.CurrentGameTransition);

        // Set before the forward half starts, because the decoration is chosen by the last
        // category entered; the table gives Balloons for Main.
        GameSession.LastCategoryEntered = GameMenuCategoryType.Main;
        bool done = false;
        stage.ForwardTransition(() => done = true);
        // The decoration exists as soon as the forward half is called, before any frame has
        // passed, while the callback comes only after stepping.
        Assert.NotNull(stage.CurrentGameTransition);
        scene.StepSeconds(2);
        Assert.True(done);
        Assert.True(stage.IsInForward);
        stage.BackwardTransition(null);
        scene.StepSeconds(2);

        Assert.False(stage.IsInForward);
        Assert.Null(stage.CurrentGameTransition);
        // The transition must not leave its key among the held ones, or input would stay blocked
        // after the stage has cleared.
        Assert.DoesNotContain(PlayablesTransitionController.InputKey, BravikWorld.Menu.ZunInputManager.Instance!.HeldKeys);
    }

    [Fact]
    public void A_session_from_the_adventure_map_has_one_level_and_is_complete_after_it()
    {
        using var scene = new FrameScene();
        Assert.True(World.TryFindMinigameData(MinigameType.GameMemory, out var entry));
        GameSession.StartSession(entry!.MinigamePath, MinigameType.GameMemory, null);
        scene.SwitchToPlayables(SwitchSceneStateType.Adventure, LoaderType.InHasOutNotHasWhiteOverlay);

        var controller = MinigameController.Instance!;
        Assert.Equal(1, controller.LevelsToPlay);
        // The level's goals are set as it starts, a frame or so after the switch (later on a busy machine).
        Assert.True(scene.StepUntil(static () => LevelEventJournal.Names.Contains("start")));
        // One point is enough to reach the goal, and with a single level to play this also
        // finishes the session: 1 of 1 gives a completion of 1.
        LevelGoalTracker.Instance!.IncreaseScore();
        Assert.True(scene.StepUntil(() => controller.HasFinishedAllLevels));
        Assert.Equal(1f, controller.SessionCompletionPercentage);
        // The session must be over before the reward screen is looked for; earlier, its absence
        // would prove nothing.
        Assert.True(scene.StepUntil(() => !GameSession.SessionStarted));
        Assert.Null(BravikWorld.House.RewardSystem.RewardScreen);
    }
}
