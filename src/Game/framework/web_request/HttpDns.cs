using BravikWorld.Engine;
using BravikWorld.Platform.HttpDns;

namespace BravikWorld.Framework;

/// <summary>
/// Replaces the host of an https address by an address that the HTTP-DNS resolver found, where enabled.
/// Lookups never wait: a host with no address yet goes out under its name.
/// </summary>
public static class HttpDns
{
    private static readonly PerEngineState<State> _state = new();

    public static string HttpDnsId => _state.Value.Settings.HttpDnsId;

    public static IReadOnlyList<string> Hosts => _state.Value.Settings.Hosts;

    public static IReadOnlyList<string> IgnoreHttpDnsHosts => _state.Value.Settings.IgnoreHttpDnsHosts;

    public static bool IsHttpDnsInitialized => _state.Value.Initialized;

    /// <summary>The settings the next <see cref="Initialize"/> uses; read from the settings file when not given.</summary>
    internal static HttpDnsSettings? SettingsOverride { get; set; }

    internal static HttpDnsPlugin Plugin => _state.Value.Plugin;

    public static void Initialize()
    {
        var state = _state.Value;
        if (state.Initialized) return;
        state.Settings = SettingsOverride ?? HttpDnsSettings.Load();
        KezWebRequestFailure.PlaceholderUrl = state.Settings.PlaceholderUrl;
        var plugin = state.Plugin;
        plugin.SetDebug(true);
        plugin.SetLogSink(static line => EngineLog.Info(line));
        plugin.Init(state.Settings.HttpDnsId, state.Settings.HttpDnsKey);
        if (!plugin.IsEnabled) return;
        plugin.SetPreResolveAfterNetworkChanged(true);
        plugin.SetExpiredIPEnabled(true);
        plugin.SetCachedIPEnabled(true);
        plugin.SetPreResolveHosts(state.Settings.Hosts);
        plugin.SetHttpsRequestEnabled(true);
        plugin.SetTimeout(3000);
        state.Initialized = true;
    }

    public static (bool Found, List<string> Addresses) GetIP(string host)
    {
        var state = _state.Value;
        if (state.Settings.IgnoreHttpDnsHosts.Any(entry => host.Contains(entry, StringComparison.Ordinal))) return (false, new List<string>());
        if (state.Cache.TryGetValue(host, out var cached)) return (true, cached);
        var found = state.Plugin.GetIpsByHostAsync(host);
        if (found.Length == 0) return (false, new List<string>());
        var list = found.ToList();
        state.Cache[host] = list;
        return (true, list);
    }

    public static (bool Replaced, string Url, string? Host, string? Address) CheckDNS(string url)
    {
        if (!IsHttpDnsInitialized) return (false, url, null, null);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return (false, url, null, null);
        string host = uri.Host;
        var (found, addresses) = GetIP(host);
        if (!found || addresses.Count == 0) return (false, url, host, null);
        string address = addresses[0];
        if (!string.Equals(uri.Scheme, "https", StringComparison.OrdinalIgnoreCase)) return (false, url, host, address);
        string hostPart = address.Contains(':') ? "[" + address + "]" : address;
        string replaced = uri.Scheme + "://" + hostPart + ":" + (uri.IsDefaultPort ? 443 : uri.Port) + uri.PathAndQuery + uri.Fragment;
        return (true, replaced, host, address);
    }

    private sealed class State
    {
        public bool Initialized;
        public HttpDnsSettings Settings = new();
        public readonly HttpDnsPlugin Plugin = new();
        public readonly Dictionary<string, List<string>> Cache = new(StringComparer.OrdinalIgnoreCase);
    }
}
