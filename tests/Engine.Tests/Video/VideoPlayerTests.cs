/*
 * Checks the VideoPlayer component against real clips, and its drawing against a plain coloured
 * picture. The playback tests attach a VideoPlayer to the game object that carries the kit's
 * StreamVideoPlayer, set it going, then let kit.Until step engine frames until an event or state
 * shows up. Decoding runs in real time, so conditions are polled with a timeout rather than
 * expected after a fixed number of frames. The drawing test needs no clip and reads the target's
 * pixels straight after the call.
 */
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

public class VideoPlayerTests
{
    [Fact]
    public void A_clip_prepares_plays_counts_frames_and_reaches_its_end()
    {
        using var kit = new VideoTestKit();
        var player = kit.Player.GameObject.AddComponent<VideoPlayer>();
        var journal = new List<string>();
        var frames = new List<long>();
        player.PrepareCompleted += _ => journal.Add("prepared");
        player.PlaybackStarted += _ => journal.Add("started");
        player.LoopPointReached += _ => journal.Add("end");
        player.FrameReady += (_, frame) => frames.Add(frame);
        player.SendFrameReadyEvents = true;
        player.Clip = new VideoClip("pattern.mp4");

        player.Prepare();
        kit.Until(() => player.IsPrepared, "prepared");
        // The journal holds one entry here: preparing must neither start playback nor raise the
        // event twice.
        Assert.Equal(["prepared"], journal);
        Assert.Equal(180ul, player.FrameCount);
        Assert.Equal(30f, player.FrameRate, 0.01f);
        Assert.Equal((160, 90), (player.Width, player.Height));
        Assert.False(player.IsPlaying);

        player.Play();
        kit.Until(() => frames.Count > 10, "new-frame events");
        Assert.Equal(["prepared", "started"], journal);
        // Equal neighbours pass, so a repeated index is allowed; a step backwards is not.
        Assert.True(frames.Zip(frames.Skip(1)).All(p => p.Second >= p.First), "frame indices never go back while playing");

        player.Frame = 150; // five seconds in: the seek lands on the keyframe at four seconds
        // Read where it landed the moment the seek ends: the clock runs on in wall time after that.
        long landed = -1;
        kit.Until(() =>
        {
            if (kit.Player.IsSeeking) return false;
            landed = player.Frame;
            return true;
        }, "the seek");
        // At 30 frames a second the keyframe at four seconds is frame 120. The upper bound leaves
        // 15 frames, half a second, for the clock to move before the landing is read.
        Assert.InRange(landed, 120, 135);
        kit.Until(() => journal.Contains("end"), "the end");
        Assert.Equal(["prepared", "started", "end"], journal);
    }

    [Fact]
    public void Play_without_prepare_prepares_first_and_a_faster_speed_runs_the_clock_faster()
    {
        using var kit = new VideoTestKit();
        var player = kit.Player.GameObject.AddComponent<VideoPlayer>();
        player.Source = VideoSource.Url;
        player.Url = VideoTestKit.Clip;
        player.PlaybackSpeed = 2f;
        var started = false;
        player.PlaybackStarted += _ => started = true;

        player.Play();
        kit.Until(() => started, "the start");
        var wall = System.Diagnostics.Stopwatch.StartNew();
        double from = player.Time;
        kit.Until(() => player.Time > from + 2.0, "two seconds of video");
        // At double speed two seconds of video need about one second of wall time. The limit
        // leaves 0.6 s for slow stepping, yet stays below the two seconds that normal speed would
        // take.
        Assert.True(wall.Elapsed < TimeSpan.FromSeconds(1.6), $"two seconds of video took {wall.Elapsed} at double speed");
    }

    [Fact]
    public void A_missing_url_is_reported_through_the_error_event()
    {
        using var kit = new VideoTestKit();
        var player = kit.Player.GameObject.AddComponent<VideoPlayer>();
        string? error = null;
        player.ErrorReceived += (_, message) => error = message;
        player.Url = "/nowhere/clip.mp4";
        player.Prepare();
        kit.Until(() => error != null, "the error");
        Assert.Contains("LoadFailed", error);
        Assert.False(player.IsPrepared);
    }

    [Fact]
    public void Sound_goes_to_the_audio_source_it_is_routed_to()
    {
        using var kit = new VideoTestKit();
        var player = kit.Player.GameObject.AddComponent<VideoPlayer>();
        var speaker = new GameObject("speaker").AddComponent<AudioSource>();
        // With this off, the source playing later can be put down to the video player's routing
        // and not to the source starting by itself.
        speaker.PlayOnAwake = false;
        player.SetTargetAudioSource(0, speaker);
        player.Clip = new VideoClip("pattern.mp4");
        player.Play();
        kit.Until(() => speaker.IsPlaying, "the routed source to play");
        var output = speaker.GameObject.GetComponent<VideoAudioOutput>();
        Assert.NotNull(output);
        kit.Until(() => output!.Ring!.SamplesWritten > 0, "sound");
        Assert.Same(speaker, player.GetTargetAudioSource(0));
    }

    [Theory]
    [InlineData(VideoAspectRatio.Stretch, 0, 0)]
    [InlineData(VideoAspectRatio.FitInside, 0, 20)]
    [InlineData(VideoAspectRatio.FitHorizontally, 0, 20)]
    [InlineData(VideoAspectRatio.FitVertically, 0, 0)]
    [InlineData(VideoAspectRatio.NoScaling, 0, 30)]
    public void Pictures_are_drawn_into_the_target_with_the_aspect_mode(VideoAspectRatio mode, int clearColumns, int clearRows)
    {
        using var engine = new Testing.TestEngine();
        var picture = new Texture2D(20, 10);
        Array.Fill(picture.RawPixels, new Color32(255, 0, 0, 255));
        var target = new RenderTexture(40, 40);

        VideoPlayer.Draw(picture, target, mode);

        var pixels = target.CpuPixels;
        // Rows are counted down column 20 and columns along row 20. Both lines cross the centred
        // picture in every mode, so a transparent pixel means a margin.
        int transparentRows = Enumerable.Range(0, 40).Count(y => pixels[20 + y * 40].A == 0);
        int transparentColumns = Enumerable.Range(0, 40).Count(x => pixels[x + 20 * 40].A == 0);
        Assert.Equal(clearRows, transparentRows);
        // Unscaled, the picture covers 20 of the 40 columns. Those 20 clear ones are added here,
        // as the NoScaling row passes 0 for them.
        Assert.Equal(clearColumns + (mode == VideoAspectRatio.NoScaling ? 20 : 0), transparentColumns);
    }
}
