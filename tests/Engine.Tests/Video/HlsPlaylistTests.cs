/*
 * Checks HlsPlaylist on text alone, with no server or player. Parse takes a playlist and the
 * address it came from, and gives either variants or segments with their times, sequence numbers,
 * keys, byte ranges and init sections; text it cannot follow throws a VideoLoadException with a
 * code. For live streams, Merge adds a newly parsed window to an earlier playlist, and SegmentAt
 * and StartSegment then choose where to play.
 */
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

public class HlsPlaylistTests
{
    /// <summary>
    /// The base for relative addresses. Its query must not be carried over to the segments, and
    /// must not appear in error messages.
    /// </summary>
    private static readonly Uri Address = new("https://cdn.example/v/index.m3u8?sig=1");

    [Fact]
    public void A_media_playlist_gives_segments_with_times_sequence_numbers_and_keys()
    {
        var playlist = HlsPlaylist.Parse("""
            #EXTM3U
            #EXT-X-TARGETDURATION:4
            #EXT-X-MEDIA-SEQUENCE:7
            #EXTINF:4.0,
            a.ts

            #EXT-X-KEY:METHOD=AES-128,URI="https://keys.example/k?x=1,2",IV=0x0102
            #EXTINF:3.5,title, with comma
            /abs/b.ts
            #EXT-X-KEY:METHOD=NONE
            #EXTINF:2,
            c.ts
            #EXT-X-ENDLIST
            """, Address);

        Assert.False(playlist.IsMaster);
        Assert.Equal(9.5, playlist.Duration);
        Assert.Equal(["https://cdn.example/v/a.ts", "https://cdn.example/abs/b.ts", "https://cdn.example/v/c.ts"], playlist.Segments.Select(s => s.Uri.ToString()));
        // Each start is the sum of the durations before it: 0, then 4, then 4 + 3.5 = 7.5; the
        // last 2 s bring the total to 9.5.
        Assert.Equal([0, 4, 7.5], playlist.Segments.Select(s => s.StartSeconds));
        Assert.Equal([7L, 8, 9], playlist.Segments.Select(s => s.Sequence));
        Assert.Equal([false, true, false], playlist.Segments.Select(s => s.Encrypted));
        // A short IV is padded with zeros on the left to 16 bytes, so 0x0102 fills the last two.
        Assert.Equal(Convert.FromHexString("00000000000000000000000000000102"), playlist.Segments[1].ExplicitIv);
        // 5.0 falls in the second segment, 4 to 7.5 s. Times before the start or past the end give
        // the first or last segment and no error.
        Assert.Equal(1, playlist.SegmentAt(5.0));
        Assert.Equal(0, playlist.SegmentAt(-3));
        Assert.Equal(2, playlist.SegmentAt(100));
    }

    [Fact]
    public void A_master_playlist_picks_the_variant_of_the_highest_bandwidth()
    {
        var playlist = HlsPlaylist.Parse("#EXTM3U\n#EXT-X-STREAM-INF:BANDWIDTH=800000,RESOLUTION=640x360,CODECS=\"avc1.4d401e,mp4a.40.2\"\n360p/index.m3u8\n#EXT-X-STREAM-INF:BANDWIDTH=2400000,RESOLUTION=1280x720\n720p/index.m3u8\n", Address);
        Assert.True(playlist.IsMaster);
        // The highest bandwidth stands second in the list, so simply taking the first variant
        // would fail here.
        Assert.Equal("https://cdn.example/v/720p/index.m3u8", playlist.BestVariant.ToString());
        // The comma inside the quotes belongs to the value and must not split the attribute list.
        Assert.Equal("avc1.4d401e,mp4a.40.2", HlsPlaylist.Attributes("#EXT-X-STREAM-INF:BANDWIDTH=1,CODECS=\"avc1.4d401e,mp4a.40.2\"")["CODECS"]);
    }

