using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

public class HlsPlaylistTests
{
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
        Assert.Equal([0, 4, 7.5], playlist.Segments.Select(s => s.StartSeconds));
        Assert.Equal([7L, 8, 9], playlist.Segments.Select(s => s.Sequence));
        Assert.Equal([false, true, false], playlist.Segments.Select(s => s.Encrypted));
        Assert.Equal(Convert.FromHexString("00000000000000000000000000000102"), playlist.Segments[1].ExplicitIv);
        Assert.Equal(1, playlist.SegmentAt(5.0));
        Assert.Equal(0, playlist.SegmentAt(-3));
        Assert.Equal(2, playlist.SegmentAt(100));
    }

    [Fact]
    public void A_master_playlist_picks_the_variant_of_the_highest_bandwidth()
    {
        var playlist = HlsPlaylist.Parse("#EXTM3U\n#EXT-X-STREAM-INF:BANDWIDTH=800000,RESOLUTION=640x360,CODECS=\"avc1.4d401e,mp4a.40.2\"\n360p/index.m3u8\n#EXT-X-STREAM-INF:BANDWIDTH=2400000,RESOLUTION=1280x720\n720p/index.m3u8\n", Address);
        Assert.True(playlist.IsMaster);
        Assert.Equal("https://cdn.example/v/720p/index.m3u8", playlist.BestVariant.ToString());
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
}
