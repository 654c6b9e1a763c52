/*
 * Turns the text of a master playlist into an HLSData. ParseHLSIndex pairs each stream-info line
 * with the address line after it, GetResolutionData splits the attributes, and PrettyResolution
 * names the quality.
 */
using System.Net;

namespace BravikWorld.Video;

/// <summary>Reads a master playlist into its labelled qualities.</summary>
public static class HLSFileParser
{
    public const string BaseInfoTag = "#";
    public const string StreamInfoTag = "#EXT-X-STREAM-INF";
    public const string ResolutionTag = "RESOLUTION";
    public const string FrameRateTag = "FRAME-RATE";

    /// <summary>
    /// Searched in this order, and the first size found anywhere in the text wins: "1280x720" gives
    /// 720p, and "1440x1080" gives 1080p because 1080 is tried before 1440.
    /// </summary>
    private static readonly (string Size, string Label)[] Labels =
        [("240", "240p"), ("360", "360p"), ("480", "480p"), ("720", "720p"), ("1080", "1080p"), ("1440", "1440p")];

    public const string UnknownLabel = "UNKNOWN";

    /// <summary>Throws when two variants get one label or a stream-info line repeats an attribute.</summary>
    public static HLSData ParseHLSIndex(string url, string index)
    {
        var data = new HLSData(url);
        // Dropping empty entries copes with both line-ending styles and blank lines, so the next
        // index is the next line with content.
        var lines = index.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        // Stops before the last line because each step reads the one after it; empty text gives no
        // variants.
        for (int i = 0; i < lines.Length - 1; i++)
        {
            if (!lines[i].StartsWith(StreamInfoTag, StringComparison.Ordinal)) continue;
            var variant = GetResolutionData(lines[i]);
            // A variant is skipped when it has no resolution to label it by, or when another tag
            // stands where its address should be.
            if (!variant.Properties.TryGetValue(ResolutionTag, out var resolution) || lines[i + 1].StartsWith(BaseInfoTag, StringComparison.Ordinal)) continue;
            variant.RelativeUrl = WebUtility.UrlEncode(lines[i + 1]);
            data.Add(PrettyResolution(resolution), variant);
        }
        return data;
    }

    public static HLSResolutionData GetResolutionData(string data)
    {
        var result = new HLSResolutionData();
        foreach (var piece in data.Split([',', ':'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = piece.Split('=', StringSplitOptions.RemoveEmptyEntries);
            // The tag name itself has no equals sign and is dropped here:
            // "#EXT-X-STREAM-INF:BANDWIDTH=1280000,RESOLUTION=1280x720" leaves two properties.
            if (parts.Length == 2) result.Properties.Add(parts[0], parts[1]);
        }
        return result;
    }

    public static string PrettyResolution(string resolution)
    {
        foreach (var (size, label) in Labels)
            if (resolution.Contains(size, StringComparison.Ordinal)) return label;
        return UnknownLabel;
    }
}
