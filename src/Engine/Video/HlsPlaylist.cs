using System.Diagnostics;
using System.Globalization;

namespace BravikWorld.Engine;

/// <summary>
/// The parts of HLS playlists a player needs: the variants of a master playlist, and the segments of a media
/// playlist with their durations, byte ranges, init sections, discontinuities and AES-128 keys. A live playlist
/// (no EXT-X-ENDLIST) is reloaded as it plays: new segments join by media sequence number, so the timeline keeps
/// the segments already seen even when the server's window has slid past them.
/// </summary>
internal sealed class HlsPlaylist
{
    private readonly object _gate = new();
    private readonly SemaphoreSlim _reloading = new(1, 1);
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private List<HlsSegment> _segments = [];
    private long _nextReloadAt;
    private long _windowStart = long.MinValue;
    private bool _ended;
    private volatile bool _requesting;

    private HlsPlaylist(Uri address, List<(Uri Uri, long Bandwidth)> variants, double targetDuration, bool ended)
    {
        Address = address;
        Variants = variants;
        TargetDuration = targetDuration;
        _ended = ended;
        _nextReloadAt = (long)(targetDuration * 1000); // it was loaded just now
    }

    public Uri Address { get; }

    /// <summary>The segments known so far (a live playlist grows; the list given out never changes).</summary>
    public IReadOnlyList<HlsSegment> Segments
    {
        get { lock (_gate) return _segments; }
    }

    public IReadOnlyList<(Uri Uri, long Bandwidth)> Variants { get; }

    public bool IsMaster => Variants.Count > 0;

    public double TargetDuration { get; }

    /// <summary>A reload's request is on its way and not answered yet.</summary>
    public bool Requesting => _requesting;

    /// <summary>How long until the playlist may be loaded again (nothing once it may).</summary>
    public TimeSpan UntilReload => TimeSpan.FromMilliseconds(Math.Max(0, Volatile.Read(ref _nextReloadAt) - _clock.ElapsedMilliseconds));

    /// <summary>No more segments will come (EXT-X-ENDLIST, or a playlist of type VOD).</summary>
    public bool IsEnded
    {
        get { lock (_gate) return _ended; }
    }

    /// <summary>The length of an ended playlist; 0 (unknown) while a live one still grows.</summary>
    public double KnownDuration => IsEnded ? Duration : 0;

    /// <summary>The length of the segments known so far.</summary>
    public double Duration
    {
        get
        {
            var segments = Segments;
            return segments.Count == 0 ? 0 : segments[^1].StartSeconds + segments[^1].DurationSeconds;
        }
    }

    public bool AnyEncrypted => Segments.Any(static s => s.Encrypted);

    /// <summary>The variant of the highest bandwidth (the player's own choice of quality).</summary>
    public Uri BestVariant => Variants.OrderByDescending(static v => v.Bandwidth).First().Uri;

    /// <summary>
    /// Where playback begins: the first segment, or on a live stream the last one that starts at least three
    /// target durations before the end of the playlist.
    /// </summary>
    public int StartSegment
    {
        get
        {
            if (IsEnded) return 0;
            var segments = Segments;
            double latest = Duration - 3 * TargetDuration;
            for (int i = segments.Count - 1; i > 0; i--)
                if (segments[i].StartSeconds <= latest) return i;
            return 0;
        }
    }

    /// <summary>
    /// Index of the segment playing at <paramref name="seconds"/>, clamped into the segments the server still
    /// offers (a live window slides past the older ones).
    /// </summary>
    public int SegmentAt(double seconds)
    {
        var segments = Segments;
        long oldest = Volatile.Read(ref _windowStart);
        for (int i = segments.Count - 1; i > 0; i--)
            if (seconds >= segments[i].StartSeconds || segments[i - 1].Sequence < oldest) return i;
        return 0;
    }

