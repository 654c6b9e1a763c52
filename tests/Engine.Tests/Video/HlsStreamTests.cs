using System.Security.Cryptography;
using System.Text;
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>HLS streams as ffmpeg writes them (fragmented MP4, byte ranges, discontinuities, key changes, live), played over HTTPS.</summary>
public class HlsStreamTests
{
    private static readonly Color32 Red = VideoTestKit.ExpectedAt(0), Green = VideoTestKit.ExpectedAt(2), Blue = VideoTestKit.ExpectedAt(4);

    /// <summary>What the player showed on each frame while it played to the end.</summary>
    private sealed record Sample(double Time, int Width, int Height, Color32 Colour, bool Whole);

    public static TheoryData<string, (int, int)[]> WholeStreams => new()
    {
        { "fmp4", [(160, 90)] },
        { "range-ts", [(160, 90)] },
        { "range-fmp4", [(160, 90)] },
        { "disc-ts", [(160, 90), (320, 180)] },
        { "disc-fmp4", [(160, 90), (320, 180)] },
        { "disc-fmp4-silent", [(160, 90), (320, 180)] },
        { "disc-down-ts", [(320, 180), (160, 90)] },
    };

    [Theory]
    [MemberData(nameof(WholeStreams))]
    public void A_stream_plays_every_part_in_order_at_its_own_size_to_the_end(string stream, (int, int)[] sizes)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        server.Serve("/" + stream, Path.Combine(FfmpegHls.Folder, stream));
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url($"/{stream}/index.m3u8"));
        var numbers = new List<int?>();
        var samples = PlayToEnd(kit, numbered: stream.StartsWith("disc") ? (stream, numbers) : null);

        if (stream.StartsWith("disc"))
        {
            // Every picture once and in order, the last of the first part and the first of the second among them.
            Assert.True(numbers.SequenceEqual(Enumerable.Range(0, 180).Select(static n => (int?)n)), "shown: " + string.Join(",", numbers));
        }
        Assert.InRange(kit.Player.Duration, 5.9, 6.1);
        Assert.Equal([Red, Green, Blue], ColoursInOrder(samples));
        // Each part at its own size from its first picture: never the padded buffer a new decoder may fill first.
        int lastGreen = samples.FindLastIndex(s => VideoTestKit.Near(s.Colour, Green));
        Assert.All(samples.Take(lastGreen + 1), s => Assert.Equal(sizes[0], (s.Width, s.Height)));
        Assert.Equal(sizes[^1], (samples[^1].Width, samples[^1].Height));
        var shownSizes = samples.Select(static s => (s.Width, s.Height)).Distinct().ToArray();
        Assert.Equal(sizes, shownSizes);
        Assert.Equal(sizes.Length - 1, kit.Types.Count(t => t == VideoEventType.ResolutionChanged));
        Assert.InRange(samples[^1].Time, 5.3, 6.1); // played on to the end, not finished early
        // Each picture whole: none drawn half before and half after a change of size.
        Assert.All(samples, static s => Assert.True(s.Whole, $"a torn picture at {s.Time:0.000} s"));
    }

    [Theory]
    [InlineData("range-ts", "all.ts")]
    [InlineData("range-fmp4", "all.m4s")]
    public void Byte_range_segments_are_fetched_by_their_ranges_only(string stream, string file)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        server.Serve("/" + stream, Path.Combine(FfmpegHls.Folder, stream));
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url($"/{stream}/index.m3u8"));
        PlayToEnd(kit);

        var expected = new List<string>();
        long next = 0;
        foreach (var line in FfmpegHls.Body(stream))
        {
            var text = line.StartsWith("#EXT-X-MAP", StringComparison.Ordinal) ? HlsPlaylist.Attributes(line)["BYTERANGE"]
                : line.StartsWith("#EXT-X-BYTERANGE:", StringComparison.Ordinal) ? line["#EXT-X-BYTERANGE:".Length..] : null;
            if (text == null) continue;
            var parts = text.Split('@');
            long length = long.Parse(parts[0]), offset = parts.Length > 1 ? long.Parse(parts[1]) : next;
            expected.Add($"bytes={offset}-{offset + length - 1}");
            next = offset + length;
        }
        var asked = server.Backend.Requests.Where(r => r.Path == $"/{stream}/{file}").Select(r => r.Headers.GetValueOrDefault("Range", "(whole file)")).ToList();
        // An init section and the first segment are asked for together, in either order.
        Assert.Equal(expected.Order(), asked.Order());
    }

    [Fact]
    public void Keys_change_during_the_stream_and_each_is_fetched_from_its_address()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var (first, second) = ServeRotatingKeys(server);
        server.ServeBytes("/rot/first.key", first, "application/octet-stream");
        server.ServeBytes("/rot/second.key", second, "application/octet-stream");


        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/rot/index.m3u8"));
        var samples = PlayToEnd(kit);

        Assert.Equal([Red, Green, Blue], ColoursInOrder(samples));
        Assert.Contains(samples, s => s.Time is > 2.3 and < 3.9 && VideoTestKit.Near(s.Colour, Green)); // after the key changed
        Assert.Equal(["/rot/first.key", "/rot/second.key"], server.RequestedPaths.Where(p => p.EndsWith(".key")));
        Assert.InRange(samples[^1].Time, 7.3, 8.1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Keys_that_change_during_the_stream_play_when_the_app_gives_each_from_memory(bool resolvedAddresses)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var (first, second) = ServeRotatingKeys(server); // nothing is served at the key addresses: a fetch would fail
        kit.Player.DecryptionKeys[resolvedAddresses ? server.Url("/rot/first.key") : "first.key"] = first;
        kit.Player.DecryptionKeys[resolvedAddresses ? server.Url("/rot/second.key") : "second.key"] = second;

        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/rot/index.m3u8"));
        var samples = PlayToEnd(kit);

        Assert.Equal([Red, Green, Blue], ColoursInOrder(samples));
        Assert.Contains(samples, s => s.Time is > 2.3 and < 3.9 && VideoTestKit.Near(s.Colour, Green)); // after the key changed
        Assert.DoesNotContain(server.RequestedPaths, p => p.EndsWith(".key"));
        Assert.InRange(samples[^1].Time, 7.3, 8.1);
    }

    [Fact]
    public void A_key_the_app_did_not_give_is_a_decryption_error_and_is_not_fetched()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var (first, second) = ServeRotatingKeys(server);
        server.ServeBytes("/rot/second.key", second, "application/octet-stream");
        kit.Player.DecryptionKeys["first.key"] = first;

        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/rot/index.m3u8"));
        kit.UntilEvent(VideoEventType.Error);

        Assert.Equal(VideoErrorCode.DecryptionFailed, kit.Journal.Single(e => e.Type == VideoEventType.Error).Code);
        Assert.Contains("second.key", kit.Player.ErrorMessage);
        Assert.DoesNotContain(VideoEventType.FinishedPlaying, kit.Types);
        Assert.DoesNotContain(server.RequestedPaths, p => p.EndsWith(".key"));
    }

    /// <summary>
    /// The short stream under /rot/ with keys that change (the keys themselves are not served): segments 0-1 under
    /// the first key with an IV, 2-4 under the second with their sequence numbers as IVs, 5-7 clear.
    /// </summary>
    private static (byte[] First, byte[] Second) ServeRotatingKeys(VideoServer server)
    {
        byte[] first = RandomNumberGenerator.GetBytes(16), second = RandomNumberGenerator.GetBytes(16);
        var text = new StringBuilder("#EXTM3U\n#EXT-X-TARGETDURATION:1\n#EXT-X-MEDIA-SEQUENCE:0\n");
        var segments = FfmpegHls.Segments("short");
        var iv = RandomNumberGenerator.GetBytes(16);
        for (int i = 0; i < segments.Count; i++)
        {
            if (i == 0) text.Append($"#EXT-X-KEY:METHOD=AES-128,URI=\"first.key\",IV=0x{Convert.ToHexString(iv)}\n");
            if (i == 2) text.Append("#EXT-X-KEY:METHOD=AES-128,URI=\"second.key\"\n");
            if (i == 5) text.Append("#EXT-X-KEY:METHOD=NONE\n");
            text.Append($"#EXTINF:{segments[i].Seconds:0.######},\n{segments[i].Uri}\n");
            var plain = File.ReadAllBytes(FfmpegHls.PathOf("short", segments[i].Uri));
            using var aes = Aes.Create();
            aes.Key = i < 2 ? first : second;
            var body = i < 2 ? aes.EncryptCbc(plain, iv) : i < 5 ? aes.EncryptCbc(plain, SequenceIv(i)) : plain;
            server.ServeBytes("/rot/" + segments[i].Uri, body, "video/mp2t");
        }
        text.Append("#EXT-X-ENDLIST\n");
        server.ServeBytes("/rot/index.m3u8", Encoding.UTF8.GetBytes(text.ToString()), "application/vnd.apple.mpegurl");
        return (first, second);
    }

    [Theory]
    [InlineData("fmp4", 4.5, 4.5, 4.0, 160, 90)] // fragments on the frame too, the ones before it in their segment drawn in
    [InlineData("fmp4", 3.5, 3.5, 2.0, 160, 90)]
    [InlineData("range-ts", 3.5, 3.5, 3.0, 160, 90)] // a transport stream on the frame, decoded from the key frame inside its segment
    [InlineData("disc-ts", 1.5, 1.5, 1.0, 160, 90)]
    [InlineData("disc-ts", 4.5, 4.5, 4.0, 320, 180)]
    [InlineData("disc-fmp4", 4.5, 4.5, 4.0, 320, 180)]
    [InlineData("disc-fmp4", 2.5, 2.5, 2.0, 160, 90)]
    public void Seeking_lands_on_the_frame_decoded_from_the_key_frame_before_it_at_its_part_size(string stream, double target, double landing, double start,
        int width, int height)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        server.Serve("/" + stream, Path.Combine(FfmpegHls.Folder, stream));
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url($"/{stream}/index.m3u8"));
        kit.UntilEvent(VideoEventType.FirstFrameReady);

        kit.Player.Seek(target);
        kit.Until(() => !kit.Player.IsSeeking, "the seek");
        Assert.InRange(kit.Player.CurrentTime, landing - 1 / 30.0, landing + 1 / 30.0);
        // Done with the landing's own picture: the moving box tells its time (each part of a discontinuity starts it again).
        double partStart = stream.StartsWith("disc") && landing >= 4 ? 4 : 0;
        Assert.Equal(landing - partStart, BoxTime(kit.Player.Texture!), 0.06);
        Assert.Equal(start, kit.Player.GetBufferedTimeRanges()[0].StartSeconds, 0.05);
        kit.Until(() => VideoTestKit.Near(kit.PatternColour(), VideoTestKit.ExpectedAt(target)), "the picture at the target");
        kit.Until(() => (kit.Player.VideoWidth, kit.Player.VideoHeight) == (width, height), $"the {width}x{height} picture");
        var samples = PlayToEnd(kit);
        Assert.InRange(samples[^1].Time, 5.3, 6.1);
        Assert.Single(kit.Types, t => t == VideoEventType.Started);
    }

    [Theory]
    [InlineData("fmp4", 4.5, 160, 90)]
    [InlineData("disc-fmp4", 4.5, 320, 180)]
    [InlineData("range-fmp4", 2.5, 160, 90)]
    public void A_frame_of_a_fragmented_stream_can_be_extracted_while_it_plays(string stream, double time, int width, int height)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        server.Serve("/" + stream, Path.Combine(FfmpegHls.Folder, stream));
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url($"/{stream}/index.m3u8"));
        kit.UntilEvent(VideoEventType.FirstFrameReady);

        var still = kit.Player.ExtractFrame(null, time, timeoutMilliseconds: 3000);

        Assert.NotNull(still);
        Assert.Equal((width, height), (still!.Width, still.Height));
        Assert.True(VideoTestKit.Near(still.GetPixel32(width * 3 / 4, height / 2), VideoTestKit.ExpectedAt(time)), still.GetPixel32(width * 3 / 4, height / 2).ToString());
    }

    [Theory]
    [InlineData(0.5, 0.0)]
    [InlineData(1.0, 1.0)]
    [InlineData(1.9, 1.0)]
    public void A_transport_segment_is_cut_at_its_last_key_frame_before_the_time(double seconds, double keyframe)
    {
        var whole = File.ReadAllBytes(FfmpegHls.PathOf("disc-ts", "a0.ts"));
        var cut = HlsKeyframeCut.FromKeyframe(whole, seconds, out double offset);
        Assert.Equal(keyframe, offset, 0.01);
        Assert.True(HlsSegmentCheck.IsWholeTransportStream(cut));
        Assert.Equal(keyframe == 0, cut.Length == whole.Length);
    }

    public static TheoryData<string, string, Func<byte[], byte[]>?, VideoErrorCode> BrokenFragments => new()
    {
        { "cut init section", "init.mp4", b => b[..(b.Length - 100)], VideoErrorCode.TruncatedSegment },
        { "not mp4", "segment1.m4s", b => File.ReadAllBytes(FfmpegHls.PathOf("short", "segment1.ts")), VideoErrorCode.TruncatedSegment },
        { "missing init section", "init.mp4", null, VideoErrorCode.NetworkError },
    };

    [Theory]
    [MemberData(nameof(BrokenFragments))]
    public void A_broken_fragmented_stream_ends_in_one_error_with_its_code(string what, string file, Func<byte[], byte[]>? change, VideoErrorCode code)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        server.Serve("/broken", Path.Combine(FfmpegHls.Folder, "fmp4"));
        if (change == null) server.Backend.Map("/broken/" + file, 404);
        else server.ServeBytes("/broken/" + file, change(File.ReadAllBytes(FfmpegHls.PathOf("fmp4", file))), "video/mp4");
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/broken/index.m3u8"));
        kit.UntilEvent(VideoEventType.Error);
        kit.RunFor(TimeSpan.FromMilliseconds(300));

        Assert.True(code == kit.Journal.Single(e => e.Type == VideoEventType.Error).Code, what);
        Assert.DoesNotContain(VideoEventType.FinishedPlaying, kit.Types);
        kit.Player.CloseMedia();
        Assert.Equal(0, VlcRuntime.LiveSessions);
    }

    [Theory]
    [InlineData("transport stream", "segment1.ts")]
    [InlineData("fragmented", "segment1.m4s")]
    public void A_segment_cut_short_plays_what_arrived_and_the_stream_plays_on_to_its_end(string what, string file)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        string folder = file.EndsWith(".ts") ? Path.Combine(VideoTestKit.MediaFolder, "hls") : Path.Combine(FfmpegHls.Folder, "fmp4");
        server.Serve("/cut", folder);
        var whole = File.ReadAllBytes(Path.Combine(folder, file));
        server.ServeBytes("/cut/" + file, whole[..(whole.Length / 2 + 7)], "video/mp4"); // the second segment (2-4 s) ends mid-way
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/cut/index.m3u8"));
        var samples = PlayToEnd(kit);

        Assert.Contains(VideoEventType.FinishedPlaying, kit.Types);
        var colours = ColoursInOrder(samples);
        Assert.True(colours.Count >= 2 && colours[0].Equals(Red) && colours[^1].Equals(Blue), $"{what}: colours shown {string.Join(", ", colours)}");
        Assert.True(VideoTestKit.Near(kit.PatternColour(), Blue), what); // the last picture is the stream's own last one
        Assert.Contains(kit.Engine.Log.Entries.ToArray(), e => e.Text.Contains("cut short"));
    }

    [Fact]
    public void An_encrypted_fragmented_stream_decrypts_its_init_section_and_segments()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var key = RandomNumberGenerator.GetBytes(16);
        var initIv = RandomNumberGenerator.GetBytes(16);
        using var aes = Aes.Create();
        aes.Key = key;
        server.ServeBytes("/enc/k.key", key, "application/octet-stream");
        server.ServeBytes("/enc/init.mp4", aes.EncryptCbc(File.ReadAllBytes(FfmpegHls.PathOf("fmp4", "init.mp4")), initIv), "video/mp4");
        var text = new StringBuilder($"#EXTM3U\n#EXT-X-VERSION:7\n#EXT-X-TARGETDURATION:2\n#EXT-X-KEY:METHOD=AES-128,URI=\"k.key\",IV=0x{Convert.ToHexString(initIv)}\n#EXT-X-MAP:URI=\"init.mp4\"\n#EXT-X-KEY:METHOD=AES-128,URI=\"k.key\"\n");
        var segments = FfmpegHls.Segments("fmp4");
        for (int i = 0; i < segments.Count; i++)
        {
            text.Append($"#EXTINF:{segments[i].Seconds:0.######},\n{segments[i].Uri}\n");
            server.ServeBytes("/enc/" + segments[i].Uri, aes.EncryptCbc(File.ReadAllBytes(FfmpegHls.PathOf("fmp4", segments[i].Uri)), SequenceIv(i)), "video/mp4");
        }
        text.Append("#EXT-X-ENDLIST\n");
        server.ServeBytes("/enc/index.m3u8", Encoding.UTF8.GetBytes(text.ToString()), "application/vnd.apple.mpegurl");

        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/enc/index.m3u8"));
        var samples = PlayToEnd(kit);

        Assert.Equal([Red, Green, Blue], ColoursInOrder(samples));
        Assert.InRange(samples[^1].Time, 5.3, 6.1);
        Assert.Single(server.RequestedPaths, p => p == "/enc/k.key");
    }

    [Theory]
    [InlineData(1.0, false)]
    [InlineData(2.0, true)]
    public void A_live_stream_plays_from_near_its_live_edge_as_segments_come_until_it_ends(double secondsPerSegment, bool waits)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var live = new HlsLiveRoute(server, "/live", "short", window: 4, secondsPerSegment);
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url(live.Path));
        var boxes = new List<double>();
        var samples = PlayToEnd(kit, boxes);

        // The first window holds segments 0-3 of 1 s: play begins three target durations before its end, at segment 1.
        var fetched = server.RequestedPaths.Where(p => p.EndsWith(".ts")).ToList();
        Assert.Equal(Enumerable.Range(1, 7).Select(i => $"/live/segment{i}.ts"), fetched);
        Assert.InRange(samples[0].Time, 1.0, 1.5);
        // The pictures after a wait show too: counted, they reach within a frame or two of the stream's last one (7.97 s).
        Assert.InRange(samples[^1].Time, 7.85, 8.1);
        // The box moves on without a jump while it is in the picture (it steps by two pixels, a ninth of a second).
        var jumps = boxes.Zip(boxes.Skip(1), (a, b) => (a, b)).Where(p => p.b - p.a > 0.12).ToList();
        Assert.True(jumps.Count == 0, "pictures left out between box times " + string.Join(", ", jumps));
        Assert.Equal(8.0, kit.Player.Duration, 1);
        Assert.Equal([Red, Green, Blue], ColoursInOrder(samples));
        // Reloads: a target duration apart after a change, half of one after none, never faster.
        var times = live.Requests.ToList();
        Assert.InRange(times.Count, 4, 30);
        Assert.All(times.Zip(times.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 0.45, 2.5));
        Assert.Equal(waits, kit.Types.Contains(VideoEventType.Stalled));
        if (waits) Assert.Contains(VideoEventType.Unstalled, kit.Types);
    }

    [Theory]
    [InlineData(NumberedKind.TsHls)]
    [InlineData(NumberedKind.TsHlsSilent)]
    [InlineData(NumberedKind.Fmp4Hls)]
    public void A_live_stream_whose_server_ends_it_after_its_last_segment_shows_every_picture_then_finishes(NumberedKind kind)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        // One segment offered at a time, the next a second later; the end is told a reload and a half after the last came.
        var live = ServeLive(server, kind, endListAfter: 1.5);
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url(live.Path));
        var shown = ShownFrames(kit, kind, () => kit.Types.Contains(VideoEventType.FinishedPlaying) || kit.Types.Contains(VideoEventType.Error));

        kit.AssertNoError();
        Assert.True(shown.SequenceEqual(Enumerable.Range(0, NumberedMedia.FramesOf(kind)).Select(static n => (int?)n)), "shown: " + string.Join(",", shown));
        Assert.Single(kit.Types, t => t == VideoEventType.FinishedPlaying);
        Assert.Equal(NumberedMedia.Seconds, kit.Player.Duration, 1);
    }

    [Theory]
    [InlineData(NumberedKind.TsHls, false)]
    [InlineData(NumberedKind.Fmp4Hls, false)]
    [InlineData(NumberedKind.TsHls, true)] // its requests held unanswered
    public void A_live_stream_whose_server_stops_and_goes_away_without_an_end_is_an_error_after_the_time_out(NumberedKind kind, bool silently)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        VideoNetwork.TimeoutSeconds = 3;
        var live = ServeLive(server, kind, endListAfter: null);
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url(live.Path));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        TimeSpan gone = default;
        int reloadsAtEnd = -1;
        var shown = ShownFrames(kit, kind, () =>
        {
            // The last segment is out; once two reloads more brought nothing new, the server goes away.
            if (reloadsAtEnd < 0 && live.AllOffered) reloadsAtEnd = live.Requests.Count;
            if (gone == default && reloadsAtEnd >= 0 && live.Requests.Count >= reloadsAtEnd + 2)
            {
                live.GoAway(silently);
                gone = clock.Elapsed;
            }
            return kit.Types.Contains(VideoEventType.FinishedPlaying) || kit.Types.Contains(VideoEventType.Error);
        });
        var failed = clock.Elapsed;

        Assert.DoesNotContain(VideoEventType.FinishedPlaying, kit.Types);
        Assert.Equal(VideoErrorCode.NetworkError, kit.Journal.Single(e => e.Type == VideoEventType.Error).Code);
        Assert.NotEqual(default, gone);
        Assert.InRange((failed - gone).TotalSeconds, VideoNetwork.TimeoutSeconds - 0.5, VideoNetwork.TimeoutSeconds + 2);
        // A request held unanswered is given up the time-out after the last answer, by the server's clock: the
        // wait before it was asked for counts in.
        if (silently) Assert.InRange(live.GivenUpAt - live.AnsweredAt, VideoNetwork.TimeoutSeconds - 0.1, VideoNetwork.TimeoutSeconds + 0.4);
        // What the server offered played: every picture once and in order before the error.
        Assert.True(shown.SequenceEqual(Enumerable.Range(0, NumberedMedia.FramesOf(kind)).Select(static n => (int?)n)), "shown: " + string.Join(",", shown));
        Assert.Equal(0, kit.Player.Duration);
    }

    [Theory]
    [InlineData(NumberedKind.TsHls, true)]
    [InlineData(NumberedKind.Fmp4Hls, true)]
    [InlineData(NumberedKind.TsHls, false)] // a segment every target duration, then the end
    [InlineData(NumberedKind.Fmp4Hls, false)]
    public void A_live_stream_whose_playlist_stops_growing_stalls_then_fails_after_the_time_out_of_nothing_new(NumberedKind kind, bool stopsGrowing)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        VideoNetwork.TimeoutSeconds = 3;
        // The server answers every reload; once its last segment is out, with the same playlist for ever (no end).
        var live = ServeLive(server, kind, endListAfter: stopsGrowing ? null : 1.5);
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url(live.Path));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        TimeSpan lastOffered = default, lastPicture = default, stalled = default, stoodSince = default;
        long pictures = 0;
        int stalls = 0;
        var shown = ShownFrames(kit, kind, () =>
        {
            if (lastOffered == default && live.AllOffered) lastOffered = clock.Elapsed;
            if (kit.Player.FramesShown != pictures)
            {
                pictures = kit.Player.FramesShown;
                lastPicture = clock.Elapsed;
            }
            int stallsNow = kit.Types.Count(static t => t == VideoEventType.Stalled);
            if (stallsNow != stalls) (stalls, stalled, stoodSince) = (stallsNow, clock.Elapsed, lastPicture); // the last wait's

            return kit.Types.Contains(VideoEventType.FinishedPlaying) || kit.Types.Contains(VideoEventType.Error);
        });
        var ended = clock.Elapsed;

        // What the server offered played: every picture once and in order.
        Assert.True(shown.SequenceEqual(Enumerable.Range(0, NumberedMedia.FramesOf(kind)).Select(static n => (int?)n)), "shown: " + string.Join(",", shown));
        if (!stopsGrowing)
        {
            kit.AssertNoError();
            Assert.Single(kit.Types, t => t == VideoEventType.FinishedPlaying);
            return;
        }
        Assert.DoesNotContain(VideoEventType.FinishedPlaying, kit.Types);
        Assert.Equal(VideoErrorCode.NetworkError, kit.Journal.Single(e => e.Type == VideoEventType.Error).Code);
        // The wait shows within 2 s of the picture standing; the error comes once nothing new came for the time-out,
        // after what the decoder held played out (a transport stream's last two pictures wait for its end).
        Assert.NotEqual(default, stalled);
        Assert.InRange((stalled - stoodSince).TotalSeconds, 0, 2);
        Assert.InRange((ended - lastOffered).TotalSeconds, VideoNetwork.TimeoutSeconds - 0.5, VideoNetwork.TimeoutSeconds + 2.5);
        // Reloads went on half a target duration apart while it waited.
        var times = live.Requests.Where(t => t > lastOffered.TotalSeconds - 1).ToList();
        Assert.All(times.Zip(times.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 0.45, 1.2));
        Assert.InRange(times.Count, 4, 10);
    }

    /// <summary>A live playlist over a numbered clip's one-second segments: one offered at first, one more a second.</summary>
    private static HlsLiveRoute ServeLive(VideoServer server, NumberedKind kind, double? endListAfter)
    {
        string folder = NumberedMedia.FolderOf(kind), playlist = Path.Combine(folder, "index.m3u8");
        string? map = File.ReadLines(playlist).FirstOrDefault(static l => l.StartsWith("#EXT-X-MAP", StringComparison.Ordinal));
        return new HlsLiveRoute(server, "/live", folder, FfmpegHls.SegmentsOf(playlist), window: 1, secondsPerSegment: 1, endListAfter, map);
    }

    /// <summary>Runs frames until <paramref name="done"/>, reading each picture the player counts as shown by its number (null when counted without being on a frame).</summary>
    private static List<int?> ShownFrames(VideoTestKit kit, NumberedKind kind, Func<bool> done)
    {
        var shown = new List<int?>();
        long counted = 0;
        kit.Until(() =>
        {
            if (kit.Player.Texture != null && kit.Player.FramesShown != counted)
            {
                for (; counted < kit.Player.FramesShown - 1; counted++) shown.Add(null);
                counted = kit.Player.FramesShown;
                shown.Add(NumberedMedia.FrameOf(kind, kit.Player.Texture));
            }
            return done();
        }, "the end", TimeSpan.FromSeconds(30));
        return shown;
    }

    [Fact]
    public void A_live_stream_has_no_length_until_its_playlist_ends()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var live = new HlsLiveRoute(server, "/live", "short", window: 4, secondsPerSegment: 1);
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url(live.Path));
        var lengths = new List<double>();
        // The window grows by a segment a second for four seconds; the length stays unknown over the reloads.
        kit.Until(() =>
        {
            if (kit.Player.Texture != null) lengths.Add(kit.Player.Duration);
            return live.Requests.Count >= 3;
        }, "a few reloads");

        Assert.NotEmpty(lengths);
        Assert.All(lengths, length => Assert.Equal(0, length));
        PlayToEnd(kit);
        Assert.Equal(8.0, kit.Player.Duration, 1);
    }

    [Fact]
    public void Seeking_back_in_a_live_stream_lands_on_the_oldest_segment_still_offered()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var live = new HlsLiveRoute(server, "/live", "short", window: 4, secondsPerSegment: 1);
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url(live.Path));
        kit.Until(() => kit.Player.CurrentTime > 3.5, "the live stream to move on");

        kit.Player.Seek(0);
        kit.Until(() => !kit.Player.IsSeeking, "the seek");

        Assert.InRange(kit.Player.CurrentTime, 2.0, 3.6); // segment 0 and 1 have left the window by now
        PlayToEnd(kit);
        Assert.DoesNotContain(server.RequestedPaths, p => p == "/live/segment0.ts");
    }

    [Fact]
    public void A_live_stream_rewound_as_it_opens_plays_from_the_oldest_segment_offered()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var live = new HlsLiveRoute(server, "/live", "short", window: 4, secondsPerSegment: 1);
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url(live.Path));
        kit.Player.Rewind(); // before the playlist came: its start is known only then

        var samples = PlayToEnd(kit);

        Assert.InRange(samples[0].Time, 0, 0.1); // not the live edge's segment 1
        Assert.Equal("/live/segment0.ts", server.RequestedPaths.First(p => p.EndsWith(".ts")));
        // Once the playlist came, the way back is a seek, as a rewind is after it.
        Assert.Single(kit.Types, VideoEventType.StartedSeeking);
    }

    /// <summary>The time the moving box of these streams shows (8 by 12 pixels on the bottom, a quarter across plus 4 and 18 pixels a second).</summary>
    private static double BoxTime(Texture2D picture)
    {
        int start = picture.Width / 4 + 4;
        for (int x = start - 2; x < picture.Width; x++)
        {
            var p = picture.GetPixel32(x, 5);
            if (p.R + p.G + p.B < 150) return (x - start) / 18.0;
        }
        return -1;
    }

    /// <summary>One picture from top to bottom: the same colour at its top and middle, the white band on its left.</summary>
    private static bool Whole(Texture2D picture)
    {
        var top = picture.GetPixel32(picture.Width * 3 / 4, picture.Height - 2); // engine rows run bottom first
        var middle = picture.GetPixel32(picture.Width * 3 / 4, picture.Height / 2);
        var band = picture.GetPixel32(picture.Width / 8, picture.Height / 2);
        return VideoTestKit.Near(top, middle) && VideoTestKit.Near(band, new Color32(255, 255, 255, 255));
    }

    private static byte[] SequenceIv(int sequence)
    {
        var iv = new byte[16];
        iv[15] = (byte)sequence;
        return iv;
    }

    /// <summary>Plays to the end through the player, writing down each frame's time, size and colour (and, if asked, the box's times).</summary>
    /// <summary>
    /// Plays to the end sampling every frame; with <paramref name="numbered"/>, each new picture the player counts as
    /// shown is read back by the number burnt into the stream.
    /// </summary>
    private static List<Sample> PlayToEnd(VideoTestKit kit, List<double>? boxes = null, (string Stream, List<int?> Numbers)? numbered = null)
    {
        var samples = new List<Sample>();
        long counted = 0;
        kit.Until(() =>
        {
            if (numbered is var (stream, numbers) && kit.Player.Texture != null && kit.Player.FramesShown != counted)
            {
                for (; counted < kit.Player.FramesShown - 1; counted++) numbers.Add(null); // counted without being on a frame
                counted = kit.Player.FramesShown;
                numbers.Add(FfmpegHls.NumberOf(stream, kit.Player.Texture));
            }
            if (kit.Player.Texture != null && !kit.Types.Contains(VideoEventType.FinishedPlaying))
            {
                samples.Add(new Sample(kit.Player.CurrentTime, kit.Player.VideoWidth, kit.Player.VideoHeight, kit.PatternColour(), Whole(kit.Player.Texture)));
                // The box's time as each new position shows, while the box is in the picture.
                double box = boxes == null ? -1 : BoxTime(kit.Player.Texture);
                if (box >= 0 && (boxes!.Count == 0 || boxes[^1] != box)) boxes!.Add(box);
            }
            return kit.Types.Contains(VideoEventType.FinishedPlaying) || kit.Types.Contains(VideoEventType.Error);
        }, "the end");
        kit.AssertNoError();
        Assert.NotEmpty(samples);
        return samples;
    }

    /// <summary>The test colours in the order they showed (each run of one colour once).</summary>
    private static List<Color32> ColoursInOrder(List<Sample> samples)
    {
        var seen = new List<Color32>();
        foreach (var sample in samples)
        {
            var colour = new[] { Red, Green, Blue }.FirstOrDefault(c => VideoTestKit.Near(sample.Colour, c), default);
            if (colour.A != 0 && (seen.Count == 0 || !seen[^1].Equals(colour))) seen.Add(colour);
        }
        return seen;
    }
}
