/*
 * Gathers figures in the Mixpanel store under two kinds of summary, one for the session and one
 * for the colour world. Every add goes there without a classification, so an event's figures meet
 * in one entry. The session count selects the session summary's name and must therefore be set
 * before anything is added.
 */
using BravikWorld.Engine;

namespace BravikWorld.Analytics;

/// <summary>The second service's summaries: stored and cleared, never sent.</summary>
public static class MixpanelAnalyticsHelper
{
    /// <summary>
    /// The number is boxed with its own type, and the entry later uses that type to choose whole or
    /// fractional addition.
    /// </summary>
    public static void AccumulteToLogLater(MixpanelParam param, int value) => AddToSessionSummary(param, value);

    public static void AccumulteToLogLater(MixpanelParam param, float value) => AddToSessionSummary(param, value);

    public static void AccumulteToLogLater(MixpanelParam param, object? value) => AddToSessionSummary(param, value);

    public static void AccumulteColorWorldToLogLater(MixpanelParam param, int value) => AddToColorWorld(param, value);

    public static void AccumulteColorWorldToLogLater(MixpanelParam param, float value) => AddToColorWorld(param, value);

    public static void AccumulteColorWorldToLogLater(MixpanelParam param, object? value) => AddToColorWorld(param, value);

    /// <summary>
    /// Puts the starting figures in place, so that a parameter exists even if nothing happens in
    /// the session. The first add of each summary creates its entry and the others join it. Zeros
    /// leave numbers already stored unchanged, while texts are appended. Each of the twenty adds
    /// rewrites the store.
    /// </summary>
    public static void AddInitilizeSessionSummaryEvent()
    {
        AccumulteToLogLater(MixpanelParam.MinigameCount, 0);
        AccumulteToLogLater(MixpanelParam.MinigameTime, 0f);
        AccumulteToLogLater(MixpanelParam.MinigameCompleted, 0);
        AccumulteToLogLater(MixpanelParam.BookCount, 0);
        AccumulteToLogLater(MixpanelParam.BookTime, 0f);
        AccumulteToLogLater(MixpanelParam.BookCompleted, 0);
        AccumulteToLogLater(MixpanelParam.VideoCount, 0);
        AccumulteToLogLater(MixpanelParam.VideoTime, 0f);
        AccumulteToLogLater(MixpanelParam.VideoCompleted, 0);
        AccumulteToLogLater(MixpanelParam.DeviceType, (object)Application.Platform.ToString());
        AccumulteToLogLater(MixpanelParam.JobCount, 0);
        AccumulteToLogLater(MixpanelParam.JobCompleted, 0);
        AccumulteToLogLater(MixpanelParam.JobTime, 0f);
        AccumulteToLogLater(MixpanelParam.AdventureCount, 0);
        AccumulteToLogLater(MixpanelParam.AdventureCompleted, (object)"");
        AccumulteToLogLater(MixpanelParam.AdventureTime, 0f);
        AccumulteColorWorldToLogLater(MixpanelParam.Count, 0);
        AccumulteColorWorldToLogLater(MixpanelParam.NormalPainting_Completed, (object)"");
        AccumulteColorWorldToLogLater(MixpanelParam.FreePainting_Completed, (object)"");
        AccumulteColorWorldToLogLater(MixpanelParam.PaintingTime, 0);
    }

    /// <summary>
    /// Discards the stored summaries of both kinds.
    /// </summary>
    public static void MixpanelLogDataFromPreviousSession() => AnalyticsManager.DataForMixPanel.Clear();

    private static void AddToSessionSummary(MixpanelParam param, object? value)
    {
        // Count 1 selects the first-session name and any other count the general one. A stored
        // count of 0 becomes 1 at the start, so that run fills FirstSession_Summary; the next
        // session, with 2, fills Session_Summary_New.
        var name = AnalyticsManager.SessionCount == 1 ? MixpanelEvent.FirstSession_Summary : MixpanelEvent.Session_Summary_New;
        AnalyticsManager.DataForMixPanel.Add(name.ToString(), param.ToString(), value, null);
    }

    private static void AddToColorWorld(MixpanelParam param, object? value)
        => AnalyticsManager.DataForMixPanel.Add(MixpanelEvent.ColorWorld_Summary.ToString(), param.ToString(), value, null);
}
