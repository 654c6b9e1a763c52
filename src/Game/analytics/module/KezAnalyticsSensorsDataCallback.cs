using BravikWorld.Platform.Analytics;

namespace BravikWorld.Analytics;

/// <summary>Receives the SDK's A/B test answers and hands them to the callback it was made with.</summary>
public sealed class KezAnalyticsSensorsDataCallback : IKezAnalyticsSensorsDataCallback
{
    public const string JavaInterfaceName = "com.bravik.sensorsdata.KezAnalyticsSensorsDataCallback";

    private readonly Action<string, string> _callback;

    public KezAnalyticsSensorsDataCallback(Action<string, string> callback) => _callback = callback;

    public void HandleOnKezAnalyticsSensorsDataCallback(string key, string value) => _callback(key, value);
}
