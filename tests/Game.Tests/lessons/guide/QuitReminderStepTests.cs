/*
 * Plays the first course's video step in the running App by taps and the back key, and checks what
 * happens when the child tries to leave it. StepRun prepares the App, EnterFirstLesson brings it
 * to the playing video, and TapHomeForReminder raises the popup that a test then answers. Whether
 * a question is due depends on the step's progress and on a stored preference, so the order of
 * leaving and entering again is part of each test. Every wait has a frame limit, so a missing
 * reaction fails with its message and does not hang.
 */
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Lessons.Menus;
using BravikWorld.Video;

namespace BravikWorld.Tests.Lessons.Guide;

/// <summary>
/// The quit reminder met in a real lesson: by taps from the main menu into the first course's video, the home
/// button asks once whether to skip; "跳过" ends the step as its video would, "退出" leaves it unfinished, a touch
/// elsewhere lets the video play on and the next tap on home leaves without asking.
/// </summary>
[Collection("Engine")]
public sealed class QuitReminderStepTests
{
    /// <summary>
    /// Category 0, course 0, step 0. EnterFirstLesson compares the session's arguments with it,
    /// which proves that the taps led to the step whose progress the tests read.
    /// </summary>
    private static readonly IV_ContentIndex FirstStep = new(0, 0, 0, 0);

    /// <summary>
    /// Picks the branch taken after the shared part of the theory. A value without its own case
    /// would pass on the shared checks alone, so a new answer needs both a case and an InlineData
    /// line.
    /// </summary>
    public enum Answer
    {
        None = 0,
        Skip = 1,
        Quit = 2,
        TouchElsewhere = 3,
    }

