using BravikWorld.Engine;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Tests.Menu.VideoMenu;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Episodes;

/// <summary>What an episode reached from the menu by taps leaves to collect on the main thread while it plays.</summary>
[Collection("Engine")]
public sealed class EpisodeGarbageTests : IDisposable
{
    private readonly string _dir = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-episode-garbage-").FullName);
    private readonly Func<NetworkReachability> _reachability = Application.ReachabilitySource;

    public EpisodeGarbageTests() => BravikWorld.Tests.ShellData.ShellTestState.Reset();

    public void Dispose()
    {
        Application.ReachabilitySource = _reachability;
        BravikWorld.Tests.ShellData.ShellTestState.Reset();
        Directory.Delete(_dir, recursive: true);
    }

    private const int PlayFrames = 600;

    // The times shown under the picture are made as the clip is ready (96 bytes each new second before); what is left
    // is a small growth once, under the size of one second's text.
    private const long PlayBound = 64;

    // The texture the player makes for its first picture as soon as it knows the clip's size.
    private static readonly System.Reflection.FieldInfo FirstTexture = typeof(StreamVideoPlayer).GetField("_firstTexture", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)
        ?? throw new InvalidOperationException("The video player keeps no texture made ahead.");

    private static void StepPaced(EngineHost host)
    {
        host.Step();
        Thread.Sleep(5);
    }

    // The first episode of the first series, tapped from the menu; the host is on the episode's scene.
    private EngineHost StartEpisode()
    {
        Application.ReachabilitySource = static () => NetworkReachability.NotReachable;
        var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = _dir, SceneName = "Menu" }, new HeadlessBackend(), out _)!;
        var run = new VideoMenuRun(host);
        run.WaitForMenu();
        host.Step(60);
        var entry = ((MainMenuCategory)run.Strip.Pages[GameMenuCategoryType.Main]).MenuBaseTiles.OfType<MainMenuTile>().Single(t => t.OpenCategoryType == GameMenuCategoryType.ChineseVideos);
        run.Tap(entry);
        Assert.True(host.StepUntil(() => run.Strip.CurrentCategoryType == GameMenuCategoryType.ChineseVideos && run.Strip.Pages[GameMenuCategoryType.ChineseVideos].IsAppear, 300), "the videos page never showed");
        host.Step(60);
        var episodes = run.OpenSeries((GameMenuCategory)run.Strip.Pages[GameMenuCategoryType.ChineseVideos], "Bravik's Garden").TileGroups.Single().VideoMenuTiles;
        run.Tap(episodes[0]);
        Assert.True(host.StepUntil(static () => SceneManager.GetActiveScene().Name == nameof(SceneID.Playables), 900), "no episode opened");
        return host;
    }

    [Fact]
    public void The_frame_that_shows_an_episode_s_first_picture_makes_no_picture_sized_garbage()
    {
        using var host = StartEpisode();
        StreamVideoPlayer? player = null;
        long firstPictureFrame = -1;
        bool madeAhead = false;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (player?.Texture == null)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(40), "the episode never showed a picture");
            madeAhead = player != null && FirstTexture.GetValue(player) != null;
            var paused = GC.GetTotalPauseDuration();
            long before = GC.GetAllocatedBytesForCurrentThread();
            StepPaced(host);
            firstPictureFrame = GC.GetTotalPauseDuration() == paused ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
            player ??= EngineObject.FindFirstObjectByType<StreamVideoPlayer>();
        }

        // A picture's pixels are its width times its height times four bytes; none is made in the frame it is shown.
        // On a busy machine the clip's size and its first picture can reach the main thread in one frame: the texture
        // made for it then is the one shown and kept, not garbage; one made ahead and thrown away still counts.
        var texture = player.Texture;
        long kept = firstPictureFrame > 0 && !madeAhead ? 4L * texture.Width * texture.Height : 0;
        Assert.InRange(firstPictureFrame - kept, 0, texture.Width * texture.Height);
    }

    [Fact]
    public void An_episode_tapped_from_the_menu_plays_on_without_garbage_on_the_main_thread()
    {
        using var host = StartEpisode();
        TVArgsHandler? handler = null;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (handler?.VideoPlayer is not { State: VideoPlayerState.Playing })
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(40), "the episode never played");
            host.Step();
            handler ??= EngineObject.FindFirstObjectByType<TVArgsHandler>();
        }
        // The pictures come at the decoder's real pace: each frame lets a little real time pass.
        for (int i = 0; i < 120; i++) StepPaced(host);
        double from = handler.VideoPlayer!.GetCurrentVideoTimeInSeconds;

        // The headless device's note of each picture's upload is the test device's own; what the game does is the rest.
        long drawing = 0, drawStart = 0;
        using var drawBegins = host.Loop.Register(FramePhase.Render, () => drawStart = GC.GetAllocatedBytesForCurrentThread(), order: int.MinValue);
        using var drawEnds = host.Loop.Register(FramePhase.EndOfFrame, () => drawing += GC.GetAllocatedBytesForCurrentThread() - drawStart, order: int.MinValue);
        long total = 0;
        for (int frame = 0; frame < PlayFrames; frame++)
        {
            var paused = GC.GetTotalPauseDuration();
            long before = GC.GetAllocatedBytesForCurrentThread();
            StepPaced(host);
            if (GC.GetTotalPauseDuration() == paused) total += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(handler.VideoPlayer!.GetCurrentVideoTimeInSeconds - from > 2, "the episode played too little to tell");
        Assert.Equal(VideoPlayerState.Playing, handler.VideoPlayer.State);
        Assert.InRange(total - drawing, 0, PlayBound);
    }
}
