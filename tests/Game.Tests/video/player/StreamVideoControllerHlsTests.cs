/*
 * Plays HLS streams from the loopback server through the real player and checks how the controller
 * reports success, a quality switch, a stall and failure. Each test creates a kit, serves extra
 * files if it needs them, calls OpenVideoHLS and then waits on states before reading the recorded
 * lists. The files must be mapped before the opening, since requests start from there. The class
 * belongs to the "Engine" collection, so xUnit does not run it in parallel with the other classes
 * there, which share the same static hooks.
 */
using System.Diagnostics;
using BravikWorld.Engine;
using BravikWorld.Engine.Tests.Video;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Player;

[Collection("Engine")]
public sealed class StreamVideoControllerHlsTests
{
    [Theory]
    [InlineData("/plain/index.m3u8")]
    [InlineData("/aes/index.m3u8")]
    public void A_stream_plays_to_its_end_and_a_media_playlist_offers_no_qualities(string path)
    {
        using var kit = new StreamControllerKit(VideoTestKit.Key);
        string url = kit.Server.Url(path);
        kit.Controller.OpenVideoHLS(url, true);

        kit.UntilState(VideoPlayerState.Playing);
        Assert.Equal([url], kit.Started);
        Assert.True((bool)Assert.Single(kit.Events).Parameters["KezVideo-IsAdaptiveStream"]!);
        // The playlist read is awaited on its own, because reaching Playing does not say that the
        // qualities have been announced.
        kit.Until(() => kit.Qualities.Count > 0, "the playlist read");
        // A media playlist lists segments, not variants: it gives one announcement with an empty
        // list, and HLSData is still set.
        Assert.Empty(kit.Qualities.Single());
        Assert.NotNull(kit.Controller.HLSData);
        kit.UntilState(VideoPlayerState.Finished);
        // Frame reports are samples of the clock, so the highest one is held to a range and not to
        // an exact length.
        Assert.InRange(kit.Frames.Max(f => f.Position), 4.5, 6.1);
        kit.AssertNoErrors();
    }

    [Fact]
    public void A_master_playlist_offers_its_two_qualities_and_a_choice_switches_the_variant_at_the_same_place()
    {
        using var kit = new StreamControllerKit(VideoTestKit.Key);
        string master = kit.ServeMaster();
        kit.Controller.OpenVideoHLS(master, true);
        kit.Until(() => kit.Qualities.Count > 0, "the qualities");
        Assert.Equal(["360p", "720p"], kit.Qualities.Single());
        kit.Until(() => kit.Controller.GetCurrentVideoTimeInSeconds > 2.2, "two seconds played");

        double at = kit.Controller.GetCurrentVideoTimeInSeconds;
        kit.Controller.OnQualitySelected("720p");
        // The path alone changes too early for a reading of the time: the new variant must also be
        // able to play and have finished its seek to the old place.
        kit.Until(() => kit.Video.Player.MediaPath.EndsWith("/q/high.m3u8", StringComparison.Ordinal) && kit.Video.Player.CanPlay && !kit.Video.Player.IsSeeking, "the variant playing");
        Assert.Contains("/q/high.m3u8", kit.Server.RequestedPaths);
        // With a switch at 2.3 s, the clock has to reach 1.7 s and then read below 4.8 s.
        kit.Until(() => kit.Controller.GetCurrentVideoTimeInSeconds >= at - 0.6, "the position kept");
        Assert.True(kit.Controller.GetCurrentVideoTimeInSeconds < at + 2.5, "near where it was: " + kit.Controller.GetCurrentVideoTimeInSeconds + " from " + at);
        Assert.Single(kit.Events);
        // Holds when the master playlist was requested exactly twice since the opening (2 - 1 =
        // 1); a further request would fail here.
        Assert.Equal(1, kit.Server.RequestedPaths.Count(p => p == "/q/master.m3u8") - 1);

        kit.UntilState(VideoPlayerState.Finished);
        kit.AssertNoErrors();
    }

