using System.Diagnostics;
using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>
/// A 1280x720, 30 frames a second clip playing for a few seconds at a 60 Hz frame pace: what the decoder
/// threads spend per video frame (decoding and the pixel conversion) and what the main thread spends per
/// engine frame (taking the picture, events, and in the window the texture upload and drawing). Then the time to
/// the first picture (the first open of a media, and later ones) and the time a seek takes, for a local MP4, the
/// same MP4 over HTTPS and HLS (transport stream and fragmented MP4) over HTTPS; and on a server that answers each
/// request late, how many of the pictures show.
/// </summary>
public static class VideoBench
{
    public static void Run(bool window, double seconds)
    {
        var clip = EnsureClip();
        if (clip == null) return;
        var options = new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bw-bench"), TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720 };
        using var host = window ? EngineHost.Start(new RaylibBackend(), options) : EngineHost.StartHeadless(options);
        if (window) Screen.SetSize(1280, 720);
        var canvas = UiBuilder.CreateCanvas("canvas", new Vector2(1280, 720));
        var display = UiBuilder.CreateObject("display", canvas.Transform).AddComponent<StreamVideoDisplay>();
        display.RectTransform.AnchorMin = Vector2.Zero;
        display.RectTransform.AnchorMax = Vector2.One;
        display.RectTransform.SizeDelta = Vector2.Zero;
        // The same screen with a still picture of the same size: what the frame costs without a video.
        var still = new Texture2D(1280, 720) { Name = "still" };
        display.DefaultTexture = still;
        for (int i = 0; i < 30; i++) Frame(host);
        double stillMs = Paced(host, 3, out _);
        display.DefaultTexture = null;
        var player = new GameObject("player").AddComponent<StreamVideoPlayer>();
        display.Player = player;
        player.Loop = true;
        player.OpenMedia(VideoPathType.AbsolutePathOrUrl, clip);
        var waited = Stopwatch.StartNew();
        while (player.FramesShown < 5 && waited.Elapsed < TimeSpan.FromSeconds(20)) Frame(host);
        if (player.FramesShown < 5)
        {
            Console.WriteLine("video: no picture within 20 s; is libvlc installed?");
            return;
        }

        var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var (decodedBefore, takenBefore, convertBefore) = player.DecoderCounters;
        long shownBefore = player.FramesShown;
        double meanMs = Paced(host, seconds, out var frameTimes);
        process.Refresh();
        double cpuMs = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds;
        var (decodedAfter, takenAfter, convertAfter) = player.DecoderCounters;
        long decoded = decodedAfter - decodedBefore;
        long shown = player.FramesShown - shownBefore;
        // Decoded and taken differ by the pictures waiting in the queue at either end of the run; one left out between
        // two taken shows as a gap in their numbers.
        long skipped = takenAfter - takenBefore - shown;
        double mainMs = meanMs * frameTimes.Count;
        double convertMs = (convertAfter - convertBefore) * 1000.0 / Stopwatch.Frequency;
        string where = window ? "window (software OpenGL)" : "headless";
        Console.WriteLine($"video 1280x720 30 fps, {where}: {frameTimes.Count} engine frames, {decoded} video frames decoded, {shown} taken into the texture, {skipped} skipped "
            + $"(waiting: {decodedBefore - takenBefore} at the start, {decodedAfter - takenAfter} at the end)");
        Console.WriteLine($"  main thread per engine frame: mean {meanMs:F2} ms (a still picture of that size: {stillMs:F2} ms, so the video adds {meanMs - stillMs:F2} ms), 99th percentile {frameTimes[(int)(frameTimes.Count * 0.99)]:F2} ms");
        // Under Xvfb the software renderer's own threads count as process time too, so this figure is headless only.
        if (!window) Console.WriteLine($"  decoder threads per video frame: {(cpuMs - mainMs) / Math.Max(1, decoded):F2} ms of CPU (decode, scale and convert), of which pixel conversion {convertMs / Math.Max(1, decoded):F2} ms");
        player.CloseMedia();
        EngineObject.Destroy(player.GameObject);
        display.Player = null;
        StartAndSeek(host);
    }

