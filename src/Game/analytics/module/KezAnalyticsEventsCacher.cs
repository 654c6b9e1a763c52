using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Analytics;

/// <summary>
/// Events logged before the analytics sink is ready, in order, shared by every module object of the run; drained
/// one event per <see cref="SendInterval"/> seconds of real time once the sink is initialised. Not stored on disk.
/// </summary>
public static class KezAnalyticsEventsCacher
{
    public const float SendInterval = 0.1f;

    private static readonly PerEngineState<State> _state = new();

    public static IReadOnlyList<CachedEvent> CachedEvents => _state.Value.Events;

    public static bool IsSending => _state.Value.Drain?.Running == true;

    public static void AddEventToCacheWithoutParameters(string eventName) => _state.Value.Events.Add(new CachedEvent(eventName, null));

    /// <summary>Keeps a copy of the table: a caller that changes or reuses its table afterwards changes nothing here.</summary>
    public static void AddEventToCacheWithParameters(string eventName, IDictionary<string, object?> parameters)
        => _state.Value.Events.Add(new CachedEvent(eventName, new Dictionary<string, object?>(parameters)));

    public static void SendCachedEvents()
    {
        var state = _state.Value;
        if (state.Drain?.Running == true) return;
        state.Drain = new KezBaseTask(Drain(state), autoStart: true);
    }

    private static IEnumerator Drain(State state)
    {
        while (state.Events.Count > 0)
        {
            var next = state.Events[0];
            var sink = KezAnalytics.Instance.SensorsData;
            if (next.EventParameters == null) sink.LogCachedEvent(next.EventName);
            else sink.LogCachedEvent(next.EventName, next.EventParameters);
            state.Events.RemoveAt(0);
            yield return new WaitForSecondsRealtime(SendInterval);
        }
    }

    public sealed record CachedEvent(string EventName, IReadOnlyDictionary<string, object?>? EventParameters);

    private sealed class State
    {
        public readonly List<CachedEvent> Events = new();
        public KezBaseTask? Drain;
    }
}
