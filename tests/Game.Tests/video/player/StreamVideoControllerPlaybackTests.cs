/*
 * Plays local mp4 files through the real player and checks the controller's states, clock and
 * buttons. Each test opens a clip with autoplay, waits for a state or a position, presses a button
 * through OnPressedUIButton and compares the outcome with the kit's recorded lists. Button presses
 * change State and raise the seek callback at once, so those are asserted without a wait, while
 * positions are waited for. Limits are ranges because the clock keeps running between two
 * readings.
 */
using BravikWorld.Engine;
using BravikWorld.Engine.Tests.Video;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Player;

[Collection("Engine")]
public sealed class StreamVideoControllerPlaybackTests
{
    [Fact]
    public void A_local_mp4_goes_through_its_states_reports_its_position_and_ends()
    {
        using var kit = new StreamControllerKit(VideoTestKit.Key);
        kit.Controller.OpenVideo(VideoTestKit.Clip, true);

        kit.UntilState(VideoPlayerState.Playing);
        // The whole list is compared, so a Buffering state or a repeated one during the start
        // would fail the test.
        Assert.Equal([VideoPlayerState.MetaDataReady, VideoPlayerState.Ready, VideoPlayerState.Playing], kit.States);
        Assert.Equal([VideoTestKit.Clip], kit.Started);
        var loading = Assert.Single(kit.Events);
        Assert.Equal(KezVideoPlayerAnalytics.BufferTimeEvent, loading.Name);
        Assert.Equal((VideoTestKit.Clip, false, "0s - 3s"), ((string)loading.Parameters["KezVideo-VideoUrl"]!, (bool)loading.Parameters["KezVideo-IsAdaptiveStream"]!, (string)loading.Parameters["KezVideo-BufferTimeSegmented"]!));

        kit.Until(() => kit.Controller.GetCurrentVideoTimeInSeconds > 1.0, "a second played");
        Assert.InRange(kit.Controller.GetFullVideoLengthInSeconds, 5.9, 6.1);
        Assert.Equal(16f / 9f, kit.Controller.GetCurrentVideoAspect(), 0.01f);
        Assert.NotEmpty(kit.Frames);
        // The length has to be right from the first frame report on, not just once playback has
        // settled.
        Assert.All(kit.Frames, f => Assert.InRange(f.Duration, 5.9, 6.1));
        Assert.True(kit.Frames.Last().Position > kit.Frames.First().Position);

        kit.UntilState(VideoPlayerState.Finished);
        Assert.Equal([VideoPlayerState.MetaDataReady, VideoPlayerState.Ready, VideoPlayerState.Playing, VideoPlayerState.Finished], kit.States);
        Assert.Equal([VideoTestKit.Clip], kit.Finished);
        kit.AssertNoErrors();
    }

    [Fact]
    public void Pause_and_play_buttons_hold_and_move_the_clock_and_play_after_the_end_starts_again()
    {
        using var kit = new StreamControllerKit(VideoTestKit.Key);
        kit.Controller.OpenVideo(VideoTestKit.Clip, true);
        kit.Until(() => kit.Controller.GetCurrentVideoTimeInSeconds > 0.5, "half a second played");

        kit.Controller.OnPressedUIButton(VideoButtonType.Pause);
        Assert.Equal(VideoPlayerState.Paused, kit.Controller.State);
        double held = kit.Controller.GetCurrentVideoTimeInSeconds;
        kit.Video.RunFor(TimeSpan.FromMilliseconds(400));
        // A clock still running would be about 0.4 s ahead after this wait, well past the 0.1 s
        // allowed.
        Assert.InRange(kit.Controller.GetCurrentVideoTimeInSeconds, held - 0.05, held + 0.1);

        kit.Controller.OnPressedUIButton(VideoButtonType.Play);
        Assert.Equal(VideoPlayerState.Playing, kit.Controller.State);
        kit.Until(() => kit.Controller.GetCurrentVideoTimeInSeconds > held + 0.3, "the clock moving again");

        // The argument is a fraction of the length: 0.9 of the 6 second clip is 5.4 s. Seeking
        // there also keeps the wait for the end short.
        kit.Controller.OnSeekToPosition(0.9);
        Assert.InRange(kit.Seeks.Last(), 0.9 * 6 - 0.05, 0.9 * 6 + 0.05);
        kit.UntilState(VideoPlayerState.Finished);

        kit.Controller.OnPressedUIButton(VideoButtonType.Play);
        Assert.Equal(VideoPlayerState.Playing, kit.Controller.State);
        // The lower limit shows the clock moving, and the upper one that it left the end of the
        // clip at 6 s.
        kit.Until(() => kit.Controller.GetCurrentVideoTimeInSeconds is > 0.2 and < 3, "the video playing from the start");
        kit.AssertNoErrors();
    }

