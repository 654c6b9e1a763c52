/*
 * Checks how HLSFileParser turns master playlist text into labelled qualities and variant
 * addresses. PrettyResolution maps one resolution string to a label, and ParseHLSIndex uses the
 * playlist text and its address to build the data that the lookups are then made on. The calls are
 * static and work on plain strings, so no engine or server is set up.
 */
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Player;

public sealed class HlsQualityParsingTests
{
    /// <summary>
    /// Matching is by text, not by number: "2400x1350" contains "240" and so becomes 240p, while
    /// "3840x2160" contains no known size.
    /// </summary>
    [Theory]
    [InlineData("1920x1080", "1080p")]
    [InlineData("3840x2160", "UNKNOWN")]
    [InlineData("2400x1350", "240p")]
    [InlineData("640x360", "360p")]
    [InlineData("2560x1440", "1440p")]
    public void A_resolution_is_labelled_by_the_first_size_its_text_contains(string resolution, string label)
        => Assert.Equal(label, HLSFileParser.PrettyResolution(resolution));

    [Fact]
    public void Variants_are_read_in_order_with_their_attributes_and_lines_without_an_address_add_nothing()
    {
        // The blank lines before the first address are skipped. The 640x360 entry is followed by
        // another tag and the 1920x1080 entry by the end of the text, so neither yields a quality.
        const string master = "#EXTM3U\r\n#EXT-X-STREAM-INF:BANDWIDTH=800000,RESOLUTION=1280x720\n\n\n720p/index.m3u8\n"
            + "#EXT-X-STREAM-INF:BANDWIDTH=1,RESOLUTION=640x360\n#EXT-X-ENDLIST\n"
            + "#EXT-X-STREAM-INF:BANDWIDTH=200000,RESOLUTION=426x240,CODECS=\"avc1.4d401e,mp4a.40.2\"\nlow file.m3u8\n"
            + "#EXT-X-STREAM-INF:BANDWIDTH=2,RESOLUTION=1920x1080";

        var data = HLSFileParser.ParseHLSIndex("https://cdn.test/v/master.m3u8?sig=1", master);

        Assert.Equal(["720p", "240p"], data.GetSupportedResolutions());
        var high = data.Resolutions[0].Value;
        Assert.Equal("720p%2Findex.m3u8", high.RelativeUrl);
        Assert.Equal(new Dictionary<string, string> { ["BANDWIDTH"] = "800000", ["RESOLUTION"] = "1280x720" }, high.Properties);
        Assert.Equal("low+file.m3u8", data.Resolutions[1].Value.RelativeUrl);
        Assert.Equal("https://cdn.test/v/", data.BaseUrl);
        Assert.Equal("https://cdn.test/v/720p%2Findex.m3u8", data.GetUrlForResolution("720p"));
        // Neither variant states a frame rate, so 25 is the value used in its absence.
        Assert.Equal(25f, data.FrameRate);
    }

    [Theory]
    [InlineData("智能")]
    [InlineData("480p")]
    public void A_label_the_playlist_does_not_have_gives_the_master_playlist(string label)
    {
        var data = HLSFileParser.ParseHLSIndex("https://cdn.test/v/master.m3u8", "#EXT-X-STREAM-INF:RESOLUTION=1280x720\na.m3u8");
        Assert.Equal("https://cdn.test/v/master.m3u8", data.GetUrlForResolution(label));
    }

    [Theory]
    [InlineData("#EXT-X-STREAM-INF:BANDWIDTH=1,RESOLUTION=1280x720\na.m3u8\n#EXT-X-STREAM-INF:BANDWIDTH=2,RESOLUTION=1280x720\nb.m3u8")]
    [InlineData("#EXT-X-STREAM-INF:BANDWIDTH=1,BANDWIDTH=2,RESOLUTION=1280x720\na.m3u8")]
    public void Two_variants_with_one_label_or_a_repeated_attribute_cannot_be_read(string master)
        => Assert.ThrowsAny<ArgumentException>(() => HLSFileParser.ParseHLSIndex("https://cdn.test/master.m3u8", master));
}
