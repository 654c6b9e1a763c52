/*
 * Plays MP4s through a VideoPlayer component added to the kit's game object, reading from an HTTPS
 * server started in the same test. Each test sets the address and both handlers before playback,
 * then waits until an end or an error is recorded, so a failure stops the wait too. One clip
 * arrives whole and must reach its end once; the other stops halfway and must give an error and no
 * end.
 */
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>The frame player over the stream player, with ffmpeg-made MP4s from the loopback HTTPS server.</summary>
public class FramePlayerOverHttpsTests
{
    /// <summary>
    /// The frame checks, 90 and 88 to 90, are written for 3 s at 30 frames per second and have to
    /// change along with this.
    /// </summary>
    private const double Seconds = 3;

    [Fact]
    public void An_mp4_over_https_prepares_with_its_size_and_frames_draws_unstretched_and_reaches_its_end()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var file = FfmpegMedia.Mp4("frames.mp4", 640, 360, seconds: Seconds, faststart: false);
        server.ServeMedia("/frames.mp4", File.ReadAllBytes(file), "video/mp4", new VideoServeMode());
        var player = kit.Player.GameObject.AddComponent<VideoPlayer>();
        player.TargetTexture = new RenderTexture(640, 640);
        player.Url = server.Url("/frames.mp4");
        var ends = 0;
        string? error = null;
        player.LoopPointReached += _ => ends++;
        player.ErrorReceived += (_, message) => error = message;

        player.Prepare();
        kit.Until(() => player.IsPrepared, "prepared");
        Assert.Equal((640, 360), (player.Width, player.Height));
        Assert.Equal(Seconds, player.Length, 0.05);
        Assert.Equal(90ul, player.FrameCount);

        player.Play();
        kit.Until(() => ends > 0 || error != null, "the end");
        Assert.Null(error);
        Assert.Equal(1, ends);
        Assert.Equal(Seconds, player.Time, 0.05);
        Assert.InRange(player.Frame, 88, 90);
        // Fitted inside the square target at its own aspect: 140 clear rows above and below.
        var pixels = player.TargetTexture.CpuPixels;
        // Reads the middle column of a row-major buffer 640 wide. 640 - 360 = 280 rows keep alpha
        // 0; a picture stretched over the square would leave none.
        int clearRows = Enumerable.Range(0, 640).Count(y => pixels[320 + y * 640].A == 0);
        Assert.InRange(clearRows, 279, 281);
    }

    [Fact]
    public void A_download_cut_short_reaches_the_frame_player_as_an_error_where_it_stopped()
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var bytes = File.ReadAllBytes(FfmpegMedia.Mp4("frames-cut.mp4", seconds: Seconds));
        server.ServeMedia("/cut.mp4", bytes, "video/mp4", new VideoServeMode { EndAfterBytes = bytes.Length / 2 });
        var player = kit.Player.GameObject.AddComponent<VideoPlayer>();
        player.Url = server.Url("/cut.mp4");
        var ends = 0;
        string? error = null;
        player.LoopPointReached += _ => ends++;
        player.ErrorReceived += (_, message) => error = message;

        player.Play();
        kit.Until(() => ends > 0 || error != null, "the end");
        Assert.Equal(0, ends);
        Assert.Contains("TruncatedSegment", error);
        // Half the bytes need not hold exactly half the time, so this only rules out a stop at the
        // very start or within the last half second.
        Assert.InRange(player.Time, 0.3, Seconds - 0.5);
    }
}
