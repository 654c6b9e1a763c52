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
        var settings = new HttpDnsSettings();
        try
        {
            if (File.Exists(FilePath))
                settings = JsonSerializer.Deserialize<HttpDnsSettings>(File.ReadAllText(FilePath)) ?? settings;
        }
        catch (Exception e)
        {
            Core.KezLogger.LogError(KezWebRequestLogger.Tag, "The HTTP-DNS settings could not be read: " + e.GetType().Name);
        }
        settings.HttpDnsId = Environment.GetEnvironmentVariable("HttpDnsId") ?? settings.HttpDnsId;
        settings.HttpDnsKey = Environment.GetEnvironmentVariable("HttpDnsKey") ?? settings.HttpDnsKey;
        return settings;
    }
}
