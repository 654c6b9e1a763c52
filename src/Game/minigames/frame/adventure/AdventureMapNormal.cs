/*
 * Connects the map's walk to the saved run. The overrides copy the step from AdventureDatabase
 * before calling the base, because the step can change between two stages of a visit. A run ends
 * in one of two ways: the reward leads through DelaySwitchScene to the completion report, while
 * destroying the map without a reward counts as an abort.
 */
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Playables;

/// <summary>The mini-game adventure's map: it follows the saved step, gives the gift and counts aborts.</summary>
public sealed class AdventureMapNormal : AdventureMapBase
{
    public override void Initialize()
    {
        // Read before the early return, so a repeated call still refreshes the step, and the base
        // can place the marker by it.
        _currentStep = AdventureDatabase.CurrentStep;
        if (IsInitialized) return;
        base.Initialize();
        GameSession.LastCategoryEntered = GameMenuCategoryType.Main;
    }

    public override void ReachGoalAnimation()
    {
        _currentStep = AdventureDatabase.CurrentStep;
        base.ReachGoalAnimation();
    }

    public override void SetupAdventureFlags(Transform[] roots)
    {
        _currentStep = AdventureDatabase.CurrentStep;
        base.SetupAdventureFlags(roots);
    }

    public override bool OnCompleteReachGoal()
    {
        _currentStep = AdventureDatabase.CurrentStep;
        if (!base.OnCompleteReachGoal()) return false;
        // Must follow the base call, as it sets the saved step back to 0, and the finish check
        // depends on that step.
        AdventureDatabase.AdventureReward();
        return true;
    }

    public override bool CheckReward()
    {
        // Reading this property can also record the finish in the save, so the result is kept for
        // the base check and for OnDestroy.
        _hasReward = AdventureDatabase.IsFinishAdventure;
        return base.CheckReward();
    }

    public override void DelaySwitchScene()
    {
        base.DelaySwitchScene();
        AnalHelper.Log(AnalEvent.ArrivedTo_Adventure_Completed, AnalyticsType.All);
        // Progress already at this milestone or beyond ends here, so the stored value is never
        // lowered.
        if (Preferences.GetInt(StageAdventure.ARRIVED_TO_ADVENTURE_SCREEN_KEY) > StageAdventure.ADVENTURE_COMPLETED - 1) return;
        AnalHelper.LogIfFirstSession(AnalEvent.ArrivedTo_Adventure_Completed, AnalyticsType.Mixpanel);
        Preferences.SetInt(StageAdventure.ARRIVED_TO_ADVENTURE_SCREEN_KEY, StageAdventure.ADVENTURE_COMPLETED);
        Preferences.Save();
    }

    public override void CompleteAdventureEvent()
    {
        // Stops the measurement that the base Initialize started; an aborted run stops it in
        // OnDestroy instead.
        float seconds = AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.GameSession_Adventure, GenericAnalyticsParam.Time);
        AnalHelper.Log(AnalEvent.GameSession_Adventure, new Dictionary<AnalParam, string>
        {
            [AnalParam.AdventureAbortCount] = AdventureDatabase.AbortCount.ToString(System.Globalization.CultureInfo.InvariantCulture),
            [AnalParam.Time] = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
        }, AnalyticsType.All);
        AnalHelper.AccumulteToLogLater(AnalEvent.Session_Summary, AnalParam.AdventureCompleteCount, CumulativeDataType.DataForNextSession, 1);
        AnalHelper.AccumulteToLogLater(AnalEvent.Session_Summary, AnalParam.AdventureTime, CumulativeDataType.DataForNextSession, seconds);
        MixpanelAnalyticsHelper.AccumulteToLogLater(MixpanelParam.AdventureTime, seconds);
        MixpanelAnalyticsHelper.AccumulteToLogLater(MixpanelParam.AdventureCount, 1);
        // Claiming the gift reset the step, which cleared the drawn game and kept it as the last
        // played one.
        MixpanelAnalyticsHelper.AccumulteToLogLater(MixpanelParam.AdventureCompleted, AdventureDatabase.LastPlayedMinigameType.ToString());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A rewarded run is reported by CompleteAdventureEvent and must not count as an abort too.
        if (_hasReward) return;
        AdventureDatabase.AbortCount += 1;
        AnalHelper.Log(AnalEvent.GameSession_Adventure_Aborted, new Dictionary<AnalParam, string>
        {
            [AnalParam.MinigameName] = AdventureDatabase.LastAbortMinigameType.ToString(),
            [AnalParam.StepName] = AdventureDatabase.CurrentStep.ToString(System.Globalization.CultureInfo.InvariantCulture),
            [AnalParam.Time] = AnalyticsManager.StopAndRemoveChronometer(GenericAnalyticsEvent.GameSession_Adventure, GenericAnalyticsParam.Time).ToString(System.Globalization.CultureInfo.InvariantCulture),
        }, AnalyticsType.All);
        AnalHelper.AccumulteToLogLater(AnalEvent.Session_Summary, AnalParam.AdventureAbortCount, CumulativeDataType.DataForNextSession, 1);
    }
}
