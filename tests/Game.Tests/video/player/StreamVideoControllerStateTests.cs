/*
 * Tests the controller's reactions to player events, playlist replies, casting and app pausing
 * without decoding any video. The constructor installs static hooks and puts a ScriptedVideoPlayer
 * and the controller on one game object. Tests then raise events or open addresses, advance frames
 * with the engine's Step and read _states and the player's Calls. FakeBackend answers playlist
 * requests, so tests that use it wait with Until, which mixes frames with real time. Dispose must
 * undo the static hooks, the pause and the casting for the tests that follow.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;
using BravikWorld.Tests.Framework;
using BravikWorld.Video;
using Microsoft.AspNetCore.Http;

namespace BravikWorld.Tests.Video.Player;

/// <summary>The controller's state rules over the engine's scripted stream player, frame by frame.</summary>
[Collection("Engine")]
public sealed class StreamVideoControllerStateTests : IDisposable
{
    /// <summary>
    /// Created by the field initialiser, before the constructor body builds the game object that
    /// lives in it.
    /// </summary>
    private readonly TestEngine _engine = new();
    private readonly FakeBackend _backend = new();
    private readonly ScriptedVideoPlayer _player;
    private readonly KezStreamVideoController _controller;
    /// <summary>
    /// States since the subscription in the constructor; tests clear it midway to look at one
    /// transition alone.
    /// </summary>
    private readonly List<VideoPlayerState> _states = new();

    public StreamVideoControllerStateTests()
    {
        KezWebTransport.HandlerSetup = handler => _backend.ConfigureHandler(handler);
        HttpDns.SettingsOverride = new HttpDnsSettings();
        KezWebRequestManager.Initialize();
        KezVideoPlayerAnalytics.SendOverride = (_, _) => { };
        // A short key is enough here, as the scripted player is only asked which key it was
        // handed.
        KezStreamVideoController.SetEncryptionKey([1, 2, 3]);
        var go = new GameObject("Video");
        _player = go.AddComponent<ScriptedVideoPlayer>();
        _controller = go.AddComponent<KezStreamVideoController>();
        _controller.Assign(_player, supportAirplay: true);
        _controller.OnVideoPlayerStateChanged += s => _states.Add(s);
    }

    [Fact]
    public void Metadata_while_playing_is_announced_and_followed_by_playing_and_while_ready_it_stays()
    {
        _controller.OpenVideo("clip.mp4", false);
        _engine.Step();
        Assert.Equal([VideoPlayerState.MetaDataReady, VideoPlayerState.Ready], _states);
        // Raised while the video is ready but not playing: the controller stays in MetaDataReady
        // and does not go back to Ready.
        _player.Raise(VideoEventType.MetaDataReady);
        _engine.Step();
        Assert.Equal(VideoPlayerState.MetaDataReady, _controller.State);

        _controller.OnPressedUIButton(VideoButtonType.Play);
        // Clears the states so far, Play's included, so that the Playing seen below is the one
        // that follows the metadata.
        _states.Clear();
        _player.Raise(VideoEventType.MetaDataReady);
        _engine.Step();
        Assert.Equal([VideoPlayerState.MetaDataReady, VideoPlayerState.Playing], _states);
    }

    [Fact]
    public void A_stall_announces_buffering_and_an_unstall_plays_and_announces_playing_only_once()
    {
        _controller.OpenVideo("clip.mp4", true);
        // Lets the autoplay opening get through its own states first, so that they do not mix with
        // the stall's.
        _engine.Step(2);
        _states.Clear();

        _player.Raise(VideoEventType.Stalled);
        _player.Raise(VideoEventType.Unstalled);
        _player.Raise(VideoEventType.Unstalled);
        _engine.Step();

        Assert.Equal([VideoPlayerState.Buffering, VideoPlayerState.Playing], _states);
        // Only _states was cleared, so the two Play calls are counted from the opening on.
        Assert.Equal(2, _player.Calls.Count(c => c == "Play"));
    }

    [Fact]
    public void Every_open_hands_the_key_to_the_player_and_a_packaged_open_does_not()
    {
        _controller.OpenVideoHLS("https://v.test/a.m3u8", true);
        Assert.Equal([1, 2, 3], _player.KeyAtOpen);
        Assert.Equal(VideoFileFormat.Hls, _player.ForcedFileFormat);
        // The same player is reused, so the format forced for HLS has to return to Automatic or
        // the mp4 would be opened as a stream.
        _controller.OpenVideo("clip.mp4", true);
        Assert.Equal(VideoFileFormat.Automatic, _player.ForcedFileFormat);
        // No frame is stepped in this test: the opens reach the player directly within the calls.
        Assert.Equal(["Open https://v.test/a.m3u8 hls", "Open clip.mp4"], _player.Calls);
    }

    [Fact]
    public void A_second_open_while_the_first_playlist_is_still_coming_never_reads_the_first_reply()
    {
        var release = new TaskCompletionSource();
        _backend.Map("/first.m3u8", async context =>
        {
            await release.Task;
            await context.Response.WriteAsync("#EXT-X-STREAM-INF:RESOLUTION=1280x720\na.m3u8\n");
        });
        _backend.Map("/second.m3u8", 200, "#EXT-X-STREAM-INF:RESOLUTION=640x360\nb.m3u8\n", "application/vnd.apple.mpegurl");
        var announced = new List<List<string>>();
        _controller.OnVideoQualitiesChanged += q => announced.Add(q);

        _controller.OpenVideoHLS(_backend.Url("/first.m3u8"), true);
        // The first request has to be on its way before the second opening; otherwise there would
        // be no late reply to ignore.
        Assert.True(Until(() => _backend.Requests.Count == 1));
        _controller.OpenVideoHLS(_backend.Url("/second.m3u8"), true);
        Assert.True(Until(() => announced.Count == 1));
        // The first reply is let go after the second has been announced, and thirty frames give it
        // time to be handled. If it were read, a list with 720p would follow the 360p one.
        release.SetResult();
        _engine.Step(30);

        Assert.Equal([["360p"]], announced);
        Assert.Equal(["360p"], _controller.HLSData!.GetSupportedResolutions());
    }

    [Fact]
    public void A_playlist_that_cannot_be_read_is_logged_and_offers_no_qualities()
    {
        // Two variants with the same 720p label make the parser throw; the controller turns that
        // into an error line holding the raw text.
        _backend.Map("/dup.m3u8", 200, "#EXT-X-STREAM-INF:RESOLUTION=1280x720\na.m3u8\n#EXT-X-STREAM-INF:RESOLUTION=1280x720\nb.m3u8\n", "application/vnd.apple.mpegurl");
        var announced = new List<List<string>>();
        _controller.OnVideoQualitiesChanged += q => announced.Add(q);

        _controller.OpenVideoHLS(_backend.Url("/dup.m3u8"), true);
        Assert.True(Until(() => _engine.Log.Errors.Any(e => e.Contains("Failed to parse HLS data. Raw : #EXT-X-STREAM-INF"))));

        // Not even an empty list is announced, unlike for a media playlist that was read and has
        // no variants.
        Assert.Empty(announced);
        Assert.Null(_controller.HLSData);
        // Without playlist data there is no address to switch to, so a choice must leave the
        // player alone.
        _controller.OnQualitySelected("720p");
        Assert.DoesNotContain(_player.Calls, c => c.StartsWith("Extract", StringComparison.Ordinal));
    }

    [Fact]
    public void The_casting_bridge_is_inert_here_and_its_scripted_reports_drive_the_player()
    {
        _engine.Step();
        var bridge = AirplayController.Existing!;
        Assert.Equal(AirplayController.ObjectName, bridge.GameObject.Name);
        Assert.Single(_engine.Log.Entries, e => e.Text.Contains("_airplayEnabled == False"));
        // With casting not enabled, the bridge ignores both the address and the toggle, although
        // the toggle says "true".
        bridge.SetVideo("https://v.test/a.m3u8");
        bridge.OnAirplayToggled("true");
        Assert.Equal(("", false, false), (bridge.LastVideoUrl, bridge.AirplayEnabled, bridge.IsInAirplayState()));

        var casting = new List<bool>();
        var started = new List<string>();
        _controller.OnAirPlayStateChanged += on => casting.Add(on);
        _controller.OnVideoPlaybackStarted += path => started.Add(path);
        // Opened without autoplay, so the start announced below comes from the casting report and
        // not from the player.
        _controller.OpenVideo("clip.mp4", false);
        _engine.Step();
        _states.Clear();
        // Reports made directly on the bridge still reach the controller, and do so at once, with
        // no frame in between. Each status becomes the state of the same name, and Playing also
        // announces the start with the opened path.
        bridge.RefreshAirplayState(true);
        bridge.SetVideoStatus(AirplayVideoStatus.Playing);
        bridge.SetVideoStatus(AirplayVideoStatus.Paused);
        bridge.SetVideoStatus(AirplayVideoStatus.Finished);

        Assert.Equal([true], casting);
        // While casting, the app has to keep running in the background; the setting is taken back
        // when casting ends.
        Assert.True(Application.RunInBackground);
        Assert.Equal(["clip.mp4"], started);
        Assert.Equal([VideoPlayerState.Playing, VideoPlayerState.Paused, VideoPlayerState.Finished], _states);
        bridge.RefreshAirplayState(false);
        Assert.Equal([true, false], casting);
        Assert.False(Application.RunInBackground);
    }

    [Theory]
    [InlineData(false, VideoPlayerState.Paused)]
    [InlineData(true, VideoPlayerState.Playing)]
    public void Going_to_the_background_pauses_unless_casting(bool casting, VideoPlayerState after)
    {
        _controller.OpenVideo("clip.mp4", true);
        _engine.Step(2);
        // Casting has to be on before the app is paused, since the pause is what the controller
        // decides on.
        if (casting) AirplayController.Instance.RefreshAirplayState(true);

        Application.SetPaused(true);
        _engine.Step();

        Assert.Equal(after, _controller.State);
        Assert.Equal(!casting, _player.Calls.Contains("Pause"));
    }

    /// <summary>Frames with a little real time each, for the network's answers; false after ten seconds.</summary>
    private bool Until(Func<bool> condition)
    {
        // The condition is tested before the clock, so one that already holds returns true without
        // a frame. The caller must assert the result, because running out of time does not throw.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10)) return false;
            _engine.Step();
            Thread.Sleep(5);
        }
        return true;
    }

    public void Dispose()
    {
        // Pause and casting are undone while the engine still exists; ending the casting also
        // turns RunInBackground off. The bridge may not have been created, hence the null check.
        Application.SetPaused(false);
        AirplayController.Existing?.RefreshAirplayState(false);
        KezVideoPlayerAnalytics.SendOverride = null;
        KezStreamVideoController.SetEncryptionKey(null);
        KezWebTransport.HandlerSetup = null;
        HttpDns.SettingsOverride = null;
        _engine.Dispose();
        _backend.Dispose();
    }
}
