using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Lessons;

public sealed class LessonFlowTests
{
    private static readonly IV_ContentIndex GameStep = new(0, 0, 1, 0);

    [Fact]
    public void A_game_step_started_through_the_flow_plays_and_its_finish_is_saved_for_the_next_run()
    {
        using var scene = new FrameScene();
        InteractVideoDatabaseSingleton.Instance.LoadNow();
        IV_RemoteDataController.Instance.FinishStep(new IV_ContentIndex(0, 0, 0, 0));

        InteractVideoUtility.StartStep(GameStep, false);
        Assert.True(scene.StepUntil(() => scene.InPlayables && MinigameController.Instance?.CurrentLevel != null),
            string.Join("\n", scene.Lines.TakeLast(15)));
        Assert.Equal(MinigameType.GameMemory, GameSession.LastMiniGamePlayed!.Type);
        Assert.Equal(GameStep, InteractVideoArgs.FromText(GameSession.SessionArgs)!.ContentIndex);

        int levels = MinigameController.Instance!.LevelsToPlay;
        for (int level = 0; level < levels; level++)
        {
            Assert.True(scene.StepUntil(() => LevelEventJournal.Names.Count(n => n == "start") > LevelEventJournal.Names.Count(n => n == "goal reached")));
            LevelGoalTracker.Instance!.IncreaseScore();
        }
        Assert.True(scene.StepUntil(() => scene.InMenu), string.Join("\n", scene.Lines.TakeLast(15)));

        var record = IV_RemoteDataController.Instance.GetCourseRecordData(GameStep)!;
        Assert.Equal(1, record.CI.F3);
        Assert.Equal(1, record.GTs);
        Assert.NotEqual(0u, record.STS);
        Assert.True(IV_RemoteDataController.Instance.IsNeedBackToStep());
        Assert.True(InteractVideoUtility.IsCurrentStep(new IV_ContentIndex(0, 0, 2, 0)));

        // A new run reads the same progress back from the stored preferences.
        IV_RemoteDataController.DestroySingleton();
        Preferences.Save();
        Assert.Equal(1, IV_RemoteDataController.Instance.GetCourseRecordData(GameStep)!.CI.F3);
        var next = InteractVideoUtility.GetNextStepEntry(GameStep)!;
        Assert.Equal(InteractVideoTransitionTypeEnum.SubMenu, next.TransitionType);
        Assert.Equal(SubMenuTypeEnum.InteractVideoQA, next.Entry!.SubMenuType);
    }

    [Fact]
    public void A_question_step_opens_as_a_lesson_sub_menu()
    {
        using var scene = new FrameScene();
        InteractVideoDatabaseSingleton.Instance.LoadNow();
        MenuEntry? opened = null;
        BravikWorld.Core.MessageCenter.Instance.AddEventListener<MenuEntry>(BravikWorld.Core.MessageID.Menu_GetInSubMenu, e => opened = e);

        InteractVideoUtility.StartStep(new IV_ContentIndex(0, 0, 2, 0), true);

        var qa = Assert.IsType<InteractVideoQAEntry>(opened);
        Assert.True(qa.IsSubMenuImmediately);
        Assert.NotEmpty(qa.QAConfig!.Steps);
        Assert.Equal(new IV_ContentIndex(0, 0, 2, 0), IV_RemoteDataController.Instance.GetLastEntryData());
        // Entering a step of the first course for the first time is counted once, by its number.
        Assert.Single(BravikWorld.Analytics.KezAnalyticsEventsCacher.CachedEvents, static e => e.EventName == "EnterCategory");
        Assert.Single(BravikWorld.Analytics.KezAnalyticsEventsCacher.CachedEvents, static e => e.EventName == "FirstEnterStep3");

        IV_RemoteDataController.Instance.FinishStep(new IV_ContentIndex(0, 0, 2, 0));
        InteractVideoUtility.StartStep(new IV_ContentIndex(0, 0, 2, 0), true);
        Assert.Single(BravikWorld.Analytics.KezAnalyticsEventsCacher.CachedEvents, static e => e.EventName == "FirstEnterStep3");
    }
}
