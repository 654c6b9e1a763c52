/*
 * Walks a headless, offline menu from the main page to the video page, into a series and back out,
 * twice, and counts the kept rasters by name prefix after each page is left. KeptRasters tells
 * what is still held, while AssertDrawnWhole looks at the page on screen, so a raster freed too
 * early fails as surely as one freed too late. The second visit shows that freed pictures are
 * drawn again. Shell state and the reachability source are static, so both are put back after the
 * test.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu.VideoMenu;

/// <summary>
/// The rasters of a menu page the child has left go: the series page's once it has closed by its back button, the
/// video page's once the child is back on the main page. Opened again, each page draws every picture it shows.
/// </summary>
[Collection("Engine")]
public sealed class LeftMenuPagePicturesTests : IDisposable
{
    /// <summary>
    /// This name also begins with the prefix below, so the check after leaving the video page
    /// covers the series' backdrop again.
    /// </summary>
    private const string Cinema = "Menu/Video/VideoSubMenuBackdrop";
    // The video page's own pictures: its series and episode frames, badges and pills.
    private const string VideoPictures = "Menu/Video/";

    private readonly string _dir = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-left-page-").FullName);
    private readonly Func<NetworkReachability> _reachability = Application.ReachabilitySource;

    public LeftMenuPagePicturesTests() => BravikWorld.Tests.ShellData.ShellTestState.Reset();

    public void Dispose()
    {
        Application.ReachabilitySource = _reachability;
        BravikWorld.Tests.ShellData.ShellTestState.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Left_pages_give_their_rasters_back_and_open_again_whole()
    {
        Application.ReachabilitySource = static () => NetworkReachability.NotReachable;
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = _dir, SceneName = "Menu" }, new HeadlessBackend(), out _)!;
        var run = new VideoMenuRun(host);
        run.WaitForMenu();
        host.Step(60);
        // Nothing of the video page may be kept before its first opening; otherwise the later
        // counts would say nothing about the visits.
        Assert.Empty(KeptRasters.Named(VideoPictures));

        for (int visit = 1; visit <= 2; visit++)
        {
            var page = OpenVideoPage(host, run);
            AssertDrawnWhole(page, $"the video page on visit {visit}");
            var series = run.OpenSeries(page, "Bravik's Garden");
            AssertDrawnWhole(series, $"the series page on visit {visit}");
            Assert.NotEmpty(KeptRasters.Named(Cinema));

            // Other buttons may bear the same name on hidden objects, so the one active in the
            // hierarchy is taken.
            var back = series.GetComponentsInChildren<UiButton>().First(static b => b.GameObject.Name == "Back Button" && b.GameObject.ActiveInHierarchy);
            run.Tap(back);
            Assert.True(host.StepUntil(() => run.SubMenu == null && VideoMenuRun.InMenu, 300), "the series did not close by its back button");
            // A few more frames run after the page has closed before the rasters are counted.
            host.Step(10);
            Assert.True(KeptRasters.Named(Cinema).Count == 0, "the closed series page's backdrop is still kept: " + string.Join(", ", KeptRasters.Named(Cinema)));
            // The video page is on screen again, so freeing the series' rasters must not have
            // taken a picture it shows.
            AssertDrawnWhole(page, $"the video page after the series closed on visit {visit}");

            run.PressBack();
            Assert.True(host.StepUntil(() => run.Strip.CurrentCategoryType == GameMenuCategoryType.Main && !page.IsAppear, 300), "the back key did not bring the main page back");
            host.Step(10);
            var kept = KeptRasters.Named(VideoPictures);
            // The names left over go into the message, so a failure tells which pictures stayed.
            Assert.True(kept.Count == 0, "the left video page's pictures are still kept: " + string.Join(", ", kept));
            AssertDrawnWhole(run.Strip.Pages[GameMenuCategoryType.Main], $"the main page after visit {visit}");
        }
        Application.Quit();
    }

    private static GameMenuCategory OpenVideoPage(EngineHost host, VideoMenuRun run)
    {
        var entry = ((MainMenuCategory)run.Strip.Pages[GameMenuCategoryType.Main]).MenuBaseTiles.OfType<MainMenuTile>()
            .Single(static t => t.OpenCategoryType == GameMenuCategoryType.ChineseVideos);
        run.Tap(entry);
        // The strip's category and the page's own appearing are both awaited, for at most 300
        // frames, before the page is used.
        Assert.True(host.StepUntil(() => run.Strip.CurrentCategoryType == GameMenuCategoryType.ChineseVideos && run.Strip.Pages[GameMenuCategoryType.ChineseVideos].IsAppear, 300), "the video page never showed");
        host.Step(60);
        return (GameMenuCategory)run.Strip.Pages[GameMenuCategoryType.ChineseVideos];
    }

    // Every picture the page shows has a live texture to draw.
    private static void AssertDrawnWhole(MenuCategoryBase page, string what)
    {
        // Hidden objects, disabled images and images without a picture draw nothing, so they are
        // left out.
        var shown = page.GetComponentsInChildren<SvgImage>().Where(static i => i.GameObject.ActiveInHierarchy && i.Enabled && i.Picture != null).ToList();
        // Without this, a page that shows no picture at all would pass as whole.
        Assert.NotEmpty(shown);
        // The pattern matches a missing texture as well as a destroyed one.
        var blank = shown.Where(static i => i.MainTexture is not { IsDestroyed: false }).Select(static i => i.GameObject.Name + " (" + i.Picture!.Name + ")").ToList();
        Assert.True(blank.Count == 0, what + " draws no picture in " + string.Join(", ", blank));
    }
}
