using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>MP4 files made by ffmpeg, played from the loopback HTTPS server and from disk.</summary>
public class Mp4OverHttpsTests
{
    private const double Seconds = 3;

    public static TheoryData<bool, bool, bool> Layouts => new()
    {
        // faststart (index first), over https, a read past the end answered with an empty body instead of 416
        { true, true, false },
        { false, true, false },
        { false, true, true },
        { true, false, false },
        { false, false, false },
    };

    [Theory]
    [InlineData(0, true)]
    [InlineData(0, false)]
    [InlineData(90, true)]
    [InlineData(180, true)]
    [InlineData(270, false)]
    public void A_picture_shows_at_its_own_size_turned_as_its_metadata_says(int rotation, bool faststart)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var file = FfmpegMedia.Mp4($"wide-{rotation}-{faststart}.mp4", 640, 360, seconds: Seconds, faststart: faststart, rotation: rotation);
        server.ServeMedia("/m.mp4", File.ReadAllBytes(file), "video/mp4", new VideoServeMode());
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/m.mp4"));
        kit.UntilEvent(VideoEventType.FirstFrameReady);
        var reference = FfmpegMedia.Picture(file, 0);
        var picture = kit.Player.Texture!;

        Assert.Equal((reference.Width, reference.Height), (kit.Player.VideoWidth, kit.Player.VideoHeight));
        Assert.Equal((reference.Width, reference.Height), (picture.Width, picture.Height));
        Assert.Equal(rotation % 180 == 0 ? (640, 360) : (360, 640), (picture.Width, picture.Height));
        // The white bar (the left quarter, as made) lies where ffmpeg shows it, edge for edge.
        int agree = 0, samples = 0;
        for (int y = 2; y < picture.Height; y += 8)
            for (int x = 2; x < picture.Width; x += 8, samples++)
                if (IsWhite(picture.GetPixel32(x, y)) == IsWhite(reference.GetPixel32(x, y))) agree++;
        Assert.True(agree >= samples * 0.98, $"{agree} of {samples} samples agree with ffmpeg's picture");
        kit.UntilEvent(VideoEventType.FinishedPlaying);
        Assert.Equal(Seconds, kit.Player.CurrentTime, 0.05);
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void An_mp4_plays_to_its_end_with_its_length_size_and_last_picture(bool faststart, bool https, bool emptyPastEnd)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var file = FfmpegMedia.Mp4(faststart ? "front.mp4" : "back.mp4", seconds: Seconds, faststart: faststart);
        server.ServeMedia("/m.mp4", File.ReadAllBytes(file), "video/mp4", new VideoServeMode { EmptyBodyPastEnd = emptyPastEnd });
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, https ? server.Url("/m.mp4") : file);
        kit.UntilEvent(VideoEventType.FirstFrameReady);

        Assert.Equal([VideoEventType.MetaDataReady, VideoEventType.ReadyToPlay, VideoEventType.Started, VideoEventType.FirstFrameReady], kit.Types);
        Assert.Equal((160, 90), (kit.Player.VideoWidth, kit.Player.VideoHeight));
        Assert.InRange(kit.Player.Duration, Seconds - 0.05, Seconds + 0.05);
        kit.UntilEvent(VideoEventType.FinishedPlaying);

        Assert.DoesNotContain(VideoEventType.Error, kit.Types);
        Assert.Equal(kit.Player.Duration, kit.Player.CurrentTime);
        Assert.InRange(FfmpegMedia.TimeShown(kit.Player.Texture!, Seconds) ?? -1, Seconds - 0.15, Seconds);
        Assert.True(VideoTestKit.Near(kit.PatternColour(), FfmpegMedia.ColourAt(Seconds - 0.1)), kit.PatternColour().ToString());
    }


    public static TheoryData<bool, double, int> NumberedPlays => new()
    {
        // over https, where a seek goes (none below 0), the picture a pause of a second comes on (none below 0)
        { false, -1, -1 },
        { true, -1, -1 },
        { false, 2.5, -1 }, // into the last second, from its key frame on
        { true, 2.5, -1 },
        { true, -1, NumberedMedia.Frames - 8 }, // as the sound ends
        { false, -1, NumberedMedia.Frames - 8 },
        { false, -1, 55 }, // mid-way, libvlc's queues full while it is paused
    };

    [Theory]
    [MemberData(nameof(NumberedPlays))]
    public void Every_picture_shows_in_order_and_the_finish_comes_after_the_last(bool https, double seekTo, int pauseAt)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, https ? SlowServerTests.Serve(server, NumberedKind.Mp4, new VideoServeMode()) : NumberedMedia.PathOf(NumberedKind.Mp4));
        int first = 0;
        if (seekTo >= 0)
        {
            kit.Until(() => kit.Player.CurrentTime > 0.5 || kit.Types.Contains(VideoEventType.Error), "play to begin");
            kit.Player.Seek(seekTo);
            kit.Until(() => !kit.Player.IsSeeking, "the seek");
            first = 2 * NumberedMedia.FrameRate; // the key frame at 2 s
        }
        // Near the end the sound's last part is out and its end waits: a pause there must not let the end come early.
        var shown = WatchWithAPause(kit, NumberedKind.Mp4, pauseAt);

        kit.AssertNoError();
        Assert.True(Enumerable.Range(first, NumberedMedia.Frames - first).SequenceEqual(shown), "shown: " + string.Join(",", shown) + "; " + kit.Story);
        Assert.Equal(VideoEventType.FinishedPlaying, kit.Types.Last());
        Assert.Equal(NumberedMedia.Seconds, kit.Player.CurrentTime, 3);
    }

    [Theory]
    [InlineData(false, -1)] // over https, the picture a pause of a second comes on (none below 0)
    [InlineData(true, -1)]
    [InlineData(false, NumberedMedia.Frames - 8)] // near the end, every picture decoded: no sound's end tells it
    [InlineData(true, NumberedMedia.Frames - 8)]
    [InlineData(false, 55)]
    public void A_silent_mp4_shows_every_picture_and_finishes_after_the_last(bool https, int pauseAt)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, https ? SlowServerTests.Serve(server, NumberedKind.Mp4Silent, new VideoServeMode()) : NumberedMedia.PathOf(NumberedKind.Mp4Silent));

        var shown = WatchWithAPause(kit, NumberedKind.Mp4Silent, pauseAt);

        kit.AssertNoError();
        Assert.True(Enumerable.Range(0, NumberedMedia.Frames).SequenceEqual(shown), "shown: " + string.Join(",", shown) + "; " + kit.Story);
        Assert.Equal(VideoEventType.FinishedPlaying, kit.Types.Last());
    }

    /// <summary>The pictures shown to the finish or an error, with a pause of a second on picture <paramref name="pauseAt"/>.</summary>
    private static List<int> WatchWithAPause(VideoTestKit kit, NumberedKind kind, int pauseAt)
    {
        var paused = new System.Diagnostics.Stopwatch();
        return SlowServerTests.WatchFrames(kit, kind, () =>
        {
            if (paused.Elapsed > TimeSpan.FromSeconds(1))
            {
                paused.Reset();
                kit.Player.Play();
            }
            return kit.Player.IsFinished || kit.Types.Contains(VideoEventType.Error);
        }, frame =>
        {
            if (frame != pauseAt) return;
            kit.Player.Pause();
            paused.Start();
        });
    }

    [Fact]
    public void A_look_at_the_end_and_back_goes_on_with_the_answer_it_has_on_a_slow_server()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        // Each new answer costs a second: one asked for again while playing runs libvlc's buffer dry.
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, SlowServerTests.Serve(server, NumberedKind.Mp4, new VideoServeMode { AnswerDelay = TimeSpan.FromSeconds(1) }));

        var shown = SlowServerTests.WatchFrames(kit, NumberedKind.Mp4, () => kit.Player.IsFinished || kit.Types.Contains(VideoEventType.Error));

        kit.AssertNoError();
        Assert.True(Enumerable.Range(0, NumberedMedia.Frames).SequenceEqual(shown), "shown: " + string.Join(",", shown) + "; " + kit.Story);
        // The file is asked for from its start (the player, and the index's reader) and never again from its pictures on.
        long pictures = System.Text.Encoding.ASCII.GetString(File.ReadAllBytes(NumberedMedia.PathOf(NumberedKind.Mp4))).IndexOf("mdat", StringComparison.Ordinal);
        Assert.DoesNotContain(server.RangeStarts, r => r.Start >= pictures);
    }

    [Theory]
    [InlineData(true, 2.6, 2.0, false)]
    [InlineData(true, 1.0, 1.0, false)]
    [InlineData(false, 0.7, 0.0, false)]
    [InlineData(false, 2.2, 2.0, false)]
    [InlineData(false, 2.2, 2.0, true)]
    [InlineData(true, 0.4, 0.0, true)]
    public void A_seek_lands_on_the_keyframe_at_or_before_the_target_and_is_done_with_its_picture(bool https, double target, double keyframe, bool paused)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var file = FfmpegMedia.Mp4("seek.mp4", seconds: Seconds, faststart: false, keyframeSeconds: 1);
        server.ServeMedia("/seek.mp4", File.ReadAllBytes(file), "video/mp4", new VideoServeMode());
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, https ? server.Url("/seek.mp4") : file);
        kit.Until(() => kit.Player.CurrentTime > 0.4 || kit.Types.Contains(VideoEventType.Error), "play to begin");
        Assert.True(kit.Player.IsPlaying, string.Join("\n", kit.Engine.Log.Entries.Select(static e => e.Text)));
        if (paused) kit.Player.Pause();

        kit.Player.Seek(target);
        Assert.Equal(keyframe, kit.Player.CurrentTime, 0.01);
        kit.Until(() => !kit.Player.IsSeeking, "the seek");
        double? shown = FfmpegMedia.TimeShown(kit.Player.Texture!, Seconds);
        double step = FfmpegMedia.TimeStep(160, Seconds) * 1.5;
        // Done with the keyframe's own picture (the moving box tells its time), never one from before or after it.
        Assert.InRange(shown ?? -1, keyframe - step, keyframe + step);
        Assert.InRange(kit.Player.CurrentTime, keyframe - step, keyframe + 0.1);
        if (paused) kit.Player.Play();
        kit.UntilEvent(VideoEventType.FinishedPlaying);
        Assert.DoesNotContain(VideoEventType.Error, kit.Types);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public async Task The_keyframe_index_is_read_from_where_the_file_keeps_it(bool faststart, bool https)
    {
        using var server = new VideoServer(); // no player here: only the index is read
        // B-frames, so pictures are stored out of order and shown through an edit list.
        string[] encode = ["-f", "lavfi", "-i", "testsrc2=size=160x90:rate=30:duration=3",
            "-c:v", "libx264", "-preset", "veryfast", "-g", "15", "-keyint_min", "15", "-sc_threshold", "0", "-bf", "2", "-pix_fmt", "yuv420p"];
        var file = FfmpegMedia.Make($"bframes-{faststart}.mp4", faststart ? [.. encode, "-movflags", "+faststart"] : encode);
        server.ServeMedia("/k.mp4", File.ReadAllBytes(file), "video/mp4", new VideoServeMode());
        var uri = new Uri(https ? server.Url("/k.mp4") : file);

        var keyframes = await Mp4KeyframeIndex.ReadAsync(uri, CancellationToken.None).WaitAsync(VideoTestKit.Patience);

        Assert.Equal([0, 0.5, 1, 1.5, 2, 2.5], keyframes!.Select(static t => Math.Round(t, 3)));
        Assert.Null(await Mp4KeyframeIndex.ReadAsync(new Uri(Path.Combine(VideoTestKit.MediaFolder, "unsupported.avi")), CancellationToken.None).WaitAsync(VideoTestKit.Patience));
    }

    private static bool IsWhite(Color32 p) => p.R > 200 && p.G > 200 && p.B > 200;
}
