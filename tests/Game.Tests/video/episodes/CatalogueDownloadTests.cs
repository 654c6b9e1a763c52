/*
 * Runs the episode catalogue's download against a local test server and checks what ends up in
 * World's series, which are keyed by title. Registering lists a sample if nothing is there yet;
 * the event that all data has arrived then starts the fetch of the series file, followed by the
 * math file. Tests map the answers before publishing that event, then step the scene until the
 * result appears. They cover replacement, refresh, retries and their limit, unreadable text and
 * the filtering of addresses.
 */
using BravikWorld.Framework;
using Microsoft.AspNetCore.Http;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Episodes;

[Collection("Engine")]
public sealed class CatalogueDownloadTests : IDisposable
{
    private const string SeriesPath = "/bwv/MoboTime/MoboTime_English.json";
    private const string MathPath = "/bwv/MoboTime/Math_English.json";
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own server and
    /// request counts, released in Dispose.
    /// </summary>
    private readonly EpisodeServerKit _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Builds a series list holding one series and puts each episode on the server. It needs at
    /// least one episode, whose picture serves the series too, and titles that need no JSON
    /// escaping. The extra Unknown property makes the reader cope with fields it does not know.
    /// </summary>
    private string Catalogue(string title, params string[] episodes)
    {
        var list = episodes.Select(e => "{\"Title\":\"" + e + "\",\"TitleEn\":\"" + e + "\",\"VideoUrl\":\"" + _kit.ServeEpisode(e)
            + "\",\"IconUrl\":\"" + _kit.PictureUrl(e) + "\",\"Unknown\":[1]}");
        return "[{\"VideoType\":1,\"Title\":\"" + title + "\",\"VideoId\":\"" + title.ToLowerInvariant() + "\",\"IconUrl\":\"" + _kit.PictureUrl(episodes[0])
            + "\",\"Episodes\":[" + string.Join(",", list) + "]}]";
    }

    private void ArriveBackendData()
    {
        // Registering has to come first, or the event would be published with no one listening.
        DownloadHandler.RegisterToReceiveVideos();
        KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Publish();
    }

    [Fact]
    public void TheSampleHoldsUntilTheServersCatalogueArrivesWhichReplacesItWithItsPicturesCached()
    {
        _kit.Server.Backend.Map(SeriesPath, 200, Catalogue("Farm", "cow", "hen"));
        _kit.Server.Backend.Map(MathPath, 200, "[]");
        DownloadHandler.RegisterToReceiveVideos();
        // Before the event only the sample is listed, though the server's answers are already
        // mapped.
        Assert.Equal(["Bravik's Garden", "Mobo in the Sky"], World.CategoriseVideoArgs.Keys.Order());

        KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Publish();
        // The series can be listed before its pictures are fetched, so the wait covers both.
        _kit.Until(() => World.CategoriseVideoArgs.ContainsKey("Farm") && EpisodeDownload.HasPartialContent(), "the catalogue");

        var farm = World.CategoriseVideoArgs["Farm"];
        Assert.Equal(["cow", "hen"], farm.Episodes.Select(static e => e.Title));
        // The episodes in the file carry no id; theirs is taken from the series.
        Assert.All(farm.Episodes, static e => Assert.Equal("farm", e.VideoId));
        Assert.Equal(["Farm"], World.CategoriseVideoArgs.Keys);
        Assert.Equal(ReadyState.Complete, EpisodeDownload.Instance!.State);
        Assert.True(EpisodeDownload.IsCached(_kit.PictureUrl("cow")) && EpisodeDownload.IsCached(_kit.PictureUrl("hen")));
        Assert.Equal(1, _kit.RequestsTo(MathPath));
    }

    [Fact]
    public void ARefreshReplacesASeriesOfTheSameTitle()
    {
        _kit.Server.Backend.Map(SeriesPath, 200, Catalogue("Farm", "cow"));
        _kit.Server.Backend.Map(MathPath, 200, "[]");
        ArriveBackendData();
        _kit.Until(() => World.CategoriseVideoArgs.ContainsKey("Farm"), "the first catalogue");

        // Mapping the same path again changes the next answer; the length 3 then tells the new
        // catalogue from the old, as the title stays the same.
        _kit.Server.Backend.Map(SeriesPath, 200, Catalogue("Farm", "cow", "pig", "duck"));
        DownloadHandler.Instance.DownloadCatalogues();
        _kit.Until(() => World.CategoriseVideoArgs["Farm"].Episodes.Length == 3, "the refreshed catalogue");

        Assert.Equal(["cow", "pig", "duck"], World.CategoriseVideoArgs["Farm"].Episodes.Select(static e => e.Title));
        Assert.Equal(2, _kit.RequestsTo(SeriesPath));
    }

