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
        Assert.Single(session.Handler.WaitingQuestions);
        session.Tap(session.Choice<SelectableButton>("Cow"));
        Assert.True(session.Choice<SelectableButton>("Cow").IsSelected);
        Assert.False(session.Question.IsInQuestion);
        session.Until(() => !session.Question.IsContentShown, "the right answer's mark");
        session.Until(() => session.Player.State == VideoPlayerState.Playing && session.VideoMs > 3100, "the video going on");

        session.UntilQuestionAt(6000);
        Assert.Equal(DraggableButtonDataHelper.GameTime(2), session.Question.CountDown);
        var pieces = session.Question.Content!.Transform.Find("Pieces")!;
        var shadows = session.Question.Content!.Transform.Find("Shadows")!;
        session.Drag(pieces.Find("Cow")!, shadows.Find("Cow")!);
        session.Seconds(0.8);
        Assert.True(session.Question.IsInQuestion);
        session.Drag(pieces.Find("Pig")!, shadows.Find("Pig")!);
        session.Seconds(0.3);
        Assert.False(session.Question.IsInQuestion);

        session.Until(() => IV_NextStepConfirmPopup.Instance?.IsShown == true, "the step-transition popup");
        Assert.True(session.Handler.IsInFinishVideoProcess);
        Assert.Equal(0, IV_RemoteDataController.Instance.GetCourseRecordData(FarmVideo)!.CI.F3);
    }
}
