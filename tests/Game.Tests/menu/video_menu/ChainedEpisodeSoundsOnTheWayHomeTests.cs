using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Tests.Menu.VideoMenu;

/// <summary>
/// An episode tapped in the menu and the one that follows it in the same scene, then the back key: the sounds the
/// first one's scene decoded (the lessons' give-five pop-up kept across scenes holds them) are given back on the way
/// home, though the scene left was the second's, and again when the series is watched once more on the same data.
/// </summary>
[Collection("Engine")]
public sealed class ChainedEpisodeSoundsOnTheWayHomeTests : IDisposable
{
    private const string PopupSounds = "Lessons/VideoStep/Sounds/";

    private readonly string _dir = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-chained-episodes-").FullName);
    private readonly Func<NetworkReachability> _reachability = Application.ReachabilitySource;

    public ChainedEpisodeSoundsOnTheWayHomeTests() => BravikWorld.Tests.ShellData.ShellTestState.Reset();

    public void Dispose()
    {
        Application.ReachabilitySource = _reachability;
        BravikWorld.Tests.ShellData.ShellTestState.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    private static List<string> Decoded() => DecodedSounds.Decoded().Select(static c => c.Name).Where(static n => n.StartsWith(PopupSounds, StringComparison.Ordinal)).ToList();

    [Fact]
    public void Sounds_decoded_for_an_episode_followed_by_the_next_go_on_the_way_home()
    {
        Application.ReachabilitySource = static () => NetworkReachability.NotReachable;
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = _dir, SceneName = "Menu" }, new HeadlessBackend(), out _)!;
        var run = new VideoMenuRun(host);
        run.WaitForMenu();
        host.Step(60);
        Assert.Empty(Decoded());

        for (int visit = 1; visit <= 2; visit++)
        {
            var entry = ((MainMenuCategory)run.Strip.Pages[GameMenuCategoryType.Main]).MenuBaseTiles.OfType<MainMenuTile>().Single(static t => t.OpenCategoryType == GameMenuCategoryType.ChineseVideos);
            if (run.Strip.CurrentCategoryType != GameMenuCategoryType.ChineseVideos)
            {
                run.Tap(entry);
                Assert.True(host.StepUntil(() => run.Strip.CurrentCategoryType == GameMenuCategoryType.ChineseVideos && run.Strip.Pages[GameMenuCategoryType.ChineseVideos].IsAppear, 300), "the cartoons' page never showed");
                host.Step(60);
            }
            var series = run.SubMenu as VideoSubCategory ?? run.OpenSeries((GameMenuCategory)run.Strip.Pages[GameMenuCategoryType.ChineseVideos], "Bravik's Garden");
            run.Tap(series.TileGroups.Single().VideoMenuTiles[0]);
            Assert.True(host.StepUntil(static () => SceneManager.GetActiveScene().Name == nameof(SceneID.Playables), 900), "no episode opened");
            TVArgsHandler? first = null;
            Assert.True(host.StepUntil(() => (first ??= EngineObject.FindFirstObjectByType<TVArgsHandler>()) != null, 600), "the episode showed no player");

            // The episode plays to its end and the next one opens in a scene of its own.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (EngineObject.FindFirstObjectByType<TVArgsHandler>() is var now && (ReferenceEquals(now, first) || now == null || SceneSwitcher.IsLoading))
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), $"visit {visit}: no next episode followed");
                host.Step();
            }
            host.Step(30);
            Assert.True(Decoded().Count > 0, $"visit {visit}: the episodes' scenes decoded none of the pop-up's sounds");

            run.ReturnFromEpisode();
            host.Step(60);
            Assert.Empty(Decoded());
        }
        Application.Quit();
    }
}
