/*
 * Times the span from an open call on the stream video controller to its first shown frame, for a
 * local MP4 and for the same clip cut into HLS. Run makes the clips with ffmpeg if the playlist is
 * absent, starts a headless engine, serves the segments from a loopback server and routes video
 * requests through that server's handler. Nothing else steps the engine loop, so Run and WaitFor
 * drive it frame by frame. The handler factory and the key are static state, which is why a
 * finally block resets them.
 */
using System.Diagnostics;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Video;

namespace BravikWorld.Bench;

/// <summary>
/// Time to the first picture through the game's stream video controller, as an episode opens a video: a local
/// MP4 and HLS over loopback HTTPS. Median of five opens. The web-request layer takes no bare IP address, so the
/// controller's own playlist fetch is refused here (logged) and does not delay the picture, as it never does.
/// </summary>
public static class VideoControllerBench
{
    private const int Rounds = 5;

    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "bw-bench", "controller");
        var mp4 = Path.Combine(folder, "clip.mp4");
        var hls = Path.Combine(folder, "hls");
        // The playlist comes from the second ffmpeg step, which reads the MP4, so finding it means
        // the first step had already succeeded and both clips can be reused.
        if (!File.Exists(Path.Combine(hls, "index.m3u8")))
        {
            Directory.CreateDirectory(hls);
            // At 30 frames a second, -g 30 puts a keyframe at least every second. The HLS step
            // copies the stream and can cut only at keyframes, so the six seconds split into three
            // segments of two.
            if (!Ffmpeg("-f", "lavfi", "-i", "testsrc2=size=640x360:rate=30:duration=6", "-c:v", "libx264", "-preset", "fast", "-g", "30", "-pix_fmt", "yuv420p", "-movflags", "+faststart", mp4)
                || !Ffmpeg("-i", mp4, "-c", "copy", "-f", "hls", "-hls_time", "2", "-hls_playlist_type", "vod", "-hls_segment_filename", Path.Combine(hls, "segment%d.ts"), Path.Combine(hls, "index.m3u8")))
                return;
        }
        var options = new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bw-bench"), TargetFrameRate = 0 };
        using var host = EngineHost.StartHeadless(options);
        using var server = new LoopbackHttpsServer();
        foreach (var file in Directory.GetFiles(hls)) server.Serve("/hls/" + Path.GetFileName(file), File.ReadAllBytes(file));
        VideoNetwork.HandlerFactory = server.CreateHandler;
        KezWebRequestManager.Initialize();
        KezStreamVideoController.SetEncryptionKey(new byte[16]);
        try
        {
            foreach (var (name, path, isHls) in new[] { ("local MP4", mp4, false), ("HLS over HTTPS", server.Url("/hls/index.m3u8"), true) })
            {
                var times = new List<double>();
                for (int round = 0; round < Rounds; round++)
                {
                    var go = new GameObject("timed video");
                    var player = go.AddComponent<StreamVideoPlayer>();
                    player.Muted = true;
                    var controller = go.AddComponent<KezStreamVideoController>();
                    // One frame runs before the clock starts, so what the new components do in it
                    // is not counted.
                    host.Loop.RunFrame(1.0 / 60.0);
                    var clock = Stopwatch.StartNew();
                    if (isHls) controller.OpenVideoHLS(path, true);
                    else controller.OpenVideo(path, true);
                    // A timeout ends the rounds for this source, but the times already taken are
                    // still reported.
                    if (!WaitFor(host, () => controller.State == VideoPlayerState.Playing && player.FramesShown > 0)) break;
                    times.Add(clock.Elapsed.TotalMilliseconds);
                    player.CloseMedia();
                    EngineObject.Destroy(go);
                    host.Loop.RunFrame(1.0 / 60.0);
                }
                if (times.Count == 0)
                {
                    Console.WriteLine($"video controller {name}: no picture within 20 s; is libvlc installed?");
                    continue;
                }
                times.Sort();
                // With five sorted times the index is 2, the middle one; with four it is also 2,
                // the upper of the middle pair.
                Console.WriteLine($"video controller {name}, 640x360: first picture {times[times.Count / 2]:F0} ms (median of {times.Count}, fastest {times[0]:F0} ms)");
            }
        }
        finally
        {
            VideoNetwork.HandlerFactory = null;
            KezStreamVideoController.SetEncryptionKey(null);
        }
    }

    /// <summary>
    /// Tests the condition before each frame, so one already met costs no frame. The limit is 20
    /// seconds of real time, however many 1/60 s steps have run.
    /// </summary>
    private static bool WaitFor(EngineHost host, Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(20)) return false;
            host.Loop.RunFrame(1.0 / 60.0);
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>
    /// Gives true only for exit code 0. A program that cannot be started throws Win32Exception,
    /// which is swallowed so that both failures end in the same message.
    /// </summary>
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
        Console.WriteLine("video controller: the benchmark makes its clips with ffmpeg; install it (apt-get install ffmpeg).");
        return false;
    }
}
