using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>
/// A live playlist on the test server: a sliding window over the segments of a stream that gains one segment
/// every <c>secondsPerSegment</c> from the first request on, and ends (EXT-X-ENDLIST) when all are out, or
/// <c>endListAfter</c> seconds after that, or never (null); after <see cref="GoAway"/> it no longer answers.
/// </summary>
public sealed class HlsLiveRoute
{
    private readonly Stopwatch _clock = new();
    private readonly IReadOnlyList<(string Uri, double Seconds)> _segments;
    private readonly int _window;
    private readonly double _secondsPerSegment;
    private readonly double? _endListAfter;
    private readonly string? _map; // a fragmented stream's EXT-X-MAP line
    private volatile bool _gone;
    private volatile bool _goneSilently;
    private double _answeredAt = double.NaN;
    private double _givenUpAt = double.NaN;

    public HlsLiveRoute(VideoServer server, string prefix, string stream, int window, double secondsPerSegment)
        : this(server, prefix, System.IO.Path.Combine(FfmpegHls.Folder, stream), FfmpegHls.Segments(stream), window, secondsPerSegment, endListAfter: 0, map: null)
    {
    }

    public HlsLiveRoute(VideoServer server, string prefix, string folder, IReadOnlyList<(string Uri, double Seconds)> segments, int window,
        double secondsPerSegment, double? endListAfter, string? map)
    {
        _map = map;
        _segments = segments;
        _window = window;
        _secondsPerSegment = secondsPerSegment;
        _endListAfter = endListAfter;
        server.Serve(prefix, folder);
        Path = prefix + "/live.m3u8";
        server.Backend.Map(Path, context =>
        {
            lock (_clock)
            {
                if (!_clock.IsRunning) _clock.Start();
            }
            double now = _clock.Elapsed.TotalSeconds;
            Requests.Enqueue(now);
            if (_gone) return GoneAsync(context);
            return AnswerAsync(context, now);
        });
    }

    public string Path { get; }

    /// <summary>Seconds after the first request at which each request for the playlist came.</summary>
    public ConcurrentQueue<double> Requests { get; } = new();

    /// <summary>Seconds after the first request at which the last answer was sent; NaN before any.</summary>
    public double AnsweredAt => Volatile.Read(ref _answeredAt);

    /// <summary>Seconds after the first request at which the client gave up a request held unanswered; NaN before.</summary>
    public double GivenUpAt => Volatile.Read(ref _givenUpAt);

    /// <summary>The last segment is in the playlist.</summary>
    public bool AllOffered => _clock.IsRunning && Available(_clock.Elapsed.TotalSeconds) == _segments.Count;

    /// <summary>
    /// From now on the server is gone: every request for the playlist is cut off unanswered, or with
    /// <paramref name="silently"/> held unanswered until the client gives up.
    /// </summary>
    public void GoAway(bool silently)
    {
        _goneSilently = silently;
        _gone = true;
    }

    private async Task AnswerAsync(HttpContext context, double now)
    {
        await Results.Text(Body(now), "application/vnd.apple.mpegurl").ExecuteAsync(context);
        await context.Response.CompleteAsync();
        Volatile.Write(ref _answeredAt, _clock.Elapsed.TotalSeconds);
    }

    private async Task GoneAsync(HttpContext context)
    {
        if (_goneSilently)
        {
            try { await Task.Delay(Timeout.InfiniteTimeSpan, context.RequestAborted); }
            catch (OperationCanceledException)
            {
                Volatile.Write(ref _givenUpAt, _clock.Elapsed.TotalSeconds);
            }
        }
        context.Abort();
    }

    private int Available(double now) => Math.Min(_segments.Count, _window + (int)(now / _secondsPerSegment));

    private string Body(double now)
    {
        int available = Available(now);
        int first = available - _window;
        var text = new StringBuilder("#EXTM3U\n#EXT-X-VERSION:3\n");
        text.Append(CultureInfo.InvariantCulture, $"#EXT-X-TARGETDURATION:{Math.Ceiling(_segments.Max(static s => s.Seconds))}\n#EXT-X-MEDIA-SEQUENCE:{first}\n");
        if (_map != null) text.Append(_map).Append('\n');
        for (int i = first; i < available; i++)
            text.Append(CultureInfo.InvariantCulture, $"#EXTINF:{_segments[i].Seconds:0.######},\n{_segments[i].Uri}\n");
        double lastOfferedAt = (_segments.Count - _window) * _secondsPerSegment;
        if (available == _segments.Count && _endListAfter is double after && now >= lastOfferedAt + after) text.Append("#EXT-X-ENDLIST\n");
        return text.ToString();
    }
}
