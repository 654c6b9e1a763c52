using System.Text.Json;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// Addresses of the parents' pages, read from "Settings/FrameworkUI.json" in the data folder: the legal pages' base,
/// the privacy API per tier, the customer-service host and the hosts a web page may open on. Absent keys keep the
/// built-in placeholders; an empty host list means the hosts of the backend configuration.
/// </summary>
public sealed class KezFrameworkUISettings
{
    public const string FileName = "FrameworkUI.json";

    private static readonly PerEngineState<Holder> _holder = new();

    public string LegalPagesBaseUrl { get; private set; } = "https://www.bravikworld.example";

    public string[] PrivacyApiBaseUrls { get; private set; } =
        ["https://privacy.bravikworld.example", "https://privacy.preview.bravikworld.example", "https://privacy.staging.bravikworld.example"];

    public string CustomerServiceBaseUrl { get; private set; } = "https://kf.bravikworld.example";

    public List<string> WebViewAllowedHosts { get; private set; } = ["www.bravikworld.example", "kf.bravikworld.example"];

    public static string FilePath => Path.Combine(DataPaths.PersistentDataPath, "Settings", FileName);

    public static KezFrameworkUISettings Current => _holder.Value.Settings ??= Load();

    /// <summary>The hosts pages may open on: the list in the settings, else the backend's hosts.</summary>
    public IReadOnlyList<string> AllowedHosts()
    {
        if (WebViewAllowedHosts.Count > 0) return WebViewAllowedHosts;
        return KezBaseDataFetcherUrl.CNUrls.Concat(KezBaseDataFetcherUrl.OSUrls)
            .Select(static u => Uri.TryCreate(u, UriKind.Absolute, out var uri) ? uri.Host : "")
            .Where(static h => h.Length > 0).Distinct().ToList();
    }

    private static KezFrameworkUISettings Load()
    {
        var settings = new KezFrameworkUISettings();
        if (JsonFileGuard.TryRead(FilePath, "framework UI settings file", root => root.Clone(), DamagedFileAction.LeaveInPlace, out var root))
            settings.Apply(root);
        return settings;
    }

    private void Apply(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) return;
        if (Text(root, "legalPagesBaseUrl") is { } legal) LegalPagesBaseUrl = legal.TrimEnd('/');
        if (Text(root, "customerServiceBaseUrl") is { } service) CustomerServiceBaseUrl = service.TrimEnd('/');
        if (root.TryGetProperty("privacyApiBaseUrls", out var api) && api.ValueKind == JsonValueKind.Array)
        {
            var list = api.EnumerateArray().Where(static e => e.ValueKind == JsonValueKind.String).Select(static e => e.GetString()!.TrimEnd('/')).ToArray();
            if (list.Length == 3) PrivacyApiBaseUrls = list;
        }
        if (root.TryGetProperty("webViewAllowedHosts", out var hosts) && hosts.ValueKind == JsonValueKind.Array)
            WebViewAllowedHosts = hosts.EnumerateArray().Where(static e => e.ValueKind == JsonValueKind.String).Select(static e => e.GetString()!).ToList();
    }

    private static string? Text(JsonElement root, string key)
        => root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private sealed class Holder
    {
        public KezFrameworkUISettings? Settings;
    }
}
