/*
 * Each test starts its own app on a fresh data directory, usually installs a small catalogue, and
 * then drives the menu through VideoMenuRun. Taps lead from the category tab to a series tile to
 * an episode, and the outcome is read from GameSession, whose arguments are parsed back from JSON.
 * The catalogue, picture reader and reachability source are static and outlive a host, so Dispose
 * puts them back for the next test. Between them the tests cover online and offline taps, a series
 * requested by message, and the new tags.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Tests.Menu.VideoMenu;

/// <summary>
/// The video menu in the running App, headless and by taps alone: the video page's series tiles from the catalogue,
/// a series' numbered episodes, an episode tap that starts the episode with the whole series, and the way back
/// that reopens the series until the back key closes it.
/// </summary>
[Collection("Engine")]
public sealed class VideoMenuFlowTests : IDisposable
{
    private static string TempDir() => BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-video-menu-").FullName);

    /// <summary>
    /// Start adds each directory it makes, so Dispose can delete them after the test's host has
    /// been disposed.
    /// </summary>
    private readonly List<string> _dirs = new();

    /// <summary>
    /// The caller owns the host and must dispose it. The catalogue is installed only after this
    /// returns, since the app lists its own sample at launch.
    /// </summary>
    private EngineHost Start()
    {
        var dir = TempDir();
        _dirs.Add(dir);
        var options = new EngineOptions { Headless = true, DataDirectory = dir, SceneName = "Menu" };
        return BravikWorld.App.Program.Start(options, new HeadlessBackend(), out _)!;
    }

    public void Dispose()
    {
        VideoCatalogueFixture.Uninstall();
        // Tests here swap this static source for an offline one; left in place, it would carry
        // over into later tests.
        Application.ReachabilitySource = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
        foreach (var dir in _dirs) Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Flattens the groups in order, so the result is the episode order as shown on the tiles.
    /// </summary>
    private static string[] Titles(VideoSubCategory series)
        => series.TileGroups.SelectMany(static g => g.VideoMenuTiles).Select(static t => t.TitleText!.Text).ToArray();

    [Fact]
    public void A_child_taps_a_series_and_an_episode_comes_back_to_the_series_and_the_back_key_closes_it()
    {
        using var host = Start();
        VideoCatalogueFixture.Install(VideoCatalogueFixture.Series("Star Rockets", 5, 0), VideoCatalogueFixture.Series("Garden Friends", 3, 1));
        var run = new VideoMenuRun(host);
        run.WaitForMenu();

        var page = run.OpenPage(GameMenuCategoryType.ChineseVideos);
        // The catalogue's series in its order (a bundled sample may stand before them).
        var seriesTiles = page.MenuTiles.OfType<VideoSubMenuTile>().Where(static t => t.Title is "Star Rockets" or "Garden Friends").ToList();
        // Compared in order, so the tiles must follow the order in which the series were passed to
        // Install.
        Assert.Equal(["Star Rockets", "Garden Friends"], seriesTiles.Select(static t => t.TitleText!.Text));
        Assert.All(seriesTiles, static t => Assert.NotNull(t.ContentImage!.Texture));
        Assert.Equal("5 ep", seriesTiles[0].CountText!.Text);

        var series = run.OpenSeries(page, "Star Rockets");
        // The tile puts a running number before the catalogue title, so "Star Rockets 1" reads "1.
        // Star Rockets 1".
        Assert.Equal(["1. Star Rockets 1", "2. Star Rockets 2", "3. Star Rockets 3", "4. Star Rockets 4", "5. Star Rockets 5"], Titles(series));
        var episodes = series.TileGroups.Single().VideoMenuTiles;
        Assert.All(episodes, static t => Assert.True(t.ContentImage!.Texture != null && t.StartObject!.Enabled, t.GameObject.Name + " shows its picture and play badge"));
        // A group of five episodes has this object, while the offline test below expects null for
        // four, so the two pin both outcomes.
        Assert.NotNull(series.TileGroups.Single().EmptyObject);

        // Index 1 is the second tile, hence "episode 2" below; a tap that always started the first
        // episode would fail.
        run.Tap(episodes[1]);
        Assert.True(GameSession.SessionStarted, "the episode tap started a session");
        Assert.Equal(MinigameType.MoboTimeTv, GameSession.LastMiniGamePlayed!.Type);
        var args = JsonRecords.FromJson<VideoArgs>(GameSession.SessionArgs)!;
        Assert.Equal("Star Rockets episode 2", args.TitleEn);
        // The session receives the whole series in catalogue order, not just the tapped episode.
        Assert.Equal(World.CategoriseVideoArgs["Star Rockets"].Episodes.Select(static e => e.VideoUrl), args.AllVideos.Select(static e => e.VideoUrl));

        run.ReturnFromEpisode();
        // The return goes through a scene change, so the sub-menu is fetched again instead of
        // reusing the earlier series variable.
        var reopened = Assert.IsType<VideoSubCategory>(run.SubMenu);
        Assert.Equal("Star Rockets", reopened.Entry!.TvEpisodes!.Title);
        Assert.Equal(GameMenuCategoryType.ChineseVideos, run.Strip.CurrentCategoryType);
        Assert.Equal(5, Titles(reopened).Length);

        run.PressBack();
        host.Step(60);
        Assert.False(run.Strip.SubMenuController!.IsInSubMenu, "the back key closes the series");
        // The back key closes one level only: the sub-menu goes, but the video page stays current.
        Assert.Equal(GameMenuCategoryType.ChineseVideos, run.Strip.CurrentCategoryType);
        Application.Quit();
    }

    [Fact]
    public void Offline_an_episode_tap_shows_the_connect_popup_and_plays_nothing()
    {
        using var host = Start();
        VideoCatalogueFixture.Install(VideoCatalogueFixture.Series("Star Rockets", 4, 0));
        var run = new VideoMenuRun(host);
        run.WaitForMenu();
        var series = run.OpenSeries(run.OpenPage(GameMenuCategoryType.ChineseVideos), "Star Rockets");
        Assert.Null(series.TileGroups.Single().EmptyObject);

        // The connection drops only once the series is open, so the refusal comes from the episode
        // tap and not from loading the page.
        Application.ReachabilitySource = static () => NetworkReachability.NotReachable;
        run.Tap(series.TileGroups.Single().VideoMenuTiles[0]);
        host.Step(30);
        Assert.True(BravikWorld.FrameworkUI.KezGenericPopupManager.IsShowing, "the connect popup shows");
        Assert.False(GameSession.SessionStarted);
        // Checked besides the session flag, so a tap that merely began a scene switch would fail
        // too.
        Assert.False(SceneSwitcher.IsLoading);
        Assert.False(BravikWorld.Lessons.IV_RemoteDataController.Instance.needBackToStep, "nothing to come back to");
        Application.Quit();
    }

    [Fact]
    public void Offline_an_episode_kept_on_the_device_still_plays()
    {
        // No fixture is installed, because its episodes have web addresses; the series used here
        // is one the app lists by itself.
        using var host = Start();
        var run = new VideoMenuRun(host);
        run.WaitForMenu();
        var series = run.OpenSeries(run.OpenPage(GameMenuCategoryType.ChineseVideos), "Bravik's Garden");

        Application.ReachabilitySource = static () => NetworkReachability.NotReachable;
        run.Tap(series.TileGroups.Single().VideoMenuTiles[0]);
        host.Step(30);
        Assert.False(BravikWorld.FrameworkUI.KezGenericPopupManager.IsShowing, "the connect popup shows for a bundled episode");
        Assert.True(GameSession.SessionStarted, "the bundled episode did not start");
        Assert.Equal(MinigameType.MoboTimeTv, GameSession.LastMiniGamePlayed!.Type);
        Application.Quit();
    }

    /// <summary>
    /// The first row names the third of four episodes, so it must start a session. The second
    /// matches nothing, so the series opens and waits.
    /// </summary>
    [Theory]
    [InlineData("Star Rockets episode 3", "Star Rockets episode 3")]
    [InlineData("No such episode", null)]
    public void A_series_asked_for_with_an_episode_title_plays_that_episode_at_once(string title, string? played)
    {
        using var host = Start();
        var rockets = VideoCatalogueFixture.Install(VideoCatalogueFixture.Series("Star Rockets", 4, 0))[0];
        var run = new VideoMenuRun(host);
        run.WaitForMenu();
        run.OpenPage(GameMenuCategoryType.ChineseVideos);

        // The native shell's series request, as it sends it.
        var entry = new VideoMenuTileEntry
        {
            VideoTypeName = rockets.Title,
            TvEpisodes = rockets,
            StageCategory = StageCategory.TVMenu,
            MenuCategory = (int)GameMenuCategoryType.ChineseVideos,
            MinigameType = MinigameType.MoboTimeTv,
            SortingIndex = 1,
            LastVideoTitle = title,
        };
        // The same entry object goes into the session and the request, so the cleared title can be
        // read back from it below.
        GameSession.LastMenuTileEntry = entry;
        World.TryFindMinigameEntry(MinigameType.MoboTimeTv, out var request);
        request.SubMenuType = SubMenuTypeEnum.ChineseVideoCourse;
        request.SubMenuCategoryParam = entry;
        request.IsSubMenuImmediately = true;
        // The message takes the place of a tap on the series tile; the request must be filled in
        // completely before it is sent.
        MessageCenter.Instance.TriggerEvent<MenuEntry>(MessageID.Menu_GetInSubMenu, request);
        host.Step(5);

        Assert.IsType<VideoSubCategory>(run.SubMenu);
        // The title is used up in both cases, found or not, so reopening the series with this
        // entry does not ask for the episode again.
        Assert.Equal("", entry.LastVideoTitle);
        if (played == null)
        {
            Assert.False(GameSession.SessionStarted);
        }
        else
        {
            Assert.True(GameSession.SessionStarted);
            Assert.Equal(played, JsonRecords.FromJson<VideoArgs>(GameSession.SessionArgs)!.TitleEn);
        }
        Application.Quit();
    }

    [Fact]
    public void A_featured_series_and_episode_show_their_new_tag_until_tapped_and_stay_seen()
    {
        using var host = Start();
        var comets = VideoCatalogueFixture.Install(VideoCatalogueFixture.Series("Comets", 2, 0, featured: true))[0];
        // Set before the series is opened, so its tiles are built with the flag; the second
        // episode stays unfeatured for comparison.
        comets.Episodes[0].Featured = true;
        var run = new VideoMenuRun(host);
        run.WaitForMenu();
        var page = run.OpenPage(GameMenuCategoryType.ChineseVideos);
        var tile = run.SeriesTile(page, "Comets");
        Assert.True(tile.NewTag!.Enabled, "a featured series not seen yet shows its new tag");

        var series = run.OpenSeries(page, "Comets");
        var seen = DataManager.Instance.CachedGameData.GameIsNewData;
        // A series is remembered by its picture address, an episode by its video address, as the
        // check after the episode tap shows.
        Assert.True(seen.IsOldVideo(comets.IconUrl), "the tapped series counts as seen");
        var episodes = series.TileGroups.Single().VideoMenuTiles;
        // The tag goes by the episode's own flag: the series is featured too, yet its second
        // episode shows none.
        Assert.Equal([true, false], episodes.Select(static t => t.NewTag!.Enabled));
        // These episodes have web addresses, so the tap needs a reachable network to start one.
        Application.ReachabilitySource = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
        run.Tap(episodes[0]);
        Assert.True(seen.IsOldVideo(comets.Episodes[0].VideoUrl), "the tapped episode counts as seen");

        run.ReturnFromEpisode();
        var again = Assert.IsType<VideoSubCategory>(run.SubMenu);
        Assert.All(again.TileGroups.Single().VideoMenuTiles, static t => Assert.False(t.NewTag!.Enabled));
        run.PressBack();
        host.Step(60);
        // The tile is looked up anew because the menu scene was left and entered again since the
        // first lookup.
        Assert.False(run.SeriesTile((GameMenuCategory)run.Strip.Pages[GameMenuCategoryType.ChineseVideos], "Comets").NewTag!.Enabled);
        Application.Quit();
    }
}
