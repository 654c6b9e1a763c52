using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Platform.DeepLinks;

namespace BravikWorld.Device;

/// <summary>
/// The stored deep link as a handler may read it: only a link of the app's own scheme that names the handler's
/// access point (and, where the handler says, one of its known paths) is handed out.
/// </summary>
public sealed class KezDeepLinkAddress
{
    private KezDeepLinkAddress(string url, string accessPoint, IReadOnlyList<string> pathSegments)
    {
        Url = url;
        AccessPoint = accessPoint;
        PathSegments = pathSegments;
    }

    public string Url { get; }

    /// <summary>The link as a log line shows it: its query and fragment may carry a parent's data, so they are masked.</summary>
    public string LogUrl
    {
        get
        {
            int cut = Url.IndexOfAny(['?', '#']);
            return cut < 0 ? Url : Url[..cut] + Url[cut] + KezWebRequestMasking.Mask;
        }
    }

    public string AccessPoint { get; }

    /// <summary>The unescaped segments after the access point.</summary>
    public IReadOnlyList<string> PathSegments { get; }

    /// <summary>The stored link for <paramref name="accessPoint"/>; none (with a logged reason) when absent or not valid.</summary>
    public static KezDeepLinkAddress? ReadStored(string accessPoint, IReadOnlyCollection<string>? knownPaths = null)
    {
        if (!Preferences.HasKey(KezDeepLinker.AccessPointURLKey)) return null;
        string url = Preferences.GetString(KezDeepLinker.AccessPointURLKey);
        string? named = KezDeepLinkShell.GetAccessPoint(url, out string reason);
        if (named == null) return Refuse(reason);
        if (!string.Equals(named, accessPoint, StringComparison.OrdinalIgnoreCase)) return Refuse("the link names another access point");
        var segments = new Uri(url).AbsolutePath.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(Uri.UnescapeDataString).ToList();
        string path = string.Join("/", segments);
        if (knownPaths != null && !knownPaths.Contains(path, StringComparer.OrdinalIgnoreCase)) return Refuse("the path is not one this access point knows");
        return new KezDeepLinkAddress(url, named, segments);
    }

    private static KezDeepLinkAddress? Refuse(string reason)
    {
        KezLogger.LogWarning(KezDeepLinker.LogTag, "The stored deep link is not used: " + reason + ".");
        return null;
    }
}
