using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>
/// A live playlist on the test server: a sliding window over the segments of a stream that gains one segment
/// every <c>secondsPerSegment</c> from the first request on, and ends (EXT-X-ENDLIST) when all are out.
/// </summary>
public sealed class HlsLiveRoute
{
    private readonly Stopwatch _clock = new();
    private readonly IReadOnlyList<(string Uri, double Seconds)> _segments;
    private readonly int _window;
    private readonly double _secondsPerSegment;

    public HlsLiveRoute(VideoServer server, string prefix, string stream, int window, double secondsPerSegment)
    {
        _segments = FfmpegHls.Segments(stream);
        _window = window;
        _secondsPerSegment = secondsPerSegment;
        server.Serve(prefix, System.IO.Path.Combine(FfmpegHls.Folder, stream));
        Path = prefix + "/live.m3u8";
        server.Backend.Map(Path, context =>
        {
            lock (_clock)
            {
                if (!_clock.IsRunning) _clock.Start();
            }
            double now = _clock.Elapsed.TotalSeconds;
            Requests.Enqueue(now);
            return Results.Text(Body(now), "application/vnd.apple.mpegurl").ExecuteAsync(context);
        });
    }

    public string Path { get; }

    /// <summary>Seconds after the first request at which each request for the playlist came.</summary>
    public ConcurrentQueue<double> Requests { get; } = new();

    private string Body(double now)
    {
        int available = Math.Min(_segments.Count, _window + (int)(now / _secondsPerSegment));
        int first = available - _window;
        var text = new StringBuilder("#EXTM3U\n#EXT-X-VERSION:3\n");
        text.Append(CultureInfo.InvariantCulture, $"#EXT-X-TARGETDURATION:{Math.Ceiling(_segments.Max(static s => s.Seconds))}\n#EXT-X-MEDIA-SEQUENCE:{first}\n");
        for (int i = first; i < available; i++)
            text.Append(CultureInfo.InvariantCulture, $"#EXTINF:{_segments[i].Seconds:0.######},\n{_segments[i].Uri}\n");
        if (available == _segments.Count) text.Append("#EXT-X-ENDLIST\n");
        return text.ToString();
    }
}
