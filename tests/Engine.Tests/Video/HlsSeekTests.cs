using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>
/// Seeks in transport-stream and fragmented-MP4 HLS served over loopback HTTPS: the picture handed over is the frame asked for (read
/// back by the number ffmpeg burnt into it), it comes soon, the clock stands on it, and play goes on from there frame
/// by frame.
/// </summary>
public class HlsSeekTests
{
    private const double Frame = 1.0 / NumberedMedia.FrameRate;
    private static readonly TimeSpan FirstSegmentHeld = TimeSpan.FromSeconds(8);

    public static TheoryData<NumberedKind, double> Targets => new()
    {
        { NumberedKind.TsHls, 0 }, // back to the start
        { NumberedKind.TsHls, 1.5 }, // mid-segment, half a second after its key frame
        { NumberedKind.TsHls, 2.9 }, // the last segment, 27 pictures after its key frame
        { NumberedKind.Fmp4Hls, 1.5 }, // mid-fragment: the pictures before it drawn in
        { NumberedKind.Fmp4Hls, 2.9 },
        { NumberedKind.Fmp4HlsBFrames, 1.5 }, // mid-fragment, pictures out of decode order
        { NumberedKind.Fmp4HlsLongBFrames, 2.5 }, // played on by libvlc's clock to a drained end
        { NumberedKind.Fmp4HlsBFrames, 2.9 }, // composition offsets drawn in with the decode times
        { NumberedKind.Fmp4Hls, 2.5 }, // half a second left: paced and led as a longer seek, with a picture after the last
        { NumberedKind.Fmp4HlsBFrames, 2.5 },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_seek_shows_the_frame_asked_for_with_the_clock_on_it_and_plays_on_from_there(NumberedKind kind, double target)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, SlowServerTests.Serve(server, kind, new VideoServeMode()));
        kit.Until(() => kit.Player.CurrentTime > 0.5 || kit.Types.Contains(VideoEventType.Error), "play to begin");
        kit.AssertNoError();

