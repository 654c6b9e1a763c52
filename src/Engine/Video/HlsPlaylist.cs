using System.Globalization;

namespace BravikWorld.Engine;

/// <summary>One media segment of an HLS playlist: where it is, how long, and how it is encrypted.</summary>
internal sealed record HlsSegment(Uri Uri, double StartSeconds, double DurationSeconds, long Sequence, bool Encrypted, byte[]? ExplicitIv);

/// <summary>
/// The parts of HLS playlists a player needs: the variants of a master playlist, and the segments, durations
/// and AES-128 keys of a media playlist. Key addresses are read but never fetched: the key comes from memory.
/// </summary>
internal sealed class HlsPlaylist
{
    private HlsPlaylist(List<HlsSegment> segments, List<(Uri Uri, long Bandwidth)> variants, double targetDuration)
    {
        Segments = segments;
        Variants = variants;
        TargetDuration = targetDuration;
    }

    public IReadOnlyList<HlsSegment> Segments { get; }

    public IReadOnlyList<(Uri Uri, long Bandwidth)> Variants { get; }

    public bool IsMaster => Variants.Count > 0;

    public double TargetDuration { get; }

    public double Duration => Segments.Count == 0 ? 0 : Segments[^1].StartSeconds + Segments[^1].DurationSeconds;

    public bool AnyEncrypted => Segments.Any(static s => s.Encrypted);

    /// <summary>The variant of the highest bandwidth (the player's own choice of quality).</summary>
    public Uri BestVariant => Variants.OrderByDescending(static v => v.Bandwidth).First().Uri;

    /// <summary>Index of the segment playing at <paramref name="seconds"/> (clamped into the playlist).</summary>
    public int SegmentAt(double seconds)
    {
        for (int i = Segments.Count - 1; i > 0; i--)
            if (seconds >= Segments[i].StartSeconds) return i;
        return 0;
    }

    public static HlsPlaylist Parse(string text, Uri address)
    {
        var lines = text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (lines.Length == 0 || lines[0] != "#EXTM3U")
            throw new VideoLoadException(VideoErrorCode.InvalidPlaylist, FetchName(address) + " is not an HLS playlist.");
        var segments = new List<HlsSegment>();
        var variants = new List<(Uri, long)>();
        long sequence = 0;
        double start = 0, target = 0;
        double? pendingDuration = null;
        long? pendingBandwidth = null;
        bool encrypted = false;
        byte[]? iv = null;
        foreach (var line in lines.Skip(1))
        {
            if (line.StartsWith("#EXT-X-STREAM-INF:", StringComparison.Ordinal))
            {
                var attributes = Attributes(line);
                pendingBandwidth = attributes.TryGetValue("BANDWIDTH", out var b) && long.TryParse(b, out long bandwidth) ? bandwidth : 0;
            }
            else if (line.StartsWith("#EXTINF:", StringComparison.Ordinal))
            {
                var value = line["#EXTINF:".Length..].Split(',')[0];
                if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) || d < 0)
                    throw new VideoLoadException(VideoErrorCode.InvalidPlaylist, "Bad segment duration in " + FetchName(address) + ": " + line);
                pendingDuration = d;
            }
            else if (line.StartsWith("#EXT-X-MEDIA-SEQUENCE:", StringComparison.Ordinal))
                long.TryParse(line["#EXT-X-MEDIA-SEQUENCE:".Length..], out sequence);
            else if (line.StartsWith("#EXT-X-TARGETDURATION:", StringComparison.Ordinal))
                double.TryParse(line["#EXT-X-TARGETDURATION:".Length..], NumberStyles.Float, CultureInfo.InvariantCulture, out target);
            else if (line.StartsWith("#EXT-X-KEY:", StringComparison.Ordinal))
                (encrypted, iv) = Key(Attributes(line), address);
            else if (line.StartsWith('#'))
                continue;
            else if (pendingBandwidth is { } bandwidth)
            {
                variants.Add((Resolve(address, line), bandwidth));
                pendingBandwidth = null;
            }
            else if (pendingDuration is { } duration)
            {
                segments.Add(new HlsSegment(Resolve(address, line), start, duration, sequence, encrypted, iv));
                start += duration;
                sequence++;
                pendingDuration = null;
            }
        }
        if (segments.Count == 0 && variants.Count == 0)
            throw new VideoLoadException(VideoErrorCode.InvalidPlaylist, FetchName(address) + " names no segments and no variants.");
        return new HlsPlaylist(segments, variants, target);
    }

    private static (bool Encrypted, byte[]? Iv) Key(Dictionary<string, string> attributes, Uri address)
    {
        string method = attributes.GetValueOrDefault("METHOD", "NONE");
        if (method == "NONE") return (false, null);
        if (method != "AES-128")
            throw new VideoLoadException(VideoErrorCode.DecryptionFailed, "Unsupported segment encryption " + method + " in " + FetchName(address) + ".");
        if (!attributes.TryGetValue("IV", out var text)) return (true, null);
        var hex = text.StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? text[2..] : text;
        try
        {
            var bytes = Convert.FromHexString(hex.PadLeft(32, '0'));
            if (bytes.Length != 16) throw new FormatException();
            return (true, bytes);
        }
        catch (FormatException)
        {
            throw new VideoLoadException(VideoErrorCode.InvalidPlaylist, "Bad key IV in " + FetchName(address) + ": " + text);
        }
    }

    /// <summary>NAME=value pairs of a tag line; quoted values may hold commas.</summary>
    internal static Dictionary<string, string> Attributes(string line)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        int i = line.IndexOf(':') + 1;
        while (i > 0 && i < line.Length)
        {
            int eq = line.IndexOf('=', i);
            if (eq < 0) break;
            string name = line[i..eq].Trim();
            int valueStart = eq + 1;
            string value;
            if (valueStart < line.Length && line[valueStart] == '"')
            {
                int close = line.IndexOf('"', valueStart + 1);
                if (close < 0) close = line.Length;
                value = line[(valueStart + 1)..close];
                i = line.IndexOf(',', Math.Min(close, line.Length - 1)) + 1;
            }
            else
            {
                int comma = line.IndexOf(',', valueStart);
                value = comma < 0 ? line[valueStart..] : line[valueStart..comma];
                i = comma + 1;
            }
            result[name] = value.Trim();
        }
        return result;
    }

    /// <summary>A playlist from the network may name only network addresses: never a local file.</summary>
    private static Uri Resolve(Uri playlist, string reference)
    {
        if (!Uri.TryCreate(playlist, reference, out var uri))
            throw new VideoLoadException(VideoErrorCode.InvalidPlaylist, "Bad address in " + FetchName(playlist) + ": " + reference);
        if (VideoFetcher.IsHttp(playlist) && !VideoFetcher.IsHttp(uri))
            throw new VideoLoadException(VideoErrorCode.InvalidPlaylist, FetchName(playlist) + " names a non-network address: " + uri.Scheme);
        return uri;
    }

    private static string FetchName(Uri address) => VideoFetcher.Redacted(address);
}
