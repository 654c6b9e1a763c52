using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Lessons.Menus;

/// <summary>
/// A lesson's game step left by the game's home button, in the running App by taps: the child lands on the
/// course's steps, the game not started again, and the steps take the next tap. The game is reached from its step
/// tile, or after the lesson video by the popup between the steps.
/// </summary>
[Collection("Engine")]
public sealed class LessonGameHomeTests
{
    private static bool InGame => SceneManager.GetActiveScene().Name == nameof(SceneID.Playables) && !SceneSwitcher.IsLoading
        && MinigameController.Instance?.CurrentLevel != null && EngineObject.FindFirstObjectByType<LwLoader>() == null;

    /// <summary>The lesson page's first category, the child past the lesson guide and the very first lesson.</summary>
    private static InteractVideoCourseMenu OpenCourses(LessonMenuRun run)
    {
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_ONE_INDEX);
        NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_TWO_INDEX);
        IV_RemoteDataController.Instance.FinishStep(new IV_ContentIndex(0, 0, 0, 0));
        return run.Open<InteractVideoCourseMenu>(LessonMenuRun.CategoryTile(run.OpenLessons(), 0));
    }

    private static void WaitForGame(LessonMenuRun run, IV_ContentIndex step)
    {
        Assert.True(run.Host.StepUntil(() => InGame, 1800), "the game step did not start: " + SceneManager.GetActiveScene().Name);
        Assert.Equal(step, InteractVideoArgs.FromText(GameSession.SessionArgs)!.ContentIndex);
        run.Host.Step(60);
    }

    /// <summary>Home from the game: the menu stands on the course's steps and starts nothing by itself.</summary>
    private static InteractVideoCourseStepMenu HomeToSteps(LessonMenuRun run, IV_ContentIndex step)
    {
        run.Finger.Tap(PlayablesController.Instance!.ExitButton!);
        run.Finger.WaitForMenu();
        // Long enough for a step started by itself to have left the menu.
        int framesAway = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            run.Host.Step();
            if (SceneManager.GetActiveScene().Name != nameof(SceneID.Menu) || SceneSwitcher.IsLoading) framesAway++;
        }
        Assert.Equal(0, framesAway);
        var steps = Assert.IsType<InteractVideoCourseStepMenu>(run.SubMenu);
        Assert.True(steps.IsAppear);
        Assert.Equal(step.F2, steps.CourseEntry!.ContentIndex.F2);
        Assert.False(InteractVideoUtility.IsFinishedStep(step));
        return steps;
    }

    [Fact]
    public void Home_from_a_game_started_by_its_step_tile_lands_on_the_steps_which_start_it_again_only_by_a_tap()
    {
        var game = new IV_ContentIndex(0, 0, 1, 0);
        using var run = new LessonMenuRun();
        var steps = run.Open<InteractVideoCourseStepMenu>(LessonMenuRun.CourseTile(OpenCourses(run), 0));
        run.Finger.Tap(LessonMenuRun.StepTile(steps, 1));
        WaitForGame(run, game);

        var reopened = HomeToSteps(run, game);
        run.Finger.Tap(LessonMenuRun.StepTile(reopened, 1));
        WaitForGame(run, game);
    }

    [Fact]
    public void Home_from_a_game_the_lesson_video_led_to_lands_on_the_steps_without_restarting_the_game()
    {
        var video = new IV_ContentIndex(0, 1, 0, 0);
        var game = new IV_ContentIndex(0, 1, 1, 0);
        // A short clip without questions on the virtual clock: it ends by itself.
        InteractVideoStepLayout.MediaPlayerFactory = static go =>
        {
            var player = go.AddComponent<ScriptedVideoPlayer>();
            player.ScriptDuration = 3;
            return player;
        };
        try
        {
            using var run = new LessonMenuRun();
            var courses = OpenCourses(run);
            var step = InteractVideoDatabaseSingleton.Loaded!.GetStep<InteractVideoStep_Video>(video)!;
            step.SetQuestion([]);
            // A course not begun starts its video at once; the popup after it leads on to the game.
            run.Finger.Tap(LessonMenuRun.CourseTile(courses, 1));
            WaitForGame(run, game);
            Assert.True(InteractVideoUtility.IsFinishedStep(video));

            var steps = HomeToSteps(run, game);
            run.Finger.Tap(LessonMenuRun.StepTile(steps, 1));
            WaitForGame(run, game);
        }
        finally
        {
            InteractVideoStepLayout.MediaPlayerFactory = null;
        }
    }
}