    [Fact]
    public void AFailedDownloadIsRetriedUntilItSucceeds()
    {
        // Counts requests from the server's threads, hence the interlocked increment. The first
        // gets status 500 and an empty body, the second 200 and the catalogue.
        int asked = 0;
        string catalogue = Catalogue("Farm", "cow");
        _kit.Server.Backend.Map(SeriesPath, context =>
        {
            context.Response.StatusCode = Interlocked.Increment(ref asked) == 1 ? 500 : 200;
            return context.Response.WriteAsync(asked == 1 ? "" : catalogue);
        });
        _kit.Server.Backend.Map(MathPath, 200, "[]");

        ArriveBackendData();
        _kit.Until(() => World.CategoriseVideoArgs.ContainsKey("Farm"), "the retried catalogue", 40);

        // Exactly one failure and one success: the retry stops once it has what it asked for.
        Assert.Equal(2, Volatile.Read(ref asked));
        _kit.Until(() => DownloadHandler.HasAllContent(), "the last download to succeed");
    }

    [Fact]
    public void TwoFetchesFailingTogetherRetryOnceEachTimeAndStopForGoodAtTheLimit()
    {
        // Nothing is served: the catalogue and a second file fail side by side, as offline.
        ArriveBackendData();
        // A second failing fetch beside the first: if each scheduled its own retries for both, the
        // count below would exceed 15.
        DownloadHandler.DownloadJson(ShellSettings.ContentServer + "/bwv/RemoteNotificationJson.json", null);
        _kit.Until(() => DownloadHandler.Instance.State == ReadyState.MaxRetriesReached, "the last retry", 90);
        int asked = _kit.RequestsTo(SeriesPath);
        // A retry still waiting would have begun by now: it would show as a download under way or as more requests.
        _kit.Scene.StepSeconds(40);

        // The first fetch and four retries, each with the request's own three attempts.
        Assert.Equal(5 * 3, asked);
        // Unchanged after the extra wait, so reaching the limit left no retry pending.
        Assert.Equal(asked, _kit.RequestsTo(SeriesPath));
        Assert.Equal(ReadyState.MaxRetriesReached, DownloadHandler.Instance.State);
    }

    [Fact]
    public void TheSampleIsNotListedOverACatalogueAlreadyThere()
    {
        // Filled before registering, which is the order this test is about.
        World.SetVideoArgs([new TvEpisodes { Title = "Native shell's series" }]);

        DownloadHandler.RegisterToReceiveVideos();

        Assert.Equal(["Native shell's series"], World.CategoriseVideoArgs.Keys);
    }

    [Theory]
    [InlineData("{ not a catalogue")]
    [InlineData("{\"Title\":\"one series, not a list\"}")]
    public void ACatalogueThatCannotBeReadLeavesTheSampleInPlace(string text)
    {
        _kit.Server.Backend.Map(SeriesPath, 200, text);
        ArriveBackendData();
        _kit.Until(() => _kit.RequestsTo(SeriesPath) >= 1 && DownloadHandler.HasPartialContent(), "the catalogue request");
        // The request is counted before its answer has been worked through; this leaves time for a
        // wrong replacement to appear.
        _kit.Scene.StepSeconds(0.2);

        Assert.Equal(["Bravik's Garden", "Mobo in the Sky"], World.CategoriseVideoArgs.Keys.Order());
        // The math file is asked for only after a readable series file, so here it gets no
        // request.
        Assert.Equal(0, _kit.RequestsTo(MathPath));
    }

    [Fact]
    public void EpisodeAddressesThatAreNotHttpsAndAHostAreCleared()
    {
        string good = _kit.ServeEpisode("cow");
        // Episode a has a plain http video and a file address as its picture; episode b has a
        // valid https video and no picture.
        _kit.Server.Backend.Map(SeriesPath, 200, "[{\"Title\":\"Farm\",\"Episodes\":[{\"Title\":\"a\",\"VideoUrl\":\"http://cdn.test/a.mp4\",\"IconUrl\":\"file:///etc/passwd\"},"
            + "{\"Title\":\"b\",\"VideoUrl\":\"" + good + "\"}]}]");
        _kit.Server.Backend.Map(MathPath, 200, "[]");
        ArriveBackendData();
        _kit.Until(() => World.CategoriseVideoArgs.ContainsKey("Farm"), "the catalogue");

        var episodes = World.CategoriseVideoArgs["Farm"].Episodes;
        // The episode itself stays in the list at its place; only its two addresses are emptied,
        // and its neighbour's good one is kept.
        Assert.Equal(("", ""), (episodes[0].VideoUrl, episodes[0].IconUrl));
        Assert.Equal(good, episodes[1].VideoUrl);
    }
}
