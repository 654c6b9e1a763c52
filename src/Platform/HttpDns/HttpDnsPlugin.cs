/*
 * Answers host lookups from a table filled in the background, so callers never wait for DNS.
 * GetIpsByHostAsync returns what is known, or an empty array while it starts a lookup; a later
 * call gets the addresses. Init must enable the plug-in before hosts are asked for or
 * pre-resolved, since lookups are skipped while it is disabled. The lock on _cache guards both the
 * table and the set of running lookups.
 */
using System.Net;
using System.Net.Sockets;

namespace BravikWorld.Platform.HttpDns;

/// <summary>
/// Desktop stand-in for the HTTP-DNS resolver plug-in: the same calls, answered through the system resolver.
/// Without an account id and secret key it is disabled, says so, and resolves nothing. The key is never logged.
/// </summary>
public sealed class HttpDnsPlugin
{
    /// <summary>
    /// Also the lock object for _resolving. Host names ignore case, so "Example.com" and
    /// "example.com" share an entry.
    /// </summary>
    private readonly Dictionary<string, string[]> _cache = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _resolving = new(StringComparer.OrdinalIgnoreCase);
    private Action<string> _log = static _ => { };
    private bool _debug;
    private bool _cacheEnabled;
    private string[] _preResolveHosts = Array.Empty<string>();

    /// <summary>The lookup behind the plug-in: the system resolver unless replaced.</summary>
    public Func<string, CancellationToken, Task<IPAddress[]>> Resolver { get; set; } = static (host, token) => Dns.GetHostAddressesAsync(host, token);

    public bool IsEnabled { get; private set; }

    public string AccountId { get; private set; } = "";

    public bool ExpiredIpEnabled { get; private set; }

    public bool PreResolveAfterNetworkChanged { get; private set; }

    public bool HttpsRequestEnabled { get; private set; }

    public int TimeoutMilliseconds { get; private set; } = 3000;

    public void SetDebug(bool enabled) => _debug = enabled;

    /// <summary>
    /// Null brings back the sink that does nothing. The sink may be called from a pool thread, as
    /// lookups finish there.
    /// </summary>
    public void SetLogSink(Action<string> sink) => _log = sink ?? (static _ => { });

    /// <summary>Enables the resolver when both an account id and a secret key are given.</summary>
    public void Init(string? accountId, string? secretKey)
    {
        AccountId = accountId ?? "";
        IsEnabled = !string.IsNullOrWhiteSpace(accountId) && !string.IsNullOrWhiteSpace(secretKey);
        _log(IsEnabled
            ? "HttpDns enabled for account " + AccountId + " (system resolver stand-in)."
            : "HttpDns is disabled: no account id and secret key are set; hosts are not replaced.");
    }

    public void SetPreResolveAfterNetworkChanged(bool enabled) => PreResolveAfterNetworkChanged = enabled;

    public void SetExpiredIPEnabled(bool enabled) => ExpiredIpEnabled = enabled;

    public void SetCachedIPEnabled(bool enabled) => _cacheEnabled = enabled;

    public void SetHttpsRequestEnabled(bool enabled) => HttpsRequestEnabled = enabled;

    /// <summary>
    /// Read when a lookup starts, so a change does not affect those already running.
    /// </summary>
    public void SetTimeout(int milliseconds) => TimeoutMilliseconds = milliseconds;

    public void SetPreResolveHosts(IEnumerable<string> hosts)
    {
        _preResolveHosts = hosts.ToArray();
        // Hosts given before Init enables the plug-in are not looked up, and Init does not return
        // to them.
        foreach (var host in _preResolveHosts) StartResolving(host);
    }

    /// <summary>The addresses known now for the host; starts resolving in the background when there are none.</summary>
    public string[] GetIpsByHostAsync(string host)
    {
        if (!IsEnabled || string.IsNullOrEmpty(host)) return Array.Empty<string>();
        lock (_cache)
        {
            // This is the cached array itself, so a caller that changes it changes later answers
            // too.
            if (_cache.TryGetValue(host, out var known)) return known;
        }
        StartResolving(host);
        return Array.Empty<string>();
    }

    private void StartResolving(string host)
    {
        if (!IsEnabled) return;
        lock (_cache)
        {
            // Add is false while the host is being looked up, so repeated calls share one lookup.
            if (!_resolving.Add(host)) return;
        }
        // Not awaited, so Resolve must catch its own failures; nobody else would see them.
        _ = Resolve(host);
    }

    private async Task Resolve(string host)
    {
        try
        {
            using var timeout = new CancellationTokenSource(TimeoutMilliseconds);
            var addresses = await Resolver(host, timeout.Token).ConfigureAwait(false);
            var texts = addresses.Where(static a => a.AddressFamily == AddressFamily.InterNetwork)
                .Concat(addresses.Where(static a => a.AddressFamily == AddressFamily.InterNetworkV6))
                .Select(static a => a.ToString()).ToArray();
            // An empty result is not stored, so the next request tries again.
            if (texts.Length > 0)
            {
                lock (_cache)
                {
                    // The first answer is stored even with caching off; the switch decides whether
                    // a later lookup, for example from SetPreResolveHosts, replaces it.
                    if (_cacheEnabled || !_cache.ContainsKey(host)) _cache[host] = texts;
                }
            }
            if (_debug) _log("HttpDns resolved " + host + " to " + string.Join(",", texts));
        }
        catch (Exception e)
        {
            // Timeouts arrive here too. The caller just keeps getting an empty array, and the
            // reason shows in debug mode alone.
            if (_debug) _log("HttpDns could not resolve " + host + ": " + e.Message);
        }
        finally
        {
            // Runs after failure as well; a host left in the set could never be looked up again.
            lock (_cache) _resolving.Remove(host);
        }
    }
}