    /// <summary>Median time to the first picture and to the end of a seek (its new picture shown), over a few opens.</summary>
    private static void StartAndSeek(EngineHost host)
    {
        var folder = Path.Combine(Path.GetTempPath(), "bw-bench", "seek");
        var mp4 = Path.Combine(folder, "clip.mp4");
        var hls = Path.Combine(folder, "hls");
        var fmp4 = Path.Combine(folder, "fmp4");
        if (!File.Exists(Path.Combine(fmp4, "index.m3u8")))
        {
            Directory.CreateDirectory(hls);
            Directory.CreateDirectory(fmp4);
            if (!Ffmpeg("-f", "lavfi", "-i", "testsrc2=size=640x360:rate=30:duration=8", "-f", "lavfi", "-i", "sine=frequency=440:sample_rate=48000:duration=8",
                    "-c:v", "libx264", "-preset", "fast", "-g", "30", "-keyint_min", "30", "-sc_threshold", "0", "-pix_fmt", "yuv420p", "-c:a", "aac", "-movflags", "+faststart", mp4)
                || !Ffmpeg("-i", mp4, "-c", "copy", "-f", "hls", "-hls_time", "2", "-hls_playlist_type", "vod", "-hls_segment_filename", Path.Combine(hls, "segment%d.ts"), Path.Combine(hls, "index.m3u8"))
                || !Ffmpeg("-i", mp4, "-c", "copy", "-f", "hls", "-hls_time", "2", "-hls_playlist_type", "vod", "-hls_segment_type", "fmp4",
                    "-hls_segment_filename", Path.Combine(fmp4, "segment%d.m4s"), Path.Combine(fmp4, "index.m3u8")))
                return;
        }
        using var server = new LoopbackHttpsServer();
        server.Serve("/clip.mp4", File.ReadAllBytes(mp4));
        foreach (var file in Directory.GetFiles(hls)) server.Serve("/hls/" + Path.GetFileName(file), File.ReadAllBytes(file));
        foreach (var file in Directory.GetFiles(fmp4)) server.Serve("/fmp4/" + Path.GetFileName(file), File.ReadAllBytes(file));
        VideoNetwork.HandlerFactory = server.CreateHandler;
        try
        {
            var media = new[]
            {
                ("local MP4", mp4), ("MP4 over HTTPS", server.Url("/clip.mp4")), ("TS HLS over HTTPS", server.Url("/hls/index.m3u8")),
                ("fMP4 HLS over HTTPS", server.Url("/fmp4/index.m3u8")),
            };
            foreach (var (name, path) in media)
            {
                var first = new List<double>();
                var seek = new List<double>();
                for (int round = 0; round < 5; round++)
                {
                    var player = new GameObject("timed player").AddComponent<StreamVideoPlayer>();
                    player.Muted = true;
                    var clock = Stopwatch.StartNew();
                    player.OpenMedia(VideoPathType.AbsolutePathOrUrl, path);
                    if (!WaitFor(host, () => player.FramesShown > 0)) break;
                    first.Add(clock.Elapsed.TotalMilliseconds);
                    WaitFor(host, () => player.CurrentTime > 0.5);
                    long shown = player.FramesShown;
                    clock.Restart();
                    player.Seek(5.5);
                    if (!WaitFor(host, () => !player.IsSeeking && player.FramesShown > shown)) break;
                    seek.Add(clock.Elapsed.TotalMilliseconds);
                    player.CloseMedia();
                    EngineObject.Destroy(player.GameObject);
                    Frame(host);
                }
                if (first.Count == 0 || seek.Count == 0)
                {
                    Console.WriteLine($"video {name}: no picture within 20 s");
                    continue;
                }
                double cold = first[0];
                first.RemoveAt(0);
                Console.WriteLine($"video {name}, 640x360: first picture {cold:F0} ms on its first open, {(first.Count > 0 ? Median(first) : cold):F0} ms later, "
                    + $"seek to 5.5 s {Median(seek):F0} ms (median of {seek.Count})");
            }
            foreach (int delay in new[] { 250, 1000 })
            {
                server.AnswerDelay = TimeSpan.FromMilliseconds(delay);
                foreach (var (name, path) in media.Skip(1)) SlowServer(host, name, path, delay);
            }
        }
        finally
        {
            VideoNetwork.HandlerFactory = null;
        }
    }

