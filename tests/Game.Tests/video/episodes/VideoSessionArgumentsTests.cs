/*
 * Checks how an episode becomes the arguments text that starts a video session, and how that text
 * and the series catalogue are read back. GetVideoArgs copies the episode and its siblings into
 * VideoArgs, and JsonRecords turns that into JSON and back. The sibling list belongs to the
 * arguments only: a stored VideoInfo must leave it out. No engine or server is needed.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Episodes;

public sealed class VideoSessionArgumentsTests
{
    /// <summary>
    /// No Chinese address is set here, so a VideoCnUrl in the arguments can only come from
    /// VideoUrl.
    /// </summary>
    private static VideoInfo Episode(string name) => new()
    {
        Title = name,
        TitleEn = name + " en",
        VideoUrl = "https://cdn.test/" + name + ".mp4",
        IconUrl = "https://cdn.test/" + name + ".png",
        VideoEnUrl = "https://cdn.test/" + name + "-en.mp4",
        SectionId = "s",
        VideoId = "v",
    };

    [Fact]
    public void ArgumentsListTheWholeSeriesInOrderWithTheMainAddressAsTheChineseOne()
    {
        var series = new List<VideoInfo> { Episode("one"), Episode("two"), Episode("three") };
        // The list becomes one, null, two, three, so series[2] below is "two". The gap must
        // neither break the conversion nor show up in the listed titles.
        series.Insert(1, null!);
        foreach (var episode in series.Where(static e => e != null)) episode.AllVideos = series;

        var args = VideoUtility.GetVideoArgs(series[2]);

        Assert.Equal(("two", "two en", "https://cdn.test/two.mp4", "https://cdn.test/two.png", "https://cdn.test/two-en.mp4", "https://cdn.test/two.mp4"),
            (args.Title, args.TitleEn, args.VideoUrl, args.IconUrl, args.VideoEnUrl, args.VideoCnUrl));
        Assert.Equal(["one", "two", "three"], args.AllVideos.Select(static e => e.Title));
        Assert.All(args.AllVideos, static e => Assert.Equal(e.VideoUrl, e.VideoCnUrl));
    }

    [Fact]
    public void TheTextHasTheKeysInTheirOrderAndAnEpisodeAloneListsNothing()
    {
        var text = JsonRecords.ToJson(VideoUtility.GetVideoArgs(Episode("solo")));

        Assert.StartsWith("{\"Title\":\"solo\",\"TitleEn\":\"solo en\",\"VideoUrl\":", text);
        var keys = System.Text.Json.Nodes.JsonNode.Parse(text)!.AsObject().Select(static p => p.Key);
        // The key order is compared too, so reordering the properties of VideoArgs breaks this
        // test.
        Assert.Equal(["Title", "TitleEn", "VideoUrl", "VideoEnUrl", "VideoCnUrl", "IconUrl", "AllVideos"], keys);
        Assert.EndsWith("\"AllVideos\":[]}", text);
    }

    /// <summary>
    /// The first text has no AllVideos, which must read as an empty list and not null. The second
    /// has unknown keys at the top and inside the listed episode, and still gives one entry.
    /// </summary>
    [Theory]
    [InlineData("{\"Title\":\"a\",\"VideoUrl\":\"https://x/a.mp4\"}", 0)]
    [InlineData("{\"Title\":\"a\",\"Unknown\":5,\"AllVideos\":[{\"Title\":\"b\",\"Extra\":true}]}", 1)]
    public void ReadingToleratesMissingAndUnknownKeys(string text, int listed)
    {
        var args = JsonRecords.FromJson<VideoArgs>(text)!;

        Assert.Equal("a", args.Title);
        Assert.NotNull(args.AllVideos);
        Assert.Equal(listed, args.AllVideos.Count);
        // Neither text has VideoEnUrl, so a missing string reads as empty, not null.
        Assert.Equal("", args.VideoEnUrl);
    }

    [Fact]
    public void ACatalogueReadsSeriesWithEpisodesAndNeverStoresTheSiblingList()
    {
        const string catalogue = "[{\"VideoType\":1,\"Title\":\"Garden\",\"Tag\":\"New\",\"Future\":1,\"Episodes\":[{\"Title\":\"Seeds\",\"VideoUrl\":\"https://x/1.mp4\",\"Featured\":true}]}]";
        var series = new JSONSerializer().Unserialize<TvEpisodes[]>(catalogue)!;

        Assert.Equal((1, "Garden", "New", "Seeds", true), (series[0].VideoType, series[0].Title, series[0].Tag, series[0].Episodes[0].Title, series[0].Episodes[0].Featured));
        var episode = series[0].Episodes[0];
        Assert.Empty(episode.AllVideos);
        // The episode now lists itself. Both serializers must skip AllVideos, since following it
        // would lead round in a circle.
        episode.AllVideos.Add(episode);
        Assert.DoesNotContain("AllVideos", JsonRecords.ToJson(episode));
        Assert.DoesNotContain("AllVideos", new JSONSerializer().Serialize(episode));
    }
}
