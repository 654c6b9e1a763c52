/*
 * Opens a series from the main page, closes it by its on-screen back button and compares the kept
 * backdrop rasters with the screen size at both moments. Sizes reads the kept rasters as strings
 * that begin with the picture's name and end with its size, and the checks work on that text
 * alone. The reachability source and the shell state are static, so the constructor and Dispose
 * reset them around the run.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu.VideoMenu;

/// <summary>
/// The series page rises over the video page and sinks away again by its back button: its backdrops are made at the
/// screen's size only, and the menu keeps no larger copy of them after it has closed.
/// </summary>
[Collection("Engine")]
public sealed class SeriesPageBackdropRasterTests : IDisposable
{
    private readonly string _dir = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-series-backdrop-").FullName);
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the source as it was
    /// before the reset there.
    /// </summary>
    private readonly Func<NetworkReachability> _reachability = Application.ReachabilitySource;

    public SeriesPageBackdropRasterTests() => BravikWorld.Tests.ShellData.ShellTestState.Reset();

    public void Dispose()
    {
        Application.ReachabilitySource = _reachability;
        BravikWorld.Tests.ShellData.ShellTestState.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    private static readonly string[] Backdrops = ["Menu/Pictures/MenuPageBackdrop", "Menu/Video/VideoSubMenuBackdrop"];

    [Fact]
    public void Opening_and_closing_the_series_keeps_its_backdrops_at_the_screens_size()
    {
        Application.ReachabilitySource = static () => NetworkReachability.NotReachable;
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = _dir, SceneName = "Menu" }, new HeadlessBackend(), out _)!;
        var run = new VideoMenuRun(host);
        run.WaitForMenu();
        host.Step(60);
        var entry = ((MainMenuCategory)run.Strip.Pages[GameMenuCategoryType.Main]).MenuBaseTiles.OfType<MainMenuTile>()
            .Single(static t => t.OpenCategoryType == GameMenuCategoryType.ChineseVideos);
        run.Tap(entry);
        Assert.True(host.StepUntil(() => run.Strip.CurrentCategoryType == GameMenuCategoryType.ChineseVideos && run.Strip.Pages[GameMenuCategoryType.ChineseVideos].IsAppear, 300), "the video page never showed");
        host.Step(60);
        // No catalogue fixture is installed here, so this series comes from what the app lists by
        // itself.
        var series = run.OpenSeries((GameMenuCategory)run.Strip.Pages[GameMenuCategoryType.ChineseVideos], "Bravik's Garden");
        // Taken while the series is still open. Sizes builds a new list on each call, so closing
        // the page cannot alter this one.
        var opened = Sizes();

        var back = series.GetComponentsInChildren<UiButton>().First(static b => b.GameObject.Name == "Back Button" && b.GameObject.ActiveInHierarchy);
        run.Tap(back);
        Assert.True(host.StepUntil(() => run.SubMenu == null && VideoMenuRun.InMenu, 300), "the series did not close by its back button");
        host.Step(60);

        // The leading space makes the suffix match the whole width: without it, a raster of
        // 11280x720 would pass for a screen of 1280x720.
        var screen = $" {Screen.Width}x{Screen.Height}";
        foreach (var (when, kept) in new[] { ("open", opened), ("closed", Sizes()) })
        {
            var other = kept.Where(r => !r.EndsWith(screen, StringComparison.Ordinal)).ToList();
            Assert.True(other.Count == 0, $"with the series {when}, backdrops kept at another size than the screen's{screen}: " + string.Join(", ", other));
        }
        // An empty list passes the loop above, so this proves that the sub-menu's backdrop really
        // was among the rasters checked.
        Assert.Contains(opened, static r => r.StartsWith(Backdrops[1], StringComparison.Ordinal));
        Application.Quit();
    }

    private static List<string> Sizes() => Backdrops.SelectMany(KeptRasters.Named).ToList();
}
