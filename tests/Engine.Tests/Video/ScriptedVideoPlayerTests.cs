/*
 * Drives ScriptedVideoPlayer through a TestEngine, whose steps of a sixtieth of a second stand in
 * for real time, so no media is decoded and timings are exact. Start builds the engine, the player
 * and a journal of event types; the tests then call the player, step the engine and compare the
 * journal, clock and recorded calls.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.Video;

public class ScriptedVideoPlayerTests
{
    /// <summary>
    /// Subscribes before any media is opened, so the journal holds the events from the first one
    /// on. The caller owns the engine and disposes it.
    /// </summary>
    private static (TestEngine Engine, ScriptedVideoPlayer Player, List<VideoEventType> Journal) Start()
    {
        var engine = new TestEngine();
        var player = new GameObject("player").AddComponent<ScriptedVideoPlayer>();
        var journal = new List<VideoEventType>();
        player.Events += (_, type, _) => journal.Add(type);
        return (engine, player, journal);
    }

    [Fact]
    public void It_sends_the_real_players_events_in_order_on_the_virtual_clock()
    {
        var (engine, player, journal) = Start();
        using var _ = engine;
        player.ScriptDuration = 2;
        player.DecryptionKey = [1, 2, 3];
        player.OpenMedia(VideoPathType.AbsolutePathOrUrl, "https://cdn.example/v.m3u8");
        Assert.Empty(journal); // events arrive with the next frame, as with the real player
        engine.Step();
        Assert.Equal([VideoEventType.MetaDataReady, VideoEventType.ReadyToPlay, VideoEventType.Started, VideoEventType.FirstFrameReady], journal);
        Assert.Equal([1, 2, 3], player.KeyAtOpen);

        engine.Step(59); // the first frame already ran a sixtieth of a second
        Assert.InRange(player.CurrentTime, 0.99, 1.01);
        // 130 steps in all make about 2.17 s, past the 2 s script, so the clock must stop at
        // exactly the duration.
        engine.Step(70);
        Assert.Equal(VideoEventType.FinishedPlaying, journal[^1]);
        Assert.True(player.IsFinished);
        Assert.Equal(2, player.CurrentTime);
    }

    [Fact]
    public void Seeks_pauses_errors_and_closing_come_out_as_events()
    {
        var (engine, player, journal) = Start();
        using var _ = engine;
        player.OpenMedia(VideoPathType.AbsolutePathOrUrl, "a.mp4", autoPlay: false);
        engine.Step();
        Assert.Equal([VideoEventType.MetaDataReady, VideoEventType.ReadyToPlay], journal);
        Assert.True(player.IsPaused);

        player.Seek(30);
        Assert.True(player.IsSeeking);
        engine.Step(2);
        Assert.False(player.IsSeeking);
        Assert.Equal(30, player.CurrentTime);
        // Still the last entry after the seek has landed: landing adds no event of its own.
        Assert.Equal(VideoEventType.StartedSeeking, journal[^1]);

        player.Raise(VideoEventType.Stalled);
        player.CloseMedia();
        engine.Step();
        Assert.Equal([VideoEventType.Stalled, VideoEventType.Closing], journal.TakeLast(2));
        // Raise leaves no entry here, unlike opening, seeking and closing.
        Assert.Equal(["Open a.mp4 paused", "Seek 30", "Close"], player.Calls);

        var codes = new List<VideoErrorCode>();
        // Collects a code for any event from here on, so the single NetworkError below also proves
        // that the failed open sends nothing else.
        player.Events += (_, _, code) => codes.Add(code);
        player.FailNextOpen(VideoErrorCode.NetworkError);
        player.OpenMedia(VideoPathType.AbsolutePathOrUrl, "b.mp4");
        engine.Step();
        Assert.Equal(VideoEventType.Error, journal[^1]);
        Assert.Equal([VideoErrorCode.NetworkError], codes);
        Assert.False(player.CanPlay);
    }

    [Fact]
    public void A_looping_script_wraps_without_finishing()
    {
        var (engine, player, journal) = Start();
        using var _ = engine;
        player.ScriptDuration = 1;
        player.Loop = true;
        player.OpenMedia(VideoPathType.AbsolutePathOrUrl, "a.mp4");
        // 90 steps are 1.5 s, which a 1 s loop wraps to about 0.5.
        engine.Step(90);
        Assert.InRange(player.CurrentTime, 0.45, 0.55);
        Assert.DoesNotContain(VideoEventType.FinishedPlaying, journal);
    }
}
