namespace BravikWorld.Platform.Analytics;

/// <summary>What the analytics SDK calls back with an A/B test answer: the key asked for and its value.</summary>
public interface IKezAnalyticsSensorsDataCallback
{
    void HandleOnKezAnalyticsSensorsDataCallback(string key, string value);
}