    /// <summary>Plays a media to its end from a server that answers each request late: the pictures shown of those expected.</summary>
    private static void SlowServer(EngineHost host, string name, string path, int delay)
    {
        const int expected = 8 * 30;
        var player = new GameObject("slow player").AddComponent<StreamVideoPlayer>();
        player.Muted = true;
        var clock = Stopwatch.StartNew();
        player.OpenMedia(VideoPathType.AbsolutePathOrUrl, path);
        bool ended = WaitFor(host, () => player.IsFinished || player.ErrorMessage.Length > 0, TimeSpan.FromSeconds(60));
        string how = !ended ? "no end within 60 s" : player.IsFinished ? "finished" : "error: " + player.ErrorMessage;
        Console.WriteLine($"video {name}, each answer {delay} ms late: {player.FramesShown} of {expected} pictures shown, {player.PicturesLost} lost, {how} after {clock.Elapsed.TotalSeconds:F1} s");
        player.CloseMedia();
        EngineObject.Destroy(player.GameObject);
        Frame(host);
    }

    private static bool WaitFor(EngineHost host, Func<bool> condition, TimeSpan? patience = null)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > (patience ?? TimeSpan.FromSeconds(20))) return false;
            Frame(host);
            Thread.Sleep(1);
        }
        return true;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }

    private static bool Ffmpeg(params string[] arguments)
    {
        var make = new ProcessStartInfo("ffmpeg", ["-hide_banner", "-loglevel", "error", "-nostdin", "-y", .. arguments]);
        try
        {
            using var ffmpeg = Process.Start(make)!;
            ffmpeg.WaitForExit();
            if (ffmpeg.ExitCode == 0) return true;
        }
        catch (System.ComponentModel.Win32Exception) { }
        Console.WriteLine("video: the benchmark makes its clips with ffmpeg; install it (apt-get install ffmpeg).");
        return false;
    }

    /// <summary>Runs frames at a 60 Hz pace for a while; the mean busy time of a frame, in milliseconds.</summary>
    private static double Paced(EngineHost host, double seconds, out List<double> frameTimes)
    {
        frameTimes = new List<double>();
        var run = Stopwatch.StartNew();
        while (run.Elapsed.TotalSeconds < seconds)
        {
            var frameStart = Stopwatch.GetTimestamp();
            Frame(host);
            double ms = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
            frameTimes.Add(ms);
            double left = 1000.0 / 60 - ms;
            if (left > 1) Thread.Sleep(TimeSpan.FromMilliseconds(left));
        }
        double mean = frameTimes.Average();
        frameTimes.Sort();
        return mean;
    }

    private static void Frame(EngineHost host) => host.Loop.RunFrame(1.0 / 60.0);

    /// <summary>The clip is made once with ffmpeg (a moving test pattern and a tone), kept in the temp folder.</summary>
    private static string? EnsureClip()
    {
        var path = Path.Combine(Path.GetTempPath(), "bw-bench", "video-1280x720-30.mp4");
        if (File.Exists(path)) return path;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var make = new ProcessStartInfo("ffmpeg", ["-hide_banner", "-loglevel", "error", "-y", "-f", "lavfi", "-i", "testsrc2=size=1280x720:rate=30:duration=10",
            "-f", "lavfi", "-i", "sine=frequency=440:sample_rate=48000:duration=10", "-c:v", "libx264", "-preset", "fast", "-pix_fmt", "yuv420p", "-c:a", "aac", path]);
        try
        {
            using var ffmpeg = Process.Start(make)!;
            ffmpeg.WaitForExit();
            if (ffmpeg.ExitCode == 0) return path;
        }
        catch (System.ComponentModel.Win32Exception) { }
        Console.WriteLine("video: the benchmark makes its clip with ffmpeg; install it (apt-get install ffmpeg).");
        return null;
    }
}
