/*
 * Opens the video page twice in a window and checks that each series picture has a texture but no
 * longer holds its pixels in main memory. Each visit goes from the main page by a tap, waits for
 * the page, looks at the textures, and returns with the back key. The network is reported as
 * unreachable throughout, and that source is static, so it is put back at the end together with
 * the shell state.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Video;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Menu.VideoMenu;

/// <summary>
/// In a 1280x720 window, by mouse taps: the video page's series pictures keep no pixels in main memory once the
/// window holds their copies, and show again as the page is left and opened again.
/// </summary>
[Collection("Engine")]
public sealed class VideoThumbnailPixelsWindowTests
{
    [SkippableFact]
    public void The_series_pictures_keep_no_pixels_once_drawn()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        ShellTestState.Reset();
        var dir = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-thumbnail-pixels-").FullName);
        // Kept so that the finally block can restore it; the next test would otherwise run offline
        // too.
        var reachability = Application.ReachabilitySource;
        Application.ReachabilitySource = static () => NetworkReachability.NotReachable;
        try
        {
            var window = new RaylibBackend();
            using var host = BravikWorld.App.Program.Start(new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720, SceneName = "Menu" }, window, out _)!;
            var run = VideoMenuRun.InWindow(host, window);
            run.WaitForMenu();
            // The second visit shows that the pictures come back after the page was left, although
            // their pixels were given up on the first.
            for (int visit = 1; visit <= 2; visit++)
            {
                var main = (MainMenuCategory)run.Strip.Pages[GameMenuCategoryType.Main];
                run.Tap(main.MenuBaseTiles.OfType<MainMenuTile>().Single(static t => t.OpenCategoryType == GameMenuCategoryType.ChineseVideos));
                // The category can change before its page has appeared, so both are awaited.
                Assert.True(host.StepUntil(() => run.Strip.CurrentCategoryType == GameMenuCategoryType.ChineseVideos
                    && run.Strip.Pages[GameMenuCategoryType.ChineseVideos].IsAppear, 300), "the video page never showed");
                // The pixels can go only once the window has its own copy, so the pictures get 60
                // frames to be drawn.
                host.Step(60);

                // A tile with no image, or with another kind of texture, gives null here and fails
                // the null check below instead of dropping out of the list unseen.
                var pictures = ((GameMenuCategory)run.Strip.Pages[GameMenuCategoryType.ChineseVideos]).MenuTiles.OfType<VideoSubMenuTile>()
                    .Select(static t => t.ContentImage?.Texture as Texture2D).ToList();
                // Assert.All passes on an empty list, so without this line a page with no series
                // would count as a success.
                Assert.NotEmpty(pictures);
                Assert.All(pictures, static p => Assert.NotNull(p));
                Assert.All(pictures, p => Assert.False(HeldPixels.Of(p!), $"visit {visit}: {p!.Width}x{p.Height} kept its pixels"));

                run.PressBack();
                Assert.True(host.StepUntil(() => run.Strip.CurrentCategoryType == GameMenuCategoryType.Main, 300), "back did not bring the main page");
                host.Step(60);
            }
            Application.Quit();
        }
        finally
        {
            // The host is already disposed here, as it belongs to the try block, so no frame of
            // this App runs with the restored source.
            Application.ReachabilitySource = reachability;
            ShellTestState.Reset();
            Directory.Delete(dir, recursive: true);
        }
    }
}
