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

    private readonly List<string> _dirs = new();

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
        Application.ReachabilitySource = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
        foreach (var dir in _dirs) Directory.Delete(dir, recursive: true);
    }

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
        var seriesTiles = page.MenuTiles.OfType<VideoSubMenuTile>().ToList();
        Assert.Equal(["Star Rockets", "Garden Friends"], seriesTiles.Select(static t => t.TitleText!.Text));
        Assert.All(seriesTiles, static t => Assert.NotNull(t.ContentImage!.Texture));
        Assert.Equal("5ep", seriesTiles[0].CountText!.Text);

        var series = run.OpenSeries(page, "Star Rockets");
        Assert.Equal(["1. Star Rockets 1", "2. Star Rockets 2", "3. Star Rockets 3", "4. Star Rockets 4", "5. Star Rockets 5"], Titles(series));
        var episodes = series.TileGroups.Single().VideoMenuTiles;
        Assert.All(episodes, static t => Assert.True(t.ContentImage!.Texture != null && t.StartObject!.Enabled, t.GameObject.Name + " shows its picture and play badge"));
        Assert.NotNull(series.TileGroups.Single().EmptyObject);

        run.Tap(episodes[1]);
        Assert.True(GameSession.SessionStarted, "the episode tap started a session");
        Assert.Equal(MinigameType.MoboTimeTv, GameSession.LastMiniGamePlayed!.Type);
        var args = JsonRecords.FromJson<VideoArgs>(GameSession.SessionArgs)!;
        Assert.Equal("Star Rockets episode 2", args.TitleEn);
        Assert.Equal(World.CategoriseVideoArgs["Star Rockets"].Episodes.Select(static e => e.VideoUrl), args.AllVideos.Select(static e => e.VideoUrl));

        run.ReturnFromEpisode();
        var reopened = Assert.IsType<VideoSubCategory>(run.SubMenu);
        Assert.Equal("Star Rockets", reopened.Entry!.TvEpisodes!.Title);
        Assert.Equal(GameMenuCategoryType.ChineseVideos, run.Strip.CurrentCategoryType);
        Assert.Equal(5, Titles(reopened).Length);

        run.PressBack();
        host.Step(60);
        Assert.False(run.Strip.SubMenuController!.IsInSubMenu, "the back key closes the series");
        Assert.Equal(GameMenuCategoryType.ChineseVideos, run.Strip.CurrentCategoryType);
        Application.Quit();
    }
}
