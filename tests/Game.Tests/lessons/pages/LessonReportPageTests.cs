/*
 * Drives the lesson report pages and the gift of a course's last question page through a
 * LessonPageSession, and checks the two small calculations behind the reports, days and rate, on
 * their own. Each page test first writes progress through the shared IV_RemoteDataController and
 * then opens the step, because the page is compared with the record that was there at its opening.
 * Open keeps the session in a field so that Dispose can close it after the test. The engine's
 * random state is global too, so it is captured when the test object is built and put back at the
 * end.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Lessons;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Lessons.Pages;

/// <summary>The course and stage reports, and the gift popup of a course's last question page, in the real menu.</summary>
[Collection("Engine")]
public sealed class LessonReportPageTests : IDisposable
{
    private static readonly IV_ContentIndex Questions = new(0, 0, 0, 0);
    private static readonly IV_ContentIndex GiftQuestion = new(0, 0, 1, 0);
    private static readonly IV_ContentIndex Report = new(0, 0, 2, 0);

    /// <summary>
    /// Captured by the field initializer, before the test body runs, so the fixed seed of the gift
    /// test does not reach tests that run later.
    /// </summary>
    private readonly RandomState _random = Engine.Random.State;
    private LessonPageSession? _session;

    /// <summary>
    /// xUnit disposes the instance after its test, also after a failed assertion. The session is
    /// null in the theories that only calculate, hence the conditional call.
    /// </summary>
    public void Dispose()
    {
        _session?.Dispose();
        Engine.Random.State = _random;
    }

    /// <summary>
    /// Call it once per test: Dispose closes only the session stored last.
    /// </summary>
    private LessonPageSession Open(string database = LessonPageSession.Fixture) => _session = new LessonPageSession(database);

    private static IV_RemoteDataController Progress => IV_RemoteDataController.Instance;

    /// <summary>
    /// Days are seconds over 86400, rounded up: exactly 86400 is still 1, one second more is 2, and
    /// zero seconds is 0.
    /// </summary>
    [Theory]
    [InlineData(0u, 0)]
    [InlineData(1u, 1)]
    [InlineData(86400u, 1)]
    [InlineData(86401u, 2)]
    public void A_started_day_counts_as_a_day_of_the_course(uint seconds, int days) => Assert.Equal(days, LessonReportDays.Of(seconds));

    /// <summary>
    /// The rate is right over all answers, rounded up to a whole per cent: 1 of 3 is 33.3 and shows
    /// 34, where rounding to the nearest would show 33. No answers at all must give 0 and not a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "67 %")]
    [InlineData(0, 0, "0 %")]
    [InlineData(3, 0, "100 %")]
    [InlineData(1, 2, "34 %")]
    public void The_stage_reports_rate_of_right_answers_rounds_up(int right, int wrong, string shown)
        => Assert.Equal(shown, InteractVideoStageReport.CorrectRate(right, wrong));

    [Fact]
    public void The_course_report_shows_the_record_and_its_first_opening_finishes_the_step()
    {
        var session = Open();
        Progress.FinishStep(Questions);
        Progress.FinishStep(GiftQuestion);
        // Filled before the page opens. 86401 seconds reach one second into a second day and so
        // show as 2, while 7, 2 and 4 show as they are.
        var record = Progress.GetCourseDataByIndexOrAdd(Report);
        (record.TS, record.WVM, record.GTs, record.QATs) = (86401u, 7, 2, 4);
        record.RecordEvaluateType(InteractVideoEvaluateEnum.A_Normal);

        var page = session.OpenStep<InteractVideoReport>(Report);

        // The test finishes only the two earlier steps itself, so this mark can only come from
        // opening the page.
        Assert.True(InteractVideoUtility.IsFinishedStep(Report));
        Assert.Equal(("Baby", "2", "7", "2", "4"), (page.NameText!.Text, page.DayNumText!.Text, page.RecordVideoTime!.Text, page.RecordGameTimes!.Text, page.RecordQATimes!.Text));
        // Three study points on a page with four rows: three rows show, the fourth hides.
        var shown = page.CoursePointTexts.Where(t => t!.GameObject.ActiveInHierarchy).Select(t => t!.Text).ToList();
        Assert.Equal(new[] { "Farm animals and the sounds they make", "Who lives in the sea", "What floats and what sinks" }, shown);
        // A_Normal was recorded, and it lights the middle one of the three nodes alone.
        Assert.Equal(new[] { false, true, false }, page.EvaluateSelector!.Nodes.Select(n => n!.ActiveSelf));
        Assert.True(page.CheckCategoryFinishState() == false);

        // The back key closes the report; opening it again only shows the record.
        session.Scene.Step(30);
        session.PressBack();
        // The old page must be gone before the step is opened again, or the checks below could
        // meet the page that is still closing.
        Assert.True(session.Scene.StepUntil(() => !EngineObject.IsAlive(page)), session.Trace);
        // Copied into an int before the reopening, so the comparison holds even if the record is
        // changed in place.
        int finishedSteps = record.CI.F3;
        var again = session.OpenStep<InteractVideoReport>(Report);
        Assert.Equal(finishedSteps, Progress.GetCourseRecordData(Report)!.CI.F3);
        Assert.Equal("2", again.DayNumText!.Text);
        Assert.Equal(2, session.EventCount("Pelvo_BVW_Report_Start"));
        Assert.Equal(1, session.EventCount("Pelvo_BVW_Report_Complete"));
    }

    [Theory]
    // right and wrong answers of the stage: the marks shown of each and the rate
    [InlineData(2, 1, 2, 1, "67 %")]
    [InlineData(0, 0, 0, 0, "0 %")]
    public void The_stage_report_shows_a_mark_per_answer_the_rate_and_the_stage_courses(int right, int wrong, int rightMarks, int wrongMarks, string rate)
    {
        var session = Open(InteractVideoDatabase.ResourceName);
        var stage = new IV_ContentIndex(1, 2, 3, 0);
        // Steps 0 to 2 come before the report at step 3. The answers are then recorded under the
        // report's own index, as bytes, so the theory rows must stay within 0 to 255.
        for (int step = 0; step < 3; step++) Progress.FinishStep(new IV_ContentIndex(1, 2, step, 0));
        Progress.GetCourseDataByIndexOrAdd(stage).RecordAnswerRecord((byte)right, (byte)wrong);

        var page = session.OpenStep<InteractVideoStageReport>(stage);

        Assert.True(InteractVideoUtility.IsFinishedStep(stage));
        Assert.Equal(rightMarks, page.CorrectSelector!.Nodes.Count(n => n!.ActiveSelf));
        Assert.Equal(wrongMarks, page.IncorrectSelector!.Nodes.Count(n => n!.ActiveSelf));
        Assert.Equal(rate, page.CorrectRateText!.Text);
        // The stage sums up two courses: two slots show them, the others hide.
        Assert.Equal(new[] { "Floating", "Shapes" }, page.CourseNames.Where(n => n!.GameObject.ActiveSelf).Select(n => n!.Text));
        Assert.Equal(2, page.CourseIcons.Count(i => i!.GameObject.ActiveSelf && i.Picture != null));
    }

    [Fact]
    public void The_last_question_page_of_a_course_shows_its_gift_and_a_tap_hands_it_out_before_the_next_step()
    {
        var session = Open();
        // Some gifts of the house's reward table name no reward; this draw lands on one that does.
        Engine.Random.InitState(2);
        Progress.FinishStep(Questions);
        var page = session.OpenStep<InteractVideoQAUI>(GiftQuestion);
        session.Answer(page, right: true);
        Assert.True(session.Scene.StepUntil(() => page.IsFinishQA), session.Trace);
        // The reward object is there as soon as the question is finished, but its popup may need
        // more frames, so that is waited for separately.
        Assert.NotNull(page.RewardUI);

        Assert.True(session.Scene.StepUntil(() => page.RewardUI?.RewardPopup?.Block?.ActiveInHierarchy == true), session.Trace);
        // Taken once and looked at again after the taps: the final check relies on this same list
        // being emptied in place.
        var waiting = DataManager.Instance.CachedGameData.RemainRewardData.RemainRewardList;
        Assert.NotEmpty(waiting);
        // The gift's title stands on its plaque over the page's emptied counter.
        var title = page.RewardUI!.RewardPopup!.Block!.GetComponentsInChildren<UiText>().Single();
        Assert.Equal("A gift for you!", title.Text);
        Assert.True(title.GameObject.ActiveInHierarchy);
        Assert.True(session.SubMenus.IsInSubMenu);
        // Each tap hands out one waiting gift; the page stays until the last one.
        var block = page.RewardUI!.RewardPopup!.Block!;
        // Ten taps are the upper bound, so a popup that never closes fails at the wait below and
        // does not hang the test.
        for (int tap = 0; tap < 10 && block.ActiveInHierarchy; tap++)
        {
            session.Scene.Step(30);
            session.Tap(block.GetComponent<Image>()!);
        }

        Assert.True(session.Scene.StepUntil(() => !session.SubMenus.IsInSubMenu), session.Trace);
        Assert.Empty(waiting);
        // The course counts as finished while its report is still to come, and that report is
        // where the lesson is taken up again.
        Assert.True(InteractVideoUtility.IsCourseFinish(GiftQuestion));
        Assert.True(Progress.IsNeedBackToStep());
        Assert.Equal(Report, Progress.GetEntryAfterBackToStepIndex());
    }
}
