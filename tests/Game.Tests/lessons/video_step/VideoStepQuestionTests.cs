/*
 * Plays three lesson videos through VideoStepSession with simulated touches: one answered right,
 * one answered wrong, and one whose count-down runs out. UntilQuestionAt brings the video to a
 * question's time, touches or the clock decide it, and Until waits for the video to go on. The
 * question has two separate states: IsInQuestion turns false as soon as it is decided, while its
 * content can stay on screen a little longer for the mark. The tests therefore check the first
 * right after the touch and wait for the second.
 */
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Playables;
using BravikWorld.Video;

namespace BravikWorld.Tests.Lessons.VideoStep;

/// <summary>A lesson video step played through with the child's touches: the video stops for each question and goes on.</summary>
[Collection("Engine")]
public sealed class VideoStepQuestionTests
{
    private static readonly IV_ContentIndex FarmVideo = new(0, 0, 0, 0);

    [Fact]
    public void The_farm_video_stops_for_a_tap_and_a_drag_question_answered_right_and_hands_over_to_the_popup()
    {
        using var session = new VideoStepSession();
        session.Open(FarmVideo);
        Assert.Equal(2, session.Handler.WaitingQuestions.Count);

        session.UntilQuestionAt(3000);
        // A question leaves the waiting list when it is asked and not when it is answered, so one
        // of the two is left here.
        Assert.Single(session.Handler.WaitingQuestions);
        session.Tap(session.Choice<SelectableButton>("Cow"));
        Assert.True(session.Choice<SelectableButton>("Cow").IsSelected);
        Assert.False(session.Question.IsInQuestion);
        session.Until(() => !session.Question.IsContentShown, "the right answer's mark");
        // The position must have moved as well, so a player that reports playing but still stands
        // at 3000 does not pass.
        session.Until(() => session.Player.State == VideoPlayerState.Playing && session.VideoMs > 3100, "the video going on");

        session.UntilQuestionAt(6000);
        // The time allowed is worked out from the number of pieces, here two, the cow and the pig.
        Assert.Equal(DraggableButtonDataHelper.GameTime(2), session.Question.CountDown);
        var pieces = session.Question.Content!.Transform.Find("Pieces")!;
        var shadows = session.Question.Content!.Transform.Find("Shadows")!;
        session.Drag(pieces.Find("Cow")!, shadows.Find("Cow")!);
        // Leaves the first drop time to settle. One of two pieces is placed by then, so the
        // question must still be open.
        session.Seconds(0.8);
        Assert.True(session.Question.IsInQuestion);
        session.Drag(pieces.Find("Pig")!, shadows.Find("Pig")!);
        session.Seconds(0.3);
        Assert.False(session.Question.IsInQuestion);

        session.Until(() => IV_NextStepConfirmPopup.Instance?.IsShown == true, "the step-transition popup");
        Assert.True(session.Handler.IsInFinishVideoProcess);
        Assert.Equal(0, IV_RemoteDataController.Instance.GetCourseRecordData(FarmVideo)!.CI.F3);
    }

    [Fact]
    public void A_wrong_tap_first_reveals_both_right_pictures_ends_the_question_as_wrong_and_the_video_goes_on()
    {
        using var session = new VideoStepSession();
        session.Open(new IV_ContentIndex(0, 1, 0, 0));
        session.UntilQuestionAt(4000);
        var wrongVoice = session.Question.VoiceAudio!;

        session.Tap(session.Choice<SelectableButton>("Cow"));

        // One wrong tap decides the question at once, unlike a single right one of two. Both right
        // pictures are then selected without having been touched.
        Assert.False(session.Question.IsInQuestion);
        Assert.True(session.Choice<SelectableButton>("Fish").IsSelected);
        Assert.True(session.Choice<SelectableButton>("Crab").IsSelected);
        Assert.True(session.Question.Transform.Find("Content/Wrong")!.GameObject.ActiveSelf);
        Assert.Equal("Lessons/VideoStep/Sounds/vo_wrong_en", wrongVoice.Clip!.Name);
        Assert.True(wrongVoice.IsPlaying);
        // The revealed pictures take no more taps.
        session.Tap(session.Choice<SelectableButton>("Fish"));
        Assert.True(session.Choice<SelectableButton>("Fish").IsSelected);

        session.Until(() => session.Player.State == VideoPlayerState.Playing && session.VideoMs > 4100, "the video going on after the wrong answer");
        // Seeks are in seconds and VideoMs in milliseconds: the question stands at 4.0, and 3.99
        // leaves room for rounding. An earlier seek would replay what the child has already
        // watched.
        Assert.DoesNotContain(session.Seeks, static s => s < 3.99);
        session.Until(() => IV_NextStepConfirmPopup.Instance?.IsShown == true, "the step-transition popup");
    }

    [Fact]
    public void A_drop_on_another_shadow_shakes_the_shape_home_and_the_count_down_running_out_ends_the_question_as_wrong()
    {
        using var session = new VideoStepSession();
        session.Open(new IV_ContentIndex(1, 1, 0, 0));
        session.UntilQuestionAt(3500);
        Assert.Equal(25f, session.Question.CountDown);
        var pieces = session.Question.Content!.Transform.Find("Pieces")!;
        var shadows = session.Question.Content!.Transform.Find("Shadows")!;
        var ball = pieces.Find("Ball")!;
        // Read before the drag moves the piece, to compare with where it ends up after the shake.
        var home = ball.Position;

        session.Drag(ball, shadows.Find("Triangle")!);
        // The mark must be up 0.2 seconds after the drop and gone 1.2 seconds later, with the
        // piece back home by then.
        session.Seconds(0.2);
        Assert.True(ball.Find("Oops")!.GameObject.ActiveSelf);
        session.Seconds(1.2);
        Assert.False(ball.Find("Oops")!.GameObject.ActiveSelf);
        Assert.Equal(home, ball.Position);
        Assert.True(session.Question.IsInQuestion);

        // The child tries again: the ball lands on its own shadow, and the others are left.
        session.Drag(ball, shadows.Find("Ball")!);
        session.Seconds(0.3);
        Assert.True(shadows.Find("Ball/Placed")!.GameObject.ActiveSelf);
        Assert.True(session.Question.IsInQuestion);

        // No touch follows, so only the clock can end the question. One placed shape is no full
        // answer: with the others left, running out of time counts as wrong.
        session.Until(() => !session.Question.IsInQuestion, "the count-down running out");
        Assert.True(session.Question.Transform.Find("Content/Wrong")!.GameObject.ActiveSelf);
        session.Until(() => session.Player.State == VideoPlayerState.Playing && session.VideoMs > 3600, "the video going on");
    }
}
