/*
 * Plays question steps to their end, or to an abort, through a LessonPageSession on the fixture
 * database. A test opens a step, waits until the question takes taps, answers right or wrong, and
 * then checks the course record, the finished flag, the way the page closes or which voices play.
 * Progress is kept in a singleton controller, which the replay test fills before it opens the
 * step. The session is created with the test instance and disposed with it.
 */
using BravikWorld.Lessons;

namespace BravikWorld.Tests.Lessons.Pages;

/// <summary>The lesson question page, opened through the lesson flow in the real menu and answered by taps.</summary>
[Collection("Engine")]
public sealed class LessonQuestionPageTests : IDisposable
{
    private static readonly IV_ContentIndex ThreeQuestions = new(0, 0, 0, 0);
    /// <summary>
    /// This step draws two questions from five, so the page's total is 2 and not 5.
    /// </summary>
    private static readonly IV_ContentIndex PeekTwoOfFive = new(0, 1, 0, 0);

    private readonly LessonPageSession _session = new();

    public void Dispose() => _session.Dispose();

    private static IV_CourseRecordData Record(IV_ContentIndex index) => IV_RemoteDataController.Instance.GetCourseRecordData(index)!;

    /// <summary>
    /// Tracing the first row: the wrong first tap gives ICC 1, the two right ones CC 2, and the mix
    /// gives A_Normal. No wrong first tap gives A_Plus, and no right one A_Reduce.
    /// </summary>
    [Theory]
    // the first tap of each question (true right), and what the course record keeps
    [InlineData(new[] { false, true, true }, 2, 1, InteractVideoEvaluateEnum.A_Normal)]
    [InlineData(new[] { true, true, true }, 3, 0, InteractVideoEvaluateEnum.A_Plus)]
    [InlineData(new[] { false, false, false }, 0, 3, InteractVideoEvaluateEnum.A_Reduce)]
    public void Only_the_first_tap_of_each_question_counts_and_the_course_keeps_its_counts_and_evaluation(
        bool[] firstTaps, int right, int wrong, InteractVideoEvaluateEnum evaluation)
    {
        var page = _session.OpenStep<InteractVideoQAUI>(ThreeQuestions);
        Assert.Equal(3, page.TotalQuestCount);
        for (int i = 0; i < firstTaps.Length; i++)
        {
            // The page numbers its questions from one, the array from zero.
            _session.WaitForQuestion(page, i + 1);
            if (!firstTaps[i])
            {
                _session.Answer(page, right: false);
                // The wrong answer shakes and goes; the child tries again until the right one.
                Assert.True(_session.Scene.StepUntil(() => page.CurrentQuestion!.CanSelected), _session.Trace);
                // Only the right answer is left after the wrong one has gone.
                Assert.Equal(1, page.CurrentQuestion!.Options.Count(o => o.IsShown));
            }
            // After a wrong first tap this is the second try: it moves the page on but leaves the
            // counts alone.
            _session.Answer(page, right: true);
        }

        Assert.True(_session.Scene.StepUntil(() => page.IsFinishQA), _session.Trace);
        var record = Record(ThreeQuestions);
        Assert.Equal((right, wrong, evaluation), (record.CC, record.ICC, record.Evaluate));
        // Counts questions, not taps: the row with three wrong first taps needs six taps and still
        // gives 3.
        Assert.Equal(3, record.QATs);
        Assert.True(InteractVideoUtility.IsFinishedStep(ThreeQuestions));
        Assert.Equal("", page.IndexText!.Text);
        // Not the gift step: the page closes and the step menu is asked to start the next step.
        Assert.True(_session.Scene.StepUntil(() => !_session.SubMenus.IsInSubMenu), _session.Trace);
        Assert.True(IV_RemoteDataController.Instance.IsNeedBackToStep());
        // The step to start next is the third number of the index, raised from 0 to 1.
        Assert.Equal(new IV_ContentIndex(0, 0, 1, 0), IV_RemoteDataController.Instance.GetEntryAfterBackToStepIndex());
    }

    [Fact]
    public void A_random_draw_asks_two_different_questions_of_five_and_counts_them_one_of_two_then_two_of_two()
    {
        var page = _session.OpenStep<InteractVideoQAUI>(PeekTwoOfFive);
        Assert.Equal(2, page.TotalQuestCount);
        var asked = new List<string>();
        for (int i = 1; i <= 2; i++)
        {
            var question = _session.WaitForQuestion(page, i);
            Assert.Equal(i + " / 2", page.IndexText!.Text);
            // Read before the answer is tapped, because the page then moves on to the next
            // question.
            asked.Add(question.QuestionText!.Text);
            _session.Answer(page, right: true);
        }
        Assert.True(_session.Scene.StepUntil(() => page.IsFinishQA), _session.Trace);
        Assert.Equal(2, asked.Distinct().Count());
        Assert.All(asked, text => Assert.False(string.IsNullOrEmpty(text)));
    }

