/*
 * Runs the video player against a loopback HTTPS server that offers plain and AES-encrypted HLS
 * streams, playlists and an MP4, and checks events, picture, clock and clean-up. A test starts the
 * kit, then the server, puts any special answers over the served files, sets the key and opens the
 * address; from there it waits on kit conditions, since playback moves on while the test waits.
 * What is on screen is judged by the picture itself: its colour tells the segment, and BoxTime
 * reads the time from a moving box. Several tests run on for 300 ms at the end, so that a late
 * event would still be caught.
 */
using BravikWorld.Engine;
using Microsoft.AspNetCore.Http;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>
/// The HLS clips last 6 s in three segments of 2 s, at 160x90 and 30 frames per second. The picture
/// is red in the first segment, green in the second and blue in the third, so the times 0.5, 3 and
/// 4.7 used below each point at one segment.
/// </summary>
public class HlsPlaybackTests
{
    [Theory]
    [InlineData("/plain/index.m3u8", false)]
    [InlineData("/aes/index.m3u8", true)]
    public void An_hls_stream_over_https_plays_with_its_length_picture_and_events(string path, bool encrypted)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        // The key has to be in place before OpenMedia; an encrypted stream opened without one ends
        // in DecryptionFailed, as a row of BrokenStreams shows.
        if (encrypted) kit.Player.DecryptionKey = VideoTestKit.Key;
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url(path));
        kit.UntilEvent(VideoEventType.FirstFrameReady);

        // Compares the whole list, so an extra, missing or reordered event before the first frame
        // fails here.
        Assert.Equal([VideoEventType.MetaDataReady, VideoEventType.ReadyToPlay, VideoEventType.Started, VideoEventType.FirstFrameReady], kit.Types);
        Assert.Equal((160, 90), (kit.Player.VideoWidth, kit.Player.VideoHeight));
        Assert.InRange(kit.Player.Duration, 6.0 - 1 / 30.0, 6.0 + 1 / 30.0);
        Assert.Equal(30f, kit.Player.FrameRate, 0.01f);
        kit.Until(() => VideoTestKit.Near(kit.PatternColour(), VideoTestKit.ExpectedAt(0.5)), "the red start");
        // An end at 4 s or later means that the first two segments are in, while the picture may
        // still be in the first.
        kit.Until(() => kit.Player.GetBufferedTimeRanges().Any(r => r.EndSeconds >= 4), "segments to download");
        Assert.Equal(0, kit.Player.GetBufferedTimeRanges()[0].StartSeconds);

        kit.Until(() => kit.Player.CurrentTime >= 2.8, "the second segment");
        kit.Until(() => VideoTestKit.Near(kit.PatternColour(), VideoTestKit.ExpectedAt(3.0)), "the green part");
        kit.UntilEvent(VideoEventType.FinishedPlaying);
        kit.AssertNoError();
        // A transport stream's first pictures fill a padded buffer (its size comes with the first picture): none showed.
        Assert.DoesNotContain(VideoEventType.ResolutionChanged, kit.Types);
        Assert.Equal((160, 90), (kit.Player.Texture!.Width, kit.Player.Texture.Height));
        // The key came from memory: nothing asked the server for the address the playlist names.
        Assert.DoesNotContain(server.RequestedPaths, p => p.EndsWith(".key"));
    }

    [Fact]
    public void Seeking_in_hls_lands_within_the_segment_of_the_target()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        kit.Player.ForcedFileFormat = VideoFileFormat.Hls;
        kit.Player.DecryptionKey = VideoTestKit.Key;
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/aes/index.m3u8"));
        kit.UntilEvent(VideoEventType.FirstFrameReady);

        kit.Player.Seek(4.7);
        // Seek has to set this before it returns; otherwise the wait below could pass before the
        // seek had begun.
        Assert.True(kit.Player.IsSeeking);
        kit.Until(() => !kit.Player.IsSeeking, "the seek");

        Assert.Contains(VideoEventType.StartedSeeking, kit.Types);
        // The last segment spans 4 to 6 s. The clock may land anywhere in it, but the picture must
        // still come to show the colour of 4.7 s.
        Assert.InRange(kit.Player.CurrentTime, 4.0, 6.0);
        kit.Until(() => VideoTestKit.Near(kit.PatternColour(), VideoTestKit.ExpectedAt(4.7)), "the blue part");
        // Downloading starts again at the beginning of the target's segment, so the buffer begins
        // at 4.0 and not at 4.7.
        Assert.Equal(4.0, kit.Player.GetBufferedTimeRanges()[0].StartSeconds, 3);
        kit.UntilEvent(VideoEventType.FinishedPlaying);
        // Playing on after a seek must not raise Started a second time.
        Assert.Single(kit.Types, t => t == VideoEventType.Started);
    }

    [Fact]
    public void A_frame_of_an_encrypted_stream_can_be_extracted_while_it_plays()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        kit.Player.DecryptionKey = VideoTestKit.Key;
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/aes/index.m3u8"));
        kit.UntilEvent(VideoEventType.FirstFrameReady);

        // Each extraction decodes a transport stream afresh: libvlc stretches its first pictures over 160x96 or 160x98 until its size is known.
        foreach (double time in new[] { 4.5, 0.5, 2.5, 4.5, 0.2 })
        {
            // The times jump back and forth and ask for 4.5 twice, so that no extraction can lean
            // on the position of the one before it.
            var still = kit.Player.ExtractFrame(null, time, timeoutMilliseconds: 3000);

            Assert.NotNull(still);
            Assert.Equal((160, 90), (still!.Width, still.Height));
            Assert.True(VideoTestKit.Near(still.GetPixel32(120, 45), VideoTestKit.ExpectedAt(time)), $"{time} s: {still.GetPixel32(120, 45)}");
            // The top row is the picture's own (the white bar and the colour), not padding.
            Assert.True(VideoTestKit.Near(still.GetPixel32(10, 89), new Color32(255, 255, 255, 255)), $"{time} s: {still.GetPixel32(10, 89)}");
            // Row 0 is the bottom, so row 89 is the top row of a picture 90 high; padding or
            // stretching from a larger buffer would show there first.
            Assert.True(VideoTestKit.Near(still.GetPixel32(120, 89), VideoTestKit.ExpectedAt(time)), $"{time} s: {still.GetPixel32(120, 89)}");
            // The moving box's twelve bottom rows show whole, unstretched.
            Assert.InRange(BoxTime(still, row: 10), 0, 6);
            // Rows 1 and 10 both cross the box, which fills rows 0 to 11. The tolerance of 0.06 s
            // is about one pixel, as the box moves 18 pixels a second.
            Assert.Equal(BoxTime(still, row: 10), BoxTime(still, row: 1), 0.06);
            // Row 13 lies just above the box, so a hit here would mean that the picture is
            // stretched upwards.
            Assert.Equal(-1, BoxTime(still, row: 13));
        }
        kit.AssertNoError();
    }

    [Fact]
    public void A_looping_hls_stream_goes_back_to_the_first_segment()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        kit.Player.Loop = true;
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/plain/index.m3u8"));
        kit.UntilEvent(VideoEventType.FirstFrameReady);
        // Jumps near the end to shorten the wait. The next line must see a time past 4.5, or the
        // check for a time below 1.5 could be met by the first round.
        kit.Player.Seek(5);
        kit.Until(() => !kit.Player.IsSeeking && kit.Player.CurrentTime > 4.5, "the last segment");

        kit.Until(() => kit.Player.CurrentTime < 1.5, "the second round");
        kit.Until(() => VideoTestKit.Near(kit.PatternColour(), VideoTestKit.ExpectedAt(0.5)), "red again");
        // With Loop set, passing the end is no finish, so the event stays away.
        Assert.DoesNotContain(VideoEventType.FinishedPlaying, kit.Types);
    }

    [Fact]
    public void A_master_playlist_plays_its_variant()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        // The variant's address is relative to the master's, so plain/index.m3u8 leads to
        // /plain/index.m3u8, and its 6 s show that the variant was opened.
        server.ServeBytes("/master.m3u8", "#EXTM3U\n#EXT-X-STREAM-INF:BANDWIDTH=200000,RESOLUTION=160x90\nplain/index.m3u8\n"u8.ToArray(), "application/vnd.apple.mpegurl");
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/master.m3u8"));
        kit.UntilEvent(VideoEventType.FirstFrameReady);
        Assert.InRange(kit.Player.Duration, 5.96, 6.04);
    }

    /// <summary>
    /// Each row holds the address to open, a change to the server, the key and the expected code.
    /// The plain stream under /gone answers 404 for its second segment, which makes a network error
    /// even though the playlist loads. The last row joins a wrong key with a first segment cut
    /// short: the wrong key must still be reported, and not be taken for a mere broken download.
    /// </summary>
    public static TheoryData<string, Action<VideoServer>, byte[]?, VideoErrorCode> BrokenStreams => new()
    {
        { "/missing.m3u8", _ => { }, null, VideoErrorCode.NetworkError },
        { "/text.m3u8", s => s.ServeBytes("/text.m3u8", "<html>not here</html>"u8.ToArray(), "text/html"), null, VideoErrorCode.InvalidPlaylist },
        { "/aes/index.m3u8", _ => { }, Convert.FromHexString("ffeeddccbbaa99887766554433221100"), VideoErrorCode.DecryptionFailed },
        { "/aes/index.m3u8", _ => { }, null, VideoErrorCode.DecryptionFailed },
        { "/gone/index.m3u8", s => ServeWithSecondSegment(s, null), null, VideoErrorCode.NetworkError },
        { "/aes/index.m3u8", s => ServeCut(s, "/aes/segment0.ts", Path.Combine("hls-aes", "segment0.ts")), Convert.FromHexString("ffeeddccbbaa99887766554433221100"), VideoErrorCode.DecryptionFailed },
    };

    /// <summary>A segment of the committed streams ending mid-way (inside a packet and a cipher block).</summary>
    private static void ServeCut(VideoServer server, string path, string file)
    {
        var bytes = File.ReadAllBytes(Path.Combine(VideoTestKit.MediaFolder, file));
        // Adding 7 keeps the cut off a block boundary: an encrypted file's length is a multiple of
        // 16, its half a multiple of 8, so the remainder by 16 is 7 or 15 and never 0.
        server.ServeBytes(path, bytes[..(bytes.Length / 2 + 7)], "video/mp2t");
    }

    [Theory]
    [MemberData(nameof(BrokenStreams))]
    public void A_broken_stream_ends_in_one_error_event_with_its_code(string path, Action<VideoServer> arrange, byte[]? key, VideoErrorCode code)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        arrange(server);
        kit.Player.DecryptionKey = key;
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url(path));
        kit.UntilEvent(VideoEventType.Error);
        // Gives a second error or a late FinishedPlaying time to arrive; Single below throws if
        // there is more than one error.
        kit.RunFor(TimeSpan.FromMilliseconds(300));

        Assert.Equal(code, kit.Journal.Single(e => e.Type == VideoEventType.Error).Code);
        Assert.DoesNotContain(VideoEventType.FinishedPlaying, kit.Types);
        kit.Player.CloseMedia();
        // Checked straight after CloseMedia with no wait between, so a failed stream must have let
        // go of its session by the time the call returns.
        Assert.Equal(0, VlcRuntime.LiveSessions);
    }

    /// <summary>
    /// The middle text is not just a label: the test picks the server's behaviour by matching
    /// "breaks off", "once", "ranges" and "mid-block" in it, so rewording a row can change what it
    /// tests.
    /// </summary>
    public static TheoryData<string, string, bool> BrokenTransfers => new()
    {
        // the stream, how its second segment (2-4 s) arrives, and whether all of it comes in the end
        { "plain", "breaks off once", true },
        { "plain", "breaks off every time", false },
        { "aes", "breaks off once", true },
        { "aes", "breaks off once, from a server without ranges", true },
        { "aes", "breaks off every time", false },
        { "aes", "ends mid-block", false },
        { "aes", "ends at a block's end", false },
    };

    [Theory]
    [MemberData(nameof(BrokenTransfers))]
    public void A_segment_that_breaks_off_is_resumed_or_played_as_far_as_it_came_and_the_stream_plays_on(string stream, string how, bool whole)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var bytes = File.ReadAllBytes(Path.Combine(VideoTestKit.MediaFolder, stream == "aes" ? "hls-aes" : "hls", "segment1.ts"));
        int cut = bytes.Length / 2 + 7; // inside a packet and inside a cipher block
        string path = $"/{stream}/segment1.ts";
        // A break is made by ServeMedia stopping after the cut. The other rows send the shortened
        // bytes as a complete body, so the transfer itself looks finished. For an end at a block's
        // end the cut is rounded down to a multiple of 16: 1007 would become 1007 - 15 = 992.
        if (how.StartsWith("breaks off"))
            server.ServeMedia(path, bytes, "video/mp2t", new VideoServeMode { EndAfterBytes = cut, EndOnce = how.Contains("once"), Ranges = !how.EndsWith("ranges") });
        else server.ServeBytes(path, bytes[..(how.EndsWith("mid-block") ? cut : cut - cut % 16)], "video/mp2t");
        if (stream == "aes") kit.Player.DecryptionKey = VideoTestKit.Key;
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url($"/{stream}/index.m3u8"));
        // The second segment covers 2 to 4 s, so half of it gives pictures up to about 3 s, and
        // the limit of 3.3 below leaves some room. If no green picture shows at all this stays -1,
        // which the range for a cut segment accepts.
        double lastGreen = -1; // the time the last green picture shows, by its moving box
        kit.Until(() =>
        {
            if (kit.Player.Texture != null && VideoTestKit.Near(kit.PatternColour(), VideoTestKit.ExpectedAt(3))) lastGreen = BoxTime(kit.Player.Texture);
            // An error ends the wait as well, so it is reported by AssertNoError below and not as
            // a timeout.
            return kit.Types.Contains(VideoEventType.FinishedPlaying) || kit.Types.Contains(VideoEventType.Error);
        }, "the end");

        kit.AssertNoError();
        Assert.True(VideoTestKit.Near(kit.PatternColour(), VideoTestKit.ExpectedAt(5)), "the last picture is the stream's own last one");
        var log = kit.Engine.Log.Entries.Select(static e => e.Text).ToArray();
        // The log must tell of a cut segment exactly when part of it was lost; a resumed one that
        // came whole leaves no such entry.
        Assert.Equal(!whole, log.Any(static t => t.Contains("cut short")));
        // All of the green part, or at most the half that came.
        if (whole) Assert.InRange(lastGreen, 3.8, 4.0);
        else Assert.InRange(lastGreen, -1, 3.3);
        if (!how.StartsWith("breaks off")) return;
        // Each request after a break asks for the rest, from the byte where the body broke off (a server without
        // ranges sends it all again).
        var asked = server.RangeStarts.Where(r => r.Path == path).Select(static r => r.Start).ToArray();
        long resumedFrom = how.EndsWith("ranges") ? 0 : cut;
        // A break that happens once takes two requests. One that happens every time takes the
        // first request and then HlsFetcher.Resumes more, each from the same byte because the
        // resumed answers bring nothing new; with two resumes that would be [0, cut, cut].
        Assert.Equal(whole ? [0, resumedFrom] : [0, .. Enumerable.Repeat((long)cut, HlsFetcher.Resumes)], asked);
        Assert.Contains(log, t => t.Contains("broke off after " + cut + " bytes"));
    }

    [Fact]
    public void A_slow_segment_stalls_playback_and_its_arrival_unstalls_it()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var whole = File.ReadAllBytes(Path.Combine(VideoTestKit.MediaFolder, "hls", "segment2.ts"));
        // Holds back the third segment until the test completes it, so the stall cannot pass by
        // itself.
        var release = new TaskCompletionSource();
        ServeWithSecondSegment(server, null, third: async context =>
        {
            await release.Task;
            await Results.Bytes(whole, "video/mp2t").ExecuteAsync(context);
        });
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/gone/index.m3u8"));
        kit.UntilEvent(VideoEventType.Stalled);
        // The two segments that arrive end at 4 s, so the clock cannot run much past that; the
        // extra 0.1 is tolerance.
        Assert.InRange(kit.Player.CurrentTime, 1.0, 4.1);

        release.SetResult();
        kit.UntilEvent(VideoEventType.Unstalled);
        kit.UntilEvent(VideoEventType.FinishedPlaying);
        var order = kit.Types.Where(t => t is VideoEventType.Stalled or VideoEventType.Unstalled or VideoEventType.FinishedPlaying).ToList();
        // Exactly one of each in this order: a second stall, or an end reported while the segment
        // was missing, would fail.
        Assert.Equal([VideoEventType.Stalled, VideoEventType.Unstalled, VideoEventType.FinishedPlaying], order);
    }

    [Fact]
    public void Closing_while_the_playlist_is_still_loading_releases_everything()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var never = new TaskCompletionSource();
        // The source is never completed, so this handler ends only when the client drops the
        // request.
        server.Backend.Map("/hang.m3u8", async context => await never.Task.WaitAsync(context.RequestAborted));
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/hang.m3u8"));
        // Without this wait the close could come before the request was sent, and would not test a
        // load in progress.
        kit.Until(() => server.RequestedPaths.Contains("/hang.m3u8"), "the request to arrive");

        kit.Player.CloseMedia();
        kit.RunFor(TimeSpan.FromMilliseconds(300));
        // The list holds Closing alone, so the abandoned download must not surface as an error in
        // the 300 ms after it.
        Assert.Equal([VideoEventType.Closing], kit.Types);
        Assert.Equal(0, VlcRuntime.LiveSessions);
    }

    [Fact]
    public void Closing_while_a_segment_is_buffering_releases_everything()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var never = new TaskCompletionSource();
        ServeWithSecondSegment(server, null, third: async context => await never.Task.WaitAsync(context.RequestAborted));
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/gone/index.m3u8"));
        kit.UntilEvent(VideoEventType.Stalled);

        var closing = System.Diagnostics.Stopwatch.StartNew();
        kit.Player.CloseMedia();
        // The third segment never arrives, so a close that waited for the download would run past
        // this limit.
        Assert.True(closing.Elapsed < TimeSpan.FromSeconds(3), "closing took " + closing.Elapsed);
        Assert.Equal(VideoEventType.Closing, kit.Types.Last());
        Assert.Equal(0, VlcRuntime.LiveSessions);
        kit.RunFor(TimeSpan.FromMilliseconds(300));
        Assert.Equal(VideoEventType.Closing, kit.Types.Last());
    }

    [Fact]
    public void An_mp4_over_https_plays_and_seeks_through_ranges()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/clip.mp4"));
        kit.UntilEvent(VideoEventType.FirstFrameReady);
        Assert.InRange(kit.Player.Duration, 5.96, 6.04);

        kit.Player.Seek(4.5);
        kit.Until(() => !kit.Player.IsSeeking, "the seek");
        kit.Until(() => VideoTestKit.Near(kit.PatternColour(), VideoTestKit.ExpectedAt(4.5)), "the blue part");
        // Checks that at least one request asked for part of the file, which shows that the
        // server's range support was used.
        Assert.Contains(server.Backend.Requests, r => r.Headers.TryGetValue("Range", out var range) && range.StartsWith("bytes="));
    }

    /// <summary>The time a picture of the committed clips shows by its moving box (8 by 12 pixels, 44 + 18 t from the left, on the bottom; -1 where <paramref name="row"/> misses it).</summary>
    private static double BoxTime(Texture2D picture, int row = 5)
    {
        // Walks right to the first dark pixel, the box's left edge: x = 98 gives (98 - 44) / 18 =
        // 3 s. Starting at 41 leaves three pixels of slack for time 0. A real hit cannot be
        // mistaken for the -1 of a miss, which would need x = 26.
        for (int x = 41; x < picture.Width; x++)
        {
            var p = picture.GetPixel32(x, row);
            if (p.R + p.G + p.B < 150) return (x - 44) / 18.0;
        }
        return -1;
    }

    /// <summary>The plain stream under /gone/, with its second segment changed (or missing when null) and its third answered by a handler.</summary>
    private static void ServeWithSecondSegment(VideoServer server, Func<byte[], byte[]>? change, Func<HttpContext, Task>? third = null)
    {
        var folder = Path.Combine(VideoTestKit.MediaFolder, "hls");
        var prefix = change == null ? "/gone" : "/cut";
        // The folder goes first and the single addresses after it, since the later ones have to
        // take the place of the files they name.
        server.Serve(prefix, folder);
        if (change == null) server.Backend.Map(prefix + "/segment1.ts", 404);
        else server.ServeBytes(prefix + "/segment1.ts", change(File.ReadAllBytes(Path.Combine(folder, "segment1.ts"))), "video/mp2t");
        // With a handler for the third segment the second is served whole again, replacing the
        // answer set just above, so that playback reaches the third and waits there.
        if (third != null)
        {
            server.ServeFile(prefix + "/segment1.ts", Path.Combine(folder, "segment1.ts"), "video/mp2t");
            server.Backend.Map(prefix + "/segment2.ts", third);
        }
    }

    [Fact]
    public void Segments_without_an_iv_decrypt_with_their_sequence_numbers_and_the_key_is_read_on_every_open()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var folder = Path.Combine(VideoTestKit.MediaFolder, "hls");
        // Numbers the segments from 5 and adds a key line without an IV, in which case HLS takes
        // the segment's sequence number as the IV. The key address is not meant to be fetched,
        // since the key comes from DecryptionKey.
        var playlist = File.ReadAllText(Path.Combine(folder, "index.m3u8"))
            .Replace("#EXT-X-MEDIA-SEQUENCE:0", "#EXT-X-MEDIA-SEQUENCE:5\n#EXT-X-KEY:METHOD=AES-128,URI=\"https://keys.example/never\"");
        server.ServeBytes("/seq/index.m3u8", System.Text.Encoding.UTF8.GetBytes(playlist), "application/vnd.apple.mpegurl");
        using var aes = System.Security.Cryptography.Aes.Create();
        aes.Key = VideoTestKit.Key;
        for (int i = 0; i < 3; i++)
        {
            var iv = new byte[16];
            // The sequence number is written big-endian into 16 bytes, so the segments get IVs
            // ending in 5, 6 and 7. One byte is enough for numbers this small.
            iv[15] = (byte)(5 + i);
            var plain = File.ReadAllBytes(Path.Combine(folder, $"segment{i}.ts"));
            server.ServeBytes($"/seq/segment{i}.ts", aes.EncryptCbc(plain, iv), "video/mp2t");
        }

        kit.Player.DecryptionKey = VideoTestKit.Key;
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/seq/index.m3u8"));
        kit.UntilEvent(VideoEventType.FirstFrameReady);
        kit.Player.Seek(4.5); // a later segment: its own sequence number is its IV
        kit.Until(() => !kit.Player.IsSeeking && VideoTestKit.Near(kit.PatternColour(), VideoTestKit.ExpectedAt(4.5)), "the blue part");
        kit.AssertNoError();

        // Same address, but the key is changed between the two opens: the second can only fail if
        // it reads the property again and does not keep the key of the first.
        kit.Player.DecryptionKey = Convert.FromHexString("00000000000000000000000000000000");
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/seq/index.m3u8"));
        kit.UntilEvent(VideoEventType.Error);
        Assert.Equal(VideoErrorCode.DecryptionFailed, kit.Journal.Single(e => e.Type == VideoEventType.Error).Code);
    }
}
