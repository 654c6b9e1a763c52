/*
 * Runs the episode scene headless against a loopback content server and checks where an episode is
 * played from and where the child ends up afterwards. Each test prepares a series through
 * EpisodeServerKit, opens an episode and then steps frames with Until or StepUntil, because the
 * player, the downloads and the scene changes only move on between frames. Input goes in as
 * simulated taps and Escape presses. The moment at which the server is stopped decides the case:
 * after a download, before opening, or while the child is leaving.
 */
using BravikWorld.Engine;
using BravikWorld.Engine.Tests.Video;
using BravikWorld.FrameworkUI;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Video.Player;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Episodes;

/// <summary>
/// The engine, the world data and the web hooks are static, so this class shares the "Engine"
/// collection, whose tests xUnit does not run in parallel with each other.
/// </summary>
[Collection("Engine")]
public sealed class EpisodeSceneTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own scene and
    /// server; Dispose then puts the static hooks back.
    /// </summary>
    private readonly EpisodeServerKit _kit = new();

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Needs a handler whose VideoPlayer is already set, since its state is also read for the
    /// message before the first frame is stepped.
    /// </summary>
    private void UntilPlaying(TVArgsHandler handler)
        => _kit.Until(() => handler.VideoPlayer!.State == VideoPlayerState.Playing, "the episode to play (state " + handler.VideoPlayer!.State + ")");

    private void Tap(Component control) => VideoControlsFixture.Tap(_kit.Scene.State.Engine.Host, control);

    /// <summary>
    /// Single throws unless exactly one live button has the type, so call this when just one
    /// episode scene is loaded.
    /// </summary>
    private static KezVideoButton Control(VideoButtonType type)
        => EngineObject.FindObjectsByType<KezVideoButton>().Single(b => b.Type == type);

    [Fact]
    public void AnEpisodeStreamedOnceIsDownloadedAndThenPlaysWithTheServerStopped()
    {
        _kit.ServeEpisode("one");
        var series = _kit.Series("one");
        var handler = _kit.Open(series[0]);
        // Nothing is cached yet, so the first opening streams from the server's address.
        Assert.Equal(series[0].VideoUrl, handler.OpenedAddress);
        UntilPlaying(handler);
        Assert.False(handler.IsLoadingPopupShown);
        // Playing does not mean the copy is complete. Stopping the server before this wait ends
        // could leave the second opening without a file.
        _kit.Until(() => EpisodeDownload.IsCached(series[0].VideoUrl), "the episode to be downloaded");
        Assert.Contains("one", DataManager.Instance.CachedGameData.UserActivityData.PlayedGameName);

        // The key has to stay down over one Step for a frame to see it, and is released so that it
        // does not count as held in later frames.
        InputSimulator.PressKey(KeyCode.Escape);
        _kit.Scene.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        Assert.True(_kit.Scene.StepUntil(() => _kit.Scene.InMenu), _kit.Story());
        _kit.StopServer();

        handler = _kit.Open(series[0]);
        var file = EpisodeDownload.GetDownloadedFilePath(series[0].VideoUrl)!;
        Assert.Equal(file, handler.OpenedAddress);
        Assert.StartsWith(EpisodeDownload.CacheFolder, file);
        // ServeEpisode serves garden-seeds by default, so the cached file must match that clip
        // byte for byte.
        Assert.Equal(File.ReadAllBytes(EpisodeServerKit.BundledFile("garden-seeds.mp4")), File.ReadAllBytes(file));
        UntilPlaying(handler);
        Assert.DoesNotContain(handler.VideoPlayer!.State, new[] { VideoPlayerState.Error });
    }

    [Fact]
    public void TheEndOfAnEpisodeOpensTheNextOfItsSeriesAndTheLastOneGoesBackToTheMenu()
    {
        _kit.ServeEpisode("one");
        _kit.ServeEpisode("two", "sky-stars");
        var series = _kit.Series("one", "two");
        var handler = _kit.Open(series[0]);
        UntilPlaying(handler);
        Assert.Equal(["one", "two"], handler.Entries.Select(static e => e.Name));

        // A tap on the picture shows the controls; forward ten seconds runs past the end.
        Tap(Control(VideoButtonType.VideoArea));
        Tap(Control(VideoButtonType.Forward));
        _kit.Until(() => handler.FinishedWith != null, "the first episode to end");
        // FinishedWith carries the next episode's arguments as JSON. They still list both
        // episodes, which lets the second scene know its place in the series.
        var next = JsonRecords.FromJson<VideoArgs>(handler.FinishedWith)!;
        Assert.Equal((series[1].VideoUrl, "two", 2), (next.VideoUrl, next.Title, next.AllVideos.Count));

        TVArgsHandler? second = null;
        // Both scenes' handlers can be found during the change, so the first is ruled out by
        // reference. A new handler may also exist before its arguments arrive, hence the wait for
        // an address.
        _kit.Until(() => (second = EngineObject.FindObjectsByType<TVArgsHandler>().FirstOrDefault(h => !ReferenceEquals(h, handler) && h.CurrentArgs.VideoUrl.Length > 0)) != null,
            "the next episode's scene");
        Assert.Equal(series[1].VideoUrl, second!.CurrentArgs.VideoUrl);
        UntilPlaying(second);
        Tap(Control(VideoButtonType.VideoArea));
        Tap(Control(VideoButtonType.Forward));
        _kit.Until(() => second.FinishedWith != null, "the last episode to end");

        Assert.Equal("", second.FinishedWith);
        Assert.True(_kit.Scene.StepUntil(() => _kit.Scene.InMenu), _kit.Story());
        // Returning to the menu must also end the session, or the game would still count as
        // started.
        Assert.False(GameSession.SessionStarted);
    }

    [Fact]
    public void AnEpisodeThatCannotBeReachedShowsTheConnectPopupWhoseButtonLeadsBackToTheMenu()
    {
        // Series only builds records and serves nothing. With the server stopped as well, opening
        // the episode fails at the connection.
        var series = _kit.Series("missing");
        _kit.StopServer();
        var handler = _kit.Open(series[0]);

        // The popup object may exist while hidden, so being active in the hierarchy is what counts
        // as shown.
        _kit.Until(() => EngineObject.FindFirstObjectByType<KezGenericPopupUI>() is { } p && p.GameObject.ActiveInHierarchy, "the popup");
        var popup = EngineObject.FindFirstObjectByType<KezGenericPopupUI>()!;
        Assert.Contains("internet", popup.MessageText!.GetComponent<UiText>()!.Text, StringComparison.OrdinalIgnoreCase);
        Assert.False(EpisodeDownload.IsCached(series[0].VideoUrl));

        Tap(popup.RightButton!);
        Assert.True(_kit.Scene.StepUntil(() => _kit.Scene.InMenu), _kit.Story());
    }

    [Fact]
    public void An_error_of_an_episode_the_child_has_just_left_by_the_back_key_shows_no_popup_over_the_menu()
    {
        // The server holds the episode's answer: the player is still opening it when the child presses back.
        _kit.Server.ServeMedia(EpisodeServerKit.EpisodePath + "held.mp4", File.ReadAllBytes(EpisodeServerKit.BundledFile("garden-seeds.mp4")), "video/mp4",
            new VideoServeMode { StallAfterBytes = 0 });
        // The episode lists only itself, so there is no next one to open.
        var episode = new VideoInfo { Title = "held", TitleEn = "held", VideoUrl = _kit.Server.Url(EpisodeServerKit.EpisodePath + "held.mp4"), IconUrl = _kit.PictureUrl("held") };
        episode.AllVideos = [episode];
        var handler = _kit.Open(episode);
        // Back must be pressed while the request is held and after the scene is uncovered;
        // otherwise the test would cover leaving during loading instead of leaving during opening.
        _kit.Until(() => _kit.Server.Holds > 0 && EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true && !SceneSwitcher.IsLoading,
            "the episode's scene uncovered with the player asking for the episode");

        InputSimulator.PressKey(KeyCode.Escape);
        _kit.Scene.Step();
        InputSimulator.ReleaseKey(KeyCode.Escape);
        _kit.Scene.Step();
        // Checked before the server stops, so the error is known to come after leaving has begun.
        Assert.True(EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsLeaving, "the back key left the episode");
        // The connection drops while the scene fades out: the player reports its error on the way to the menu.
        _kit.StopServer();
        // Either order is accepted: the scene may destroy the handler before the player reports
        // its error. IsAlive comes first so that a destroyed handler's player is not read.
        _kit.Until(() => !EngineObject.IsAlive(handler) || handler.VideoPlayer!.State == VideoPlayerState.Error, "the player's error");
        Assert.True(_kit.Scene.StepUntil(() => _kit.Scene.InMenu), _kit.Story());
        // Thirty more frames give a late popup the chance to appear before its absence is checked.
        _kit.Scene.Step(30);
        Assert.False(KezGenericPopupManager.IsShowing, "the left episode's connect popup is up over the menu");
        Assert.Null(EngineObject.FindFirstObjectByType<KezGenericPopupUI>());
        Assert.True(_kit.Scene.InMenu);
    }

    [Fact]
    public void TheSampleEpisodesPlayOfflineFromTheBundle()
    {
        _kit.StopServer();
        DownloadHandler.RegisterToReceiveVideos();
        // The kit has reset World, so the samples are registered before the catalogue is read. The
        // sibling list is then filled by hand, as Series does for served episodes.
        var episode = World.CategoriseVideoArgs["Mobo in the Sky"].Episodes[1];
        episode.AllVideos = World.CategoriseVideoArgs["Mobo in the Sky"].Episodes.ToList();

        var handler = _kit.Open(episode);

        // Episodes[1] is the sky-rainbow clip, opened straight from the bundle and not from the
        // download cache.
        Assert.EndsWith(Path.Combine("MoboTime", "Bundled", "sky-rainbow.mp4"), handler.OpenedAddress);
        UntilPlaying(handler);
        Assert.Equal(3, handler.Entries.Count);
    }
}