    private sealed class StepRun : IDisposable
    {
        public StepRun()
        {
            // Set before the App starts, so that the lesson builds its player through it. The long
            // script keeps the video from ending during the waits; an ended video would finish the
            // step and break the checks that it is unfinished.
            InteractVideoStepLayout.MediaPlayerFactory = go =>
            {
                var player = go.AddComponent<ScriptedVideoPlayer>();
                player.ScriptDuration = 60;
                return player;
            };
            Run = new LessonMenuRun();
            // Needs the running App, and must come before the lesson page opens: an unfinished
            // guide forces its own taps on the first category and course.
            NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_ONE_INDEX);
            NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_TWO_INDEX);
        }

        public LessonMenuRun Run { get; }

        /// <summary>
        /// Searched for on each read, so it is null outside a lesson and follows a change of scene.
        /// Don't keep the result across a return to the menu.
        /// </summary>
        public InteractVideoArgsHandler? Handler => EngineObject.FindFirstObjectByType<InteractVideoArgsHandler>();

        /// <summary>The scene's home button in the corner.</summary>
        public static UiButton HomeButton => BravikWorld.Playables.PlayablesController.Instance!.ExitButton!;

        /// <summary>
        /// The scene's name alone is not enough, because game steps run in Playables as well.
        /// </summary>
        public bool InStep => SceneManager.GetActiveScene().Name == nameof(SceneID.Playables) && Handler != null;

        /// <summary>The lesson page's first category, its first course: a course not begun starts its video at once.</summary>
        public void EnterFirstLesson(bool fromSteps = false)
        {
            if (fromSteps)
            {
                // Back from a lesson the menu stands on the course's steps.
                Assert.True(Run.Host.StepUntil(() => Run.SubMenu is InteractVideoCourseStepMenu { IsAppear: true }, 300), "the steps did not reopen: " + Run.SubMenu?.GetType().Name);
                // Lets the reopened menu settle before the tap, as LessonMenuRun.Open does for a
                // menu it opens itself.
                Run.Host.Step(60);
                Run.Finger.Tap(LessonMenuRun.StepTile((InteractVideoCourseStepMenu)Run.SubMenu!, 0));
            }
            else
            {
                var courses = Run.Open<InteractVideoCourseMenu>(LessonMenuRun.CategoryTile(Run.OpenLessons(), 0));
                Run.Finger.Tap(LessonMenuRun.CourseTile(courses, 0));
            }
            // A playing video alone would be too early for the next tap: the scene must also
            // report ready, with no scene switch running and no loader left. The 900 frames cover
            // the whole way from the menu.
            Assert.True(Run.Host.StepUntil(() => InStep && Handler!.StreamPlayer!.State == VideoPlayerState.Playing
                && EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true
                && !SceneSwitcher.IsLoading && EngineObject.FindFirstObjectByType<LwLoader>() == null, 900),
                "the first lesson's video did not play: " + SceneManager.GetActiveScene().Name);
            Assert.Equal(FirstStep, InteractVideoArgs.FromText(GameSession.SessionArgs)!.ContentIndex);
        }

        public ZunGenericPopupUI TapHomeForReminder()
        {
            Run.Finger.Tap(HomeButton);
            // HasInstance is read first because Instance creates the manager when there is none,
            // and polling must not do that.
            Assert.True(Run.Host.StepUntil(static () => SkipStepManager.HasInstance && SkipStepManager.Instance.IsShowingReminder, 60), "no reminder");
            return SkipStepManager.Instance.Popup!;
        }

        public void Dispose()
        {
            // The factory is static and would otherwise hand the scripted player to later tests.
            InteractVideoStepLayout.MediaPlayerFactory = null;
            Run.Dispose();
        }
    }

    [Theory]
    [InlineData(Answer.Skip)]
    [InlineData(Answer.Quit)]
    [InlineData(Answer.TouchElsewhere)]
    public void The_home_button_in_the_first_lesson_asks_once_and_each_answer_does_its_part(Answer answer)
    {
        using var step = new StepRun();
        step.EnterFirstLesson();
        Assert.True(SkipStepManager.WillAskBeforeLeaving);
        Assert.False(InteractVideoUtility.IsFinishedStep(FirstStep));

        var popup = step.TapHomeForReminder();
        var player = step.Handler!.StreamPlayer!;
        // The child stays in the step with the video paused behind the question.
        step.Run.Host.Step(30);
        // The 30 frames before this give a wrong departure or a resumed video time to show.
        Assert.True(step.InStep, "the step was left behind the reminder");
        Assert.True(player.MediaPlayer!.IsPaused, "the video played on behind the reminder");
        Assert.Equal("跳过", popup.RightButtonText!.Text);
        Assert.Equal("退出", popup.LeftButtonText!.Text);
        // A touch beside the buttons closes the reminder only once CanClosePopup holds; without
        // this wait the TouchElsewhere case could tap too early and time out.
        Assert.True(step.Run.Host.StepUntil(static () => SkipStepManager.Instance.CanClosePopup, 120), "the reminder never took a touch");

        switch (answer)
        {
            case Answer.Skip:
                step.Run.Finger.Tap(popup.RightButton!);
                // The countdown to the next step shows that skipping took the same way out as a
                // watched video, with the child still in the lesson.
                Assert.True(step.Run.Host.StepUntil(() => IV_NextStepConfirmPopup.Instance?.IsCountingDown == true, 300), "skipping did not end the step");
                Assert.True(InteractVideoUtility.IsFinishedStep(FirstStep));
                Assert.True(step.Handler!.IsInFinishVideoProcess);
                break;
            case Answer.Quit:
                step.Run.Finger.Tap(popup.LeftButton!);
                step.Run.Finger.WaitForMenu();
                Assert.False(InteractVideoUtility.IsFinishedStep(FirstStep));
                // Checked once the menu is back, and through HasInstance, since reading Instance
                // would create the manager whose absence is tested.
                Assert.False(SkipStepManager.HasInstance);
                break;
            case Answer.TouchElsewhere:
                // The point must lie on neither button, or this case would turn into a skip or a
                // quit.
                step.Run.Finger.Tap(new Vector2(960f, 540f));
                Assert.True(step.Run.Host.StepUntil(() => !SkipStepManager.Instance.IsShowingReminder && player.MediaPlayer!.IsPlaying, 120),
                    "the video did not play on");
                Assert.True(step.InStep);
                Assert.False(InteractVideoUtility.IsFinishedStep(FirstStep));
                // Asked once: the next back leaves at once, the step still unfinished.
                step.Run.Host.Step(30);
                step.Run.Finger.Tap(StepRun.HomeButton);
                Assert.False(SkipStepManager.Instance.IsShowingReminder);
                step.Run.Finger.WaitForMenu();
                Assert.False(InteractVideoUtility.IsFinishedStep(FirstStep));
                break;
        }
        // Holds after all three answers: showing the reminder uses up the question, whichever way
        // it is closed.
        Assert.Equal(1, Preferences.GetInt(SkipStepManager.CanShowPopupKey, 0));
    }

    [Fact]
    public void The_back_key_asks_too_and_once_asked_a_later_lesson_leaves_at_once()
    {
        using var step = new StepRun();
        step.EnterFirstLesson();
        step.Run.Finger.PressBack();
        Assert.True(step.Run.Host.StepUntil(static () => SkipStepManager.HasInstance && SkipStepManager.Instance.IsShowingReminder, 60), "the back key brought no reminder");
        step.Run.Host.Step(30);
        Assert.True(step.InStep, "the back key left behind the reminder");
        // Quits and does not skip, because a finished step would let the second departure pass
        // without a question and prove nothing about the preference.
        step.Run.Finger.Tap(SkipStepManager.Instance.Popup!.LeftButton!);
        step.Run.Finger.WaitForMenu();

        // The same unfinished lesson again: the reminder was shown on this install, so back leaves straight away.
        step.EnterFirstLesson(fromSteps: true);
        Assert.False(SkipStepManager.WillAskBeforeLeaving);
        step.Run.Finger.Tap(StepRun.HomeButton);
        Assert.False(SkipStepManager.Instance.IsShowingReminder);
        step.Run.Finger.WaitForMenu();
        Assert.False(InteractVideoUtility.IsFinishedStep(FirstStep));
    }
}
