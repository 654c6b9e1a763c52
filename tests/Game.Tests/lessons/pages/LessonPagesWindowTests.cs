using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Menu;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Lessons.Pages;

/// <summary>The lesson pages in a 1280x720 window, opened through the lesson flow over the real menu.</summary>
[Collection("Engine")]
public sealed class LessonPagesWindowTests
{
    private static SubMenuController SubMenus => EngineObject.FindFirstObjectByType<MenuScrollView>()!.SubMenuController!;

    private static MenuWindowSession Open(string database = InteractVideoDatabase.ResourceName)
    {
        var session = new MenuWindowSession();
        InteractVideoDatabaseSingleton.Instance.LoadNow(database);
        MenuSession.Open(session.Step);
        return session;
    }

    [SkippableFact]
    public void A_question_page_shows_its_board_and_picture_answers_and_takes_a_tap_on_the_right_one()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var session = Open();
        var index = new IV_ContentIndex(0, 0, 2, 0);
        InteractVideoUtility.StartStep(index, true);
        Assert.True(session.StepUntil(() => SubMenus.GetCurrentMenu() is InteractVideoQAUI { CurrentQuestion.CanSelected: true }));
        var page = (InteractVideoQAUI)SubMenus.GetCurrentMenu()!;
        MenuSession.Tap(session.Step, page.CurrentQuestion!.Options.First(static o => o.IsCorrectOption).Button!);
        Assert.True(session.StepUntil(() => page.CurrentQuestion?.QuestionText?.Text == "Who says moo?" && page.CurrentQuestion.CanSelected));
        session.Step(20);
        session.Screenshot("lesson-question-page.png");
        MenuSession.Tap(session.Step, page.CurrentQuestion!.Options.First(static o => !o.IsCorrectOption).Button!);
        session.Step(12);
        session.Screenshot("lesson-question-wrong.png");
        Assert.True(session.StepUntil(() => page.CurrentQuestion!.CanSelected));
        MenuSession.Tap(session.Step, page.CurrentQuestion!.Options.First(static o => o.IsCorrectOption).Button!);
        Assert.True(session.StepUntil(() => page.IsFinishQA));
        var record = IV_RemoteDataController.Instance.GetCourseRecordData(index)!;
        Assert.Equal((1, 1), (record.CC, record.ICC));
    }

    [SkippableFact]
    public void A_course_report_shows_the_childs_record_and_a_gift_popup_hands_out_the_courses_gift()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var random = BravikWorld.Engine.Random.State;
        try
        {
            using var session = Open(LessonPageSession.Fixture);
            var progress = IV_RemoteDataController.Instance;
            progress.FinishStep(new IV_ContentIndex(0, 0, 0, 0));
            // The draw the headless gift test makes too: a gift that names a reward.
            BravikWorld.Engine.Random.InitState(2);
            InteractVideoUtility.StartStep(new IV_ContentIndex(0, 0, 1, 0), true);
            Assert.True(session.StepUntil(() => SubMenus.GetCurrentMenu() is InteractVideoQAUI { CurrentQuestion.CanSelected: true }));
            var page = (InteractVideoQAUI)SubMenus.GetCurrentMenu()!;
            MenuSession.Tap(session.Step, page.CurrentQuestion!.Options.First(static o => o.IsCorrectOption).Button!);
            Assert.True(session.StepUntil(() => page.RewardUI?.RewardPopup?.Block?.ActiveInHierarchy == true));
            session.Step(40);
            session.Screenshot("lesson-gift-popup.png");
            var block = page.RewardUI!.RewardPopup!.Block!;
            for (int tap = 0; tap < 10 && block.ActiveInHierarchy; tap++)
            {
                MenuSession.Tap(session.Step, block.GetComponent<Image>()!);
                session.Step(30);
            }
            Assert.True(session.StepUntil(() => !SubMenus.IsInSubMenu));

            var report = new IV_ContentIndex(0, 0, 2, 0);
            var record = progress.GetCourseDataByIndexOrAdd(report);
            (record.TS, record.WVM, record.GTs, record.QATs) = (90000u, 12, 3, 4);
            InteractVideoUtility.StartStep(report, true);
            Assert.True(session.StepUntil(() => SubMenus.GetCurrentMenu() is InteractVideoReport { IsAppear: true }));
            session.Step(30);
            session.Screenshot("lesson-course-report.png");
            Assert.True(InteractVideoUtility.IsFinishedStep(report));
        }
        finally
        {
            BravikWorld.Engine.Random.State = random;
        }
    }
}
