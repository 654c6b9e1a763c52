using System.Text.Json;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// The HTTP-DNS settings: the resolver account and secret (never stored in the repository or logged), the hosts
/// to resolve in advance and the domains never replaced. Read from "Settings/HttpDns.json" in the data folder,
/// with the environment variables HttpDnsId and HttpDnsKey taking precedence.
/// </summary>
public sealed class HttpDnsSettings
{
    public const string FileName = "HttpDns.json";

    public string HttpDnsId { get; set; } = "";

    public string HttpDnsKey { get; set; } = "";

    public List<string> Hosts { get; set; } = new();

    public List<string> IgnoreHttpDnsHosts { get; set; } = new();

    /// <summary>Stands for the address of a failed request whose own address is blank or unreadable.</summary>
    public string PlaceholderUrl { get; set; } = "https://placeholder.invalid/";

    public static string FilePath => Path.Combine(DataPaths.PersistentDataPath, "Settings", FileName);

    public static HttpDnsSettings Load()
    {
        // The file holds the resolver secret, so a damaged one is reported without its content.
        var settings = JsonFileGuard.TryRead(FilePath, "HTTP-DNS settings file", ReadSettings, DamagedFileAction.LeaveInPlace,
            out var read, hideProblem: true) ? read! : new HttpDnsSettings();
        settings.HttpDnsId = Environment.GetEnvironmentVariable("HttpDnsId") ?? settings.HttpDnsId;
        settings.HttpDnsKey = Environment.GetEnvironmentVariable("HttpDnsKey") ?? settings.HttpDnsKey;
        return settings;
    }

    private static HttpDnsSettings ReadSettings(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the file does not hold an object");
        var settings = root.Deserialize<HttpDnsSettings>() ?? new HttpDnsSettings();
        // A null in the file must not leave a list or text null for the resolver.
        settings.HttpDnsId ??= "";
        settings.HttpDnsKey ??= "";
        settings.Hosts ??= new();
        settings.IgnoreHttpDnsHosts ??= new();
        settings.PlaceholderUrl ??= new HttpDnsSettings().PlaceholderUrl;
        if (settings.Hosts.Contains(null!) || settings.IgnoreHttpDnsHosts.Contains(null!)) throw new InvalidDataException("a host list holds null");
        return settings;
    }
}
