/*
 * Implements the platform interface without an SDK: calls that only send are empty, and the two id
 * getters return empty text. The caller therefore needs no special case for this platform.
 */
namespace BravikWorld.Analytics;

/// <summary>The iOS bridge: the SDK is not reached from game code there, so every call does nothing.</summary>
public sealed class SensorsDataIOSPlatform : ISensorsDataPlatform
{
    public void Initialize(string appName, string platform, string serverUrl, bool enableDebugging) { }

    public void DisableSDK() { }

    public void LogEvent(string eventName, string? parametersJson) { }

    public void LogEventJson(string eventName, ReadOnlySpan<char> parametersJson) { }

    public void StartTimeTrackingEvent(string eventName) { }

    public void StopTimeTrackingEvent(string eventName, string? parametersJson) { }

    public void Login(string userId, string? parametersJson) { }

    public void SetUserPropertiesOnce(string json) { }

    public void SetUserProperties(string json) { }

    public void SetStaticSuperProperties(string json) { }

    public void SetDynamicSuperProperties(string json) { }

    public void Logout() { }

    public string GetDistinctId() => "";

    public string GetAnonymousId() => "";

    public void InitializeABTest(string serverUrl) { }

    /// <summary>
    /// The callback is answered at once with an empty string, whatever the key or default, so a
    /// caller waiting for a value isn't left hanging.
    /// </summary>
    public void GetABTestValue(string key, string defaultValue, Action<string>? callback, int fetchType) => callback?.Invoke("");
}
