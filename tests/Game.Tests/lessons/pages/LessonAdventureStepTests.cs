using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Lessons.Menus;

namespace BravikWorld.Tests.Lessons.Pages;

/// <summary>
/// A lesson's adventure step reached by taps in the running App: the step menu opens the adventure scene with the
/// lesson map, the games of the run are played, and the reward leads back to the lesson menu with the step finished.
/// </summary>
[Collection("Engine")]
public sealed class LessonAdventureStepTests
{
    private static readonly IV_ContentIndex Step = new(0, 1, 3, 0);

    private static bool OnMap => BravikWorld.Playables.Adventure.HaveInstance && BravikWorld.Playables.Adventure.Instance.AppearAdventureMode;

    [Fact]
    public void A_tap_on_the_adventure_step_plays_its_run_on_the_lesson_map_and_returns_to_the_lesson_menu_with_the_step_finished()
    {
        using var run = new LessonMenuRun();
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_ONE_INDEX);
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_TWO_INDEX);
        var database = InteractVideoDatabaseSingleton.Loaded!;
        for (int step = 0; step < 5; step++) IV_RemoteDataController.Instance.FinishStep(new IV_ContentIndex(0, 0, step, 0));
        for (int step = 0; step < Step.F3; step++) IV_RemoteDataController.Instance.FinishStep(new IV_ContentIndex(0, 1, step, 0));
        Assert.NotNull(database.GetStep<InteractVideoStep_Adventure>(Step));

        var page = run.OpenLessons();
        var courses = run.Open<InteractVideoCourseMenu>(LessonMenuRun.CategoryTile(page, 0));
        var steps = run.Open<InteractVideoCourseStepMenu>(LessonMenuRun.CourseTile(courses, 1));
        run.Finger.Tap(LessonMenuRun.StepTile(steps, Step.F3));

        Assert.True(run.Host.StepUntil(() => OnMap && BravikWorld.Playables.Adventure.Instance.CurrentMap != null, 900),
            "the adventure map never showed: " + SceneManager.GetActiveScene().Name);
        var map = Assert.IsType<AdventureMapInteractVideo>(BravikWorld.Playables.Adventure.Instance.CurrentMap);
        Assert.Null(BravikWorld.Playables.Adventure.Instance.Map);

        MinigameController? previous = null;
        for (int game = 1; game <= map.MaxAllStep; game++)
        {
            Assert.True(run.Host.StepUntil(() => !OnMap && SceneManager.GetActiveScene().Name == nameof(SceneID.Playables)
                && MinigameController.Instance is { CurrentLevel: not null } controller && !ReferenceEquals(controller, previous), 1800), $"game {game} never started: " + SceneManager.GetActiveScene().Name);
            previous = MinigameController.Instance;
            Assert.Equal(game - 1, map.CurrentInteractVideoStep);
            Assert.False(InteractVideoUtility.IsFinishedStep(Step));
            // Each level's goal is reached, through its score when the game keeps one, until the map is back.
            object? finished = null;
            Assert.True(run.Host.StepUntil(() =>
            {
                if (LevelGoalTracker.Instance is { Goal: > 0, ScoreLeft: > 0 } tracker) tracker.IncreaseScore();
                else if (MinigameController.Instance is { CurrentLevel: { } level } current && !ReferenceEquals(level, finished)
                    && EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true)
                {
                    finished = level;
                    current.ReachedLevelGoal();
                }
                return OnMap;
            }, 3600), $"the map did not return after game {game}: " + SceneManager.GetActiveScene().Name
                + " " + GameSession.LastMiniGamePlayed?.Type + " goal " + LevelGoalTracker.Instance?.Goal + " left " + LevelGoalTracker.Instance?.ScoreLeft);
        }

        // The seventh showing gives the reward and returns to the lesson menu with the step finished.
        Assert.True(run.Host.StepUntil(() => map.HasReward, 600), "no reward");
        // The gift panel pops up; the child opens the box and the map leaves for the menu.
        var panel = map.GetComponent<LessonMapRewardPanel>()!.Panel!;
        Assert.True(run.Host.StepUntil(() => panel.Root!.ActiveInHierarchy, 600), "no gift panel");
        run.Host.Step(40);
        run.Finger.Tap(panel.OpenBoxButton!);
        Assert.True(panel.OpenRewardTimeline!.IsPlaying, "the tap did not open the box");
        Assert.True(run.Host.StepUntil(() => VideoMenuRunInMenu() && !BravikWorld.Playables.Adventure.HaveInstance, 1800), "the menu never came back");
        Assert.True(InteractVideoUtility.IsFinishedStep(Step));
        // The lesson's games leave the main adventure's saved step alone.
        Assert.Equal(0, DataManager.Instance.CachedGameData.AdventureLockData.CurrentStep);
        Assert.True(run.Host.StepUntil(() => run.Strip.CurrentCategoryType == GameMenuCategoryType.InteractVideos, 600),
            "the lesson page did not show: " + run.Strip.CurrentCategoryType);
    }

    private static bool VideoMenuRunInMenu() => BravikWorld.Tests.Menu.VideoMenu.VideoMenuRun.InMenu;
}
