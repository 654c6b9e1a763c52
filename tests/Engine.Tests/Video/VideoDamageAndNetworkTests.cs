using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>Damaged media and slow, stalling or breaking servers: buffering is reported, and an early end is an error.</summary>
public class VideoDamageAndNetworkTests
{
    private const double Seconds = 3;

    private static string Clip => FfmpegMedia.Mp4("net.mp4", 640, 360, seconds: Seconds);

    private static byte[] ClipBytes => File.ReadAllBytes(Clip);

    /// <summary>Plays until <paramref name="done"/>, checking every frame that the clock never runs back nor ahead of the picture.</summary>
    private static void PlayWatchingTheClock(VideoTestKit kit, Func<bool> done, string what)
    {
        double last = 0;
        kit.Until(() =>
        {
            var player = kit.Player;
            if (player.IsSeeking || player.Texture == null || !player.IsPlaying) return done();
            double now = player.CurrentTime;
            Assert.True(now >= last - 0.02, $"the clock went back from {last} to {now}");
            last = now;
            double? shown = FfmpegMedia.TimeShown(player.Texture, Seconds);
            // The clock runs on for a frame's slack after the last new picture, and the picture is read a frame late;
            // a loaded machine hands pictures over later still.
            const double lead = 0.45;
            if (shown != null) Assert.True(now <= shown + lead, $"the clock ran ahead: {now:0.00} s with the picture of {shown:0.00} s");
            return done();
        }, what);
    }

    [Fact]
    public void A_slow_server_reports_buffering_and_plays_every_part_to_the_end()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var bytes = ClipBytes;
        server.ServeMedia("/slow.mp4", bytes, "video/mp4", new VideoServeMode { BytesPerSecond = (int)(bytes.Length / (Seconds * 1.8)) });
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/slow.mp4"));
        PlayWatchingTheClock(kit, () => kit.Player.IsFinished || kit.Types.Contains(VideoEventType.Error), "the end");

