/*
 * Checks when a lesson video step shows its questions, how the dots on the progress bar follow
 * them, how the end is trimmed and what is recorded on leaving. Most tests open the farm video
 * through OpenMinute, on a scripted player tied to the virtual clock, then step frames, tap or
 * drag through VideoStepSession. Outcomes are read from the handler, the question and the recorded
 * seeks. Question times are in milliseconds, seeks in seconds.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Video;

namespace BravikWorld.Tests.Lessons.VideoStep;

/// <summary>The question trigger over a scripted minute-long video: dots, drags on the bar, the end trim and the time text.</summary>
[Collection("Engine")]
public sealed class VideoStepTriggerTests
{
    private static readonly IV_ContentIndex FarmVideo = new(0, 0, 0, 0);

    /// <summary>
    /// The order matters: the constructor loads the database and installs the scripted player,
    /// SetQuestions changes the step's data, and only then does Open start the step that uses both.
    /// </summary>
    private static VideoStepSession OpenMinute(params (float Jump, float Question)[] questions)
    {
        var session = new VideoStepSession(scriptedSeconds: 60);
        session.SetQuestions(FarmVideo, questions);
        session.Open(FarmVideo);
        return session;
    }

    /// <summary>A tap on the picture, once the player has settled into playing, brings up the controls.</summary>
    private static void ShowControls(VideoStepSession session)
    {
        session.Seconds(0.5);
        session.Tap(session.Handler.Transform.Find("Video Canvas/Picture")!);
        session.Seconds(0.4);
        Assert.True(session.Handler.GetComponentInChildren<KezStreamUIVideoController>()!.IsVisible);
    }

    [Fact]
    public void Passing_a_jump_time_removes_its_dot_and_the_next_dot_lights_once_its_question_has_been_shown()
    {
        using var session = OpenMinute((8000, 10000), (18000, 20000));
        var dots = session.Handler.QuestionDots;
        Assert.Equal(2, dots.Count);
        Assert.True(dots[0].IsEnabled);
        Assert.False(dots[1].IsEnabled);
        // Kept in a variable because the handler's list shrinks once the first jump time has
        // passed.
        var second = dots[1];

        session.Until(() => session.VideoMs > 8100, "the first jump time");
        Assert.Single(session.Handler.QuestionDots);
        session.UntilQuestionAt(10000);
        session.Frame();
        Assert.True(second.GameObject.ActiveSelf);

        session.Tap(session.Choice<SelectableButton>("Cow"));
        Assert.True(session.Choice<SelectableButton>("Cow").IsSelected);
        session.Until(() => session.Player.State == VideoPlayerState.Playing, "the video going on");
        // A seek back to the 8 s jump time after the answer would fail here, while the seek to the
        // question itself, at 10.0, passes.
        Assert.DoesNotContain(session.Seeks, static s => s < 9.99);
        Assert.InRange(session.VideoMs, 10000, 10400);
        session.Frame();
        Assert.True(second.IsEnabled);
    }

    [Fact]
    public void A_drag_of_the_bar_past_the_next_dot_lands_on_its_jump_time_and_a_tap_on_a_lit_dot_jumps_to_it()
    {
        using var session = OpenMinute((8000, 10000), (18000, 20000));
        ShowControls(session);
        var bar = session.Handler.ProgressBar!;
        var knob = bar.Transform.Find("Knob")!;

        // The drag ends over the middle of the bar, beyond the first dot, yet the last seek must
        // be that dot's jump time and not its 10 s question time.
        session.Drag(knob, bar);
        // The finger kept dragging past the dot, but the bar let go of it there.
        Assert.Equal(8.0, session.Seeks.Last(), 3);
        Assert.Single(session.Handler.QuestionDots);
        Assert.False(session.Question.IsInQuestion);

        // Past the second dot's jump only once the first question is done: a drag now opens question 1.
        session.Until(() => session.Question.IsInQuestion || session.VideoMs > 9000, "the video near the first question");
        // The first dot went with the drag, so the one left belongs to the 18 s jump time.
        var dot = session.Handler.QuestionDots.Single();
        Assert.False(dot.IsEnabled);
        session.UntilQuestionAt(10000);
        session.Tap(session.Choice<SelectableButton>("Cow"));
        session.Until(() => session.Player.State == VideoPlayerState.Playing, "the video going on");
        session.Frame();
        Assert.True(dot.IsEnabled);
        ShowControls(session);
        session.Tap(dot);
        Assert.Equal(18.0, session.Seeks.Last(), 3);
        Assert.Empty(session.Handler.QuestionDots);
    }

    [Fact]
    public void A_question_without_a_jump_time_gets_no_dot_and_neither_it_nor_the_next_question_is_held_back()
    {
        // A jump time of 0 gives no dot, so only the 8 s one is counted. UntilQuestionAt fails
        // once the video runs more than one frame past a question's time, which is how a question
        // held back would show.
        using var session = OpenMinute((0, 5000), (8000, 10000));
        Assert.Single(session.Handler.QuestionDots);
        session.UntilQuestionAt(5000);
        session.Tap(session.Choice<SelectableButton>("Cow"));
        session.UntilQuestionAt(10000);
    }

    [Fact]
    public void While_the_app_is_away_the_question_count_down_stands_and_coming_back_keeps_the_video_on_the_question()
    {
        using var session = OpenMinute((8000, 10000));
        session.UntilQuestionAt(10000);
        session.Seconds(1);
        float left = session.Question.CurrentCountDown;

        MessageCenter.Instance.TriggerEvent<ActiveState>(MessageID.Menu_Switch_Video_State, ActiveState.Hide);
        session.Seconds(3);
        // Exact equality, after 180 hidden frames, means that not one frame was taken off the
        // count-down.
        Assert.Equal(left, session.Question.CurrentCountDown);
        Assert.True(session.Question.IsInQuestion);

        MessageCenter.Instance.TriggerEvent<ActiveState>(MessageID.Menu_Switch_Video_State, ActiveState.Show);
        session.Seconds(1);
        Assert.True(session.Question.CurrentCountDown < left);
        // The last argument is a precision of one decimal place, so the held video may not drift
        // by even one frame, about 16.7 ms.
        Assert.Equal(10000, session.VideoMs, 1);
        session.Until(() => !session.Question.IsInQuestion, "the count-down running out");
        session.Until(() => session.VideoMs > 10100, "the video going on");
    }

    [Fact]
    public void A_question_beyond_the_end_is_never_shown_and_the_end_trim_ends_the_step_with_it_still_waiting()
    {
        // Both times lie past the 60 s clip, so playback can't reach them and the question must
        // still be in the waiting list when the trim starts, 0.3 to 0.5 s before the end.
        using var session = OpenMinute((61000, 62000));
        session.Until(() => session.Handler.IsInFinishVideoProcess, "the end trim");
        Assert.InRange(session.VideoMs, 59500, 59700);
        Assert.False(session.Question.IsInQuestion);
        Assert.Single(session.Handler.WaitingQuestions);
        session.Until(() => IV_NextStepConfirmPopup.Instance?.IsShown == true, "the step-transition popup");
    }

    [Fact]
    public void Leaving_by_the_home_button_adds_the_whole_video_in_started_minutes_to_the_course()
    {
        // A 61 s clip has started its second minute, so 2 is expected; the 60 s of OpenMinute
        // would give 1. Leaving early shows that the clip's length is counted, not the time
        // watched.
        using var session = new VideoStepSession(scriptedSeconds: 61);
        session.Open(FarmVideo);
        session.Seconds(1);
        session.Tap(BravikWorld.Playables.PlayablesController.Instance!.ExitButton!);
        session.Until(() => session.Scene.InMenu, "the menu");
        Assert.Equal(2, IV_RemoteDataController.Instance.GetCourseRecordData(FarmVideo)!.WVM);
        Assert.Equal(-1, IV_RemoteDataController.Instance.GetCourseRecordData(FarmVideo)!.CI.F3);
    }

    /// <summary>
    /// Whole minutes are split off before the seconds are rounded: 75.6 s gives 1 minute and 15.6
    /// s, shown as 01:16, and 59.6 s gives 0 minutes and 60.
    /// </summary>
    [Theory]
    [InlineData(75.6, 600, "01:16/10:00")]
    [InlineData(59.6, 61, "00:60/01:01")]
    [InlineData(0, 8, "00:00/00:08")]
    public void The_time_text_shows_whole_minutes_and_rounded_seconds(double current, double length, string text)
        => Assert.Equal(text, InteractVideoArgsHandler.PlayTimeText(current, length));
}
