using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Analytics;

/// <summary>
/// Session statistics: the session count, the activity counter, the per-activity stopwatches and the three stores
/// of accumulated figures. The start routine counts the session, reports the previous one's figures and keeps
/// the play time growing; it runs once per run of the application, however often it is started.
/// </summary>
public static class AnalyticsManager
{
    public const string LogOwner = "AnalyticsManager";
    public const string SessionCountKey = "SessionCountKey";
    public const float RefreshPeriod = 60f;
    public const float MillisecondsToSeconds = 0.001f;

    public static readonly TimeSpan SessionDuration = TimeSpan.FromMinutes(2);

    private static readonly PerEngineState<State> _state = new();

    public static int SessionCount { get => _state.Value.SessionCount; internal set => _state.Value.SessionCount = value; }

    public static int ActionCount { get => _state.Value.ActionCount; set => _state.Value.ActionCount = value; }

    public static AnalyticsActorBehavior ActorBehavior => _state.Value.ActorBehavior;

    public static bool IsInHouse { get => _state.Value.IsInHouse; set => _state.Value.IsInHouse = value; }

    public static CumulativeData DataForNextSession => _state.Value.Stores[0];

    public static CumulativeData DataForTheFuture => _state.Value.Stores[1];

    public static CumulativeData DataForMixPanel => _state.Value.Stores[2];

    public static TimeSpan AccumulatedSessionTime => _state.Value.Accumulated;

    /// <summary>Whether the start routine has done its work in this run.</summary>
    public static bool HasStarted => _state.Value.Started;

    /// <summary>The start routine, run by the shell as a framework task after the framework launch.</summary>
    public static IEnumerator Initialize()
    {
        var state = _state.Value;
        // Its own flag, not the shell's in-house flag (set in the same step as the start), keeps it to one run.
        if (state.Started) yield break;
        state.Started = true;
        yield return null;

        state.AnalyticsData = KezAnalytics.AnalyticsData;
        state.Refresh = new KezBaseTask(RefreshRoutine(), autoStart: true);
        state.SessionCount = Preferences.GetInt(SessionCountKey, 0) + 1;
        Preferences.SetInt(SessionCountKey, state.SessionCount);
        Preferences.SaveInBackground();
        if (state.AnalyticsData.MixpanelEnable) MixpanelAnalyticsHelper.AddInitilizeSessionSummaryEvent();
        AnalHelper.LogDataFromPreviousSession();
        AnalHelper.AddInitilizeSessionSummaryEvent();
    }

    public static void SessionStart() => _state.Value.SessionStopwatch.Restart();

    public static void SessionEnd()
    {
        var state = _state.Value;
        if (state.AnalyticsData is not { MixpanelEnable: true }) return;
        state.Accumulated += TimeSpan.FromSeconds(state.SessionStopwatch.ElapsedSeconds);
        state.SessionStopwatch.Reset();
        if (state.Accumulated <= SessionDuration) return;
        state.Accumulated = TimeSpan.Zero;
        state.SessionCount++;
        Preferences.SetInt(SessionCountKey, state.SessionCount);
        Preferences.Save();
        DataForMixPanel.Clear();
        MixpanelAnalyticsHelper.AddInitilizeSessionSummaryEvent();
    }

    public static void StartChronometer(GenericAnalyticsEvent analyticsEvent, GenericAnalyticsParam analyticsParam)
    {
        var watches = _state.Value.Stopwatches;
        string key = Key(analyticsEvent, analyticsParam);
        if (!watches.TryGetValue(key, out var watch)) watches[key] = watch = NewStopwatch();
        else watch.Stop();
        watch.Start();
    }

    /// <summary>The stopwatch's time in seconds, and it is gone; 0 with an error line when it was not running.</summary>
    public static float StopAndRemoveChronometer(GenericAnalyticsEvent analyticsEvent, GenericAnalyticsParam analyticsParam)
    {
        var watches = _state.Value.Stopwatches;
        if (!watches.Remove(Key(analyticsEvent, analyticsParam), out var watch))
        {
            Core.KezLogger.LogError(LogOwner, string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "{0} with parameter {1} was tried to be stopped but was never started or was already stopped before!", analyticsEvent, analyticsParam));
            return 0f;
        }
        watch.Stop();
        float seconds = watch.ElapsedMilliseconds * MillisecondsToSeconds;
        _state.Value.SpareStopwatches.Push(watch);
        return seconds;
    }

    // A removed stopwatch is kept and serves as the next new one, zeroed.
    private static AnalyticsStopwatch NewStopwatch()
    {
        var spare = _state.Value.SpareStopwatches;
        if (spare.Count == 0) return new AnalyticsStopwatch();
        var watch = spare.Pop();
        watch.Reset();
        return watch;
    }

    // Keys are few: each one is made once.
    private static string Key(GenericAnalyticsEvent analyticsEvent, GenericAnalyticsParam analyticsParam)
    {
        var keys = _state.Value.Keys;
        if (!keys.TryGetValue((analyticsEvent, analyticsParam), out var key)) keys[(analyticsEvent, analyticsParam)] = key = analyticsEvent.ToString() + analyticsParam;
        return key;
    }

    private static IEnumerator RefreshRoutine()
    {
        var wait = new WaitForSeconds(RefreshPeriod);
        while (true)
        {
            yield return wait;
            AnalHelper.RefreshTrackSessionTime(RefreshPeriod);
        }
    }

    private sealed class State
    {
        public int SessionCount = -1;
        public int ActionCount;
        public bool IsInHouse;
        public bool Started;
        public readonly AnalyticsActorBehavior ActorBehavior = new();
        public readonly AnalyticsStopwatch SessionStopwatch = StartedStopwatch();
        public TimeSpan Accumulated = TimeSpan.Zero;
        public readonly Dictionary<string, AnalyticsStopwatch> Stopwatches = new();
        public readonly Dictionary<(GenericAnalyticsEvent, GenericAnalyticsParam), string> Keys = new();
        public readonly Stack<AnalyticsStopwatch> SpareStopwatches = new();
        public readonly CumulativeData[] Stores =
        [
            new(CumulativeDataType.DataForNextSession),
            new(CumulativeDataType.DataForTheFuture),
            new(CumulativeDataType.DataForMixPanel),
        ];
        public AnalyticsInformationData? AnalyticsData;
        public KezBaseTask? Refresh;

        private static AnalyticsStopwatch StartedStopwatch()
        {
            var watch = new AnalyticsStopwatch();
            watch.Start();
            return watch;
        }
    }
}