    [Theory]
    [InlineData("<html></html>", VideoErrorCode.InvalidPlaylist)]
    [InlineData("", VideoErrorCode.InvalidPlaylist)]
    [InlineData("#EXTM3U\n#EXT-X-ENDLIST", VideoErrorCode.InvalidPlaylist)]
    [InlineData("#EXTM3U\n#EXTINF:abc,\na.ts", VideoErrorCode.InvalidPlaylist)]
    [InlineData("#EXTM3U\n#EXTINF:2,\nfile:///etc/passwd", VideoErrorCode.InvalidPlaylist)]
    [InlineData("#EXTM3U\n#EXT-X-STREAM-INF:BANDWIDTH=1\nfile:///tmp/x.m3u8", VideoErrorCode.InvalidPlaylist)]
    [InlineData("#EXTM3U\n#EXT-X-KEY:METHOD=SAMPLE-AES,URI=\"k\"\n#EXTINF:2,\na.ts", VideoErrorCode.DecryptionFailed)]
    [InlineData("#EXTM3U\n#EXT-X-KEY:METHOD=AES-128,URI=\"k\",IV=0xZZ\n#EXTINF:2,\na.ts", VideoErrorCode.InvalidPlaylist)]
    public void Text_that_is_not_a_playable_playlist_is_refused_with_a_code(string text, VideoErrorCode code)
    {
        var error = Assert.Throws<VideoLoadException>(() => HlsPlaylist.Parse(text, Address));
        Assert.Equal(code, error.Code);
        Assert.DoesNotContain("sig=1", error.Message); // the address's query (a signature) stays out of logs
    }

    [Fact]
    public void Byte_ranges_follow_the_previous_range_of_the_same_resource_and_init_sections_start_new_parts()
    {
        var playlist = HlsPlaylist.Parse("""
            #EXTM3U
            #EXT-X-TARGETDURATION:2
            #EXT-X-MAP:URI="all.mp4",BYTERANGE="800@0"
            #EXTINF:2,
            #EXT-X-BYTERANGE:1000@800
            all.mp4
            #EXTINF:2,
            #EXT-X-BYTERANGE:500
            all.mp4
            #EXT-X-MAP:URI="other-init.mp4"
            #EXTINF:2,
            other.m4s
            #EXT-X-DISCONTINUITY
            #EXTINF:2,
            other2.m4s
            #EXT-X-ENDLIST
            """, Address);

        // The second range gives no offset, so it starts where the first ended: 800 + 1000 = 1800.
        // Segments without a range line have null.
        Assert.Equal([new HlsByteRange(800, 1000), new HlsByteRange(1800, 500), null, null], playlist.Segments.Select(s => s.Range));
        Assert.Equal(new HlsByteRange(0, 800), playlist.Segments[0].Map!.Range);
        Assert.Equal("https://cdn.example/v/other-init.mp4", playlist.Segments[2].Map!.Uri.ToString());
        // The part number goes up at the new init section and again at the discontinuity; the
        // first two segments share one init section and stay in part 0.
        Assert.Equal([0, 0, 1, 2], playlist.Segments.Select(s => s.Part));
        Assert.All(playlist.Segments, s => Assert.True(s.IsFragmentedMp4));
        Assert.True(playlist.IsEnded);
    }

    [Fact]
    public void Each_key_applies_from_its_line_on_with_its_iv_or_none_and_other_key_systems_are_passed_over()
    {
        var playlist = HlsPlaylist.Parse("""
            #EXTM3U
            #EXT-X-MEDIA-SEQUENCE:3
            #EXT-X-KEY:METHOD=AES-128,URI="one.key",IV=0x1
            #EXTINF:1,
            a.ts
            #EXT-X-KEY:METHOD=AES-128,URI="two.key"
            #EXT-X-KEY:METHOD=SAMPLE-AES,URI="skd://x",KEYFORMAT="com.vendor.drm"
            #EXTINF:1,
            b.ts
            #EXT-X-KEY:METHOD=NONE
            #EXTINF:1,
            c.ts
            """, Address);

        // The SAMPLE-AES line names a KEYFORMAT of another system, so it is skipped and two.key
        // stays in force. Without a KEYFORMAT the same method is refused, as the cases above show.
        Assert.Equal(["https://cdn.example/v/one.key", "https://cdn.example/v/two.key", null], playlist.Segments.Select(s => s.Key?.Uri?.ToString()));
        Assert.Equal(Convert.FromHexString("00000000000000000000000000000001"), playlist.Segments[0].Key!.Iv);
        Assert.Null(playlist.Segments[1].Key!.Iv);
        Assert.False(playlist.IsEnded);
    }