    [Fact]
    public void A_segment_that_comes_late_shows_buffering_and_playback_goes_on_to_the_end()
    {
        using var kit = new StreamControllerKit(VideoTestKit.Key);
        string folder = Path.Combine(VideoTestKit.MediaFolder, "hls");
        kit.Server.ServeFile("/late/index.m3u8", Path.Combine(folder, "index.m3u8"), "application/vnd.apple.mpegurl");
        kit.Server.ServeFile("/late/segment0.ts", Path.Combine(folder, "segment0.ts"), "video/mp2t");
        kit.Server.ServeFile("/late/segment2.ts", Path.Combine(folder, "segment2.ts"), "video/mp2t");
        // The middle segment is held back until the test completes the release, which makes the
        // stall certain instead of a matter of timing.
        var second = File.ReadAllBytes(Path.Combine(folder, "segment1.ts"));
        var release = new TaskCompletionSource();
        kit.Server.Backend.Map("/late/segment1.ts", async context =>
        {
            // Waiting with the request's abort token lets the handler end if the client hangs up
            // before the release.
            await release.Task.WaitAsync(context.RequestAborted);
            context.Response.ContentType = "video/mp2t";
            await context.Response.Body.WriteAsync(second, context.RequestAborted);
        });
        kit.Controller.OpenVideoHLS(kit.Server.Url("/late/index.m3u8"), true);

        // The release must come after Buffering is seen; given earlier, the segment could arrive
        // in time and no stall would happen.
        kit.UntilState(VideoPlayerState.Buffering);
        release.SetResult();
        kit.UntilState(VideoPlayerState.Finished);

        // States before the first Playing are dropped, as buffering during the start is not what
        // is tested. Taking three entries also lets later stalls pass.
        var afterStart = kit.States.SkipWhile(s => s != VideoPlayerState.Playing).ToList();
        Assert.Equal([VideoPlayerState.Playing, VideoPlayerState.Buffering, VideoPlayerState.Playing], afterStart.Where(s => s is VideoPlayerState.Playing or VideoPlayerState.Buffering).Take(3));
        Assert.Equal(VideoPlayerState.Finished, kit.States.Last());
        kit.AssertNoErrors();
    }

    /// <summary>
    /// Each row holds the reason, the path and whether a key is set. The reason also steers the
    /// setup by exact text, so renaming one here means changing the comparisons in the test.
    /// </summary>
    public static TheoryData<string, string, bool> BrokenStreams => new()
    {
        { "wrong key", "/aes/index.m3u8", true },
        { "no key", "/aes/index.m3u8", false },
        { "missing segment", "/gap/index.m3u8", true },
        { "server stops answering", "/hung/index.m3u8", true },
        { "missing file", "/none/index.m3u8", true },
    };

    [Theory]
    [MemberData(nameof(BrokenStreams))]
    public void A_broken_stream_ends_in_the_error_state_with_a_log_line_within_a_bounded_time(string why, string path, bool withKey)
    {
        // "wrong key" is decided first, so its true flag only matters for the log check below; of
        // the other rows, "no key" alone passes null.
        using var kit = new StreamControllerKit(why == "wrong key" ? Convert.FromHexString("ffeeddccbbaa99887766554433221100") : withKey ? VideoTestKit.Key : null);
        // Shortened before the opening so that the silent server is given up on well inside the 15
        // second limit below.
        VideoNetwork.TimeoutSeconds = 2;
        string folder = Path.Combine(VideoTestKit.MediaFolder, "hls");
        if (why == "missing segment")
        {
            // The playlist names a segment that is not served here, so the first segment loads and
            // the failure comes later.
            kit.Server.ServeFile("/gap/index.m3u8", Path.Combine(folder, "index.m3u8"), "application/vnd.apple.mpegurl");
            kit.Server.ServeFile("/gap/segment0.ts", Path.Combine(folder, "segment0.ts"), "video/mp2t");
        }
        if (why == "server stops answering")
        {
            kit.Server.ServeFile("/hung/index.m3u8", Path.Combine(folder, "index.m3u8"), "application/vnd.apple.mpegurl");
            kit.Server.ServeFile("/hung/segment0.ts", Path.Combine(folder, "segment0.ts"), "video/mp2t");
            // Never answers, but ends when the client drops the request, so the handler does not
            // outlive the test's connection.
            kit.Server.Backend.Map("/hung/segment1.ts", async context => await Task.Delay(Timeout.Infinite, context.RequestAborted));
        }
        var clock = Stopwatch.StartNew();
        kit.Controller.OpenVideoHLS(kit.Server.Url(path), true);

        kit.UntilState(VideoPlayerState.Error);

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(15), why + " took " + clock.Elapsed);
        Assert.Contains(kit.Errors, e => e.Contains(KezVideoPlayerLogger.moduleName) && e.Contains("Video error"));
        if (!withKey) Assert.Contains(kit.Errors, e => e.Contains("No encryption key provided!"));
        // One loading report per opening: the failure when it came before playback began.
        var loading = Assert.Single(kit.Events);
        // The gap and hung streams deliver a first segment, so playback may have begun; the one
        // report then describes that start and its values are not checked.
        if (kit.Started.Count == 0) Assert.Equal(("-1", -1), ((string)loading.Parameters["KezVideo-BufferTimeSegmented"]!, (int)loading.Parameters["KezVideo-BufferTimeRounded"]!));
        // Runs on for a while to show that the error state is final and nothing restarts playback.
        kit.Video.RunFor(TimeSpan.FromMilliseconds(300));
        Assert.Equal(VideoPlayerState.Error, kit.Controller.State);
        Assert.False(kit.Video.Player.IsPlaying);
    }
}