        LandsAndPlaysOn(kit, kind, target);
    }

    [Theory]
    [InlineData(NumberedKind.Fmp4Hls, 1.5)]
    [InlineData(NumberedKind.Fmp4HlsBFrames, 2.9)]
    public void A_seek_before_the_first_picture_lands_on_the_frame_asked_for(NumberedKind kind, double target)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        string url = SlowServerTests.Serve(server, kind, new VideoServeMode());
        // The first segment is held back, so no picture can come before the bar is tapped, however busy the machine
        // (the seek's own segment comes at once). libvlc tells the track only once the first fragment's bytes came,
        // and its first picture follows within a frame or two: the bar is tapped as soon as it has the playlist's length.
        var first = File.ReadAllBytes(Path.Combine(NumberedMedia.FolderOf(kind), "segment0.m4s"));
        server.ServeMedia("/numbered/segment0.m4s", first, "video/mp4", new VideoServeMode { AnswerDelay = FirstSegmentHeld });
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, url);
        // The bar tapped at once: libvlc tells a fragmented stream's frame rate only some pictures in, if at all.
        kit.Until(() => kit.Player.Duration > 0 || kit.Types.Contains(VideoEventType.Error), "the length");
        kit.AssertNoError();
        Assert.Null(kit.Player.Texture);

        LandsAndPlaysOn(kit, kind, target);
    }

    [Theory]
    [InlineData(NumberedKind.TsHls, "segment2.ts")]
    [InlineData(NumberedKind.Fmp4HlsBFrames, "segment2.m4s")]
    public void A_seek_whose_segment_comes_late_is_buffering_until_its_picture_lands_on_the_frame_asked_for(NumberedKind kind, string file)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, SlowServerTests.Serve(server, kind, new VideoServeMode()));
        // The segment sought comes long after a seek's usual time: the new decoder has nothing to show meanwhile.
        var late = File.ReadAllBytes(Path.Combine(NumberedMedia.FolderOf(kind), file));
        server.ServeMedia("/numbered/" + file, late, "video/mp2t", new VideoServeMode { AnswerDelay = TimeSpan.FromSeconds(4) });
        kit.Until(() => kit.Player.CurrentTime > 0.5 || kit.Types.Contains(VideoEventType.Error), "play to begin");
        kit.AssertNoError();
        int seekAt = kit.Journal.Count;

        LandsAndPlaysOn(kit, kind, 2.9);

        var afterSeek = kit.Types.Skip(seekAt).Where(static t => t is VideoEventType.StartedSeeking or VideoEventType.Stalled or VideoEventType.Unstalled);
        Assert.Equal([VideoEventType.StartedSeeking, VideoEventType.Stalled, VideoEventType.Unstalled], afterSeek);
    }

    /// <summary>The calls right after the open: a number is a seek to it, the rest name the call.</summary>
    public static TheoryData<NumberedKind, string[], int> EarlySeeks => new()
    {
        { NumberedKind.TsHls, ["1.5"], 45 }, // mid-segment
        { NumberedKind.Fmp4Hls, ["1.5"], 45 },
        { NumberedKind.Fmp4HlsBFrames, ["2.9"], 87 },
        { NumberedKind.TsHls, ["2.9"], 87 }, // the last segment: the stream ends before libvlc tells the picture's size
        { NumberedKind.TsHls, ["0.5", "2.0"], 60 }, // the last one asked for wins
        { NumberedKind.TsHls, ["-1"], 0 }, // before the start: the start
        { NumberedKind.Fmp4Hls, ["10"], NumberedMedia.Frames - 1 }, // past the end: the last picture
        { NumberedKind.Mp4, ["1.0"], 30 }, // a file over HTTPS sought at once, to a key frame
        { NumberedKind.TsHls, ["Rewind"], 0 }, // not a seek: the start, with no seek's events
        { NumberedKind.Fmp4Hls, ["1.5", "Rewind"], 0 }, // the seek forgotten
        { NumberedKind.TsHls, ["Stop", "Play"], 0 },
    };

    [Theory]
    [MemberData(nameof(EarlySeeks))]
    public void A_seek_asked_for_right_after_the_open_lands_on_the_frame_asked_for(NumberedKind kind, string[] calls, int expected)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        string url = SlowServerTests.Serve(server, kind, new VideoServeMode());
        // The playlist is held until the seeks were asked for, however fast the machine.
        var playlistGate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (kind != NumberedKind.Mp4)
        {
            var playlist = File.ReadAllBytes(NumberedMedia.PathOf(kind));
            server.Backend.Map("/numbered/index.m3u8", async context =>
            {
                await playlistGate.Task.WaitAsync(context.RequestAborted);
                await Microsoft.AspNetCore.Http.Results.Bytes(playlist, "application/vnd.apple.mpegurl").ExecuteAsync(context);
            });
        }
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, url);
        foreach (string call in calls) Call(kit.Player, call);
        var seeks = calls.Where(static c => double.TryParse(c, CultureInfo.InvariantCulture, out _)).ToList();
        bool seekLast = calls.LastOrDefault(static c => c != "Play") is { } last && seeks.Contains(last);
        Assert.True(kit.Player.IsSeeking == seekLast, kit.Story);
        kit.RunFor(TimeSpan.FromMilliseconds(100));
        playlistGate.SetResult();

        var clocks = new List<string>();
        var shown = SlowServerTests.WatchFrames(kit, kind, () => kit.Player.IsFinished || kit.Types.Contains(VideoEventType.Error), frame =>
        {
            if (Math.Abs(kit.Player.CurrentTime - NumberedMedia.TimeOf(frame)) > 1e-3) clocks.Add($"{frame} at {kit.Player.CurrentTime:0.000}");
        });

        kit.AssertNoError();
        Assert.True(Enumerable.Range(expected, NumberedMedia.FramesOf(kind) - expected).SequenceEqual(shown), "shown: " + string.Join(",", shown) + "; " + kit.Story + "; lost " + kit.Player.PicturesLost);
        Assert.True(clocks.Count == 0, "pictures shown with another time: " + string.Join(", ", clocks) + "; " + kit.Story);
        Assert.Equal(seeks.Count, kit.Types.Count(static t => t == VideoEventType.StartedSeeking));
        Assert.Equal(VideoEventType.FinishedPlaying, kit.Types.Last());
    }

    private static void Call(StreamVideoPlayer player, string call)
    {
        switch (call)
        {
            case "Rewind": player.Rewind(); break;
            case "Stop": player.Stop(); break;
            case "Play": player.Play(); break;
            default: player.Seek(double.Parse(call, CultureInfo.InvariantCulture)); break;
        }
    }

    [Fact]
    public void A_seek_into_the_last_transport_stream_segment_after_the_first_picture_lands_and_finishes()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, SlowServerTests.Serve(server, NumberedKind.TsHls, new VideoServeMode()));
        kit.Until(() => kit.Player.Texture != null || kit.Types.Contains(VideoEventType.Error), "the first picture");
        kit.AssertNoError();

        LandsAndPlaysOn(kit, NumberedKind.TsHls, 2.9);
    }

    /// <summary>Seeks to the target, checks the landing's picture and clock, then that play goes on frame by frame to the end.</summary>
    private static void LandsAndPlaysOn(VideoTestKit kit, NumberedKind kind, double target)
    {
        kit.Player.Seek(target);
        kit.Until(() => !kit.Player.IsSeeking, "the seek");
        int landed = NumberedMedia.FrameOf(kind, kit.Player.Texture!) ?? -1;
        double clockAtLanding = kit.Player.CurrentTime;

        Assert.InRange(NumberedMedia.TimeOf(landed), target - Frame, target + Frame);
        Assert.InRange(clockAtLanding, NumberedMedia.TimeOf(landed) - Frame, NumberedMedia.TimeOf(landed) + Frame);

        var lag = new List<string>();
        var shown = SlowServerTests.WatchFrames(kit, kind, () => kit.Player.IsFinished || kit.Types.Contains(VideoEventType.Error), frame =>
        {
            double off = kit.Player.CurrentTime - NumberedMedia.TimeOf(frame);
            if (Math.Abs(off) > Frame + 0.001) lag.Add($"{frame}: {off:+0.000;-0.000} s");
        });
        kit.AssertNoError();
        Assert.Equal(Enumerable.Range(landed, NumberedMedia.FramesOf(kind) - landed), shown);
        Assert.True(lag.Count == 0, "the clock was off the picture at " + string.Join(", ", lag));
        Assert.Equal(VideoEventType.FinishedPlaying, kit.Types.Last());
    }
}
