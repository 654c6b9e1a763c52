/*
 * Starts lesson steps through InteractVideoUtility.StartStep and follows them to where they lead:
 * a played minigame, a sub-menu request or an adventure run. The lesson database is loaded before
 * the start in each test, because the step is looked up there. Progress is then read from
 * IV_RemoteDataController, and the launched game from the static GameSession. Scene changes take
 * several frames, so the tests step their scene or rig until a condition holds, and print the last
 * log lines if it does not.
 */
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Menu;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.ParentCentre;

namespace BravikWorld.Tests.Lessons;

public sealed class LessonFlowTests
{
    /// <summary>
    /// Steps count from 0, so this is the second step of the first course in the first category.
    /// </summary>
    private static readonly IV_ContentIndex GameStep = new(0, 0, 1, 0);

    [Fact]
    public void A_game_step_started_through_the_flow_plays_and_its_finish_is_saved_for_the_next_run()
    {
        using var scene = new FrameScene();
        InteractVideoDatabaseSingleton.Instance.LoadNow();
        // Step 0 is finished by hand so that the record stands where it would when a child reaches
        // step 1.
        IV_RemoteDataController.Instance.FinishStep(new IV_ContentIndex(0, 0, 0, 0));

        InteractVideoUtility.StartStep(GameStep, false);
        // Being in the scene is not enough: the level is also created over later frames, and
        // LevelsToPlay is read from the controller right after this.
        Assert.True(scene.StepUntil(() => scene.InPlayables && MinigameController.Instance?.CurrentLevel != null),
            string.Join("\n", scene.Lines.TakeLast(15)));
        Assert.Equal(MinigameType.GameMemory, GameSession.LastMiniGamePlayed!.Type);
        Assert.Equal(GameStep, InteractVideoArgs.FromText(GameSession.SessionArgs)!.ContentIndex);

        int levels = MinigameController.Instance!.LevelsToPlay;
        for (int level = 0; level < levels; level++)
        {
            // More starts than reached goals means that a level is open. In the first round that
            // is 1 against 0; after scoring it is 1 against 1 until the next level starts and
            // makes it 2 against 1. Scoring without this wait could hit the level that has just
            // ended.
            Assert.True(scene.StepUntil(() => LevelEventJournal.Names.Count(n => n == "start") > LevelEventJournal.Names.Count(n => n == "goal reached")));
            LevelGoalTracker.Instance!.IncreaseScore();
        }
        // Nothing here asks for the menu: the return after the last level is the game's own.
        Assert.True(scene.StepUntil(() => scene.InMenu), string.Join("\n", scene.Lines.TakeLast(15)));

        var record = IV_RemoteDataController.Instance.GetCourseRecordData(GameStep)!;
        // The record now names step 1 as reached, with one game counted and a start time set.
        Assert.Equal(1, record.CI.F3);
        Assert.Equal(1, record.GTs);
        Assert.NotEqual(0u, record.STS);
        Assert.True(IV_RemoteDataController.Instance.IsNeedBackToStep());
        // With step 1 finished, the current step moves on to step 2.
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
        // The message is sent during StartStep, so the listener must be registered first, and the
        // entry can be read without stepping a frame.
        BravikWorld.Core.MessageCenter.Instance.AddEventListener<MenuEntry>(BravikWorld.Core.MessageID.Menu_GetInSubMenu, e => opened = e);

        InteractVideoUtility.StartStep(new IV_ContentIndex(0, 0, 2, 0), true);

        // IsType also fails on null, so a request that was never sent shows up here.
        var qa = Assert.IsType<InteractVideoQAEntry>(opened);
        Assert.True(qa.IsSubMenuImmediately);
        Assert.NotEmpty(qa.QAConfig!.Steps);
        // Entering the step is enough to store it as the last entry, as it has not been finished
        // yet.
        Assert.Equal(new IV_ContentIndex(0, 0, 2, 0), IV_RemoteDataController.Instance.GetLastEntryData());
        // Entering a step of the first course for the first time is counted once, by its number.
        Assert.Single(BravikWorld.Analytics.KezAnalyticsEventsCacher.CachedEvents, static e => e.EventName == "EnterCategory");
        // The event name counts from 1 while the index counts from 0, so step 2 is reported as
        // step 3.
        Assert.Single(BravikWorld.Analytics.KezAnalyticsEventsCacher.CachedEvents, static e => e.EventName == "FirstEnterStep3");

        // The step is finished and entered again: the event cache must still hold one first-entry
        // event, not two.
        IV_RemoteDataController.Instance.FinishStep(new IV_ContentIndex(0, 0, 2, 0));
        InteractVideoUtility.StartStep(new IV_ContentIndex(0, 0, 2, 0), true);
        Assert.Single(BravikWorld.Analytics.KezAnalyticsEventsCacher.CachedEvents, static e => e.EventName == "FirstEnterStep3");
    }
    [Fact]
    public void An_adventure_step_hides_the_parent_centre_entry_and_its_run_plays_the_steps_own_games()
    {
        using var rig = new ParentCentreRig().Load();
        new GameObject("ZunInputManager").AddComponent<ZunInputManager>();
        // StartStep switches into the adventure and play scenes, so they have to be registered
        // beforehand.
        FrameScene.RegisterScenes();
        AdventureSceneBuilder.Register();
        LanguageManager.Instance.ClearCache();
        LocalizeStringManager.Initialize();
        Assert.True(MenuSession.StepUntil(frames => rig.State.Engine.StepSettled(frames, 1.0 / 60.0), static () => LocalizeStringManager.IsLoaded, 5));
        InteractVideoDatabaseSingleton.Instance.LoadNow();
        var entry = rig.UI.EntryButton!.GameObject;
        // The entry must be visible at first, or its being hidden later would prove nothing.
        Assert.True(entry.ActiveInHierarchy);
        var index = new IV_ContentIndex(0, 1, 3, 0);
        var step = InteractVideoDatabaseSingleton.Loaded!.GetStep<InteractVideoStep_Adventure>(index)!;

        InteractVideoUtility.StartStep(index, false);

        Assert.True(MenuSession.StepUntil(rig.Step, () => !entry.ActiveInHierarchy, 3), "the parent-centre entry stayed");
        Assert.True(MenuSession.StepUntil(rig.Step, static () => SceneManager.GetActiveScene().Name == nameof(SceneID.Playables)
            && MinigameController.Instance?.CurrentLevel != null, 30), string.Join("\n", rig.Lines.TakeLast(15)));
        var played = GameSession.LastMiniGamePlayed!;
        // The test does not fix which game is drawn, so it asks only that type and path together
        // match one of the step's games.
        Assert.Contains(step.Games, g => g.MinigameType == played.Type && g.MinigamePath == played.MinigamePath);
        // The session still carries the index of the adventure step, so the game counts towards
        // that step.
        Assert.Equal(index, InteractVideoArgs.FromText(GameSession.SessionArgs)!.ContentIndex);
        Assert.Equal(SwitchSceneStateType.Adventure, SwitchSceneState.LastSceneType);

        // Back in the menu the run is over: its remaining games are not left for the next adventure.
        SceneSwitcher.SwitchScene(SceneID.Menu);
        // The switch takes frames, so the leftover games are checked only once the adventure
        // instance is gone.
        Assert.True(MenuSession.StepUntil(rig.Step, static () => !BravikWorld.Playables.Adventure.HaveInstance, 10));
        Assert.False(AdventureDatabase.TryTakeMinigameEntry(out _));
    }
}
