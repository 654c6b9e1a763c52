/*
 * Puts a scripted player in place of the lesson's own through the static MediaPlayerFactory, opens
 * the sea course by taps and raises a network error, once in mid-play and once while the scene is
 * still loading. Both tests go the same way: OpenSeaCourse, the error, ErrorPopup, a tap on the
 * right button, then the wait for the menu. The factory has to be set before the course opens,
 * because the player is created during that opening. It is cleared in a finally block, since a
 * static left set would reach later tests.
 */
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Lessons;
using BravikWorld.Tests.Lessons.Menus;
using BravikWorld.Tests.Menu.VideoMenu;
using BravikWorld.Video;

namespace BravikWorld.Tests.Lessons.VideoStep;

/// <summary>A lesson video opened from the menu by taps whose player fails mid-way: the connect popup, and its button back to the menu.</summary>
[Collection("Engine")]
public sealed class LessonVideoErrorTests
{
    /// <summary>
    /// Serves both as the index of the course tile and as the course part of the IV_ContentIndex
    /// checked at the end.
    /// </summary>
    private const int SeaCourse = 1;

    [Fact]
    public void A_player_error_in_a_lesson_video_shows_the_connect_popup_whose_button_leads_back_to_the_menu()
    {
        ScriptedVideoPlayer? scripted = null;
        // The factory also hands the new player to the test through the captured local, which
        // stays null until the lesson builds its player.
        InteractVideoStepLayout.MediaPlayerFactory = go => scripted = go.AddComponent<ScriptedVideoPlayer>();
        try
        {
            // Declared inside the try, so the run is disposed before the finally block clears the
            // factory.
            using var run = OpenSeaCourse();
            // A playing video alone is not enough: the scene switch, the loader and the game's
            // readiness must be settled too, so that the error falls into the lesson and not into
            // its start, which the other test covers.
            Assert.True(run.Host.StepUntil(() => EngineObject.FindFirstObjectByType<InteractVideoArgsHandler>() != null && scripted?.IsPlaying == true
                && !BravikWorld.Shell.SceneSwitcher.IsLoading && !BravikWorld.Shell.LwLoader.IsLoading
                && EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true
                && EngineObject.FindFirstObjectByType<BravikWorld.Shell.LwLoader>() == null, 900), "the sea course's video never played");
            run.Host.Step(30);

            // The connection drops while the child watches.
            scripted!.Raise(VideoEventType.Error, VideoErrorCode.NetworkError);
            var popup = ErrorPopup(run);
            Assert.Equal("请连接网络后观看视频。", popup.MessageText!.GetComponent<UiText>()!.Text);
            Assert.False(scripted.IsPlaying, "the video played on behind the popup");
            run.Host.Step(60);

            run.Finger.Tap(popup.RightButton!);
            Assert.True(run.Host.StepUntil(static () => VideoMenuRun.InMenu && !BravikWorld.Shell.SceneSwitcher.IsLoading, 900), "the popup's button did not lead back to the menu");
            // OpenSeaCourse finishes a step of course 0 only, so a mark on this course could only
            // come from the failed video.
            Assert.False(InteractVideoUtility.IsFinishedStep(new IV_ContentIndex(0, SeaCourse, 0, 0)), "the failed video counted as watched");
        }
        finally
        {
            InteractVideoStepLayout.MediaPlayerFactory = null;
        }
    }

    [Fact]
    public void A_player_error_before_the_lesson_scene_is_ready_still_leads_back_to_the_menu_when_its_popup_is_closed_at_once()
    {
        ScriptedVideoPlayer? scripted = null;
        InteractVideoStepLayout.MediaPlayerFactory = go => scripted = go.AddComponent<ScriptedVideoPlayer>();
        try
        {
            using var run = OpenSeaCourse();
            // The player fails as it opens, while the loader still covers the scene.
            Assert.True(run.Host.StepUntil(() => EngineObject.FindFirstObjectByType<InteractVideoArgsHandler>() != null && scripted?.IsPlaying == true, 900),
                "the sea course's video never started");
            // Guards the premise: with the scene already ready, this would only repeat the case of
            // the other test.
            Assert.False(EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()!.IsGameReady, "the scene was ready before the error");
            scripted!.Raise(VideoEventType.Error, VideoErrorCode.NetworkError);
            var popup = ErrorPopup(run);

            // Closed at once.
            run.Finger.Tap(popup.RightButton!);
            // Checked without another wait, so the tap itself must have hidden or destroyed the
            // popup. IsAlive comes first, so that the GameObject of a destroyed popup is not read.
            Assert.False(EngineObject.IsAlive(popup) && popup.GameObject.ActiveInHierarchy, "the popup took no tap");
            // The message is put together after StepUntil has returned, so it names the scene and
            // the popup's state at the end of the wait.
            Assert.True(run.Host.StepUntil(static () => VideoMenuRun.InMenu && !BravikWorld.Shell.SceneSwitcher.IsLoading, 900),
                "the popup's button did not lead back to the menu: scene " + SceneManager.GetActiveScene().Name + ", popup alive " + EngineObject.IsAlive(popup));
        }
        finally
        {
            InteractVideoStepLayout.MediaPlayerFactory = null;
        }
    }

    // From the lessons menu by taps: the sea course, whose video starts at once (a course not begun).
    private static LessonMenuRun OpenSeaCourse()
    {
        var run = new LessonMenuRun();
        // The caller's using takes over only once the run is returned, so a failure in here has to
        // dispose it before the exception goes on.
        try
        {
            NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_ONE_INDEX);
            NewUserGuideManager.Instance.CompleteLessonStep(NewUserGuideManager.STEP_TWO_INDEX);
            // The very first lesson was watched, so leaving this one asks nothing first.
            IV_RemoteDataController.Instance.FinishStep(new IV_ContentIndex(0, 0, 0, 0));
            var courses = run.Open<InteractVideoCourseMenu>(LessonMenuRun.CategoryTile(run.OpenLessons(), 0));
            run.Finger.Tap(LessonMenuRun.CourseTile(courses, SeaCourse));
            return run;
        }
        catch
        {
            run.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Assigns the popup inside the condition, so the instance that passed is the one returned. The
    /// pattern turns down null as well as a popup that exists but is hidden, for up to 300 steps.
    /// </summary>
    private static KezGenericPopupUI ErrorPopup(LessonMenuRun run)
    {
        KezGenericPopupUI? popup = null;
        Assert.True(run.Host.StepUntil(() => (popup = EngineObject.FindFirstObjectByType<KezGenericPopupUI>()) is { GameObject.ActiveInHierarchy: true }, 300),
            "no popup after the player's error");
        return popup!;
    }
}