    /// <summary>
    /// Waits until the playlist may be loaded again (a target duration after the last load began, half of one
    /// after a load that brought nothing new) and loads it. Returns at once when another caller loaded it meanwhile.
    /// </summary>
    public async Task ReloadAsync(CancellationToken cancel)
    {
        int seen = Segments.Count;
        await _reloading.WaitAsync(cancel);
        try
        {
            if (Segments.Count != seen || IsEnded) return;
            long wait = Volatile.Read(ref _nextReloadAt) - _clock.ElapsedMilliseconds;
            if (wait > 0) await Task.Delay(TimeSpan.FromMilliseconds(wait), cancel);
            long began = _clock.ElapsedMilliseconds;
            byte[] answer;
            _requesting = true;
            try { answer = await VideoFetcher.GetBytesAsync(Address, VideoErrorCode.NetworkError, cancel); }
            finally { _requesting = false; }
            var text = System.Text.Encoding.UTF8.GetString(answer);
            bool changed = Merge(Parse(text, Address));
            double pause = changed ? TargetDuration : TargetDuration / 2;
            Volatile.Write(ref _nextReloadAt, (changed ? began : _clock.ElapsedMilliseconds) + (long)(Math.Max(pause, 0.1) * 1000));
        }
        finally
        {
            _reloading.Release();
        }
    }

    /// <summary>Adds the segments of a newer copy that follow the last one known; true when anything changed.</summary>
    internal bool Merge(HlsPlaylist newer)
    {
        lock (_gate)
        {
            long last = _segments.Count == 0 ? long.MinValue : _segments[^1].Sequence;
            var fresh = newer.Segments.Where(s => s.Sequence > last).ToList();
            bool changed = fresh.Count > 0 || newer._ended != _ended;
            if (fresh.Count > 0)
            {
                var grown = new List<HlsSegment>(_segments);
                foreach (var segment in fresh) Append(grown, segment);
                _segments = grown;
            }
            _ended |= newer._ended;
            if (newer._segments.Count > 0) Volatile.Write(ref _windowStart, newer._segments[0].Sequence);
            return changed;
        }
    }

    /// <summary>Places a segment after the others: its start time, and a new part when a demuxer must start over.</summary>
    private static void Append(List<HlsSegment> segments, HlsSegment segment)
    {
        if (segments.Count == 0)
        {
            segments.Add(segment with { StartSeconds = 0, Part = 0 });
            return;
        }
        var previous = segments[^1];
        bool newPart = segment.Discontinuity || !SameMap(previous.Map, segment.Map);
        segments.Add(segment with
        {
            StartSeconds = previous.StartSeconds + previous.DurationSeconds,
            Part = previous.Part + (newPart ? 1 : 0),
        });
    }

    private static bool SameMap(HlsMap? a, HlsMap? b) => a == null ? b == null : b != null && a.Uri == b.Uri && a.Range == b.Range;

