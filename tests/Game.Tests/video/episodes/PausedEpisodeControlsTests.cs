using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Menu.VideoMenu;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Episodes;

/// <summary>A sample episode opened from the video menu, paused by a tap, and its skip buttons tapped over the held picture.</summary>
[Collection("Engine")]
public sealed class PausedEpisodeControlsTests : IDisposable
{
    private readonly string _dir = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-paused-episode-").FullName);
    private readonly Func<NetworkReachability> _reachability = Application.ReachabilitySource;

    public PausedEpisodeControlsTests() => BravikWorld.Tests.ShellData.ShellTestState.Reset();

    public void Dispose()
    {
        Application.ReachabilitySource = _reachability;
        BravikWorld.Tests.ShellData.ShellTestState.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    [Theory]
    [InlineData("Forward", 10.0)]
    [InlineData("Rewind", -10.0)]
    public void A_skip_button_tapped_over_the_paused_episode_moves_it_by_ten_seconds(string button, double seconds)
    {
        // The video tiles ask for the network before they start an episode; the sample series is bundled.
        Application.ReachabilitySource = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = _dir, SceneName = "Menu" }, new HeadlessBackend(), out _)!;
        var run = new VideoMenuRun(host);
        run.WaitForMenu();
        var series = run.OpenSeries(run.OpenPage(GameMenuCategoryType.ChineseVideos), "Bravik's Garden");
        run.Tap(series.TileGroups.Single().VideoMenuTiles[0]);
        Assert.True(host.StepUntil(static () => SceneManager.GetActiveScene().Name == nameof(SceneID.Playables), 900), "no episode opened");

        // The clip plays in real time: frames with a moment for the decoder until it is a second in.
        TVArgsHandler? handler = null;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (handler?.VideoPlayer is not { State: VideoPlayerState.Playing, GetCurrentVideoTimeInSeconds: > 1.0 } || SceneSwitcher.IsLoading || LwLoader.IsLoading)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(40), "the episode never played");
            host.Step();
            Thread.Sleep(2);
            handler ??= EngineObject.FindFirstObjectByType<TVArgsHandler>();
        }
        var player = handler.VideoPlayer;
        var picture = handler.Transform.Find("Picture")!;
        run.Tap(picture);
        run.Tap(handler.Transform.Find("Controls/Pause")!);
        Assert.Equal(VideoPlayerState.Paused, player.State);
        double held = player.GetCurrentVideoTimeInSeconds;

        // The pause hid the controls: a tap on the picture brings them back over the held picture.
        run.Tap(picture);
        Assert.True(handler.GetComponent<KezStreamUIVideoController>()!.IsVisible);
        var seeks = new List<double>();
        player.OnVideoPlaybackSeekPosition += seeks.Add;
        run.Tap(handler.Transform.Find("Controls/" + button)!);

        var target = Assert.Single(seeks);
        Assert.Equal(held + seconds, target, 0.2);
        Application.Quit();
    }
}
