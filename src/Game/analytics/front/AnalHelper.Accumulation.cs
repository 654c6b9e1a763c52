/*
 * Keeps event figures in two stores of AnalyticsManager, one for the next session and one for a
 * later moment. The AccumulteToLogLater overloads and RefreshTrackSessionTime end in Accumulate,
 * which picks the store and files the figure under its event and parameter names. Initialize sends
 * and empties the next-session store, then seeds the new session summary. Figures in the other
 * store are taken out through RemoveDataEntry.
 */
namespace BravikWorld.Analytics;

// The accumulation half of the front: figures kept for the next session or a later moment.
public static partial class AnalHelper
{
    public const string SessionSummaryEvent = "Session_Summary";

    public static void AccumulteToLogLater(AnalEvent analEvent, AnalParam analParam, CumulativeDataType dataType, int value, List<ParamEntry>? eventClassification = null)
        => Accumulate(analEvent, analParam, dataType, Boxed(value), eventClassification);

    public static void AccumulteToLogLater(AnalEvent analEvent, AnalParam analParam, CumulativeDataType dataType, float value, List<ParamEntry>? eventClassification = null)
        => Accumulate(analEvent, analParam, dataType, Boxed(value), eventClassification);

    /// <summary>
    /// Texts, doubles and null land here and are handed to the store as given; int and float take
    /// the overloads above, which reuse cached boxes.
    /// </summary>
    public static void AccumulteToLogLater(AnalEvent analEvent, AnalParam analParam, CumulativeDataType dataType, object? value, List<ParamEntry>? eventClassification = null)
        => Accumulate(analEvent, analParam, dataType, value, eventClassification);

    /// <summary>The second service keeps no figures of this kind.</summary>
    public static void AccumulteMixPanelToLogLater(AnalEvent analEvent, AnalParam analParam, object? value)
    {
    }

    /// <summary>
    /// The key is the same text that NameOf gives Accumulate; figures kept for the next session are
    /// not touched.
    /// </summary>
    public static CumulativeDataEntry? RemoveDataEntry(AnalEvent analEvent) => AnalyticsManager.DataForTheFuture.Remove(analEvent.ToString());

    /// <summary>Sends every figure kept for this session, then empties that store.</summary>
    public static void LogDataFromPreviousSession()
    {
        var store = AnalyticsManager.DataForNextSession;
        // Loops over a snapshot, so a change to the store while events are logged cannot break the
        // loop.
        foreach (var entry in store.Entries.ToList())
        {
            var table = new Dictionary<string, object?>();
            foreach (var param in entry.Params) table[param.AnalParam] = param.Value;
            var mask = entry.Event == SessionSummaryEvent ? AnalyticsType.All & ~AnalyticsType.EngineAnalytics : AnalyticsType.All;
            // Log renames parameters ending in Time, so the summary's Time goes out as
            // TimeByValue, read as a float.
            Log(entry.Event, table, mask);
        }
        store.Clear();
    }

    public static void AddInitilizeSessionSummaryEvent()
        => AccumulteToLogLater(AnalEvent.Session_Summary, AnalParam.Time, CumulativeDataType.DataForNextSession, 0);

    public static void RefreshTrackSessionTime(float seconds)
        => Accumulate(AnalEvent.Session_Summary, AnalParam.Time, CumulativeDataType.DataForNextSession,
            seconds.Equals(AnalyticsManager.RefreshPeriod) ? RefreshPeriodBox : Boxed(seconds), null);

    // The refresh adds the same minute each time: its box is kept apart from the numbers' cache, which empties when full.
    private static readonly object RefreshPeriodBox = AnalyticsManager.RefreshPeriod;

    public static void Initialize()
    {
        // Sending comes first because it clears the store, and would otherwise send and remove the
        // new session's zero.
        LogDataFromPreviousSession();
        AddInitilizeSessionSummaryEvent();
    }

    public static void EndSession()
    {
    }

    private static void Accumulate(AnalEvent analEvent, AnalParam analParam, CumulativeDataType dataType, object? value, List<ParamEntry>? classification)
    {
        var store = dataType switch
        {
            CumulativeDataType.DataForTheFuture => AnalyticsManager.DataForTheFuture,
            CumulativeDataType.DataForNextSession => AnalyticsManager.DataForNextSession,
            _ => null,
        };
        // A data type without a store gives null here, and the figure is dropped silently.
        store?.Add(NameOf(analEvent), NameOf(analParam), value, classification);
    }
}
