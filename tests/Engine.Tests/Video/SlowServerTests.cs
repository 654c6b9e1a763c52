using BravikWorld.Engine;
using Microsoft.AspNetCore.Http;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>
/// A server that answers every request late: the player waits (buffering), then shows every picture in order, and
/// finishes only after the last one. Pictures are read back by the frame number ffmpeg burnt into them.
/// </summary>
public class SlowServerTests
{
    public static TheoryData<NumberedKind, int> SlowCases => new()
    {
        { NumberedKind.TsHls, 250 },
        { NumberedKind.Fmp4Hls, 250 },
        { NumberedKind.Mp4, 250 },
        { NumberedKind.TsHls, 1000 },
        { NumberedKind.Fmp4Hls, 1000 },
        { NumberedKind.Mp4, 1000 },
        // Eight seconds of fragments, read ahead faster than they play: the decoder must not fall behind and drop pictures.
        { NumberedKind.Fmp4HlsLong, 0 },
        { NumberedKind.Fmp4HlsLong, 250 },
        { NumberedKind.Fmp4HlsLong, 1000 },
        { NumberedKind.Mp4Silent, 1000 },
        // B-frames: the decoder holds the last pictures until the end of the bytes drains it.
        { NumberedKind.Fmp4HlsBFrames, 250 },
        { NumberedKind.Fmp4HlsBFrames, 1000 },
        { NumberedKind.Fmp4HlsLongBFrames, 0 },
        { NumberedKind.Fmp4HlsLongBFrames, 250 },
        { NumberedKind.Fmp4HlsLongBFrames, 1000 },
        // No sound: the end of the last segment brings the last picture out of the decoder.
        { NumberedKind.TsHlsSilent, 0 },
        { NumberedKind.TsHlsSilent, 1000 },
        // B-frames and no sound: nothing but a picture behind the last holds libvlc's end until that one showed.
        { NumberedKind.Fmp4HlsBFramesSilent, 0 },
        { NumberedKind.Fmp4HlsBFramesSilent, 1000 },
    };

    private const double SeekKeyframe = 1.0;

