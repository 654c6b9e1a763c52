/*
 * Drives lesson pages in a real window and saves screenshots on the way, so the tests are skipped
 * where DISPLAY is empty. They open a window session, load a lesson database and then alternate
 * taps with StepUntil, because the pages only move on when the session steps frames. The map test
 * builds its own canvas; the others go through the menu. Progress, clock, random state and
 * services live in statics shared by the whole process, so the random state and the clock are put
 * back after use, and the Engine collection keeps these tests from running in parallel with others
 * in it.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.ParentCentre;
using BravikWorld.Tests.ShellData;
using BravikWorld.Lessons;
using BravikWorld.Menu;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Lessons.Pages;

/// <summary>The lesson pages in a 1280x720 window, opened through the lesson flow over the real menu.</summary>
[Collection("Engine")]
public sealed class LessonPagesWindowTests
{
    /// <summary>
    /// Looked up again on each use, so it belongs to the menu of the running session. It throws
    /// when no MenuScrollView exists, so the menu has to be open first.
    /// </summary>
    private static SubMenuController SubMenus => EngineObject.FindFirstObjectByType<MenuScrollView>()!.SubMenuController!;

    /// <summary>
    /// The caller owns the returned session and must dispose it. Without an argument the database
    /// is the one named by ResourceName; the gift test passes the small fixture instead.
    /// </summary>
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
        // Skip.If leaves the test by throwing, so it must come before a session tries to open a
        // window.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var session = Open();
        var index = new IV_ContentIndex(0, 0, 2, 0);
        InteractVideoUtility.StartStep(index, true);
        // The pattern is false while another menu is current or the page has no question yet, so
        // no null check is needed. Waiting for CanSelected matters because the next line taps at
        // once.
        Assert.True(session.StepUntil(() => SubMenus.GetCurrentMenu() is InteractVideoQAUI { CurrentQuestion.CanSelected: true }));
        var page = (InteractVideoQAUI)SubMenus.GetCurrentMenu()!;
        MenuSession.Tap(session.Step, page.CurrentQuestion!.Options.First(static o => o.IsCorrectOption).Button!);
        // The text identifies the second question; without it the wait could end on the first one,
        // which is still the current question right after the tap.
        Assert.True(session.StepUntil(() => page.CurrentQuestion?.QuestionText?.Text == "Who says moo?" && page.CurrentQuestion.CanSelected));
        session.Step(20);
        session.Screenshot("lesson-question-page.png");
        MenuSession.Tap(session.Step, page.CurrentQuestion!.Options.First(static o => !o.IsCorrectOption).Button!);
        // Only a few frames, so that the picture shows the page soon after the wrong tap and
        // before the wait for it to take taps again.
        session.Step(12);
        session.Screenshot("lesson-question-wrong.png");
        Assert.True(session.StepUntil(() => page.CurrentQuestion!.CanSelected));
        MenuSession.Tap(session.Step, page.CurrentQuestion!.Options.First(static o => o.IsCorrectOption).Button!);
        Assert.True(session.StepUntil(() => page.IsFinishQA));
        var record = IV_RemoteDataController.Instance.GetCourseRecordData(index)!;
        // The first question was right at the first tap, so CC is 1. The second was wrong at its
        // first tap, so ICC is 1, and the right tap that followed adds nothing to CC.
        Assert.Equal((1, 1), (record.CC, record.ICC));
    }

    [SkippableFact]
    public void A_course_report_shows_the_childs_record_and_a_gift_popup_hands_out_the_courses_gift()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        // The random state is shared by the whole process. It is saved before the seeding below
        // and put back in the finally block, so later tests do not inherit the seeded sequence.
        var random = BravikWorld.Engine.Random.State;
        try
        {
            using var session = Open(LessonPageSession.Fixture);
            var progress = IV_RemoteDataController.Instance;
            // Step 0 is marked finished without being played, so the run can begin at step 1,
            // whose right answer brings up the gift popup.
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
            // The popup may need several taps before its block goes away. The limit of ten keeps a
            // popup that never closes from looping for ever; the wait for the menu after the loop
            // then decides the test.
            for (int tap = 0; tap < 10 && block.ActiveInHierarchy; tap++)
            {
                MenuSession.Tap(session.Step, block.GetComponent<Image>()!);
                session.Step(30);
            }
            Assert.True(session.StepUntil(() => !SubMenus.IsInSubMenu));

            var report = new IV_ContentIndex(0, 0, 2, 0);
            // No assertion reads these figures; they fill the report for its screenshot, so they
            // have to be in the record before the step starts.
            var record = progress.GetCourseDataByIndexOrAdd(report);
            (record.TS, record.WVM, record.GTs, record.QATs) = (90000u, 12, 3, 4);
            InteractVideoUtility.StartStep(report, true);
            Assert.True(session.StepUntil(() => SubMenus.GetCurrentMenu() is InteractVideoReport { IsAppear: true }));
            session.Step(30);
            session.Screenshot("lesson-course-report.png");
            // Nothing was tapped on the report: showing it is enough to finish its step.
            Assert.True(InteractVideoUtility.IsFinishedStep(report));
        }
        finally
        {
            BravikWorld.Engine.Random.State = random;
        }
    }

    [SkippableFact]
    public void The_parent_centres_lesson_report_opens_from_its_button_behind_the_gate_with_the_childs_progress()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        // Declared before the session and therefore disposed after it, so the device language
        // holds for the session's whole life.
        using var language = ShellTestState.DeviceLanguageScope("ChineseSimplified", "zh_CN");
        using var session = new MenuWindowSession();
        // The service publishes its button once per life; this run's parent centre gets its own.
        InteractVideoService.DestroySingleton();
        try
        {
            OpenTheReportBehindTheGate(session);
        }
        finally
        {
            // Destroyed again even when the test fails, so that a later test does not meet a
            // service that has already published its button.
            InteractVideoService.DestroySingleton();
        }
    }

    private static void OpenTheReportBehindTheGate(MenuWindowSession session)
    {
        KezBase.Initialize();
        KezBase.InitializeModules();
        session.Step(2);
        InteractVideoDatabaseSingleton.Instance.LoadNow();
        MenuSession.Open(session.Step);
        var progress = IV_RemoteDataController.Instance;
        var clock = InteractVideoClock.Now;
        // The clock is turned back only around StartStep, so the course gets a start two days ago
        // while the finishing and the report run on the normal clock.
        InteractVideoClock.Now = static () => DateTime.Now.AddDays(-2);
        try
        {
            progress.StartStep(new IV_ContentIndex(0, 0, 0, 0));
        }
        finally
        {
            InteractVideoClock.Now = clock;
        }
        // Steps 0 to 4 of course 0. The assertions at the end expect this to count as one finished
        // course.
        for (int step = 0; step < 5; step++) progress.FinishStep(new IV_ContentIndex(0, 0, step, 0));
        progress.GetCourseDataByIndexOrAdd(new IV_ContentIndex(0, 0, 0, 0)).RecordEvaluateType(InteractVideoEvaluateEnum.A_Plus);
        // Refreshed last, once the finished steps and the evaluation are in the record.
        progress.RefreshParentCenterRankRate(true);

        InteractVideoService.Instance.RegisterKezMyCenterButton();
        var centre = KezMyCenter.Instance;
        centre.LoadMyCenter();
        centre.ShowMyCenter();
        var ui = (KezMyCenterDefaultUI)centre.UI!;
        // The entry button does not have to take taps as soon as the centre shows, so a tap made
        // without this wait could be lost.
        Assert.True(session.StepUntil(() => ui.EntryButton!.IsInteractable, 5));
        MenuSession.Tap(session.Step, ui.EntryButton!.Button!);
        session.Step(40);
        // IsType accepts this exact class only, so another kind of gate fails here and not at the
        // key search.
        var gate = Assert.IsType<KezParentsLockChinaHard>(KezParentsLockManager.Instance!.Controller!.CurrentParentsLock);
        // The gate is solved by reading the result from its own formula and tapping the one key
        // with that number. First throws when no key carries the result.
        var key = gate.GetComponentsInChildren<KezParentsLockChinaHardKeyPad>(includeInactive: true).First(k => k.Number == gate.Formula!.GetResult());
        MenuSession.Tap(session.Step, key.GetComponent<Button>()!);
        Assert.True(session.StepUntil(() => ui.Overlay!.ActiveSelf, 5), "the gate did not open the overlay");
        session.Step(40);
        // Single fails both when the service has no entry and when it has two, which is why the
        // test starts from a freshly created service.
        var service = ui.SecondaryRow!.ServiceObjects.Single(s => s.ID == InteractVideoService.ServiceNameConst);
        // The tap needs something that receives raycasts, so the first such graphic below the
        // service's transform is the target.
        MenuSession.Tap(session.Step, service.ObjectTransform.GetComponentsInChildren<Graphic>().First(g => g.RaycastTarget));

        Assert.True(session.StepUntil(() => EngineObject.FindFirstObjectByType<IV_ParentCenterPage>() != null, 5), "the report did not open");
        var page = EngineObject.FindFirstObjectByType<IV_ParentCenterPage>()!;
        MenuSession.Tap(session.Step, page.CategoryItems[0].ContentToggle!);
        session.Step(20);
        session.Screenshot("lesson-parent-report.png");
        // The figures follow from the setup: a start two days ago gives 3 days because the first
        // day counts too, the A_Plus evaluation gives X1, and one finished course with room for
        // three gives 1 / 3.
        Assert.Equal("1", page.TxtLearnedPointCount!.Text);
        Assert.Equal("3", page.TxtDayCount!.Text);
        Assert.Equal("X1", page.TxtAPlusCount!.Text);
        Assert.Equal("1 / 3", page.CategoryItems[0].ProgressText!.Text);
        MenuSession.Tap(session.Step, page.BtnBack!);
        Assert.True(session.StepUntil(() => !InteractVideoService.Instance.IsShowing, 5));
    }

    /// <summary>
    /// Plays seven showings of one map. The first three end with the message that starts a game and
    /// bring the mascot to the flag at index 3; four more lead up to the gift panel.
    /// </summary>
    [SkippableFact]
    public void The_lesson_map_shows_its_island_path_numbered_flags_and_the_mascot_on_the_flag_it_reached()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var session = new MenuWindowSession();
        InteractVideoDatabaseSingleton.Instance.LoadNow();
        // The game has read its texts long before a lesson map shows.
        BravikWorld.Shell.LocalizeStringManager.Initialize();
        Assert.True(session.StepUntil(static () => BravikWorld.Shell.LocalizeStringManager.IsLoaded, 5));
        var canvas = UiBuilder.CreateCanvas("Map Canvas", LessonMapTemplates.Reference);
        // The template is built below an inactive holder, so only the copy placed on the canvas
        // becomes active.
        var holder = new GameObject("Templates");
        holder.SetActive(false);
        var copy = EngineObject.Instantiate(LessonMapTemplates.Map(holder.Transform), canvas.Transform);
        copy.SetActive(true);
        var map = copy.GetComponent<AdventureMapInteractVideo>()!;
        int games = 0;
        // Counts the messages that ask for a game. As a named local function it can be handed to
        // both AddEventListener and RemoveEventListener; two separate lambdas would not be equal.
        void Count() => games++;
        BravikWorld.Core.MessageCenter.Instance.AddEventListener(BravikWorld.Core.MessageID.Common_AdventureGotoPlayables, Count);
        try
        {
            // A showing runs in a fixed order: initialise, appear, a few frames to settle, then
            // the walk to the goal. The counter is not reset in between, so it reaches the
            // showing's number when that showing's message arrives.
            for (int showing = 1; showing <= 3; showing++)
            {
                map.Initialize();
                map.AppearMap();
                session.Step(10);
                map.ReachGoalAnimation();
                Assert.True(session.StepUntil(() => games == showing, 10));
            }
            // The adventure scene dims the map while a game runs; it lights it again for the next showing.
            map.BlackBackground!.SetActive(false);
            map.Background!.SetActive(true);
            session.Step(20);
            session.Screenshot("lesson-adventure-map.png");
            Assert.Equal(map.Paths[3].Position, map.TargetBravik!.Position);

            // The rest of the run, then the reward: the gift panel over the dimmed map.
            var random = BravikWorld.Engine.Random.State;
            try
            {
                // The numbering carries on from the first loop because the counter does too. The
                // wait accepts a reward in place of a message, since the showing that brings the
                // gift need not start a game.
                for (int showing = 4; showing <= 7; showing++)
                {
                    // Seeding right before the last showing fixes its gift draw; seeded earlier,
                    // the showings in between could use up numbers from the sequence.
                    if (showing == 7) BravikWorld.Engine.Random.InitState(2);
                    map.Initialize();
                    map.AppearMap();
                    session.Step(10);
                    map.ReachGoalAnimation();
                    Assert.True(session.StepUntil(() => games == showing || map.HasReward, 10));
                }
            }
            finally
            {
                BravikWorld.Engine.Random.State = random;
            }
            var panel = map.GetComponent<LessonMapRewardPanel>()!.Panel!;
            Assert.True(session.StepUntil(() => panel.Root!.ActiveInHierarchy, 10));
            session.Step(50);
            session.Screenshot("lesson-map-gift-panel.png");
        }
        finally
        {
            BravikWorld.Core.MessageCenter.Instance.RemoveEventListener(BravikWorld.Core.MessageID.Common_AdventureGotoPlayables, Count);
        }
    }
}
