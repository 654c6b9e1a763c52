using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Video;

namespace BravikWorld.Tests.Menu.VideoMenu;

/// <summary>
/// The sample cartoon tapped in the menu: the pictures handed over and waiting for their time are the episode's
/// largest own memory. They keep three bytes a pixel, the pictures shown stay opaque and whole, and all of them go on
/// the way home; again on a second visit.
/// </summary>
[Collection("Engine")]
public sealed class EpisodeWaitingPicturesTests : IDisposable
{
    private const int PictureBytes = 640 * 360 * 3;

    private readonly string _dir = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-episode-pictures-").FullName);
    private readonly Func<NetworkReachability> _reachability = Application.ReachabilitySource;

    public EpisodeWaitingPicturesTests() => BravikWorld.Tests.ShellData.ShellTestState.Reset();

    public void Dispose()
    {
        Application.ReachabilitySource = _reachability;
        BravikWorld.Tests.ShellData.ShellTestState.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Pictures_waiting_for_their_time_keep_three_bytes_a_pixel_and_go_on_the_way_home()
    {
        Application.ReachabilitySource = static () => NetworkReachability.NotReachable;
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = _dir, SceneName = "Menu" }, new HeadlessBackend(), out _)!;
        var run = new VideoMenuRun(host);
        run.WaitForMenu();
        host.Step(60);

        for (int visit = 1; visit <= 2; visit++)
        {
            if (run.Strip.CurrentCategoryType != GameMenuCategoryType.ChineseVideos)
            {
                var entry = ((MainMenuCategory)run.Strip.Pages[GameMenuCategoryType.Main]).MenuBaseTiles.OfType<MainMenuTile>().Single(static t => t.OpenCategoryType == GameMenuCategoryType.ChineseVideos);
                run.Tap(entry);
                Assert.True(host.StepUntil(() => run.Strip.CurrentCategoryType == GameMenuCategoryType.ChineseVideos && run.Strip.Pages[GameMenuCategoryType.ChineseVideos].IsAppear, 300), "the cartoons' page never showed");
                host.Step(60);
            }
            var series = run.SubMenu as VideoSubCategory ?? run.OpenSeries((GameMenuCategory)run.Strip.Pages[GameMenuCategoryType.ChineseVideos], "Bravik's Garden");
            run.Tap(series.TileGroups.Single().VideoMenuTiles[0]);
            Assert.True(host.StepUntil(static () => SceneManager.GetActiveScene().Name == nameof(SceneID.Playables), 900), "no episode opened");

            TVArgsHandler? handler = null;
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (handler?.VideoPlayer is not { State: VideoPlayerState.Playing })
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(40), "the episode never played: " + handler?.VideoPlayer?.State);
                host.Step();
                handler ??= EngineObject.FindFirstObjectByType<TVArgsHandler>();
            }

            // Three seconds of play at the screen's pace; the count each frame from the second second on.
            (int Count, long Bytes) most = (0, 0);
            var counts = new List<int>();
            var played = System.Diagnostics.Stopwatch.StartNew();
            while (played.Elapsed < TimeSpan.FromSeconds(3))
            {
                host.Step();
                var held = VideoPictures.Held;
                if (held.Bytes > most.Bytes) most = held;
                if (played.Elapsed > TimeSpan.FromSeconds(1)) counts.Add(held.Count);
                Thread.Sleep(10);
            }
            // At the sample's 12 pictures a second libvlc hands each over at its time: one waits, a few more while
            // frames are late under load, never more than the queue's 16 and two in hand. Its showings again counted
            // as pictures of their own, the queue fills and stays full.
            Assert.InRange(most.Count, 1, 18);
            counts.Sort();
            Assert.True(counts[counts.Count / 2] <= 8, $"most of the time {counts[counts.Count / 2]} pictures waited, more than half the queue");
            Assert.Equal((long)most.Count * PictureBytes, most.Bytes);

            var shown = handler.VideoPlayer!.MediaPlayer!.Texture!;
            Assert.Equal((640, 360), (shown.Width, shown.Height));
            var pixels = shown.GetPixels32();
            Assert.True(pixels.All(static p => p.A == 255), "a pixel shown is not opaque");
            Assert.True(pixels.Distinct().Count() > 100, "the picture shown is not the cartoon's");

            run.ReturnFromEpisode();
            Assert.Equal((0, 0L), VideoPictures.Held);
        }
        Application.Quit();
    }
}