    [Fact]
    public void A_step_answered_before_stores_the_new_counts_draws_no_gift_and_goes_back_one_page()
    {
        var gift = new IV_ContentIndex(0, 0, 1, 0);
        // Both steps are marked as finished before the page opens, which makes the run a repeat of
        // the gift step.
        IV_RemoteDataController.Instance.FinishStep(ThreeQuestions);
        IV_RemoteDataController.Instance.FinishStep(gift);
        var page = _session.OpenStep<InteractVideoQAUI>(gift);
        _session.WaitForQuestion(page, 1);
        _session.Answer(page, right: false);
        // Can follow the wrong tap directly, since Answer itself waits until the question takes
        // taps again.
        _session.Answer(page, right: true);

        Assert.True(_session.Scene.StepUntil(() => page.IsFinishQA), _session.Trace);
        Assert.Null(page.RewardUI);
        Assert.Equal(1, _session.GoBackFlows);
        // The step has one question and its first tap was wrong, so the counts are 0 and 1 and the
        // evaluation is A_Reduce; the right second tap changes nothing.
        Assert.Equal((0, 1, InteractVideoEvaluateEnum.A_Reduce), (Record(gift).CC, Record(gift).ICC, Record(gift).Evaluate));
        Assert.True(_session.Scene.StepUntil(() => !_session.SubMenus.IsInSubMenu), _session.Trace);
    }

    [Fact]
    public void The_back_key_during_the_questions_logs_the_abort_once_and_closes_the_page()
    {
        var page = _session.OpenStep<InteractVideoQAUI>(ThreeQuestions);
        _session.WaitForQuestion(page, 1);
        _session.PressBack();
        Assert.True(_session.Scene.StepUntil(() => !_session.SubMenus.IsInSubMenu), _session.Trace);
        // Thirty more frames give a second abort event, or a late complete event, the chance to
        // appear before the events are counted.
        _session.Scene.Step(30);
        Assert.Equal(1, _session.EventCount("Pelvo_BVW_Question_Aborted"));
        Assert.Equal(0, _session.EventCount("Pelvo_BVW_Question_Complete"));
        Assert.False(InteractVideoUtility.IsFinishedStep(ThreeQuestions));
    }

    [Fact]
    public void The_teacher_speaks_while_the_question_is_spoken_and_each_answer_while_it_appears()
    {
        var page = _session.OpenStep<InteractVideoQAUI>(ThreeQuestions);
        // The intro: the teacher speaks and no answer is out yet.
        Assert.True(_session.Scene.StepUntil(() => page.CurrentQuestion?.IntroTimeline?.IsPlaying == true), _session.Trace);
        var question = page.CurrentQuestion!;
        var teacher = question.VoiceAnimation!;
        Assert.True(teacher.IsPlaying);
        // The answers come out one by one, each speaking as it appears; the teacher has stopped by then.
        var seen = new HashSet<InteractVideoAnswerOption>();
        // The condition also collects: it runs as the frames pass and notes which answers are
        // speaking. A check after the wait would come too late, because the voices have stopped by
        // then.
        Assert.True(_session.Scene.StepUntil(() =>
        {
            foreach (var option in question.Options.Where(o => o.VoiceAnimation!.IsPlaying)) seen.Add(option);
            return question.CanSelected;
        }), _session.Trace);
        // The set keeps an answer once however many frames it spoke, so equal counts mean that
        // every answer had its turn.
        Assert.Equal(question.Options.Length, seen.Count);
        Assert.False(teacher.IsPlaying);
        Assert.All(question.Options, o => Assert.False(o.VoiceAnimation!.IsPlaying));

        // The replay button speaks the question again with the teacher, who stops with the voice.
        _session.Tap(question.VoiceButton!);
        Assert.True(teacher.IsPlaying);
        Assert.True(question.VoiceTimeline!.IsPlaying);
        Assert.True(_session.Scene.StepUntil(() => !question.VoiceTimeline.IsPlaying), _session.Trace);
        Assert.False(teacher.IsPlaying);

        // The question leaves with the teacher quiet, even when it was speaking.
        _session.Tap(question.VoiceButton!);
        Assert.True(teacher.IsPlaying);
        _session.Answer(page, right: true);
        // Compares the question objects themselves, so the wait ends as soon as the page holds
        // another question or none.
        Assert.True(_session.Scene.StepUntil(() => page.CurrentQuestion != question), _session.Trace);
        Assert.False(teacher.IsPlaying);
    }
}
