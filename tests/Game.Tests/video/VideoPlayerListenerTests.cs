/*
 * Drives a FakeVideoController through states and frame reports and checks what listeners built on
 * VideoPlayerListenerBase make of them. Build joins a player and a listener in a running
 * TestEngine, which each test creates first and disposes at its end. HookJournal records which
 * hooks ran, while FinishCounter overrides only the one for the end, so the tests cover both the
 * choice of hook and how often it runs.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video;

public sealed class VideoPlayerListenerTests
{
    /// <summary>Writes down which hook ran.</summary>
    public sealed class HookJournal : VideoPlayerListener
    {
        public List<string> Hooks { get; } = new();
        protected override void OnVideoPreparing() => Hooks.Add("preparing");
        protected override void OnVideoReady() => Hooks.Add("ready");
        protected override void OnVideoCanceled() => Hooks.Add("canceled");
        protected override void OnVideoFinished() => Hooks.Add("finished");
    }

    /// <summary>A reaction to the end only, as a session-ending listener is.</summary>
    public sealed class FinishCounter : VideoPlayerListenerBase<FakeVideoController>
    {
        public int Finishes { get; private set; }
        protected override void OnVideoFinished() => Finishes++;
    }

    /// <summary>
    /// T is the listener and TController the player type it is declared for: the interface for
    /// HookJournal, the concrete fake for FinishCounter. The cast gives null for a controller type
    /// the fake does not implement, so a new listener here needs one that it does.
    /// </summary>
    private static (FakeVideoController Player, T Listener) Build<T, TController>(TestEngine engine) where T : VideoPlayerListenerBase<TController>, new() where TController : class, IKezVideoController
    {
        var player = new GameObject("Video Player").AddComponent<FakeVideoController>();
        var go = new GameObject("Listener");
        // Kept inactive until the controller is assigned, so the listener has its player when it
        // wakes; the step afterwards lets it finish starting before a test changes state.
        go.SetActive(false);
        var listener = go.AddComponent<T>();
        listener.AssignController(player as TController);
        go.SetActive(true);
        engine.Step();
        return (player, listener);
    }

    /// <summary>
    /// A null hook means the state must leave the journal empty. VideoPlayerState.None has no row
    /// because the fake starts in it and would announce nothing.
    /// </summary>
    [Theory]
    [InlineData(VideoPlayerState.Preparing, "preparing")]
    [InlineData(VideoPlayerState.Ready, "ready")]
    [InlineData(VideoPlayerState.Cancelled, "canceled")]
    [InlineData(VideoPlayerState.Finished, "finished")]
    [InlineData(VideoPlayerState.Playing, null)]
    [InlineData(VideoPlayerState.Buffering, null)]
    [InlineData(VideoPlayerState.Paused, null)]
    [InlineData(VideoPlayerState.Error, null)]
    [InlineData(VideoPlayerState.MetaDataReady, null)]
    public void Each_state_change_runs_its_own_hook_and_the_others_reach_none(VideoPlayerState state, string? hook)
    {
        using var engine = new TestEngine();
        var (player, listener) = Build<HookJournal, IKezVideoController>(engine);

        player.SetState(state);

        Assert.Equal(hook == null ? Array.Empty<string>() : new[] { hook }, listener.Hooks);
    }

    [Fact]
    public void A_listener_of_the_end_only_reacts_once_per_finish()
    {
        using var engine = new TestEngine();
        var (player, listener) = Build<FinishCounter, FakeVideoController>(engine);

        player.SetState(VideoPlayerState.Playing);
        player.SetState(VideoPlayerState.Finished);
        // The fake swallows this repeat, so the count stays at 1. Going back to Playing below
        // makes the next Finished a real change, which brings it to 2.
        player.SetState(VideoPlayerState.Finished);
        Assert.Equal(1, listener.Finishes);
        player.SetState(VideoPlayerState.Playing);
        player.SetState(VideoPlayerState.Finished);
        Assert.Equal(2, listener.Finishes);
    }

    [Fact]
    public void The_listener_keeps_the_frame_reports_and_gives_the_share_played()
    {
        using var engine = new TestEngine();
        var (player, listener) = Build<HookJournal, IKezVideoController>(engine);
        // Before any report the length is 0, and the share must come out as 0 rather than the
        // result of a division by zero.
        Assert.Equal(0f, listener.GetGamePercentage());
        Assert.Equal(0f, listener.GetCurrentTime());

        player.ReportFrame(30, 120);

        // The result is a share from 0 to 1, despite the method's name: 30 of 120 seconds is 0.25.
        Assert.Equal(0.25f, listener.GetGamePercentage(), 4);
        Assert.Equal(30f, listener.GetCurrentTime());
    }

    [Fact]
    public void A_listener_destroyed_before_its_player_leaves_no_handler_behind()
    {
        using var engine = new TestEngine();
        var (player, listener) = Build<HookJournal, IKezVideoController>(engine);
        // Shows that the listener had subscribed; without this the null checks below would pass
        // even if it never had.
        Assert.NotNull(player.OnVideoPlayerStateChanged);

        EngineObject.Destroy(listener.GameObject);
        // The frame step lets the destruction go through before the handlers are checked.
        engine.Step();

        // A delegate property turns null only when its last handler is removed, so this proves the
        // listener took its own away. The player lives on, and its later Finished must reach no
        // hook.
        Assert.Null(player.OnVideoPlayerStateChanged);
        Assert.Null(player.OnUpdatedFrame);
        player.SetState(VideoPlayerState.Finished);
        Assert.Empty(listener.Hooks);
    }
}
