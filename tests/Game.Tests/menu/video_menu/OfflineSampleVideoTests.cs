/*
 * Starts the app without a network and taps from the main page to a sample episode, by the
 * overseas videos page or by the Mobo Time page. Both ways return the row of episode tiles, so the
 * theory shares everything after that: tap the second, wait until its player plays, check the file
 * opened and go back. Language and reachability are set before the app starts. The static state is
 * reset before and after each case, since a catalogue would otherwise carry over into the next.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Tests.Menu.VideoMenu;

/// <summary>
/// Offline on a first start, in English and in Simplified Chinese: from the main page's video entry tile, by taps
/// alone, a child reaches the sample cartoons kept on the device and watches one.
/// </summary>
[Collection("Engine")]
public sealed class OfflineSampleVideoTests : IDisposable
{
    private readonly string _dir = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-offline-videos-").FullName);
    /// <summary>
    /// Read when the test object is built, before the test replaces it, so that Dispose can put it
    /// back.
    /// </summary>
    private readonly Func<NetworkReachability> _reachability = Application.ReachabilitySource;

    // The catalogue a run before left (a test's fixture series, a Chinese menu's emptied overseas series) goes first.
    public OfflineSampleVideoTests() => BravikWorld.Tests.ShellData.ShellTestState.Reset();

    public void Dispose()
    {
        Application.ReachabilitySource = _reachability;
        BravikWorld.Tests.ShellData.ShellTestState.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Single makes a missing or doubled entry tile fail here and not at a later tap.
    /// </summary>
    private static MainMenuTile Entry(VideoMenuRun run, GameMenuCategoryType type)
        => ((MainMenuCategory)run.Strip.Pages[GameMenuCategoryType.Main]).MenuBaseTiles.OfType<MainMenuTile>().Single(t => t.OpenCategoryType == type);

    /// <summary>
    /// Taps the entry and waits up to 300 frames for its page to be current and to have appeared;
    /// the 60 frames after that let it settle before the next tap.
    /// </summary>
    private static GameMenuCategory OpenEntry(EngineHost host, VideoMenuRun run, GameMenuCategoryType type)
    {
        run.Tap(Entry(run, type));
        Assert.True(host.StepUntil(() => run.Strip.CurrentCategoryType == type && run.Strip.Pages[type].IsAppear, 300), type + " never showed");
        host.Step(60);
        return (GameMenuCategory)run.Strip.Pages[type];
    }

    /// <summary>The Videos page's one tile of the overseas series, and the row of their episode cards it opens.</summary>
    private static IReadOnlyList<MenuBaseTile> OpenVideosPage(EngineHost host, VideoMenuRun run)
    {
        var page = OpenEntry(host, run, GameMenuCategoryType.OverSeaVideos);
        // A tile without an entry counts as not coming soon, since null does not equal true.
        Assert.DoesNotContain(page.MenuTiles, static t => t.TileEntry?.IsComingSoon == true);
        run.Tap(Assert.Single(page.MenuTiles.OfType<OverseaVideoSubMenuTile>()));
        // The page may open before its cards are built, so the wait also asks for at least one
        // card.
        Assert.True(host.StepUntil(() => run.SubMenu is OverseaVideoMenuCategory { VideoTiles.Count: > 0 }, 300), "the cards did not open, on top: " + run.SubMenu?.GetType().Name);
        host.Step(60);
        var cards = ((OverseaVideoMenuCategory)run.SubMenu!).VideoTiles;
        Assert.Equal(["Planting Seeds", "Rainy Day"], cards.Take(2).Select(static t => t.TitleText!.Text));
        return cards;
    }

    /// <summary>The Mobo Time page's sample series and its episodes.</summary>
    private static IReadOnlyList<MenuBaseTile> OpenMoboTimePage(EngineHost host, VideoMenuRun run)
        => run.OpenSeries(OpenEntry(host, run, GameMenuCategoryType.ChineseVideos), "Bravik's Garden").TileGroups.Single().VideoMenuTiles;

    /// <summary>
    /// Simplified Chinese is paired with the Mobo Time page alone, because a Chinese menu leaves
    /// the overseas series out.
    /// </summary>
    [Theory]
    [InlineData("English", "en_US", GameMenuCategoryType.OverSeaVideos)]
    [InlineData("English", "en_US", GameMenuCategoryType.ChineseVideos)]
    [InlineData("ChineseSimplified", "zh_CN", GameMenuCategoryType.ChineseVideos)]
    public void Offline_the_video_entry_leads_by_taps_to_a_sample_cartoon_that_plays(string language, string locale, GameMenuCategoryType entry)
    {
        // Declared before the host and so disposed after it: the device language stays in force
        // until the app has closed.
        using var device = BravikWorld.Tests.ShellData.ShellTestState.DeviceLanguageScope(language, locale);
        Application.ReachabilitySource = static () => NetworkReachability.NotReachable;
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = _dir, SceneName = "Menu" }, new HeadlessBackend(), out _)!;
        var run = new VideoMenuRun(host);
        run.WaitForMenu();
        host.Step(60);

        var episodes = entry == GameMenuCategoryType.OverSeaVideos ? OpenVideosPage(host, run) : OpenMoboTimePage(host, run);
        // The second tile is the episode whose file is checked below; on the overseas page it is
        // "Rainy Day".
        run.Tap(episodes[1]);
        // Asked right after the tap, before the scene changes, while a popup raised by the tap
        // would still show.
        Assert.False(BravikWorld.FrameworkUI.KezGenericPopupManager.IsShowing, "the connect popup showed for a cartoon kept on the device");
        Assert.True(host.StepUntil(static () => SceneManager.GetActiveScene().Name == nameof(SceneID.Playables), 900), "no episode opened: " + SceneManager.GetActiveScene().Name);
        TVArgsHandler? handler = null;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The pattern holds the loop while the handler or its player is missing as well as while
        // the player is in another state. Opening a video takes real time, so the limit is 40
        // seconds on the clock and not a number of frames.
        while (handler?.VideoPlayer is not { State: VideoPlayerState.Playing })
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(40), "the episode never played: " + handler?.VideoPlayer?.State);
            host.Step();
            handler ??= EngineObject.FindFirstObjectByType<TVArgsHandler>();
        }
        // Proves that the file kept on the device was opened; Path.Combine gives the separators of
        // the platform.
        Assert.EndsWith(Path.Combine("MoboTime", "Bundled", "garden-rain.mp4"), handler.OpenedAddress);

        run.ReturnFromEpisode();
        // Back from the episode, the child is on the page it was opened from, not on the main
        // page.
        Assert.Equal(entry, run.Strip.CurrentCategoryType);
        Application.Quit();
    }
}