    [Fact]
    public void A_reloaded_live_window_adds_new_segments_by_sequence_number_and_keeps_the_timeline()
    {
        // Window(10, 5, false) lists s10.ts to s14.ts at 2 s each, with no end line.
        static string Window(int first, int count, bool end) => "#EXTM3U\n#EXT-X-TARGETDURATION:2\n#EXT-X-MEDIA-SEQUENCE:" + first + "\n"
            + string.Concat(Enumerable.Range(first, count).Select(i => $"#EXTINF:2,\ns{i}.ts\n")) + (end ? "#EXT-X-ENDLIST\n" : "");
        var playlist = HlsPlaylist.Parse(Window(10, 5, false), Address);
        // Three target durations from the end of 10 s: the last segment starting at or before 4 s.
        Assert.Equal(2, playlist.StartSegment);

        // Merge returns false when the window brings nothing new. The next one, 12 to 16, adds 15
        // and 16; the last, 13 to 17, adds 17 and the end.
        Assert.False(playlist.Merge(HlsPlaylist.Parse(Window(10, 5, false), Address)));
        Assert.True(playlist.Merge(HlsPlaylist.Parse(Window(12, 5, false), Address)));
        Assert.True(playlist.Merge(HlsPlaylist.Parse(Window(13, 5, true), Address)));

        Assert.Equal(Enumerable.Range(10, 8).Select(i => (long)i), playlist.Segments.Select(s => s.Sequence));
        // Segments that have left the server's window stay in the list, so the start times already
        // given out do not shift.
        Assert.Equal(Enumerable.Range(0, 8).Select(i => i * 2.0), playlist.Segments.Select(s => s.StartSeconds));
        Assert.Equal("https://cdn.example/v/s17.ts", playlist.Segments[^1].Uri.ToString());
        Assert.True(playlist.IsEnded);
        // Once the stream has ended it is played from its beginning and no longer from near the
        // live edge.
        Assert.Equal(0, playlist.StartSegment);
        Assert.Equal(16, playlist.Duration);
        // Time 0 belongs to s10, which the last window no longer lists, so the answer moves up to
        // index 13 - 10 = 3. Time 11 lies in the segment from 10 to 12 s, index 5.
        Assert.Equal(3, playlist.SegmentAt(0)); // s13 is the oldest the server still offers
        Assert.Equal(5, playlist.SegmentAt(11));
    }

    [Theory]
    [InlineData("#EXTM3U\n#EXTINF:2,\n#EXT-X-BYTERANGE:100\na.ts")] // no offset and no range before it
    [InlineData("#EXTM3U\n#EXTINF:2,\n#EXT-X-BYTERANGE:100@0\na.ts\n#EXTINF:2,\n#EXT-X-BYTERANGE:100\nb.ts")] // the range before is of another resource
    [InlineData("#EXTM3U\n#EXTINF:2,\n#EXT-X-BYTERANGE:x@1\na.ts")]
    [InlineData("#EXTM3U\n#EXT-X-MAP:BYTERANGE=\"1@0\"\n#EXTINF:2,\na.m4s")] // an init section without an address
    [InlineData("#EXTM3U\n#EXT-X-KEY:METHOD=AES-128,URI=\"k\"\n#EXT-X-MAP:URI=\"init.mp4\"\n#EXTINF:2,\na.m4s")] // an encrypted init section needs an IV
    [InlineData("#EXTM3U\n#EXT-X-MAP:URI=\"file:///etc/passwd\"\n#EXTINF:2,\na.m4s")]
    [InlineData("#EXTM3U\n#EXT-X-KEY:METHOD=AES-128,URI=\"file:///etc/key\"\n#EXTINF:2,\na.ts")]
    public void Ranges_init_sections_and_keys_that_cannot_be_followed_are_refused(string text)
    {
        // These must fail while parsing, before anything could be requested from the addresses or
        // ranges they name.
        var error = Assert.Throws<VideoLoadException>(() => HlsPlaylist.Parse(text, Address));
        Assert.Equal(VideoErrorCode.InvalidPlaylist, error.Code);
    }
}