    [Fact]
    public void Forward_and_back_jump_ten_seconds_and_the_seek_callback_carries_the_unclamped_target()
    {
        using var kit = new StreamControllerKit(VideoTestKit.Key);
        // Two forward jumps from about 0.5 s reach about 20.5 s, which needs a clip longer than
        // the usual 6 seconds.
        string clip = FfmpegMedia.Mp4("controller-long.mp4", seconds: 24, audio: false);
        kit.Controller.OpenVideo(clip, true);
        kit.Until(() => kit.Controller.GetCurrentVideoTimeInSeconds > 0.5, "half a second played");

        double from = kit.Controller.GetCurrentVideoTimeInSeconds;
        kit.Controller.OnPressedUIButton(VideoButtonType.Forward);
        // The clock may advance between the reading and the press, so the target may exceed ten
        // seconds by up to 0.2 s but not fall short.
        Assert.InRange(kit.Seeks.Single(), from + 10, from + 10.2);
        kit.Until(() => kit.Controller.GetCurrentVideoTimeInSeconds > from + 9.5, "ten seconds on");

        kit.Controller.OnPressedUIButton(VideoButtonType.Forward);
        kit.Until(() => kit.Controller.GetCurrentVideoTimeInSeconds > from + 19.5, "twenty seconds on");
        double near = kit.Controller.GetCurrentVideoTimeInSeconds;
        kit.Controller.OnPressedUIButton(VideoButtonType.Rewind);
        // The running clock again moves the target up: from 20.5 s, the accepted range is 10.5 to
        // 10.7 s.
        Assert.InRange(kit.Seeks.Last(), near - 10, near - 9.8);
        kit.Until(() => kit.Controller.GetCurrentVideoTimeInSeconds < near - 8, "ten seconds back");

        // From about 10.5 s the first press aims near 0.5 s and the second near -9.5 s. The
        // callback passes that negative number on, while playback itself lands at the start, so
        // listeners must cope with targets outside the clip.
        kit.Controller.OnPressedUIButton(VideoButtonType.Rewind);
        kit.Controller.OnPressedUIButton(VideoButtonType.Rewind);
        Assert.True(kit.Seeks.Last() < 0, "the target below the start is not clamped: " + kit.Seeks.Last());
        kit.Until(() => kit.Controller.GetCurrentVideoTimeInSeconds < 1.5, "the start");
        Assert.Equal(VideoPlayerState.Playing, kit.Controller.State);
        kit.AssertNoErrors();
    }

    [Fact]
    public void Cancel_pauses_and_announces_cancelled()
    {
        using var kit = new StreamControllerKit(VideoTestKit.Key);
        kit.Controller.OpenVideo(VideoTestKit.Clip, true);
        kit.UntilState(VideoPlayerState.Playing);

        kit.Controller.OnPressedUIButton(VideoButtonType.Cancel);

        // Cancelled has to be the state left standing, even though the player has been stopped as
        // for a pause.
        Assert.Equal(VideoPlayerState.Cancelled, kit.Controller.State);
        Assert.False(kit.Video.Player.IsPlaying);
    }
}
