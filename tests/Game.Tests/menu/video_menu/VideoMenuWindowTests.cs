/*
 * Starts the real App in a window with a temporary data directory, drives its menus by taps and
 * checks what the pages then hold. Two tests put a made-up video catalogue in place, one for the
 * normal menu and one for the overseas menu; the third plays an episode from the bundled sample.
 * VideoMenuRun finds and taps things, Shot takes pictures along the way, and RealTimeUntil paces
 * frames by the clock where video has to decode. The catalogue, region and test mode outlive a
 * host, so the tests that set them undo them in their finally blocks.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Video;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Menu.VideoMenu;

/// <summary>The video menu in a 1280x720 window of the running App, by mouse taps: the series tiles and a series' episodes.</summary>
[Collection("Engine")]
public sealed class VideoMenuWindowTests
{
    /// <summary>
    /// Puts one prefix before each name, so that the pictures of these tests can be told from those
    /// of other window tests.
    /// </summary>
    private static Texture2D Shot(EngineHost host, int frames, string name) => FrameworkUiWindow.WindowShots.Shoot(host, frames, "video-menu-" + name);

    [SkippableFact]
    public void From_the_menu_a_child_opens_a_series_and_sees_its_numbered_episodes()
    {
        // The check comes before the temporary directory is made, so a skipped run leaves nothing
        // to delete.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-video-menu-window-").FullName);
        try
        {
            var window = new RaylibBackend();
            // The host is scoped to the try block, so it is disposed before the finally block
            // runs, and the data directory is deleted only after the App has let go of it.
            using var host = BravikWorld.App.Program.Start(new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720, SceneName = "Menu" }, window, out _)!;
            // The catalogue goes in after the App has started but before the wait for the menu, so
            // the pages opened later show these series.
            VideoCatalogueFixture.Install(VideoCatalogueFixture.Series("Star Rockets", 5, 0, featured: true), VideoCatalogueFixture.Series("Garden Friends", 3, 1),
                VideoCatalogueFixture.Series("Ocean Songs", 7, 2));
            var dinosaurs = VideoCatalogueFixture.Series("Dinosaurs", 3, 0);
            // An empty address on the third episode makes this the series that is still coming
            // soon, next to the complete one added below.
            dinosaurs.Episodes[2].VideoUrl = "";
            World.OverseaVideos[dinosaurs.Title] = dinosaurs;
            World.OverseaVideos["Planets"] = VideoCatalogueFixture.Series("Planets", 2, 2);
            var run = VideoMenuRun.InWindow(host, window);
            run.WaitForMenu();

            var page = run.OpenPage(GameMenuCategoryType.ChineseVideos);
            Shot(host, 30, "page");
            // A lower bound, since only the three installed series matter here and other tiles of
            // this type would do no harm.
            Assert.True(page.MenuTiles.OfType<VideoSubMenuTile>().Count() >= 3, "the three series show");

            var series = run.OpenSeries(page, "Star Rockets");
            var frame = Shot(host, 30, "series");
            // Single also checks that the series has exactly one tile group; it throws on none or
            // on several.
            Assert.Equal(5, series.TileGroups.Single().VideoMenuTiles.Count);
            Assert.NotNull(frame);

            run.Tap(series.Transform.Find("Back Button")!);
            // Closing takes some frames, so the sub menu state is read only after 60 of them.
            host.Step(60);
            Assert.False(run.Strip.SubMenuController!.IsInSubMenu, "the back button closes the series");
            var ocean = run.OpenSeries(page, "Ocean Songs");
            Shot(host, 30, "series-seven");
            Assert.Equal(7, ocean.TileGroups.Single().VideoMenuTiles.Count);
            run.Tap(ocean.Transform.Find("Back Button")!);
            host.Step(60);

            // The overseas videos: one row of book cards in their series colours, one of them coming soon.
            var overseas = run.OpenPage(GameMenuCategoryType.OverSeaVideos);
            run.Tap(overseas.MenuTiles.OfType<OverseaVideoSubMenuTile>().Single());
            // The pattern checks the page's type and its tile count together, so a page that opens
            // with its cards still missing keeps the wait going until the limit of 120.
            Assert.True(host.StepUntil(() => run.SubMenu is OverseaVideoMenuCategory { VideoTiles.Count: 5 }, 120), "the overseas videos did not open");
            Shot(host, 40, "overseas-videos");
            Application.Quit();
        }
        finally
        {
            VideoCatalogueFixture.Uninstall();
            // The catalogue, the region and the test mode set here must not reach the next test's engine.
            ShellTestState.Reset();
            Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableFact]
    public void The_overseas_menu_shows_its_maths_topics_with_their_tabs_and_its_video_series()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-oversea-video-window-").FullName);
        try
        {
            var window = new RaylibBackend();
            using var host = BravikWorld.App.Program.Start(new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720, SceneName = OverseaMenuSceneBuilder.SceneName }, window, out _)!;
            // The test mode is enabled and the region forced before the wait for the overseas menu
            // below.
            BravikWorld.Framework.KezBaseTestMode.Instance!.DataManager!.SetIsEnabled(true);
            BravikWorld.Framework.KezBaseTestMode.Instance.DataManager.SetForcedRegion(BravikWorld.Framework.KezBaseTestModeForcedRegion.GB);
            VideoCatalogueFixture.Install(VideoCatalogueFixture.Series("Star Rockets", 4, 0), VideoCatalogueFixture.Series("Garden Friends", 3, 1));
            var maths = VideoCatalogueFixture.Series("Maths", 2, 2);
            maths.Episodes[0].IconUrl = "https://content.bravikworld.example/bwv/MoboTime/Bundled/sky-stars.png";
            World.SetMathVideoArgs([maths]);
            // The stage can report ready while a scene switch is still under way, so both
            // conditions must hold before anything is tapped.
            Assert.True(host.StepSettledUntil(static () => EngineObject.FindFirstObjectByType<OverseaMenuStage>()?.MenuReady == true && !SceneSwitcher.IsLoading, 900), "the overseas menu never came");
            host.Step(60);
            // A feature popup may or may not be open at this point. If there is one, it is closed
            // through its click handler, without a tap, so that it does not lie over the menu bar.
            if (EngineObject.FindFirstObjectByType<UIPopUpController>()?.Content is { } popup)
            {
                popup.GetComponentInChildren<FeaturePopupCloser>()!.OnPointerClick(new PointerEventData(null));
                host.Step(10);
            }
            var run = VideoMenuRun.InWindow(host, window);
            var bar = EngineObject.FindFirstObjectByType<OverseaMenuBarManager>()!;
            run.Tap(bar.MenuBarTiles.Single(static t => t.CategoryType == OverseaGameMenuCategoryType.Math));
            Shot(host, 60, "overseas-maths");
            // The cast is a check too: it throws if the page behind the Math category is of
            // another type.
            var category = (VideoOverseaMathCategory)EngineObject.FindFirstObjectByType<OverseaMenuScrollView>()!.Pages[OverseaGameMenuCategoryType.Math];
            // Index 3 is the fourth tab, so the maths page must have at least four.
            run.Tap(category.Tabs[3]);
            Shot(host, 30, "overseas-maths-shapes");
            Assert.True(category.Tabs[3].IsSelected);

            run.Tap(bar.MenuBarTiles.Single(static t => t.CategoryType == OverseaGameMenuCategoryType.ABC));
            host.Step(60);
            var letters = (VideoOverseaMenuCategory)EngineObject.FindFirstObjectByType<OverseaMenuScrollView>()!.Pages[OverseaGameMenuCategoryType.ABC];
            var strip = letters.Root;
            // The page shows its series and the overseas videos tile without scrolling.
            Shot(host, 30, "overseas-letters");
            var seriesTiles = letters.MenuTiles.OfType<VideoSubMenuTile>().ToList();
            Assert.Contains(seriesTiles, static t => t.Title == "Star Rockets");
            // The right edge of each series tile is compared with the window's width in screen
            // units; one tile reaching past 1280 fails the test and is named in the message.
            Assert.All(seriesTiles, static t => Assert.True(RectTransformUtility.UiScreenRect(t.RectTransform).XMax <= Screen.Width, t.Title + " shows without scrolling"));
            Assert.NotNull(strip);
            Application.Quit();
        }
        finally
        {
            // Both steps are null-conditional because the App may have failed before the test mode
            // existed, and an exception here would hide the first failure and skip the clean-up
            // below.
            BravikWorld.Framework.KezBaseTestMode.Instance?.DataManager?.SetForcedRegion(BravikWorld.Framework.KezBaseTestModeForcedRegion.None);
            VideoCatalogueFixture.Uninstall();
            // The catalogue, the region and the test mode set here must not reach the next test's engine.
            ShellTestState.Reset();
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>Frames paced in real time, so that the video threads keep up, until the condition holds.</summary>
    private static bool RealTimeUntil(EngineHost host, Func<bool> condition, double seconds)
    {
        // The condition is tested before the first frame, so one that already holds costs no time.
        // The 15 ms sleep allows at most about 66 frames a second. The condition is asked once
        // more at the end, so a change in the last frame still counts; one that is always false
        // turns the call into a plain wait.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && watch.Elapsed.TotalSeconds < seconds)
        {
            host.Step();
            Thread.Sleep(15);
        }
        return condition();
    }

    [SkippableFact]
    public void From_the_menu_a_child_taps_a_series_and_an_episode_watches_it_and_the_back_key_returns_to_the_series()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-video-episode-window-").FullName);
        try
        {
            var window = new RaylibBackend();
            using var host = BravikWorld.App.Program.Start(new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720, SceneName = "Menu" }, window, out _)!;
            var run = VideoMenuRun.InWindow(host, window);
            run.WaitForMenu();

            // The bundled sample's first series, as a child meets it offline on a first start.
            var page = run.OpenPage(GameMenuCategoryType.ChineseVideos);
            // The title is read from the page instead of being written here, so the test does not
            // depend on what the sample contains. It is compared again after the return.
            string title = page.MenuTiles.OfType<VideoSubMenuTile>().First().Title;
            var series = run.OpenSeries(page, title);
            Shot(host, 30, "sample-series");
            run.Tap(series.TileGroups.Single().VideoMenuTiles[0]);

            // Declared outside the condition, which looks the handler up again on each call, so
            // that the failure message can report the player's last state.
            TVArgsHandler? handler = null;
            Assert.True(RealTimeUntil(host, () => (handler = EngineObject.FindFirstObjectByType<TVArgsHandler>())?.VideoPlayer?.State == VideoPlayerState.Playing, 40),
                "the episode never played: " + SceneManager.GetActiveScene().Name + " " + handler?.VideoPlayer?.State);
            // Lets the episode run for four seconds before the picture is taken; the result is
            // ignored, as it is false by design.
            RealTimeUntil(host, static () => false, 4);
            var frame = Shot(host, 1, "episode");
            // Dividing by 32 leaves 8 steps per channel, so (200, 100, 31) becomes (6, 3, 0) and
            // slight shades fall together. A blank frame gives a single colour, while a real
            // picture gives more than 20.
            Assert.True(frame.GetPixels32().Select(static p => (p.R / 32, p.G / 32, p.B / 32)).Distinct().Count() > 20, "the episode's picture shows");

            run.PressBack();
            // Being back in the menu scene is not enough: the series must be open again as the sub
            // menu, not just the page that lists it.
            Assert.True(RealTimeUntil(host, () => VideoMenuRun.InMenu && run.SubMenu is VideoSubCategory, 40), "the back key did not lead back to the series: " + SceneManager.GetActiveScene().Name);
            host.Step(60);
            Assert.Equal(title, ((VideoSubCategory)run.SubMenu!).Entry!.TvEpisodes!.Title);
            Shot(host, 1, "back-to-series");
            Application.Quit();
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
