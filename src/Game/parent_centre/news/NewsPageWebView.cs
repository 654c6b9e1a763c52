/*
 * Handles web-view messages between Listen and StopListening, which the owner pairs because the
 * event is static and would keep calling the handler. The message path selects the case, and other
 * paths are ignored; a missing tile id is reported as an empty string.
 */
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.ParentCentre;

/// <summary>Reports the news page's messages to analytics and opens its link messages in the system browser.</summary>
public sealed class NewsPageWebView
{
    public const string VideoTapPath = "NewsPageVideoTap";
    public const string LinkTapPath = "NewsPageLinkTap";
    public const string UrlKey = "url";
    public const string UrlMarker = "Url=";

    public void Listen() => KezBaseWebView.OnWebViewMessageReceived += HandleOnMessage;

    public void StopListening() => KezBaseWebView.OnWebViewMessageReceived -= HandleOnMessage;

    private static void HandleOnMessage(string raw, string path, Dictionary<string, string> arguments)
    {
        string tile = arguments.GetValueOrDefault(NewsPageAnalytics.TileIdParameter, "");
        if (path == VideoTapPath)
        {
            NewsPageAnalytics.SendNewsPageVideoTapEvent(tile);
        }
        else if (path == LinkTapPath)
        {
            OpenLink(new Dictionary<string, string> { [UrlKey] = raw });
            NewsPageAnalytics.SendNewsPageLinkTapEvent(tile);
        }
    }

    /// <summary>
    /// Opens what stands between the first marker and the next one, or the end: "aUrl=b" splits
    /// into "a" and "b" and opens "b". The marker is case-sensitive, and without it, or with
    /// nothing after it, no browser opens.
    /// </summary>
    private static void OpenLink(Dictionary<string, string> parameters)
    {
        string[] parts = parameters[UrlKey].Split(UrlMarker);
        if (parts.Length < 2 || string.IsNullOrEmpty(parts[1])) return;
        KezURLUtility.OpenURLInBrowser(parts[1]);
    }
}
