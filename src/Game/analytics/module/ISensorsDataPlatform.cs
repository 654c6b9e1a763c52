namespace BravikWorld.Analytics;

/// <summary>The bridge to the analytics SDK, one call per SDK operation.</summary>
public interface ISensorsDataPlatform
{
    void Initialize(string appName, string platform, string serverUrl, bool enableDebugging);

    void DisableSDK();

    void LogEvent(string eventName, string? parametersJson);

    /// <summary><see cref="LogEvent"/> with a JSON text the caller reuses afterwards; a bridge that keeps it makes its own copy.</summary>
    void LogEventJson(string eventName, ReadOnlySpan<char> parametersJson) => LogEvent(eventName, parametersJson.ToString());

    void StartTimeTrackingEvent(string eventName);

    void StopTimeTrackingEvent(string eventName, string? parametersJson);

    void Login(string userId, string? parametersJson);

    void SetUserPropertiesOnce(string json);

    void SetUserProperties(string json);

    void SetStaticSuperProperties(string json);

    void SetDynamicSuperProperties(string json);

    void Logout();

    string GetDistinctId();

    string GetAnonymousId();

    void InitializeABTest(string serverUrl);

    void GetABTestValue(string key, string defaultValue, Action<string>? callback, int fetchType);
}
