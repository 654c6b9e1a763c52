using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Menu.VideoMenu;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Episodes;

/// <summary>The running App in a 1280x720 window: from the video page a child opens a sample series and watches an episode.</summary>
[Collection("Engine")]
public sealed class EpisodeWindowTests
{
    [SkippableFact]
    public void From_the_menu_a_child_watches_a_sample_episode_and_the_back_key_returns_to_the_series()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        // The video tiles ask for the network before they start an episode.
        var reachability = Application.ReachabilitySource;
        Application.ReachabilitySource = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
        var dir = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-episode-window-").FullName);
        try
        {
            var window = new RaylibBackend();
            using var host = BravikWorld.App.Program.Start(new EngineOptions { DataDirectory = dir, TargetFrameRate = 0, WindowWidth = 1280, WindowHeight = 720, SceneName = "Menu" }, window, out _)!;
            var run = new VideoMenuRun(host, (screen, down) => window.SimulatedPointer = (BravikWorld.Tests.Minigames.PuzzlesMazes.MenuWindowSession.WindowPoint(screen), down));
            run.WaitForMenu();

            var page = run.OpenPage(GameMenuCategoryType.ChineseVideos);
            var series = run.OpenSeries(page, "Bravik's Garden");
            var episodes = series.TileGroups.Single().VideoMenuTiles;
            Assert.Equal(3, episodes.Count);
            run.Tap(episodes[1]);
            Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().Name == nameof(SceneID.Playables), 900), "no episode opened: " + SceneManager.GetActiveScene().Name);

            TVArgsHandler? handler = null;
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (handler?.VideoPlayer is not { State: VideoPlayerState.Playing, GetCurrentVideoTimeInSeconds: > 2.5 })
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(40), "the episode never played: " + SceneManager.GetActiveScene().Name);
                host.Step();
                handler ??= EngineObject.FindFirstObjectByType<TVArgsHandler>();
            }
            Assert.EndsWith(Path.Combine("MoboTime", "Bundled", "garden-rain.mp4"), handler.OpenedAddress);
            // A tap on the picture brings up the controls over the playing cartoon.
            run.Tap(handler.Transform.Find("Picture")!);
            var frame = FrameworkUiWindow.WindowShots.Shoot(host, 20, "episode-playing");
            // The cartoon's sky fills the top of the picture.
            Assert.True(FrameworkUiWindow.WindowShots.Count(frame, new Color32(0x5B, 0xC0, 0xEB, 255)) > frame.Width * frame.Height / 5);

            // The back key, pressed again if the next episode's scene was still opening.
            run.ReturnFromEpisode();
            var reopened = Assert.IsType<VideoSubCategory>(run.SubMenu);
            Assert.Equal("Bravik's Garden", reopened.Entry!.TvEpisodes!.Title);
            FrameworkUiWindow.WindowShots.Shoot(host, 30, "episode-back-to-series");
            Application.Quit();
        }
        finally
        {
            Application.ReachabilitySource = reachability;
            Directory.Delete(dir, recursive: true);
        }
    }
}
