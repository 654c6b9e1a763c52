/*
 * Measures one opening at a time in static state. LogVideoStartLoading stores the address and
 * restarts the stopwatch; LogVideoFinishedLoading, given the same address, builds the event, sends
 * it through LogEvent and clears the measurement. A new start replaces an unfinished one, which
 * then sends nothing.
 */
using System.Diagnostics;
using System.Globalization;
using BravikWorld.Analytics;

namespace BravikWorld.Video;

/// <summary>How long a video takes from the request to open it until it starts or fails; one event per opening.</summary>
public static class KezVideoPlayerAnalytics
{
    public const string BufferTimeEvent = "KezVideo-BufferTime";

    private static string? _videoUrl;
    private static bool _isHlsStream;
    private static Stopwatch? _stopwatch;

    /// <summary>Replaces the clock's reading in tests (seconds since the start of the measurement).</summary>
    internal static Func<double>? ElapsedOverride { get; set; }

    /// <summary>Where the event goes; the analytics module unless a test catches it.</summary>
    internal static Action<string, Dictionary<string, object?>>? SendOverride { get; set; }

    internal static void ResetForTests()
    {
        _videoUrl = null;
        _isHlsStream = false;
    }

    public static bool IsMeasuring => _videoUrl != null;

    public static void LogVideoStartLoading(string videoUrl, bool isHlsStream)
    {
        _videoUrl = videoUrl;
        _isHlsStream = isHlsStream;
        _stopwatch ??= new Stopwatch();
        _stopwatch.Restart();
    }

    public static void LogVideoFinishedLoading(string videoUrl, int errorCode)
    {
        // The address must match exactly. It is cleared after sending, so a second finish for the
        // same opening is ignored, as is a late one for a replaced video.
        if (_videoUrl == null || !string.Equals(videoUrl, _videoUrl, StringComparison.Ordinal)) return;
        double elapsed = ElapsedOverride?.Invoke() ?? _stopwatch!.Elapsed.TotalSeconds;
        var parameters = new Dictionary<string, object?>
        {
            ["KezVideo-VideoUrl"] = _videoUrl,
            ["KezVideo-IsAdaptiveStream"] = _isHlsStream,
        };
        // Zero means success. On failure the code takes the place of the time in the three fields:
        // code 7 sends "7", 7 and 7, so durations and codes share the same keys.
        if (errorCode == 0)
        {
            parameters["KezVideo-BufferTimeSegmented"] = GetDurationSegment(elapsed);
            // Rounds up: 3.2 seconds is sent as 4 here, with the segment "3s - 6s".
            parameters["KezVideo-BufferTimeRounded"] = (int)Math.Ceiling(elapsed);
            parameters["KezVideo-BufferTimeTrue"] = (float)elapsed;
        }
        else
        {
            parameters["KezVideo-BufferTimeSegmented"] = errorCode.ToString(CultureInfo.InvariantCulture);
            parameters["KezVideo-BufferTimeRounded"] = errorCode;
            parameters["KezVideo-BufferTimeTrue"] = (float)errorCode;
        }
        LogEvent(BufferTimeEvent, parameters);
        _videoUrl = null;
        _isHlsStream = false;
        _stopwatch!.Reset();
    }

    /// <summary>
    /// The arms are tried from the top and each upper bound is inclusive, so exactly 3 falls in "0s
    /// - 3s" and 3.01 in the next.
    /// </summary>
    public static string GetDurationSegment(double duration) => duration switch
    {
        <= 3 => "0s - 3s",
        <= 6 => "3s - 6s",
        <= 10 => "6s - 10s",
        <= 15 => "10s - 15s",
        <= 20 => "15s - 20s",
        <= 30 => "20s - 30s",
        <= 45 => "30s - 45s",
        _ => "45s+",
    };

    public static void LogEvent(string eventName, Dictionary<string, object?> parameters)
    {
        if (SendOverride != null)
        {
            SendOverride(eventName, parameters);
            return;
        }
        KezAnalytics.Instance.SensorsData.LogEvent(eventName, parameters);
    }
}
