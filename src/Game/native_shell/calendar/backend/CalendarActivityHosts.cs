namespace BravikWorld.NativeShell;

/// <summary>
/// The check-in calendar's hosts: the native backend's China hosts by tier, [production, preview, staging], from
/// the native backend's settings file. Without the file the placeholders under ".example" stay, which no request
/// can reach, so the calendar reports itself unavailable.
/// </summary>
public static class CalendarActivityHosts
{
    public const string FileName = NativeBackendSettings.FileName;

    public static IReadOnlyList<string> Placeholders => NativeBackendSettings.DefaultChina;

    public static string FilePath => NativeBackendSettings.FilePath;

    /// <summary>The three China hosts: the file's valid entries over the placeholders.</summary>
    public static string[] China() => [NativeBackendSettings.China(0), NativeBackendSettings.China(1), NativeBackendSettings.China(2)];

    /// <summary>A host under the reserved ".example" name: no backend is configured.</summary>
    public static bool IsPlaceholder(string baseUrl)
        => string.IsNullOrEmpty(baseUrl) || Uri.TryCreate(baseUrl, UriKind.Absolute, out var uri) && uri.Host.EndsWith(".example", StringComparison.OrdinalIgnoreCase);
}
