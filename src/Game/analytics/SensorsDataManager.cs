using System.Text.Json;
using BravikWorld.Core;

namespace BravikWorld.Analytics;

/// <summary>The analytics event sender. Inert in this build: each event is logged and kept in <see cref="LoggedEvents"/>.</summary>
public sealed class SensorsDataManager
{
    private readonly List<(string Name, IReadOnlyDictionary<string, object>? Parameters)> _logged = new();
    private readonly Dictionary<string, object?> _superProperties = new();

    /// <summary>The events given so far, in order, with their parameters.</summary>
    public IReadOnlyList<(string Name, IReadOnlyDictionary<string, object>? Parameters)> LoggedEvents => _logged;

    /// <summary>The static super properties set so far, merged.</summary>
    public IReadOnlyDictionary<string, object?> StaticSuperProperties => _superProperties;

    public void LogEvent(string eventName) => Record(eventName, null);

    public void SetStaticSuperProperties(IDictionary<string, object?> properties)
    {
        foreach (var (key, value) in properties) _superProperties[key] = value;
        KezLogger.Log(KezAnalytics.LogTag, "Super properties (not sent) " + JsonSerializer.Serialize(properties));
    }

    public void LogEvent(string eventName, Dictionary<string, object> parameters) => Record(eventName, new Dictionary<string, object>(parameters));

    private void Record(string eventName, IReadOnlyDictionary<string, object>? parameters)
    {
        _logged.Add((eventName, parameters));
        string text = parameters == null ? "" : " " + JsonSerializer.Serialize(parameters);
        KezLogger.Log(KezAnalytics.LogTag, "Event (not sent) " + eventName + text);
    }
}
