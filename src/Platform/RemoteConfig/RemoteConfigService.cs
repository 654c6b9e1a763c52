namespace BravikWorld.Platform.RemoteConfig;

/// <summary>Where a fetched configuration came from: only <see cref="Remote"/> answers are live values.</summary>
public enum ConfigOrigin
{
    None = 0,
    Default = 1,
    Cached = 2,
    Remote = 3,
}

/// <summary>One completed fetch: its origin and the configuration's values by key.</summary>
public sealed class ConfigResponse
{
    public ConfigOrigin Origin;
    public Dictionary<string, string> AppConfig = new(StringComparer.Ordinal);

    public string? GetValue(string key) => AppConfig.TryGetValue(key, out var value) ? value : null;
}

/// <summary>
/// The remote configuration service. The desktop build has no such service: a fetch never completes, so the
/// game keeps its built-in defaults. Tests and a future service answer through <see cref="Complete"/>.
/// </summary>
public static class RemoteConfigService
{
    public static event Action<ConfigResponse>? FetchCompleted;

    public static string CustomUserId { get; private set; } = "";

    public static string EnvironmentId { get; private set; } = "";

    public static int FetchCount { get; private set; }

    public static void SetCustomUserId(string id) => CustomUserId = id ?? "";

    public static void SetEnvironmentId(string id) => EnvironmentId = id ?? "";

    public static void FetchConfigs() => FetchCount++;

    /// <summary>Delivers a fetch result to the listeners.</summary>
    public static void Complete(ConfigResponse response) => FetchCompleted?.Invoke(response);

    internal static void ResetForTests()
    {
        FetchCompleted = null;
        CustomUserId = "";
        EnvironmentId = "";
        FetchCount = 0;
    }
}
