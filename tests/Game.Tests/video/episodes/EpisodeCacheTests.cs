/*
 * Checks how episode pictures are fetched, kept in memory and on disk, and fetched again when what
 * was kept is of no use. Tests ask EpisodeSaveLoader for an address, then compare the flags it
 * reported, where true means a download was needed, with the number of requests the kit's server
 * saw. A restart is acted out in a fixed order: wait for a first download, clear the sprites in
 * memory, change the files or stop the server, then initialize a new EpisodeDownload. Much of the
 * state is static, so the shared "Engine" collection matters: xUnit runs its tests one after
 * another.
 */
using BravikWorld.Engine;
using BravikWorld.Engine.Tests.Video;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Episodes;

[Collection("Engine")]
public sealed class EpisodeCacheTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so a kit and its server serve
    /// one case and go with Dispose.
    /// </summary>
    private readonly EpisodeServerKit _kit = new();

    /// <summary>
    /// Field initializers run before this body, so the kit already exists when the download
    /// singleton is created.
    /// </summary>
    public EpisodeCacheTests() => DownloadHandler.CreateSingleton();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Returns what the callback delivered before the loader's call came back, and null otherwise.
    /// No frame is stepped here, so a non-null result means the picture was served at once, from
    /// memory or disk.
    /// </summary>
    private Texture2D? Ask(string url, List<bool> needDownload)
    {
        Texture2D? got = null;
        EpisodeSaveLoader.GetSpriteFromSaveOrDownload(url, texture => got = texture, needDownload.Add);
        return got;
    }

    /// <summary>
    /// The same request as in Ask, but it waits through _kit.Until for a picture that arrives
    /// later. It suits downloads; a test that must prove immediate service uses Ask, since this one
    /// would hide a delay.
    /// </summary>
    private Texture2D AskAndWait(string url, List<bool> needDownload)
    {
        Texture2D? got = null;
        EpisodeSaveLoader.GetSpriteFromSaveOrDownload(url, texture => got = texture, needDownload.Add);
        _kit.Until(() => got != null, "the picture " + url);
        return got!;
    }

    /// <summary>
    /// Directory.GetFiles throws when the folder does not exist, so a cache that was never written
    /// counts as an empty list.
    /// </summary>
    private static string[] CacheFiles() => Directory.Exists(EpisodeDownload.CacheFolder)
        ? Directory.GetFiles(EpisodeDownload.CacheFolder).Select(static f => Path.GetFileName(f)).ToArray()
        : [];

    [Fact]
    public void APictureIsDownloadedOnceThenServedFromMemoryAndFromItsFile()
    {
        _kit.ServeEpisode("one");
        var url = _kit.PictureUrl("one");
        var needs = new List<bool>();

        var first = AskAndWait(url, needs);
        Assert.Equal([true], needs);
        Assert.Equal((320, 180), (first.Width, first.Height));

        // A memory hit hands back the very same texture and reports no flag, so needs still holds
        // the single true of the download.
        Assert.Same(first, Ask(url, needs));
        Assert.Equal([true], needs);

        // Removes the picture from memory but leaves its file. The next ask builds a new texture
        // from disk, which is why it is not the same object, reports false, and the request count
        // stays at 1.
        EpisodeSaveLoader.UncacheSprite(url);
        var fromFile = Ask(url, needs);
        Assert.NotNull(fromFile);
        Assert.NotSame(first, fromFile);
        Assert.Equal([true, false], needs);
        Assert.Equal(1, _kit.RequestsTo(EpisodeServerKit.EpisodePath + "one.png"));
        // The file is named by a hash of the address, never by the address.
        var file = Assert.Single(CacheFiles(), static f => f.EndsWith(".png"));
        // LocalPathOf starts with a slash and a bare file name does not, so the slash is trimmed
        // before the two are compared.
        Assert.Equal(EpisodeDownload.LocalPathOf(url).TrimStart('/'), file);
        Assert.DoesNotContain("one", file);
    }

    /// <summary>
    /// Clearing memory and stopping the server leaves the disk as the one source. Ask is used
    /// rather than AskAndWait, so the picture must come within the call itself.
    /// </summary>
    [Fact]
    public void AfterARestartWithTheServerGoneThePictureComesFromTheCache()
    {
        _kit.ServeEpisode("one");
        var url = _kit.PictureUrl("one");
        AskAndWait(url, new List<bool>());
        EpisodeSaveLoader.ClearCachedSprites();
        _kit.StopServer();

        // Initialize has to come after the first download has finished, since it is the files of
        // that download it takes up again.
        new EpisodeDownload().Initialize();
        var needs = new List<bool>();

        Assert.NotNull(Ask(url, needs));
        Assert.Equal([false], needs);
    }

    /// <summary>
    /// The three cases are JSON cut off in the middle, text that is no JSON, and an index file of
    /// zero length.
    /// </summary>
    [Theory]
    [InlineData("{ \"https://x\": ")]
    [InlineData("not json at all")]
    [InlineData("")]
    public void ADamagedIndexIsDroppedAndItsPicturesAreFetchedAgain(string damaged)
    {
        _kit.ServeEpisode("one");
        var url = _kit.PictureUrl("one");
        AskAndWait(url, new List<bool>());
        EpisodeSaveLoader.ClearCachedSprites();
        // The index alone is damaged and the picture's file stays in the folder. The second
        // request counted below therefore shows that a file with no index entry is not served.
        File.WriteAllText(EpisodeDownload.IndexPath, damaged);

        new EpisodeDownload().Initialize();
        Assert.Empty(EpisodeDownload.DownloadedDataPaths);
        var needs = new List<bool>();
        AskAndWait(url, needs);

        Assert.Equal([true], needs);
        Assert.Equal(2, _kit.RequestsTo(EpisodeServerKit.EpisodePath + "one.png"));
        // The new download must also write a readable index again, with the address in it as plain
        // text.
        Assert.Contains(url, File.ReadAllText(EpisodeDownload.IndexPath));
    }

    [Fact]
    public void AnIndexEntryWhoseFileIsGoneOrNamedOtherwiseIsDroppedAndFetchedAgain()
    {
        _kit.ServeEpisode("one");
        var url = _kit.PictureUrl("one");
        AskAndWait(url, new List<bool>());
        EpisodeSaveLoader.ClearCachedSprites();
        // Two entries go bad in different ways: the picture's own entry is correct but its file is
        // deleted here, and the second entry names a path that is not the one LocalPathOf gives
        // for its address.
        File.Delete(EpisodeDownload.GetDataStoragePath(EpisodeDownload.LocalPathOf(url)));
        File.WriteAllText(EpisodeDownload.IndexPath, "{\"" + url + "\":\"" + EpisodeDownload.LocalPathOf(url) + "\",\"https://x.test/a.png\":\"/../../escape.png\"}");
        new EpisodeDownload().Initialize();

        // The path of this entry climbs out of the cache folder, so Initialize must drop it and
        // not merely fail to find a file there.
        Assert.False(EpisodeDownload.DownloadedDataPaths.ContainsKey("https://x.test/a.png"));
        var needs = new List<bool>();
        AskAndWait(url, needs);

        Assert.Equal([true], needs);
        Assert.Equal(2, _kit.RequestsTo(EpisodeServerKit.EpisodePath + "one.png"));
    }

    /// <summary>
    /// In turn: plain http, https with no host, another scheme, and a path with neither scheme nor
    /// host.
    /// </summary>
    [Theory]
    [InlineData("http://api.fake-backend.test/bwv/a.png")]
    [InlineData("https:///bwv/a.png")]
    [InlineData("ftp://api.fake-backend.test/a.png")]
    [InlineData("/bwv/a.png")]
    public void AddressesTheWebRequestLayerRefusesAreNeverFetchedNorCached(string url)
    {
        var needs = new List<bool>();
        bool called = false;
        EpisodeSaveLoader.GetSpriteFromSaveOrDownload(url, _ => called = true, needs.Add);
        // Half a second of frames gives a request or callback started by mistake the time to show
        // up before the checks for nothing.
        _kit.Scene.StepSeconds(0.5);

        Assert.False(called);
        Assert.Empty(_kit.Server.RequestedPaths);
        Assert.Empty(EpisodeDownload.DownloadedDataPaths);
        Assert.Empty(CacheFiles());
    }

    [Fact]
    public void AddressesThatDifferOnlyInTheQueryKeepTheirOwnFiles()
    {
        var picture = File.ReadAllBytes(EpisodeServerKit.BundledFile("garden-seeds.png"));
        var other = File.ReadAllBytes(EpisodeServerKit.BundledFile("sky-stars.png"));
        // One path answers with different bytes depending on v: 2 gives the stars and anything
        // else the seeds. If the file name left out the query, the second download would overwrite
        // or reuse the first one's file.
        _kit.Server.Backend.Map("/bwv/q.png", context => Microsoft.AspNetCore.Http.Results.Bytes(
            context.Request.Query["v"] == "2" ? other : picture, "image/png").ExecuteAsync(context));
        string first = _kit.Server.Url("/bwv/q.png?v=1"), second = _kit.Server.Url("/bwv/q.png?v=2");

        AskAndWait(first, new List<bool>());
        AskAndWait(second, new List<bool>());

        Assert.NotEqual(EpisodeDownload.LocalPathOf(first), EpisodeDownload.LocalPathOf(second));
        Assert.Equal(picture, EpisodeDownload.GetDownloadedData(first));
        Assert.Equal(other, EpisodeDownload.GetDownloadedData(second));
    }

    /// <summary>
    /// With the first mode the server stops sending after 4000 bytes, and with the second it ends
    /// the answer there. The first can end only by the time limit, the second by a body that is too
    /// short.
    /// </summary>
    public static TheoryData<VideoServeMode> BrokenAnswers => new()
    {
        new VideoServeMode { StallAfterBytes = 4000 },
        new VideoServeMode { EndAfterBytes = 4000 },
    };

    [Theory]
    [MemberData(nameof(BrokenAnswers))]
    public void AStalledOrCutDownloadLeavesNothingBehindAndTheNextAskFetchesItWhole(VideoServeMode mode)
    {
        // Set before the request starts, so that the stalled case gives up after a second, well
        // within the 30 allowed for the wait below.
        EpisodeDownload.RequestTimeoutSeconds = 1;
        var bytes = File.ReadAllBytes(EpisodeServerKit.BundledFile("garden-rain.png"));
        _kit.Server.ServeMedia("/bwv/broken.png", bytes, "image/png", mode);
        var url = _kit.Server.Url("/bwv/broken.png");
        bool called = false;

        EpisodeSaveLoader.GetSpriteFromSaveOrDownload(url, _ => called = true);
        // Not downloading is also true before the request has begun, so this waits as well for the
        // server to have been reached and for an error to be logged.
        _kit.Until(() => !EpisodeDownload.IsUrlInDownloading(url) && _kit.Server.RangeStarts.Count >= 1 && _kit.Scene.State.Engine.Log.Errors.Any(), "the download to fail", 30);
        _kit.Scene.StepSeconds(0.2);

        Assert.False(called);
        Assert.False(EpisodeDownload.IsCached(url));
        Assert.Empty(Directory.Exists(EpisodeDownload.CacheFolder) ? Directory.GetFiles(EpisodeDownload.CacheFolder, "*.png") : []);

        // The same address now answers in full. Comparing the stored bytes with the source shows
        // that nothing of the broken attempt was kept or joined to the new one.
        _kit.Server.ServeBytes("/bwv/broken.png", bytes, "image/png");
        var texture = AskAndWait(url, new List<bool>());
        Assert.Equal(bytes, EpisodeDownload.GetDownloadedData(url));
        Assert.Equal(320, texture.Width);
    }

    [Fact]
    public void AWaitingCallerIsServedWhenSomeoneElseDownloadsThePicture()
    {
        _kit.ServeEpisode("one");
        var url = _kit.PictureUrl("one");
        // The loader has to exist before the waiting caller registers with it.
        EpisodeSaveLoader.EnsureCreated();
        Texture2D? waited = null;
        // GetSpriteFromSave waits without starting a download: after 0.3 seconds there is no
        // picture and no request. The callback is answered later, by the download that AskAndWait
        // starts for the same address.
        EpisodeSaveLoader.GetSpriteFromSave(url, texture => waited = texture);
        _kit.Scene.StepSeconds(0.3);
        Assert.Null(waited);
        Assert.Empty(_kit.Server.RequestedPaths);

        AskAndWait(url, new List<bool>());

        Assert.NotNull(waited);
    }

    [Fact]
    public void TheBundledSamplePicturesAreServedWithoutTheServer()
    {
        // Stopped before the samples are registered, so a picture or video that needed the network
        // could not be found.
        _kit.StopServer();
        DownloadHandler.RegisterToReceiveVideos();
        var series = World.CategoriseVideoArgs.Values.ToList();
        Assert.Equal(2, series.Count);
        var needs = new List<bool>();

        foreach (var episode in series.SelectMany(static s => s.Episodes))
        {
            Assert.NotNull(Ask(episode.IconUrl, needs));
            Assert.NotNull(EpisodeDownload.GetDownloadedFilePath(episode.VideoUrl));
        }
        Assert.All(series, static s => Assert.Equal(3, s.Episodes.Length));
        Assert.All(needs, Assert.False);
    }
    private const string OnePixelPng = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR4nGNgYGD4DwABBAEAX+XDSwAAAABJRU5ErkJggg==";

    /// <summary>
    /// Says what the test does to the downloaded file: Missing deletes it, Empty cuts it to zero
    /// bytes, and Kept leaves it alone.
    /// </summary>
    public enum PictureFile { None = 0, Missing, Empty, Kept }

    // The picture file as the earlier version may have left it, the record beside it, and what the child then sees.
    public static TheoryData<PictureFile, string, int, bool> EarlierRecords => new()
    {
        { PictureFile.Missing, "{\"Data\":\"" + OnePixelPng + "\"}", 1, false },
        { PictureFile.Empty, "{\"Data\":\"" + OnePixelPng + "\"}", 1, false },
        { PictureFile.Kept, "{\"Data\":\"" + OnePixelPng + "\"}", 320, false },
        { PictureFile.Missing, "{\"Data\":\"not*base64\"}", 320, true },
        { PictureFile.Missing, "", 320, true },
    };

    /// <summary>
    /// The width tells the sources apart: 1 is the picture in the record, 320 the one from the
    /// server. A missing file with a good record gives width 1, flag false and 1 request; with a
    /// record that is not base64 it gives 320, true and 2 requests. Where the file is kept, it wins
    /// over the record beside it.
    /// </summary>
    [Theory]
    [MemberData(nameof(EarlierRecords))]
    public void APictureKeptInTheEarlierRecordFormatIsServedOnlyWhereItsFileIsMissingOrEmpty(PictureFile picture, string record, int width, bool fetchedAgain)
    {
        _kit.ServeEpisode("one");
        var url = _kit.PictureUrl("one");
        AskAndWait(url, new List<bool>());
        EpisodeSaveLoader.ClearCachedSprites();
        var file = EpisodeDownload.GetDataStoragePath(EpisodeDownload.LocalPathOf(url));
        if (picture == PictureFile.Missing) File.Delete(file);
        if (picture == PictureFile.Empty) File.WriteAllBytes(file, []);
        // An empty string stands for no record at all, so the last case has an index entry with
        // neither a file nor a record behind it.
        if (record.Length > 0) File.WriteAllText(file + EpisodeDownload.LegacyRecordExtension, record);

        new EpisodeDownload().Initialize();
        var needs = new List<bool>();
        var shown = AskAndWait(url, needs);

        Assert.Equal(width, shown.Width);
        Assert.Equal([fetchedAgain], needs);
        // The download that set up the case is counted too, so 1 means nothing was fetched after
        // the restart.
        Assert.Equal(fetchedAgain ? 2 : 1, _kit.RequestsTo(EpisodeServerKit.EpisodePath + "one.png"));
    }
}
