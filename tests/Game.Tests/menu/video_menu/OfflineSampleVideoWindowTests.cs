/*
 * Runs the offline menu in a real window and photographs the video pages on the way, once per
 * language. The route is the Mobo Time page, its series, back to the main page by two presses of
 * back, then the overseas page and, where its tile exists, the cards behind it. Episodes are not
 * played here. Unlike a headless run it needs a display and is skipped without one. Setup and
 * restoring both stand in the one test method, with a finally block to undo the static state.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Video;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Menu.VideoMenu;

/// <summary>
/// Offline on a first start, in a 1280x720 window by mouse taps: the video pages a child reaches from the main
/// page, in English and in Simplified Chinese, and the sample cartoons they lead to.
/// </summary>
[Collection("Engine")]
public sealed class OfflineSampleVideoWindowTests
{
    /// <summary>
    /// The prefix keeps these pictures apart by name: the English series page becomes
    /// "offline-videos-english-mobo-time-series".
    /// </summary>
    private static Texture2D Shot(EngineHost host, int frames, string name) => FrameworkUiWindow.WindowShots.Shoot(host, frames, "offline-videos-" + name);

    private static GameMenuCategory OpenEntry(EngineHost host, VideoMenuRun run, GameMenuCategoryType type)
    {
        var main = (MainMenuCategory)run.Strip.Pages[GameMenuCategoryType.Main];
        run.Tap(main.MenuBaseTiles.OfType<MainMenuTile>().Single(t => t.OpenCategoryType == type));
        Assert.True(host.StepUntil(() => run.Strip.CurrentCategoryType == type && run.Strip.Pages[type].IsAppear, 300), type + " never showed");
        host.Step(60);
        return (GameMenuCategory)run.Strip.Pages[type];
    }

    [SkippableTheory]
    [InlineData("English", "en_US")]
    [InlineData("ChineseSimplified", "zh_CN")]
    public void The_video_pages_show_the_sample_cartoons_offline(string language, string locale)
    {
        // Skipping throws, so it stands before anything is changed and leaves nothing to restore.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        ShellTestState.Reset();
        var dir = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-offline-videos-window-").FullName);
        // Saved before it is replaced below, for the finally block.
        var reachability = Application.ReachabilitySource;
        var device = ShellTestState.DeviceLanguageScope(language, locale);
        Application.ReachabilitySource = static () => NetworkReachability.NotReachable;
        try
        {
            var window = new RaylibBackend();
            using var host = BravikWorld.App.Program.Start(new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720, SceneName = "Menu" }, window, out _)!;
            // The run is given the same window the host was started with, so its taps go to the
            // window being shown.
            var run = VideoMenuRun.InWindow(host, window);
            run.WaitForMenu();
            string name = language.ToLowerInvariant();

            var moboTime = OpenEntry(host, run, GameMenuCategoryType.ChineseVideos);
            Shot(host, 30, name + "-mobo-time");
            run.OpenSeries(moboTime, "Bravik's Garden");
            Shot(host, 30, name + "-mobo-time-series");
            // Back closes the series, back again brings the main page.
            run.PressBack();
            // The second press must wait for the series to close, as the first is meant for the
            // series and the second for the page under it.
            Assert.True(host.StepUntil(() => !run.Strip.SubMenuController!.IsInSubMenu, 120), "back did not close the series");
            host.Step(60);
            run.PressBack();
            Assert.True(host.StepUntil(() => run.Strip.CurrentCategoryType == GameMenuCategoryType.Main, 300), "back did not bring the main page");
            host.Step(60);

            var videos = OpenEntry(host, run, GameMenuCategoryType.OverSeaVideos);
            Shot(host, 30, name + "-videos");
            // Overseas series are for the menus outside China: a Chinese menu leaves them out.
            var tile = videos.MenuTiles.OfType<OverseaVideoSubMenuTile>().SingleOrDefault();
            // Checks both languages at once: the tile must exist in English and must be missing in
            // Chinese, where the cards are then passed over.
            Assert.Equal(language == "English", tile != null);
            if (tile != null)
            {
                run.Tap(tile);
                // Waits for exactly six cards, so a partly filled row is not photographed.
                Assert.True(host.StepUntil(() => run.SubMenu is OverseaVideoMenuCategory { VideoTiles.Count: 6 }, 300), "the cards did not open");
                Shot(host, 40, name + "-videos-cards");
            }
            Application.Quit();
        }
        finally
        {
            // The host belongs to the try block and is disposed on leaving it, so the app has
            // closed before the language is put back and its data directory deleted.
            Application.ReachabilitySource = reachability;
            device.Dispose();
            ShellTestState.Reset();
            Directory.Delete(dir, recursive: true);
        }
    }
}
