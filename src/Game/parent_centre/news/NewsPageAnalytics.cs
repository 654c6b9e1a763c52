/*
 * Sends the news tile's events through the shared sensors-data logger. Entering the page and
 * closing the bubble log a bare name, while the video and link taps add the tile's id under
 * TileIdParameter, the key NewsPageWebView also reads from the message's arguments.
 */
using BravikWorld.Analytics;

namespace BravikWorld.ParentCentre;

/// <summary>The news tile's analytics events.</summary>
public static class NewsPageAnalytics
{
    public const string TileIdParameter = "TileID";

    public static void SendNewsPageEnterEvent() => KezAnalytics.Instance.SensorsData.LogEvent("NewsPage_Enter");

    public static void SendNewsPopupClosedEvent() => KezAnalytics.Instance.SensorsData.LogEvent("NewsPopupClosed");

    public static void SendNewsPageVideoTapEvent(string tileId) => SendWithTile("NewsPage_VideoTap", tileId);

    public static void SendNewsPageLinkTapEvent(string tileId) => SendWithTile("NewsPageLinkTap", tileId);

    private static void SendWithTile(string name, string tileId)
        => KezAnalytics.Instance.SensorsData.LogEvent(name, new Dictionary<string, object?> { [TileIdParameter] = tileId });
}
