/*
 * Plays a scripted eight-second lesson video with no questions to its end and checks the popup
 * that follows. Three ways out are covered: a tap on the give-five, the give-five that comes by
 * itself on a replay, and the back key. PlayToPopup is the common start of the two first-time
 * cases, while the replay has to finish its steps before the video opens and so builds its own
 * session. Where the lesson goes next is read from GameSession and the IV_RemoteDataController
 * singleton.
 */
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Lessons.VideoStep;

/// <summary>The popup between a lesson video and the next step: its stars, the give-five, and the way on or back.</summary>
[Collection("Engine")]
public sealed class StepTransitionPopupTests
{
    private static readonly IV_ContentIndex FarmVideo = new(0, 0, 0, 0);
    private static readonly IV_ContentIndex FarmGame = new(0, 0, 1, 0);

    /// <summary>
    /// The caller owns the returned session and must dispose it. The popup is only just shown at
    /// this point, so its stars and its count-down may still be to come.
    /// </summary>
    private static (VideoStepSession Session, IV_NextStepConfirmPopup Popup) PlayToPopup()
    {
        var session = new VideoStepSession(scriptedSeconds: 8);
        session.SetQuestions(FarmVideo);
        session.Open(FarmVideo);
        session.Until(() => IV_NextStepConfirmPopup.Instance?.IsShown == true, "the step-transition popup");
        return (session, IV_NextStepConfirmPopup.Instance!);
    }

    private static int Stars(GameObjSelector? row) => row!.Nodes.Count(static n => n!.ActiveSelf);

    [Fact]
    public void A_first_finish_flies_a_new_star_in_and_the_give_five_starts_the_next_step_under_the_cover()
    {
        var (session, popup) = PlayToPopup();
        using var _ = session;
        // Read before any tap: the finished video is on record as soon as the popup shows,
        // whichever way the child leaves it.
        Assert.Equal(0, IV_RemoteDataController.Instance.GetCourseRecordData(FarmVideo)!.CI.F3);
        Assert.Equal(InteractVideoTransitionTypeEnum.Game, popup.TransitionEntry!.TransitionType);
        Assert.True(popup.GiveFiveWithStar);
        // PreStars holds the stars won before this finish, none here; PostStars stays hidden until
        // the new star has landed.
        Assert.Equal(0, Stars(popup.PreStars));
        Assert.False(popup.PostStars!.GameObject.ActiveSelf);

        session.Seconds(0.6);
        session.Tap(popup.GiveFiveButton!);
        // Half a second after the tap the star is still in flight, and after a full second it has
        // landed, so these waits depend on the length of the animation.
        session.Seconds(0.5);
        Assert.True(popup.Transform.Find("UiScale/FlyingStar")!.GameObject.ActiveSelf);
        session.Seconds(0.5);
        Assert.True(popup.PostStars!.GameObject.ActiveSelf);
        Assert.Equal(1, Stars(popup.PostStars));

        // The scene may be reached before the game has its level, and the session's values are
        // read right after this wait.
        session.Until(() => session.Scene.InPlayables && MinigameController.Instance?.CurrentLevel != null, "the lesson's game step");
        Assert.Equal(FarmGame, InteractVideoArgs.FromText(GameSession.SessionArgs)!.ContentIndex);
        Assert.Equal(MinigameType.GameMemory, GameSession.LastMiniGamePlayed!.Type);
        Assert.Equal(FarmGame, IV_RemoteDataController.Instance.GetLastEntryData());
        // The popup is kept by DonotDestroyOnLoadTemplate across the scene change, so its removal
        // is a separate wait.
        session.Until(() => DonotDestroyOnLoadTemplate.Instance?.GetExistInstanceByType<IV_NextStepConfirmPopup>() == null, "the popup gone");
        Assert.True(PlayablesController.Instance!.ExitButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_replayed_step_shows_the_stars_already_won_and_the_give_five_comes_by_itself()
    {
        // With both steps finished beforehand, playing the video again wins nothing: two stars
        // stand before and after, and none flies.
        IV_ContentIndex[] done = [FarmVideo, FarmGame];
        var session = new VideoStepSession(scriptedSeconds: 8);
        using var _ = session;
        foreach (var step in done) IV_RemoteDataController.Instance.FinishStep(step);
        session.SetQuestions(FarmVideo);
        session.Open(FarmVideo);
        session.Until(() => IV_NextStepConfirmPopup.Instance?.IsShown == true, "the step-transition popup");
        var popup = IV_NextStepConfirmPopup.Instance!;

        Assert.False(popup.GiveFiveWithStar);
        Assert.Equal(2, Stars(popup.PreStars));
        session.Until(() => popup.PostStars!.GameObject.ActiveSelf, "the give-five by itself");
        Assert.Equal(2, Stars(popup.PostStars));
        Assert.False(popup.Transform.Find("UiScale/FlyingStar")!.GameObject.ActiveSelf);
        session.Until(() => session.Scene.InPlayables && MinigameController.Instance?.CurrentLevel != null, "the lesson's game step");
        // Replaying step 0 must not pull the record back from 1 to the 0 of a first finish.
        Assert.Equal(1, IV_RemoteDataController.Instance.GetCourseRecordData(FarmVideo)!.CI.F3);
    }

    [Fact]
    public void The_back_key_during_the_count_down_goes_back_to_the_menu_with_the_step_saved()
    {
        var (session, popup) = PlayToPopup();
        using var _ = session;
        session.Until(() => popup.IsCountingDown, "the count-down");

        // Pressed for one frame and released for the next, so that the frame loop sees both
        // changes.
        InputSimulator.PressKey(KeyCode.Escape);
        session.Frame();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        session.Frame();

        Assert.False(popup.IsCountingDown);
        session.Until(() => session.Scene.InMenu, "the menu");
        Assert.Equal(0, IV_RemoteDataController.Instance.GetCourseRecordData(FarmVideo)!.CI.F3);
        Assert.True(IV_RemoteDataController.Instance.IsNeedBackToStep());
        // The video is saved, so the place to take up again is the game after it.
        Assert.Equal(FarmGame, IV_RemoteDataController.Instance.GetEntryAfterBackToStepIndex());
    }
}
