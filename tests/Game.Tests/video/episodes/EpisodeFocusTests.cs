using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Tests.Menu.VideoMenu;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Episodes;

/// <summary>An episode opened from the menu by a tap, with the window losing its focus before the episode has started.</summary>
[Collection("Engine")]
public sealed class EpisodeFocusTests : IDisposable
{
    private readonly string _dir = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-episode-focus-").FullName);

    public void Dispose()
    {
        Application.SetFocus(true);
        Directory.Delete(_dir, recursive: true);
    }

    // Focus goes as the episode's scene comes up, before it opens its video, or while the player is opening it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Focus_lost_while_the_episode_is_still_opening_keeps_it_from_playing_until_focus_returns(bool videoOpened)
    {
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = _dir, SceneName = "Menu" }, new HeadlessBackend(), out _)!;
        var run = new VideoMenuRun(host);
        run.WaitForMenu();
        var series = run.OpenSeries(run.OpenPage(GameMenuCategoryType.ChineseVideos), "Bravik's Garden");
        run.Tap(series.TileGroups.Single().VideoMenuTiles[0]);

        TVArgsHandler? handler = null;
        Assert.True(host.StepUntil(() => (handler = EngineObject.FindFirstObjectByType<TVArgsHandler>()) != null
            && (!videoOpened || handler.OpenedAddress.Length > 0), 600), "no episode opened");
        var player = handler!.VideoPlayer!;
        Assert.NotEqual(VideoPlayerState.Playing, player.State);
        Application.SetFocus(false);

        // Real time passes for the decoder, which has long opened a bundled file by then.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(3))
        {
            host.Step(1);
            Thread.Sleep(4);
            Assert.False(player.State == VideoPlayerState.Playing || player.MediaPlayer!.IsPlaying, "the episode started playing without focus");
        }

        Application.SetFocus(true);
        clock.Restart();
        while (!player.MediaPlayer!.IsPlaying && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            host.Step(1);
            Thread.Sleep(4);
        }
        Assert.True(player.MediaPlayer.IsPlaying, "the episode did not play once focus came back (state " + player.State + ")");
        Assert.Equal(VideoPlayerState.Playing, player.State);
        Application.Quit();
    }
}
