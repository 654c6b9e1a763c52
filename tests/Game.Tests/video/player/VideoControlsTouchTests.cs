/*
 * Drives the video controls with simulated touches and checks both what the UI shows and what the
 * player was told to do. The constructor puts a scripted player and the stream controller on one
 * object; each test then lays a VideoControlsFixture over them, opens a video and steps the engine
 * host frame by frame. Results are read from the player's recorded calls, the controller's state
 * and the fixture's controls. Waits are counted in frames, except where answers come over the
 * network. The analytics, transport and DNS overrides are static, so they have to be put back
 * after use.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;
using BravikWorld.Tests.Framework;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Player;

/// <summary>The video controls driven by touches over the stream controller and the engine's scripted player.</summary>
[Collection("Engine")]
public sealed class VideoControlsTouchTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the engine is already up when the
    /// first GameObject is created there.
    /// </summary>
    private readonly TestEngine _engine = new();
    private readonly ScriptedVideoPlayer _player;
    private readonly KezStreamVideoController _controller;

    public VideoControlsTouchTests()
    {
        // Swallows the analytics that opening a video would otherwise send.
        KezVideoPlayerAnalytics.SendOverride = (_, _) => { };
        var go = new GameObject("Video");
        _player = go.AddComponent<ScriptedVideoPlayer>();
        // The fraction matters: 65.9 seconds shows whether times are cut or rounded, and it is the
        // divisor when a seek is checked as a share of the bar.
        _player.ScriptDuration = 65.9;
        _controller = go.AddComponent<KezStreamVideoController>();
        _controller.Assign(_player);
    }

    private EngineHost Host => _engine.Host;

    /// <summary>
    /// The UI is built before the video opens, so it sees the opening too. Two frames are enough
    /// for the scripted player to reach Playing, and the assertion stops a test whose starting
    /// point is wrong.
    /// </summary>
    private VideoControlsFixture OpenPlaying(float timeToHide = 2f)
    {
        var ui = new VideoControlsFixture(_controller, _player, timeToHide);
        _controller.OpenVideo("episode.mp4", true);
        Host.Step(2);
        Assert.Equal(VideoPlayerState.Playing, _controller.State);
        return ui;
    }

    [Fact]
    public void A_tap_on_the_picture_shows_the_controls_and_pause_play_and_forward_work_by_touch()
    {
        var ui = OpenPlaying();
        Host.Step(30);
        Assert.False(ui.UI.IsVisible);
        Assert.False(VideoControlsFixture.Shown(ui.Forward));

        // A hidden control must not take touches: this tap lands where forward stands, yet no seek
        // may reach the player.
        VideoControlsFixture.Tap(Host, ui.Forward);
        Assert.DoesNotContain(_player.Calls, c => c.StartsWith("Seek", StringComparison.Ordinal));

        VideoControlsFixture.Tap(Host, ui.Display);
        // Twenty frames let the fade finish, because Shown accepts only an alpha above 0.99.
        Host.Step(20);
        Assert.True(ui.UI.IsVisible);
        Assert.True(VideoControlsFixture.Shown(ui.Pause));
        Assert.False(VideoControlsFixture.Shown(ui.Play));

        VideoControlsFixture.Tap(Host, ui.Pause);
        Assert.Equal(VideoPlayerState.Paused, _controller.State);
        Assert.Contains("Pause", _player.Calls);

        VideoControlsFixture.Tap(Host, ui.Display);
        Host.Step(20);
        Assert.True(VideoControlsFixture.Shown(ui.Play));
        // Read while paused, so the position stands still and the seek can be compared exactly:
        // from 3.5 the recorded call must be "Seek 13.5".
        double before = _controller.GetCurrentVideoTimeInSeconds;
        VideoControlsFixture.Tap(Host, ui.Forward);
        Assert.Contains(_player.Calls, c => c == FormattableString.Invariant($"Seek {before + 10}"));
        VideoControlsFixture.Tap(Host, ui.Play);
        Assert.Equal(VideoPlayerState.Playing, _controller.State);
        // The controls are gone after twenty frames, although the delay test still finds them up
        // after sixty. It is therefore the play tap that hides them, not the delay running out.
        Host.Step(20);
        Assert.False(ui.UI.IsVisible);
    }

    /// <summary>
    /// With a two second delay the controls must survive 100 frames after the rewind tap and be
    /// gone after 160. With zero they must still be up at the end.
    /// </summary>
    [Theory]
    [InlineData(2f, true)]
    [InlineData(0f, false)]
    public void The_controls_hide_by_themselves_one_delay_after_their_last_use_unless_the_delay_is_zero(float delay, bool hides)
    {
        var ui = OpenPlaying(delay);
        VideoControlsFixture.Tap(Host, ui.Display);
        Host.Step(60);
        Assert.True(ui.UI.IsVisible);
        VideoControlsFixture.Tap(Host, ui.Rewind);
        // By now 163 frames have passed since the tap on the picture: 60, three for the rewind tap
        // and these 100. That is longer than the controls last after one use, so they can be up
        // only if rewind restarted the delay.
        Host.Step(100);
        Assert.True(ui.UI.IsVisible, "the rewind tap restarted the delay");

        Host.Step(60);

        Assert.Equal(!hides, ui.UI.IsVisible);
    }

    [Fact]
    public void Dragging_the_bar_seeks_in_small_steps_keeps_the_controls_up_while_held_and_hides_them_one_delay_after_release()
    {
        var ui = OpenPlaying();
        VideoControlsFixture.Tap(Host, ui.Display);
        var rect = (RectTransform)ui.Bar.Transform;
        // Turns a share of the bar's width into a screen point at half its height; 0 is the left
        // end and 1 the right end.
        Vector2 At(float fraction) => RectTransformUtility.LocalToScreenPoint(rect, new Vector2(rect.Rect.XMin + rect.Rect.Width * fraction, rect.Rect.Center.Y));
        var seeks = new List<double>();
        _controller.OnVideoPlaybackSeekPosition += t => seeks.Add(t);

        InputSimulator.SetTouch(0, At(0.30f));
        Host.Step();
        // Moves the finger from 0.30 to 0.40 in ten steps of 0.01, one frame each, so that every
        // step is seen as a drag.
        for (int i = 1; i <= 10; i++)
        {
            InputSimulator.SetTouch(0, At(0.30f + 0.01f * i));
            Host.Step();
        }
        // The finger rests without moving for longer than the hide delay; holding alone must keep
        // the controls up.
        Host.Step(200);
        Assert.True(ui.UI.IsVisible, "held past the delay");
        Assert.True(ui.UI.IsVideoBarBeingDragged);
        InputSimulator.LiftTouch(0);
        Host.Step();

        Assert.False(ui.UI.IsVideoBarBeingDragged);
        Assert.True(seeks.Count >= 5, "seeks at the start, the steps and the release: " + string.Join(", ", seeks));
        // The finger ended at 0.40 of the bar, about 26.4 of 65.9 seconds; the margin of 0.02
        // leaves room for the handle's geometry.
        Assert.InRange(seeks.Last() / 65.9, 0.38, 0.42);
        // Compares each seek with the next: a drag to the right must not jump back, apart from a
        // hundredth of a second of rounding.
        Assert.All(seeks.Zip(seeks.Skip(1)), pair => Assert.True(pair.Second >= pair.First - 0.01));
        // The delay counts from the release, so the controls are still up after 100 frames and
        // gone after 140.
        Host.Step(100);
        Assert.True(ui.UI.IsVisible);
        Host.Step(40);
        Assert.False(ui.UI.IsVisible);
    }

    [Fact]
    public void Position_reports_move_the_bar_and_write_the_times()
    {
        var ui = OpenPlaying();
        _controller.SeekToPositionByTime(65.5);
        Host.Step(5);

        // Both times are cut to whole seconds: 65.5 and 65.9 both give 01:05, where rounding would
        // give 01:06. The bar keeps the fraction, at 65.5 / 65.9 = 0.994.
        Assert.Equal(("01:05", "01:05"), (VideoControlsFixture.TextOf(ui.CurrentTime), VideoControlsFixture.TextOf(ui.Duration)));
        Assert.InRange(ui.Bar.ToolkitSlider!.Value, 0.99f, 1f);
    }

    [Fact]
    public void A_dead_stream_shows_the_connection_message_and_the_error_picture_and_takes_the_buttons_away()
    {
        // OpenPlaying cannot serve here, since it asserts that the video plays. The failure has to
        // be set before the open call that is to meet it.
        var ui = new VideoControlsFixture(_controller, _player);
        Assert.False(ui.ErrorImage.GameObject.ActiveSelf);
        _player.FailNextOpen(VideoErrorCode.NetworkError);
        _controller.OpenVideoHLS("https://v.test/gone.m3u8", true);
        Host.Step(2);

        Assert.Equal(VideoPlayerState.Error, _controller.State);
        Assert.Equal(KezVideoUIFormat.ConnectionErrorMessage, VideoControlsFixture.TextOf(ui.Message));
        Assert.True(ui.ErrorImage.GameObject.ActiveSelf);
        Assert.False(ui.Play.GameObject.ActiveSelf || ui.Pause.GameObject.ActiveSelf || ui.Forward.GameObject.ActiveSelf);
        Assert.False(ui.Bar.ToolkitSlider!.Interactable);
    }

    [Fact]
    public void The_quality_list_is_hidden_without_qualities_and_a_choice_by_touch_reopens_the_stream_at_its_place()
    {
        using var backend = new FakeBackend();
        // Routes web requests to the fake backend. It is set before the request manager is
        // initialized, so that the first request already goes there.
        KezWebTransport.HandlerSetup = handler => backend.ConfigureHandler(handler);
        HttpDns.SettingsOverride = new HttpDnsSettings();
        KezWebRequestManager.Initialize();
        // A media playlist lists segments and offers no variants, so it gives no qualities; the
        // master playlist below names two streams by their resolution.
        backend.Map("/v/plain.m3u8", 200, "#EXTM3U\n#EXTINF:2.0,\nsegment0.ts\n", "application/vnd.apple.mpegurl");
        backend.Map("/v/master.m3u8", 200, "#EXT-X-STREAM-INF:RESOLUTION=640x360\nlow.m3u8\n#EXT-X-STREAM-INF:RESOLUTION=1280x720\nhigh.m3u8\n", "application/vnd.apple.mpegurl");
        var ui = new VideoControlsFixture(_controller, _player);

        _controller.OpenVideoHLS(backend.Url("/v/plain.m3u8"), true);
        // Waits for the playlist to be read, not just requested; otherwise the hidden list would
        // prove nothing.
        Assert.True(Until(() => _controller.HLSData != null), "the media playlist read");
        Assert.False(ui.Quality.GameObject.ActiveSelf);

        _controller.OpenVideoHLS(backend.Url("/v/master.m3u8"), true);
        Assert.True(Until(() => ui.Quality.GameObject.ActiveSelf), "the qualities offered");
        Assert.Equal(["智能", "360p", "720p"], ui.Quality.Dropdown!.Options.Select(o => o.Text));
        Host.Step(60);
        VideoControlsFixture.Tap(Host, ui.Display);
        Host.Step(20);
        VideoControlsFixture.Tap(Host, ui.Quality);
        Assert.True(ui.Quality.Dropdown.IsExpanded);
        double at = _controller.GetCurrentVideoTimeInSeconds;
        // Clears the record so that the indexes below count from the choice: first the extraction,
        // then the opening of the chosen stream.
        _player.Calls.Clear();
        // Item 0 is the automatic entry, so index 2 is 720p, whose playlist is high.m3u8.
        VideoControlsFixture.Tap(Host, ui.Quality.Dropdown.Items[2]);

        Assert.Equal("Open " + backend.Url("/v/high.m3u8") + " hls", _player.Calls[1]);
        Assert.StartsWith("Extract ", _player.Calls[0]);
        var seek = _player.Calls.Single(c => c.StartsWith("Seek ", StringComparison.Ordinal));
        // The video plays on during the frames of the tap, so the seek may lie up to 0.2 seconds
        // past the position read before it.
        Assert.InRange(double.Parse(seek["Seek ".Length..], System.Globalization.CultureInfo.InvariantCulture), at - 0.01, at + 0.2);
        Assert.Same(_player, ui.Display.Player);
        Assert.Equal(VideoPlayerState.Playing, _controller.State);
        KezWebTransport.HandlerSetup = null;
        HttpDns.SettingsOverride = null;
    }

    /// <summary>Frames with a little real time each, for the network's answers; false after ten seconds.</summary>
    private bool Until(Func<bool> condition)
    {
        // Measures real time, because the backend answers on its own threads and not by engine
        // frames. The short sleep gives those threads a chance to run between frames.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10)) return false;
            Host.Step();
            Thread.Sleep(5);
        }
        return true;
    }

    /// <summary>
    /// The override is static and would otherwise stay in force for later tests.
    /// </summary>
    public void Dispose()
    {
        KezVideoPlayerAnalytics.SendOverride = null;
        _engine.Dispose();
    }
}
