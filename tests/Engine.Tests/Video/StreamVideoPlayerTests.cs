/*
 * Runs StreamVideoPlayer against real media and checks its events, clock, picture, sound and
 * cleanup. Each test makes its own VideoTestKit, opens a clip through kit.Player, then lets the
 * kit run until an event or condition arrives or for a fixed time. The kit's Journal and Types
 * hold the events in order, so a test can check sequence and count as well as presence. Picture
 * checks compare a sampled colour with the one the test pattern has at a given second, which ties
 * what is shown to the clock.
 */
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

public class StreamVideoPlayerTests
{
    [Fact]
    public void An_mp4_file_reports_its_metadata_and_events_in_order_and_shows_the_pattern()
    {
        using var kit = new VideoTestKit();
        Assert.True(kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, VideoTestKit.Clip));
        kit.UntilEvent(VideoEventType.FirstFrameReady);

        // Compares the whole list, so an extra, missing or swapped event fails here.
        Assert.Equal([VideoEventType.MetaDataReady, VideoEventType.ReadyToPlay, VideoEventType.Started, VideoEventType.FirstFrameReady], kit.Types);
        Assert.All(kit.Journal, e => Assert.Equal(VideoErrorCode.None, e.Code));
        Assert.Equal((160, 90), (kit.Player.VideoWidth, kit.Player.VideoHeight));
        Assert.Equal((160, 90), (kit.Player.Texture!.Width, kit.Player.Texture.Height));
        // One frame at 30 frames a second is the tolerance, so about 5.967 to 6.033 seconds
        // passes.
        Assert.InRange(kit.Player.Duration, 6.0 - 1 / 30.0, 6.0 + 1 / 30.0);
        Assert.Equal(30f, kit.Player.FrameRate, 0.01f);
        Assert.True(kit.Player.CanPlay);
        Assert.True(kit.Player.IsPlaying);

        kit.Until(() => kit.Player.CurrentTime >= 3.0, "three seconds in");
        kit.Until(() => kit.Player.FramesShown > 0 && VideoTestKit.Near(kit.PatternColour(), VideoTestKit.ExpectedAt(3.0)), "the green part");
        Assert.True(VideoTestKit.Near(kit.BarColour(), new Color32(255, 255, 255, 255)), "white bar on the left: " + kit.BarColour());