    [Theory]
    [MemberData(nameof(SlowCases))]
    public void Every_frame_shows_in_order_and_the_finish_comes_after_the_last(NumberedKind kind, int delayMilliseconds)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        string url = Serve(server, kind, new VideoServeMode { AnswerDelay = TimeSpan.FromMilliseconds(delayMilliseconds) });
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, url);

        var shown = WatchFrames(kit, kind, () => kit.Player.IsFinished || kit.Types.Contains(VideoEventType.Error));

        kit.AssertNoError();
        int frames = NumberedMedia.FramesOf(kind);
        Assert.True(Enumerable.Range(0, frames).SequenceEqual(shown), "shown: " + string.Join(",", shown) + "; " + kit.Story);
        Assert.Equal(VideoEventType.FinishedPlaying, kit.Types.Last());
        Assert.Equal(0, kit.Player.PicturesLost);
    }

    [Theory]
    [InlineData(NumberedKind.TsHls, 0)]
    [InlineData(NumberedKind.TsHls, 250)]
    [InlineData(NumberedKind.TsHlsSilent, 0)]
    [InlineData(NumberedKind.TsHlsSilent, 1000)]
    [InlineData(NumberedKind.Fmp4Hls, 0)]
    [InlineData(NumberedKind.Fmp4Hls, 250)]
    [InlineData(NumberedKind.Mp4, 0)]
    [InlineData(NumberedKind.Mp4, 250)]
    [InlineData(NumberedKind.Mp4Silent, 0)]
    [InlineData(NumberedKind.Mp4Silent, 250)]
    [InlineData(NumberedKind.Mp4, -1)] // played from its path
    [InlineData(NumberedKind.Mp4Silent, -1)]
    public void Every_start_shows_its_first_pictures_from_the_first(NumberedKind kind, int delayMilliseconds)
    {
        // On a busy machine libvlc could throw the first picture away as its clock started (a fragmented stream's first
        // or second, an MP4's first); libvlc's repeats of that picture, held longer now, must not count as pictures of
        // their own, nor its longer time as a lower frame rate.
        for (int start = 0; start < 3; start++)
        {
            using var kit = new VideoTestKit(); // first: starting the engine resets the video network
            using var server = new VideoServer();
            string url = delayMilliseconds < 0 ? NumberedMedia.PathOf(kind) : Serve(server, kind, new VideoServeMode { AnswerDelay = TimeSpan.FromMilliseconds(delayMilliseconds) });
            kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, url);

            var shown = WatchFrames(kit, kind, () => kit.Player.CurrentTime > 1 || kit.Player.IsFinished || kit.Types.Contains(VideoEventType.Error));

            kit.AssertNoError();
            Assert.True(Enumerable.Range(0, shown.Count).SequenceEqual(shown) && shown.Count >= NumberedMedia.FrameRate,
                $"start {start} showed: {string.Join(",", shown)}; {kit.Story}");
            Assert.Equal(NumberedMedia.TimeOf(shown[^1]), kit.Player.CurrentTime, 3); // the clock on the picture shown
        }
    }

    [Theory]
    [InlineData(NumberedKind.Mp4Silent, 250, 0)]
    [InlineData(NumberedKind.Mp4Silent, 250, 8_000)] // the answers trickling, a little faster than the pictures play
    [InlineData(NumberedKind.Mp4, 250, 0)]
    [InlineData(NumberedKind.Mp4, 250, 15_000)] // with its sound, about half as fast again as it plays
    [InlineData(NumberedKind.Mp4Silent, -1, 0)] // played from its path
    [InlineData(NumberedKind.Mp4, -1, 0)]
    public void An_mp4_seeked_into_shows_the_pictures_from_the_landing_one_in_order_without_waiting_for_the_rest(NumberedKind kind, int delayMilliseconds, int bytesPerSecond)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        long length = new FileInfo(NumberedMedia.PathOf(kind)).Length;
        string url = delayMilliseconds < 0 ? NumberedMedia.PathOf(kind)
            : Serve(server, kind, new VideoServeMode { AnswerDelay = TimeSpan.FromMilliseconds(delayMilliseconds), BytesPerSecond = bytesPerSecond });
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, url);
        kit.Until(() => kit.Player.CurrentTime > 0.2 && kit.Player.Texture != null || kit.Types.Contains(VideoEventType.Error), "play to begin");
        int? before = NumberedMedia.FrameOf(kind, kit.Player.Texture!);
        kit.Player.Seek(SeekKeyframe);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var times = new List<double>();
        var shown = WatchFrames(kit, kind, () => kit.Player.IsFinished || kit.Types.Contains(VideoEventType.Error),
            _ => times.Add(clock.Elapsed.TotalSeconds), patience: TimeSpan.FromSeconds(30));

        kit.AssertNoError();
        int landing = shown.IndexOf((int)(SeekKeyframe * NumberedMedia.FrameRate));
        string story = $"before the seek: {before}; shown: " + string.Join(",", shown.Zip(times, static (f, t) => $"{f}@{t:0.00}")) + "; " + kit.Story;
        Assert.True(landing >= 0 && Enumerable.Range(shown[landing], NumberedMedia.Frames - shown[landing]).SequenceEqual(shown[landing..]), story);
        // Until it lands the picture from before the seek stays: none of the file's earlier pictures flashes.
        Assert.True(shown[..landing].All(f => f == before), $"a picture before the landing one showed: {story}");
        // The landing picture shows once its own bytes came, not once the whole track after it did.
        double wholeFile = bytesPerSecond == 0 ? 2.0 : length / (double)bytesPerSecond;
        Assert.True(times[landing] < wholeFile, $"the landing picture waited: {story}");
        // The pictures after it go at their own pace from it.
        for (int i = landing + 2; i < times.Count; i++)
            Assert.True(times[i] - times[landing + 1] >= (i - landing - 1) / (double)NumberedMedia.FrameRate - 0.25, $"picture {shown[i]} came early: {story}");
        Assert.Equal(VideoEventType.FinishedPlaying, kit.Types.Last());
        Assert.Equal(NumberedMedia.Seconds, kit.Player.CurrentTime, 3);
    }

    [Theory]
    [InlineData(NumberedKind.Mp4Silent, 8_000)]
    [InlineData(NumberedKind.Mp4, 12_000)]
    public void An_mp4_seek_over_a_trickling_server_asks_from_its_keyframe_instead_of_waiting_for_the_bytes_before_it(NumberedKind kind, int bytesPerSecond)
    {
        const double target = 2.0;
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        string path = NumberedMedia.PathOf(kind);
        var keyframe = FfmpegMedia.Packets(path, "codec_type,pos,size").Where(static p => p.GetProperty("codec_type").GetString() == "video")
            .ElementAt((int)(target * NumberedMedia.FrameRate));
        long keyframeAt = long.Parse(keyframe.GetProperty("pos").GetString()!), keyframeEnd = keyframeAt + long.Parse(keyframe.GetProperty("size").GetString()!);
        string url = Serve(server, kind, new VideoServeMode { AnswerDelay = TimeSpan.FromMilliseconds(250), BytesPerSecond = bytesPerSecond });
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, url);
        kit.Until(() => kit.Player.CurrentTime > 0.2 && kit.Player.Texture != null || kit.Types.Contains(VideoEventType.Error), "play to begin");
        kit.Player.Seek(target);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var times = new List<double>();
        var shown = WatchFrames(kit, kind, () => kit.Player.IsFinished || kit.Types.Contains(VideoEventType.Error),
            _ => times.Add(clock.Elapsed.TotalSeconds), patience: TimeSpan.FromSeconds(30));

        kit.AssertNoError();
        int landing = shown.IndexOf((int)(target * NumberedMedia.FrameRate));
        string story = "shown: " + string.Join(",", shown.Zip(times, static (f, t) => $"{f}@{t:0.00}")) + "; asked from: "
            + string.Join(",", server.RangeStarts.Select(static r => r.Start)) + "; " + kit.Story;
        Assert.True(landing >= 0 && Enumerable.Range(shown[landing], NumberedMedia.Frames - shown[landing]).SequenceEqual(shown[landing..]), story);
        // A new answer from the keyframe (or the sound just before it), past the movie box at the start.
        Assert.Contains(server.RangeStarts, r => r.Start > keyframeAt - 1_000 && r.Start <= keyframeAt);
        // Read through from the start, the keyframe could not show before all the bytes up to its end had trickled in.
        Assert.True(times[landing] < keyframeEnd / (double)bytesPerSecond, $"the landing waited for the bytes before it: {story}");
        Assert.Equal(VideoEventType.FinishedPlaying, kit.Types.Last());
        Assert.Equal(0, kit.Player.PicturesLost);
    }

    [Theory]
    [InlineData(NumberedKind.TsHls, "segment2.ts")]
    [InlineData(NumberedKind.Fmp4Hls, "segment2.m4s")]
    public void A_last_segment_cut_short_shows_what_came_in_order_and_ends_in_an_error(NumberedKind kind, string file)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var mode = new VideoServeMode { AnswerDelay = TimeSpan.FromMilliseconds(250) };
        string url = Serve(server, kind, mode);
        var last = File.ReadAllBytes(Path.Combine(NumberedMedia.FolderOf(kind), file));
        server.ServeMedia("/numbered/" + file, last, "video/mp2t", mode with { EndAfterBytes = last.Length / 2 });
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, url);

        var shown = WatchFrames(kit, kind, () => kit.Player.IsFinished || kit.Types.Contains(VideoEventType.Error));

        Assert.DoesNotContain(VideoEventType.FinishedPlaying, kit.Types);
        Assert.Equal(VideoErrorCode.TruncatedSegment, kit.Journal.Single(e => e.Type == VideoEventType.Error).Code);
        Assert.True(Enumerable.Range(0, shown.Count).SequenceEqual(shown), "shown: " + string.Join(",", shown));
        Assert.InRange(shown.Count, 2 * NumberedMedia.FrameRate, NumberedMedia.Frames - 1); // the two whole segments, and what came of the third
    }

    [Theory]
    [InlineData(NumberedKind.Mp4, 0)]
    [InlineData(NumberedKind.Mp4, 250)]
    [InlineData(NumberedKind.Mp4Silent, 0)]
    [InlineData(NumberedKind.Mp4Silent, 250)]
    public void An_mp4_download_cut_short_shows_the_pictures_that_came_in_order_and_ends_in_an_error(NumberedKind kind, int delayMilliseconds)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var bytes = File.ReadAllBytes(NumberedMedia.PathOf(kind));
        int cut = bytes.Length / 2;
        string url = Serve(server, kind, new VideoServeMode { AnswerDelay = TimeSpan.FromMilliseconds(delayMilliseconds), EndAfterBytes = cut });
        // The pictures whose bytes all came (no B-frames: stored in the order they show).
        int came = FfmpegMedia.Packets(NumberedMedia.PathOf(kind), "codec_type,pos,size")
            .Where(static p => p.GetProperty("codec_type").GetString() == "video")
            .Count(p => long.Parse(p.GetProperty("pos").GetString()!) + long.Parse(p.GetProperty("size").GetString()!) <= cut);
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, url);

        var shown = WatchFrames(kit, kind, () => kit.Player.IsFinished || kit.Types.Contains(VideoEventType.Error));

        Assert.DoesNotContain(VideoEventType.FinishedPlaying, kit.Types);
        Assert.Equal(VideoErrorCode.TruncatedSegment, kit.Journal.Single(e => e.Type == VideoEventType.Error).Code);
        Assert.True(Enumerable.Range(0, shown.Count).SequenceEqual(shown), "shown: " + string.Join(",", shown));
        // Every one of them: the decoder holds none back when the bytes stop.
        Assert.Equal(came, shown.Count);
        Assert.Equal(NumberedMedia.TimeOf(shown[^1]), kit.Player.CurrentTime, 3); // the error where the pictures stopped
    }

    [Theory]
    [InlineData(1)]
    [InlineData(int.MaxValue)]
    public void A_later_segment_that_fails_lets_the_first_play_and_is_asked_for_again_before_an_error(int failures)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        string url = Serve(server, NumberedKind.TsHls, new VideoServeMode());
        var second = File.ReadAllBytes(Path.Combine(NumberedMedia.FolderOf(NumberedKind.TsHls), "segment1.ts"));
        int asked = 0;
        server.Backend.Map("/numbered/segment1.ts", async context =>
        {
            if (Interlocked.Increment(ref asked) <= failures) context.Response.StatusCode = 503;
            else await Results.Bytes(second, "video/mp2t").ExecuteAsync(context);
        });
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, url);

        var shown = WatchFrames(kit, NumberedKind.TsHls, () => kit.Player.IsFinished || kit.Types.Contains(VideoEventType.Error));

        if (failures == 1)
        {
            kit.AssertNoError();
            Assert.Equal(Enumerable.Range(0, NumberedMedia.Frames), shown);
            Assert.Equal(2, asked);
            return;
        }
        // The first segment's pictures all showed; the second was asked for three times; then the error, never a finish.
        Assert.Equal(Enumerable.Range(0, NumberedMedia.FrameRate), shown);
        Assert.Equal(3, asked);
        Assert.Equal(VideoErrorCode.NetworkError, kit.Journal.Single(e => e.Type == VideoEventType.Error).Code);
        Assert.DoesNotContain(VideoEventType.FinishedPlaying, kit.Types);
    }

    [Fact]
    public void A_server_that_stops_sending_is_buffering_within_two_seconds_and_an_error_after_the_time_out()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network (and its time-out to the default)
        using var server = new VideoServer();
        string url = Serve(server, NumberedKind.TsHls, new VideoServeMode());
        var second = File.ReadAllBytes(Path.Combine(NumberedMedia.FolderOf(NumberedKind.TsHls), "segment1.ts"));
        server.ServeMedia("/numbered/segment1.ts", second, "video/mp2t", new VideoServeMode { StallAfterBytes = second.Length / 2 });
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, url);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        TimeSpan lastPicture = default, held = default, stalled = default;
        int lastFrame = -1;
        WatchFrames(kit, NumberedKind.TsHls, () =>
        {
            if (held == default && server.Holds > 0) held = clock.Elapsed;
            if (stalled == default && kit.Types.Contains(VideoEventType.Stalled)) stalled = clock.Elapsed;
            return kit.Types.Contains(VideoEventType.Error) || kit.Player.IsFinished;
        }, frame =>
        {
            // The decoder hands on a segment's last picture with the next segment's bytes: it shows after the wait.
            if (stalled == default) lastPicture = clock.Elapsed;
            lastFrame = frame;
        }, patience: TimeSpan.FromSeconds(30));
        var failed = clock.Elapsed;

        Assert.Equal([VideoEventType.Stalled, VideoEventType.Error], kit.Types.Where(t => t is VideoEventType.Stalled or VideoEventType.Unstalled
            or VideoEventType.FinishedPlaying or VideoEventType.Error));
        Assert.Equal(VideoErrorCode.NetworkError, kit.Journal.Single(e => e.Type == VideoEventType.Error).Code);
        Assert.InRange((stalled - lastPicture).TotalSeconds, 0, 2);
        Assert.InRange((failed - held).TotalSeconds, VideoNetwork.TimeoutSeconds - 0.5, VideoNetwork.TimeoutSeconds + 2.5);
        Assert.Equal(10, VideoNetwork.TimeoutSeconds);
        // The clock stands on the last picture shown.
        Assert.Equal(NumberedMedia.TimeOf(lastFrame), kit.Player.CurrentTime, 3);
    }

    [Theory]
    [InlineData(NumberedKind.Mp4, 1800)]
    [InlineData(NumberedKind.Mp4, 3000)]
    [InlineData(NumberedKind.Mp4Silent, 1800)]
    [InlineData(NumberedKind.Mp4Silent, 3000)]
    // Film and television rates: libvlc's demuxer reads ahead by media time, not by pictures.
    [InlineData(NumberedKind.Mp4At24, 1800)]
    [InlineData(NumberedKind.Mp4At24, 3000)]
    [InlineData(NumberedKind.Mp4At25, 1800)]
    [InlineData(NumberedKind.Mp4At25, 3000)]
    [InlineData(NumberedKind.Mp4SilentAt24, 1800)]
    [InlineData(NumberedKind.Mp4SilentAt24, 3000)]
    [InlineData(NumberedKind.Mp4SilentAt25, 1800)]
    [InlineData(NumberedKind.Mp4SilentAt25, 3000)]
    [InlineData(NumberedKind.Mp4At60, 1800)]
    [InlineData(NumberedKind.Mp4At60, 3000)]
    [InlineData(NumberedKind.Fmp4HlsLong, 3000)]
    [InlineData(NumberedKind.Fmp4HlsLong, 4000)]
    [InlineData(NumberedKind.TsHls, 3000)]
    public void A_hold_longer_than_the_pictures_ahead_goes_on_with_the_next_picture_and_its_time(NumberedKind kind, int holdMilliseconds)
    {
        // Held long enough that libvlc runs out of pictures: after the wait comes the picture after the last one shown,
        // never a grey one decoded without the picture it depends on, nor one ahead of its time.
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var hold = new VideoServeMode { StallFor = TimeSpan.FromMilliseconds(holdMilliseconds), FullSpeedAfterHold = true };
        string url;
        if (NumberedMedia.IsMp4(kind)) url = ServeHeld(server, kind, 0.5, hold);
        else
        {
            url = Serve(server, kind, new VideoServeMode());
            string second = kind == NumberedKind.TsHls ? "segment1.ts" : "segment1.m4s";
            var bytes = File.ReadAllBytes(Path.Combine(NumberedMedia.FolderOf(kind), second));
            server.ServeMedia("/numbered/" + second, bytes, kind == NumberedKind.TsHls ? "video/mp2t" : "video/mp4", hold with { StallAfterBytes = bytes.Length / 2 });
        }
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, url);
        var clocks = new List<string>();

        var shown = WatchFrames(kit, kind, () => kit.Player.IsFinished || kit.Types.Contains(VideoEventType.Error), frame =>
        {
            if (Math.Abs(kit.Player.CurrentTime - NumberedMedia.TimeOf(kind, frame)) > 1e-3) clocks.Add($"{frame} at {kit.Player.CurrentTime:0.000}");
        }, patience: TimeSpan.FromSeconds(30));

        kit.AssertNoError();
        Assert.Equal(1, server.Holds);
        Assert.True(Enumerable.Range(0, NumberedMedia.FramesOf(kind)).SequenceEqual(shown), "shown: " + string.Join(",", shown) + "; " + kit.Story);
        Assert.True(clocks.Count == 0, "pictures shown with another time: " + string.Join(", ", clocks) + "; " + kit.Story);
        Assert.Equal(VideoEventType.FinishedPlaying, kit.Types.Last());
        // The segment reader reads a few segments ahead: a hold there can end before the pictures need its bytes.
        if (NumberedMedia.IsMp4(kind)) Assert.True(kit.Types.Contains(VideoEventType.Stalled), kit.Story);
    }

    [Theory]
    [InlineData(NumberedKind.Mp4, 500)]
    [InlineData(NumberedKind.Mp4, 600)]
    [InlineData(NumberedKind.Mp4Silent, 500)]
    [InlineData(NumberedKind.Mp4Silent, 600)]
    [InlineData(NumberedKind.Mp4At24, 500)]
    [InlineData(NumberedKind.Mp4At24, 600)]
    [InlineData(NumberedKind.Mp4At25, 500)]
    [InlineData(NumberedKind.Mp4At25, 600)]
    [InlineData(NumberedKind.Mp4SilentAt24, 500)]
    [InlineData(NumberedKind.Mp4SilentAt24, 600)]
    [InlineData(NumberedKind.Mp4SilentAt25, 500)]
    [InlineData(NumberedKind.Mp4SilentAt25, 600)]
    [InlineData(NumberedKind.Mp4At60, 500)]
    [InlineData(NumberedKind.Mp4At60, 600)]
    public void A_short_hold_with_pictures_read_ahead_plays_on_through_it_at_frame_pace(NumberedKind kind, int holdMilliseconds)
    {
        // libvlc has read about a second past the picture shown when the answer stops: that second plays on through the
        // wait, with no buffering and no frozen picture.
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        string url = ServeHeld(server, kind, 5 / 6.0, new VideoServeMode { StallFor = TimeSpan.FromMilliseconds(holdMilliseconds) });
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, url);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var times = new List<double>();
        double heldAt = -1, shownAtHold = -1;

        var shown = WatchFrames(kit, kind, () =>
        {
            if (heldAt < 0 && server.Holds > 0) (heldAt, shownAtHold) = (clock.Elapsed.TotalSeconds, kit.Player.CurrentTime);
            return kit.Player.IsFinished || kit.Types.Contains(VideoEventType.Error);
        }, _ => times.Add(clock.Elapsed.TotalSeconds), patience: TimeSpan.FromSeconds(30));

        kit.AssertNoError();
        string story = $"held at {heldAt:0.00} s with {shownAtHold:0.000} s shown; shown: "
            + string.Join(",", shown.Zip(times, static (f, t) => $"{f}@{t:0.00}")) + "; " + kit.Story;
        Assert.Equal(1, server.Holds);
        Assert.True(Enumerable.Range(0, NumberedMedia.FramesOf(kind)).SequenceEqual(shown), story);
        // Through the wait and after it, each picture follows the one before within a few frames (the first lasts longer).
        double longest = Enumerable.Range(2, times.Count - 2).Max(i => times[i] - times[i - 1]);
        Assert.True(longest < 0.2, $"a picture stood {longest:0.00} s: {story}");
        Assert.DoesNotContain(VideoEventType.Stalled, kit.Types);
        Assert.Equal(VideoEventType.FinishedPlaying, kit.Types.Last());
    }

    /// <summary>
    /// An MP4 clip held once <paramref name="part"/> of the way through the file, at the first byte of a picture's sample,
    /// trickling three times as fast as it plays until then.
    /// </summary>
    private static string ServeHeld(VideoServer server, NumberedKind kind, double part, VideoServeMode hold)
    {
        string path = NumberedMedia.PathOf(kind);
        var bytes = File.ReadAllBytes(path);
        long at = FfmpegMedia.Packets(path, "codec_type,pos").Where(static p => p.GetProperty("codec_type").GetString() == "video")
            .Select(static p => long.Parse(p.GetProperty("pos").GetString()!, System.Globalization.CultureInfo.InvariantCulture))
            .First(pos => pos >= bytes.Length * part);
        return Serve(server, kind, hold with { BytesPerSecond = bytes.Length, StallAfterBytes = at });
    }

    [Theory]
    // Numbers that stand on two frames, the second libvlc's bytes of the first again: each is a picture of its own,
    // also when it comes late after a hold, not one of libvlc's showings of the picture again.
    [InlineData(NumberedKind.Mp4Pairs, -1, 0)]
    [InlineData(NumberedKind.Mp4Pairs, 0, 1800)]
    [InlineData(NumberedKind.Mp4Pairs, 250, 3000)]
    [InlineData(NumberedKind.TsHlsPairs, 0, 3000)]
    // A frame longer than libvlc's refresh: its showing a picture again before the next must not count as one.
    [InlineData(NumberedKind.Mp4At12, -1, 0)]
    [InlineData(NumberedKind.Mp4At15, -1, 0)]
    [InlineData(NumberedKind.TsHlsAt12, -1, 0)]
    [InlineData(NumberedKind.TsHlsAt15, -1, 0)]
    [InlineData(NumberedKind.Mp4At12, 250, 0)]
    [InlineData(NumberedKind.Mp4At15, 1000, 0)]
    [InlineData(NumberedKind.TsHlsAt12, 250, 0)]
    [InlineData(NumberedKind.TsHlsAt15, 1000, 0)]
    [InlineData(NumberedKind.Mp4At12, 0, 1800)]
    [InlineData(NumberedKind.TsHlsAt15, 0, 3000)]
    // libvlc's refresh comes about 1.3-1.4 frames after a picture at 24 and 25 a second.
    [InlineData(NumberedKind.Mp4At25, -1, 0)]
    [InlineData(NumberedKind.Mp4At25, 250, 0)]
    [InlineData(NumberedKind.Mp4SilentAt24, -1, 0)]
    [InlineData(NumberedKind.Mp4SilentAt24, 250, 0)]
    [InlineData(NumberedKind.Mp4At25, 0, 1800)]
    public void Every_picture_is_counted_once_with_the_clock_on_it(NumberedKind kind, int delayMilliseconds, int holdMilliseconds)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var mode = new VideoServeMode { AnswerDelay = TimeSpan.FromMilliseconds(Math.Max(0, delayMilliseconds)) };
        string url = delayMilliseconds < 0 ? NumberedMedia.PathOf(kind) : Serve(server, kind, mode);
        if (holdMilliseconds > 0)
        {
            // Held halfway: an MP4 at the first byte of a picture's sample, trickling until then; HLS in its second segment.
            var hold = mode with { StallFor = TimeSpan.FromMilliseconds(holdMilliseconds), FullSpeedAfterHold = true };
            if (NumberedMedia.IsMp4(kind)) ServeHeld(server, kind, 0.5, hold);
            else
            {
                var bytes = File.ReadAllBytes(Path.Combine(NumberedMedia.FolderOf(kind), "segment1.ts"));
                server.ServeMedia("/numbered/segment1.ts", bytes, "video/mp2t", hold with { StallAfterBytes = bytes.Length / 2 });
            }
        }
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, url);
        var takes = new List<string>();
        var wrong = new List<string>();
        long counted = 0;

        kit.Until(() =>
        {
            if (kit.Player.FramesShown != counted && kit.Player.Texture != null)
            {
                counted = kit.Player.FramesShown;
                int index = (int)counted - 1; // the picture this count says is on the screen
                int? frame = NumberedMedia.FrameOf(kind, kit.Player.Texture);
                double clock = kit.Player.CurrentTime;
                takes.Add($"{frame}@{clock:0.000}");
                if (frame == null || NumberedMedia.NumberOf(kind, frame.Value) != NumberedMedia.NumberOf(kind, index)
                    || Math.Abs(clock - NumberedMedia.TimeOf(kind, index)) > 1e-3)
                    wrong.Add($"take {counted}: frame {frame} at {clock:0.000}");
            }
            return kit.Player.IsFinished || kit.Types.Contains(VideoEventType.Error);
        }, "the end", TimeSpan.FromSeconds(30));

        kit.AssertNoError();
        string story = "taken: " + string.Join(",", takes) + "; " + kit.Story;
        Assert.True(wrong.Count == 0, "off: " + string.Join(", ", wrong) + "; " + story);
        Assert.Equal(NumberedMedia.FramesOf(kind), kit.Player.FramesShown);
        Assert.Equal(VideoEventType.FinishedPlaying, kit.Types.Last());
        if (holdMilliseconds > 0 && NumberedMedia.IsMp4(kind)) Assert.True(kit.Types.Contains(VideoEventType.Stalled), story);
    }

    [Theory]
    // libvlc drops its clock at the first PCR of a segment that comes late: a picture the decoder puts out before the
    // next PCR cannot be dated and is thrown away. The reads stop just after that PCR, as a busy machine may stop them.
    [InlineData(NumberedKind.TsHlsAt15)]
    [InlineData(NumberedKind.TsHls)]
    public void A_segment_that_comes_late_after_a_hold_loses_no_picture_when_the_demuxer_stops_after_its_first_clock(NumberedKind kind)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        HlsSegmentInput.PauseAfterLateClock = TimeSpan.FromMilliseconds(150);
        var mode = new VideoServeMode();
        string url = Serve(server, kind, mode);
        var bytes = File.ReadAllBytes(Path.Combine(NumberedMedia.FolderOf(kind), "segment1.ts"));
        server.ServeMedia("/numbered/segment1.ts", bytes, "video/mp2t",
            mode with { StallFor = TimeSpan.FromSeconds(3), FullSpeedAfterHold = true, StallAfterBytes = bytes.Length / 2 });
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, url);
        var takes = new List<string>();
        var wrong = new List<string>();
        long counted = 0;

        kit.Until(() =>
        {
            if (kit.Player.FramesShown != counted && kit.Player.Texture != null)
            {
                counted = kit.Player.FramesShown;
                int index = (int)counted - 1;
                int? frame = NumberedMedia.FrameOf(kind, kit.Player.Texture);
                double clock = kit.Player.CurrentTime;
                takes.Add($"{frame}@{clock:0.000}");
                if (frame != index || Math.Abs(clock - NumberedMedia.TimeOf(kind, index)) > 1e-3) wrong.Add($"take {counted}: frame {frame} at {clock:0.000}");
            }
            return kit.Player.IsFinished || kit.Types.Contains(VideoEventType.Error);
        }, "the end", TimeSpan.FromSeconds(30));

        kit.AssertNoError();
        string story = "taken: " + string.Join(",", takes) + "; " + kit.Story;
        Assert.True(wrong.Count == 0, "off: " + string.Join(", ", wrong) + "; " + story);
        Assert.Equal(NumberedMedia.FramesOf(kind), kit.Player.FramesShown);
        Assert.Equal(0, kit.Player.PicturesLost);
        Assert.Equal(VideoEventType.FinishedPlaying, kit.Types.Last());
    }

    /// <summary>The clip's files on the server, each answer as <paramref name="mode"/> says; the address to open.</summary>
    internal static string Serve(VideoServer server, NumberedKind kind, VideoServeMode mode)
    {
        if (NumberedMedia.IsMp4(kind))
        {
            server.ServeMedia("/numbered/clip.mp4", File.ReadAllBytes(NumberedMedia.PathOf(kind)), "video/mp4", mode);
            return server.Url("/numbered/clip.mp4");
        }
        server.ServeSlowly("/numbered", NumberedMedia.FolderOf(kind), mode);
        return server.Url("/numbered/index.m3u8");
    }

    /// <summary>Runs frames until <paramref name="done"/>, reading the number of each new picture handed over (repeats once).</summary>
    internal static List<int> WatchFrames(VideoTestKit kit, NumberedKind kind, Func<bool> done, Action<int>? onNew = null, TimeSpan? patience = null)
    {
        var shown = new List<int>();
        long taken = 0;
        kit.Until(() =>
        {
            if (kit.Player.FramesShown != taken && kit.Player.Texture != null)
            {
                taken = kit.Player.FramesShown;
                int? frame = NumberedMedia.FrameOf(kind, kit.Player.Texture);
                Assert.True(frame != null, $"picture {taken} shows no frame number; {kit.Story}");
                if (shown.Count == 0 || shown[^1] != frame)
                {
                    shown.Add(frame!.Value);
                    onNew?.Invoke(frame.Value);
                }
            }
            return done();
        }, "the end", patience);
        return shown;
    }
}