        kit.AssertNoError();
        Assert.Contains(VideoEventType.Stalled, kit.Types);
        var buffering = kit.Types.Where(t => t is VideoEventType.Stalled or VideoEventType.Unstalled or VideoEventType.FinishedPlaying).ToList();
        for (int i = 0; i + 1 < buffering.Count; i += 2) Assert.Equal([VideoEventType.Stalled, VideoEventType.Unstalled], buffering.Skip(i).Take(2));
        Assert.Equal(VideoEventType.FinishedPlaying, buffering[^1]);
        Assert.InRange(FfmpegMedia.TimeShown(kit.Player.Texture!, Seconds) ?? -1, Seconds - 0.15, Seconds);
    }

    [Fact]
    public void A_server_that_holds_for_a_while_stalls_holds_the_clock_and_goes_on()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var bytes = ClipBytes;
        // After the hold the rest comes at once: a trickle that merely outruns the clock would, on a loaded machine,
        // now and then meet a picture held up by a slow decoder while the reader waits for its next piece, a second stall.
        server.ServeMedia("/held.mp4", bytes, "video/mp4", new VideoServeMode
        {
            BytesPerSecond = bytes.Length,
            StallAfterBytes = bytes.Length / 2,
            StallFor = TimeSpan.FromSeconds(3),
            FullSpeedAfterHold = true,
        });
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/held.mp4"));
        PlayWatchingTheClock(kit, () => kit.Types.Contains(VideoEventType.Stalled), "buffering");
        double held = kit.Player.CurrentTime;
        // The player waits once the reader waits with less read than libvlc's demuxer runs ahead of its pictures, here
        // from the hold's start, with libvlc's second of pictures still ahead: the clock stands early on, but past the start.
        Assert.InRange(held, 0.01, Seconds - 0.5);
        kit.RunFor(TimeSpan.FromMilliseconds(800));
        Assert.Equal(held, kit.Player.CurrentTime, 0.05);
        Assert.True(kit.Player.IsPlaying);

        PlayWatchingTheClock(kit, () => kit.Player.IsFinished || kit.Types.Contains(VideoEventType.Error), "the end");
        var order = kit.Types.Where(t => t is VideoEventType.Stalled or VideoEventType.Unstalled or VideoEventType.FinishedPlaying or VideoEventType.Error).ToList();
        Assert.Equal([VideoEventType.Stalled, VideoEventType.Unstalled, VideoEventType.FinishedPlaying], order);
        Assert.Equal(1, server.Holds);
    }

    [Fact]
    public void A_server_that_holds_past_the_time_out_ends_in_an_error_after_buffering()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        VideoNetwork.TimeoutSeconds = 2;
        var bytes = ClipBytes;
        server.ServeMedia("/hung.mp4", bytes, "video/mp4", new VideoServeMode { BytesPerSecond = bytes.Length, StallAfterBytes = bytes.Length / 2 });
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/hung.mp4"));
        PlayWatchingTheClock(kit, () => kit.Types.Contains(VideoEventType.Error), "the error");

        var order = kit.Types.Where(t => t is VideoEventType.Stalled or VideoEventType.Unstalled or VideoEventType.FinishedPlaying or VideoEventType.Error).ToList();
        Assert.Equal([VideoEventType.Stalled, VideoEventType.Error], order);
        Assert.Equal(VideoErrorCode.NetworkError, kit.Journal.Single(e => e.Type == VideoEventType.Error).Code);
        double stopped = kit.Player.CurrentTime;
        Assert.InRange(stopped, 0.3, Seconds - 0.5);
        Assert.InRange(FfmpegMedia.TimeShown(kit.Player.Texture!, Seconds) ?? -1, stopped - 0.5, stopped + 0.1);
        kit.RunFor(TimeSpan.FromMilliseconds(300));
        Assert.Equal(stopped, kit.Player.CurrentTime);
        Assert.False(kit.Player.IsFinished);
    }

    public static TheoryData<string, VideoErrorCode> EarlyEnds => new()
    {
        { "cut in transfer", VideoErrorCode.TruncatedSegment },
        { "file cut short", VideoErrorCode.TruncatedSegment },
    };

    [Theory]
    [MemberData(nameof(EarlyEnds))]
    public void Playback_that_stops_before_the_length_is_an_error_at_the_place_it_stopped(string kind, VideoErrorCode code)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var bytes = ClipBytes;
        if (kind == "cut in transfer") server.ServeMedia("/early.mp4", bytes, "video/mp4", new VideoServeMode { EndAfterBytes = bytes.Length * 6 / 10 });
        else server.ServeMedia("/early.mp4", File.ReadAllBytes(FfmpegMedia.Cut(Clip, "net-cut.mp4", 0.6)), "video/mp4", new VideoServeMode());
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/early.mp4"));
        PlayWatchingTheClock(kit, () => kit.Types.Contains(VideoEventType.Error) || kit.Player.IsFinished, "the end");

        Assert.DoesNotContain(VideoEventType.FinishedPlaying, kit.Types);
        Assert.Equal(code, kit.Journal.Single(e => e.Type == VideoEventType.Error).Code);
        double stopped = kit.Player.CurrentTime;
        double? shown = FfmpegMedia.TimeShown(kit.Player.Texture!, Seconds);
        Assert.InRange(stopped, 0.5, Seconds - 0.5);
        Assert.InRange(shown ?? -1, stopped - 0.5, stopped + 0.1);
        Assert.Contains(kit.Engine.Log.Entries, e => e.Text.Contains("stopped at") || e.Text.Contains("ended"));
    }

    public static TheoryData<string, bool> NotPlayable => new()
    {
        { "text", true },
        { "text", false },
        { "index cut off", true },
        { "index cut off", false },
    };

    [Theory]
    [MemberData(nameof(NotPlayable))]
    public void A_file_that_is_not_a_video_or_lost_its_index_ends_in_an_error_never_a_finish(string kind, bool https)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        string file = kind == "text"
            ? WriteText(Path.Combine(FfmpegMedia.Folder, "not-a-video.mp4"))
            : FfmpegMedia.Cut(FfmpegMedia.Mp4("net-back.mp4", 640, 360, seconds: Seconds, faststart: false), "net-back-cut.mp4", 0.7);
        server.ServeMedia("/bad.mp4", File.ReadAllBytes(file), "video/mp4", new VideoServeMode());
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, https ? server.Url("/bad.mp4") : file);
        kit.Until(() => kit.Types.Contains(VideoEventType.Error) || kit.Player.IsFinished, "the end");
        kit.RunFor(TimeSpan.FromMilliseconds(300));

        Assert.DoesNotContain(VideoEventType.FinishedPlaying, kit.Types);
        var error = kit.Journal.Single(e => e.Type == VideoEventType.Error).Code;
        Assert.Contains(error, new[] { VideoErrorCode.DecodeFailed, VideoErrorCode.UnsupportedCodec, VideoErrorCode.TruncatedSegment });
        Assert.Contains(kit.Engine.Log.Entries, e => e.Text.StartsWith("Video: ") && e.Text.Contains(error.ToString()));
        Assert.False(kit.Player.CanPlay);
    }

    [Fact]
    public void Damage_in_the_middle_of_a_file_plays_on_to_the_end()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var bytes = ClipBytes;
        Array.Fill(bytes, (byte)0, bytes.Length * 55 / 100, bytes.Length / 20);
        server.ServeMedia("/damaged.mp4", bytes, "video/mp4", new VideoServeMode());
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/damaged.mp4"));
        kit.Until(() => kit.Types.Contains(VideoEventType.Error) || kit.Player.IsFinished, "the end");

        kit.AssertNoError();
        Assert.Equal(Seconds, kit.Player.CurrentTime, 0.05);
        Assert.InRange(FfmpegMedia.TimeShown(kit.Player.Texture!, Seconds) ?? -1, Seconds - 0.3, Seconds);
    }

    private static string WriteText(string path)
    {
        File.WriteAllText(path, "<html><body>This is a page, not a video.</body></html>\n");
        return path;
    }
}