    public static HlsPlaylist Parse(string text, Uri address)
    {
        var lines = text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (lines.Length == 0 || lines[0] != "#EXTM3U")
            throw Invalid(FetchName(address) + " is not an HLS playlist.");
        var segments = new List<HlsSegment>();
        var variants = new List<(Uri, long)>();
        long sequence = 0;
        double target = 0;
        double? pendingDuration = null;
        long? pendingBandwidth = null;
        (long Length, long? Offset)? pendingRange = null;
        bool discontinuity = false, ended = false;
        HlsKey? key = null;
        HlsMap? map = null;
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
                    throw Invalid("Bad segment duration in " + FetchName(address) + ": " + line);
                pendingDuration = d;
            }
            else if (line.StartsWith("#EXT-X-BYTERANGE:", StringComparison.Ordinal))
                pendingRange = ByteRange(line["#EXT-X-BYTERANGE:".Length..], address);
            else if (line == "#EXT-X-DISCONTINUITY")
                discontinuity = true;
            else if (line == "#EXT-X-ENDLIST" || line == "#EXT-X-PLAYLIST-TYPE:VOD")
                ended = true;
            else if (line.StartsWith("#EXT-X-MEDIA-SEQUENCE:", StringComparison.Ordinal))
                long.TryParse(line["#EXT-X-MEDIA-SEQUENCE:".Length..], out sequence);
            else if (line.StartsWith("#EXT-X-TARGETDURATION:", StringComparison.Ordinal))
                double.TryParse(line["#EXT-X-TARGETDURATION:".Length..], NumberStyles.Float, CultureInfo.InvariantCulture, out target);
            else if (line.StartsWith("#EXT-X-KEY:", StringComparison.Ordinal))
                key = Key(Attributes(line), address, key);
            else if (line.StartsWith("#EXT-X-MAP:", StringComparison.Ordinal))
                map = Map(Attributes(line), address, key);
            else if (line.StartsWith('#'))
                continue;
            else if (pendingBandwidth is { } bandwidth)
            {
                variants.Add((Resolve(address, line), bandwidth));
                pendingBandwidth = null;
            }
            else if (pendingDuration is { } duration)
            {
                var uri = Resolve(address, line);
                segments.Add(new HlsSegment(uri, 0, duration, sequence, key)
                {
                    Range = pendingRange is { } range ? SegmentRange(range, uri, segments, address) : null,
                    Map = map,
                    Discontinuity = discontinuity,
                });
                sequence++;
                pendingDuration = null;
                pendingRange = null;
                discontinuity = false;
            }
        }
        if (segments.Count == 0 && variants.Count == 0)
            throw Invalid(FetchName(address) + " names no segments and no variants.");
        var playlist = new HlsPlaylist(address, variants, target, ended);
        foreach (var segment in segments) Append(playlist._segments, segment);
        return playlist;
    }

    /// <summary>length[@offset]; without an offset the range follows the previous segment's range of the same resource.</summary>
    private static HlsByteRange SegmentRange((long Length, long? Offset) range, Uri uri, List<HlsSegment> before, Uri address)
    {
        if (range.Offset is { } offset) return new HlsByteRange(offset, range.Length);
        if (before.Count > 0 && before[^1].Range is { } previous && before[^1].Uri == uri) return new HlsByteRange(previous.End, range.Length);
        throw Invalid($"A byte range in {FetchName(address)} has no offset and follows no range of the same resource.");
    }

    private static (long Length, long? Offset) ByteRange(string text, Uri address)
    {
        var parts = text.Split('@');
        if (parts.Length > 2 || !long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long length) || length <= 0)
            throw Invalid("Bad byte range in " + FetchName(address) + ": " + text);
        if (parts.Length == 1) return (length, null);
        if (!long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long offset))
            throw Invalid("Bad byte range in " + FetchName(address) + ": " + text);
        return (length, offset);
    }

    private static HlsMap Map(Dictionary<string, string> attributes, Uri address, HlsKey? key)
    {
        if (!attributes.TryGetValue("URI", out var reference))
            throw Invalid("An init section in " + FetchName(address) + " has no address.");
        HlsByteRange? range = null;
        if (attributes.TryGetValue("BYTERANGE", out var text))
        {
            var (length, offset) = ByteRange(text, address);
            range = new HlsByteRange(offset ?? 0, length);
        }
        if (key is { Iv: null })
            throw Invalid("An encrypted init section in " + FetchName(address) + " has no IV.");
        return new HlsMap(Resolve(address, reference), range, key);
    }

    /// <summary>The key from this tag on; a tag for another key system leaves the current key as it is.</summary>
    private static HlsKey? Key(Dictionary<string, string> attributes, Uri address, HlsKey? current)
    {
        if (attributes.TryGetValue("KEYFORMAT", out var format) && format != "identity") return current;
        string method = attributes.GetValueOrDefault("METHOD", "NONE");
        if (method == "NONE") return null;
        if (method != "AES-128")
            throw new VideoLoadException(VideoErrorCode.DecryptionFailed, "Unsupported segment encryption " + method + " in " + FetchName(address) + ".");
        Uri? uri = attributes.TryGetValue("URI", out var reference) ? Resolve(address, reference) : null;
        if (!attributes.TryGetValue("IV", out var text)) return new HlsKey(uri, null) { Reference = reference };
        var hex = text.StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? text[2..] : text;
        try
        {
            var bytes = Convert.FromHexString(hex.PadLeft(32, '0'));
            if (bytes.Length != 16) throw new FormatException();
            return new HlsKey(uri, bytes) { Reference = reference };
        }
        catch (FormatException)
        {
            throw Invalid("Bad key IV in " + FetchName(address) + ": " + text);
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
            throw Invalid("Bad address in " + FetchName(playlist) + ": " + reference);
        if (VideoFetcher.IsHttp(playlist) && !VideoFetcher.IsHttp(uri))
            throw Invalid(FetchName(playlist) + " names a non-network address: " + uri.Scheme);
        return uri;
    }

    private static VideoLoadException Invalid(string message) => new(VideoErrorCode.InvalidPlaylist, message);

    private static string FetchName(Uri address) => VideoFetcher.Redacted(address);
}