        kit.UntilEvent(VideoEventType.FinishedPlaying);
        Assert.True(kit.Player.IsFinished);
        Assert.False(kit.Player.IsPlaying);
        // The finished player must keep its last picture, so the colour for 5.5 seconds is still
        // there after the end.
        Assert.True(VideoTestKit.Near(kit.PatternColour(), VideoTestKit.ExpectedAt(5.5)));
        Assert.Empty(kit.Engine.Log.Errors);
    }

    [Theory]
    [InlineData(4.5)]
    [InlineData(1.0)]
    public void Seeking_lands_on_the_asked_time_and_shows_that_picture(double target)
    {
        using var kit = new VideoTestKit();
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, VideoTestKit.Clip);
        kit.UntilEvent(VideoEventType.FirstFrameReady);
        // Starting from 2.5 or later makes 4.5 a seek forwards and 1.0 a seek backwards.
        kit.Until(() => kit.Player.CurrentTime >= 2.5, "the green part");

        kit.Player.Seek(target);
        Assert.True(kit.Player.IsSeeking);
        kit.Until(() => !kit.Player.IsSeeking, "the seek to end");

        Assert.Contains(VideoEventType.StartedSeeking, kit.Types);
        // The seeking flag may clear on its short fallback before the decoder has refilled on a loaded machine;
        // the clock must then come to the asked time, never run on from the old one.
        kit.Until(() => kit.Player.CurrentTime >= target - 0.1 && kit.Player.CurrentTime <= target + 0.5, "the clock at " + target);
        // Checked apart from the clock, because the time can be right while an older picture is
        // still showing.
        kit.Until(() => VideoTestKit.Near(kit.PatternColour(), VideoTestKit.ExpectedAt(target)), "the picture at " + target);
    }

    [Fact]
    public void A_looping_video_starts_again_without_finishing()
    {
        using var kit = new VideoTestKit();
        kit.Player.Loop = true;
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, VideoTestKit.Clip);
        kit.UntilEvent(VideoEventType.FirstFrameReady);
        // Jumping to 5.0 of the six seconds saves waiting through the whole clip before it loops.
        kit.Player.Seek(5.0);
        kit.Until(() => !kit.Player.IsSeeking && kit.Player.CurrentTime > 5.2, "the last second");

        // The clock was past 5.2, so a time between 0.3 and 1.5 can only come from a new round.
        kit.Until(() => kit.Player.CurrentTime is > 0.3 and < 1.5, "the second round");
        kit.Until(() => VideoTestKit.Near(kit.PatternColour(), VideoTestKit.ExpectedAt(0.5)), "the red start again");
        Assert.DoesNotContain(VideoEventType.FinishedPlaying, kit.Types);
        Assert.True(kit.Player.IsPlaying);
        // The loop must not count as a new start, unlike Play after the end, which sends Started
        // again.
        Assert.Single(kit.Types, t => t == VideoEventType.Started);
    }

    [Fact]
    public void Opened_without_auto_play_it_is_ready_and_waits_for_play()
    {
        using var kit = new VideoTestKit();
        kit.Player.OpenMedia(VideoPathType.RelativeToPackagedFolder, "pattern.mp4", autoPlay: false);
        kit.UntilEvent(VideoEventType.ReadyToPlay);
        // Half a second of running gives an unwanted Started event or a moving clock the chance to
        // show before the checks.
        kit.RunFor(TimeSpan.FromMilliseconds(500));

        Assert.Equal([VideoEventType.MetaDataReady, VideoEventType.ReadyToPlay], kit.Types);
        Assert.True(kit.Player.CanPlay);
        Assert.True(kit.Player.IsPaused);
        Assert.False(kit.Player.IsPlaying);
        Assert.InRange(kit.Player.CurrentTime, 0, 0.05);

        kit.Player.Play();
        kit.UntilEvent(VideoEventType.FirstFrameReady);
        Assert.Equal([VideoEventType.MetaDataReady, VideoEventType.ReadyToPlay, VideoEventType.Started, VideoEventType.FirstFrameReady], kit.Types);
        kit.Until(() => kit.Player.CurrentTime > 0.5, "time to run");
    }

    [Fact]
    public void Pause_holds_the_time_and_play_goes_on_from_there()
    {
        using var kit = new VideoTestKit();
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, VideoTestKit.Clip);
        kit.Until(() => kit.Player.CurrentTime > 1.0, "a second of play");

        kit.Player.Pause();
        // Lets the pause settle before the time is read, so a clock that still moves a little just
        // after Pause does not fail the test.
        kit.RunFor(TimeSpan.FromMilliseconds(300));
        double held = kit.Player.CurrentTime;
        kit.RunFor(TimeSpan.FromMilliseconds(600));
        Assert.True(kit.Player.IsPaused);
        Assert.InRange(kit.Player.CurrentTime, held - 0.01, held + 0.01);

        kit.Player.Play();
        kit.Until(() => kit.Player.CurrentTime > held + 0.5, "play to go on");
        // Resuming from a pause adds no second Started event.
        Assert.Single(kit.Types, t => t == VideoEventType.Started);
    }

    [Fact]
    public void Sound_plays_through_the_audio_source_which_mutes_it()
    {
        using var kit = new VideoTestKit();
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, VideoTestKit.Clip);
        kit.UntilEvent(VideoEventType.Started);
        var source = kit.Player.GameObject.GetComponent<AudioSource>();
        Assert.Same(source, kit.Player.AudioOut);
        kit.Until(() => source!.IsPlaying, "the audio source to play");

        var filter = kit.Player.GameObject.GetComponent<VideoAudioOutput>()!;
        // SamplesWritten must pass SampleRate, so the wait needs decoded sound to reach the ring,
        // not just a source that says it is playing.
        kit.Until(() => filter.Ring!.SamplesWritten > AudioSystem.SampleRate, "a second of decoded sound");

        kit.Player.Muted = true;
        // Mute and volume are read back from the AudioSource straight after being set, with no
        // frame run between.
        Assert.True(source!.Mute);
        kit.Player.Volume = 0.25f;
        Assert.Equal(0.25f, source.Volume);
    }

    [Fact]
    public void Play_after_the_end_starts_again_from_the_beginning()
    {
        using var kit = new VideoTestKit();
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, VideoTestKit.Clip);
        kit.UntilEvent(VideoEventType.FirstFrameReady);
        kit.Player.Seek(5.5);
        kit.UntilEvent(VideoEventType.FinishedPlaying);
        // At the end the clock stays near the clip's six seconds and does not fall back to zero.
        Assert.InRange(kit.Player.CurrentTime, 5.9, 6.1);

        kit.Player.Play();
        // The first Started came from auto play, so the second must come from this Play call.
        kit.Until(() => kit.Types.Count(t => t == VideoEventType.Started) == 2, "a second start");
        kit.Until(() => kit.Player.CurrentTime is > 0.2 and < 1.5, "the start again");
        Assert.False(kit.Player.IsFinished);
    }

    [Theory]
    [InlineData(VideoPathType.AbsolutePathOrUrl, "/nowhere/missing.mp4", VideoErrorCode.LoadFailed)]
    [InlineData(VideoPathType.AbsolutePathOrUrl, "", VideoErrorCode.LoadFailed)]
    [InlineData(VideoPathType.RelativeToPackagedFolder, "../../../etc/passwd", VideoErrorCode.LoadFailed)]
    [InlineData(VideoPathType.AbsolutePathOrUrl, "ftp://example.invalid/a.mp4", VideoErrorCode.LoadFailed)]
    [InlineData(VideoPathType.RelativeToPackagedFolder, "unsupported.avi", VideoErrorCode.UnsupportedCodec)]
    public void Media_that_cannot_play_ends_in_one_error_event_with_its_code(VideoPathType pathType, string path, VideoErrorCode code)
    {
        using var kit = new VideoTestKit();
        kit.Player.OpenMedia(pathType, path);
        kit.UntilEvent(VideoEventType.Error);
        // Runs on after the first error so that a repeated one would be journalled, and Single
        // below would then throw.
        kit.RunFor(TimeSpan.FromMilliseconds(300));

        Assert.Equal(code, kit.Journal.Single(e => e.Type == VideoEventType.Error).Code);
        Assert.DoesNotContain(VideoEventType.FinishedPlaying, kit.Types);
        Assert.False(kit.Player.CanPlay);
        kit.Player.Play(); // nothing to play: no crash, no new events
        kit.Player.Seek(2);
        kit.RunFor(TimeSpan.FromMilliseconds(100));
        Assert.Single(kit.Types, t => t == VideoEventType.Error);
    }

    [Fact]
    public void Closing_sends_closing_and_releases_the_native_player()
    {
        // The live session count is static, so it is read before opening and compared as a
        // difference, not with a fixed number.
        int before = VlcRuntime.LiveSessions;
        using var kit = new VideoTestKit();
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, VideoTestKit.Clip);
        kit.UntilEvent(VideoEventType.FirstFrameReady);
        Assert.Equal(before + 1, VlcRuntime.LiveSessions);

        kit.Player.CloseMedia();
        Assert.Equal(VideoEventType.Closing, kit.Types.Last());
        // Checked with no frame run after CloseMedia, so the session must be released within that
        // call.
        Assert.Equal(before, VlcRuntime.LiveSessions);
        Assert.False(kit.Player.CanPlay);
        Assert.Equal(0, kit.Player.CurrentTime);
    }

    [Fact]
    public void Extracting_a_frame_copies_the_picture_at_that_time()
    {
        using var kit = new VideoTestKit();
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, VideoTestKit.Clip);
        kit.UntilEvent(VideoEventType.FirstFrameReady);

        var still = kit.Player.ExtractFrame(null, 4.5, timeoutMilliseconds: 2000);

        Assert.NotNull(still);
        Assert.Equal((160, 90), (still!.Width, still.Height));
        // Pixel (120, 45) is three quarters across and halfway down, clear of the white bar on the
        // left quarter, so it shows the colour that changes with time.
        Assert.True(VideoTestKit.Near(still.GetPixel32(120, 45), VideoTestKit.ExpectedAt(4.5)), still.GetPixel32(120, 45).ToString());
        Assert.NotSame(kit.Player.Texture, still);
        Assert.True(kit.Player.IsPlaying);
        // The upper limit of 2.5 lies well below the extracted 4.5, so a player left at the
        // extraction point would fail.
        Assert.InRange(kit.Player.CurrentTime, 0, 2.5); // playback went on where it was
    }
}
