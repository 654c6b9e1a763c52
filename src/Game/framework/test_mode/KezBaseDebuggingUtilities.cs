using System.Globalization;
using System.Text;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Text dumps for testers: the received backend data and the developer console's log history, handed to sharing.</summary>
public static class KezBaseDebuggingUtilities
{
    /// <summary>Where a dump goes: the device's share sheet.</summary>
    public static Action<string> Share { get; set; } = static text => BravikWorld.Device.KezBaseNativeSharing.Instance.Share(text);

    /// <summary>The address of the region whose backend data first arrived, as stored; empty before.</summary>
    public static Func<string> RequestUrl { get; set; } = KezBaseDataFetcherUrlManager.GetCachedFirstSucceedRequestUrl;

    public static Func<string> RedirectedUrl { get; set; } = static () => KezBaseDataFetcher.Instance.FetchedDataUrl;

    /// <summary>The last backend reply as indented JSON; empty before one arrived.</summary>
    public static Func<string> LatestBackendData { get; set; } = static () => KezModulesDataServices.LatestBackendData ?? "";

    public static void ShareCmsBackendData() => Share(BuildCmsBackendDump(DateTime.Now));

    public static void ShareConsoleLogs() => Share(BuildConsoleLogDump());

    internal static string BuildCmsBackendDump(DateTime now)
    {
        var text = new StringBuilder();
        text.Append("//").Append(Application.Identifier).Append(" - ").Append(now.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)).Append('\n').Append('\n');
        text.Append("//Request Url: ").Append(RequestUrl() ?? "").Append('\n').Append('\n');
        text.Append("//Redirected Url: ").Append(RedirectedUrl() ?? "").Append('\n').Append('\n');
        text.Append(LatestBackendData() ?? "");
        return text.ToString();
    }

    internal static string BuildConsoleLogDump()
    {
        var text = new StringBuilder();
        foreach (DevConsoleLogEntry entry in DevCommandConsole.Instance?.Logs ?? (IReadOnlyList<DevConsoleLogEntry>)Array.Empty<DevConsoleLogEntry>())
            text.Append(entry.Message.Trim()).Append('\n').Append(entry.StackTrace.Trim()).Append('\n').Append('\n');
        return text.ToString();
    }
}
