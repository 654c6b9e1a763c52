using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>MP4 files made by ffmpeg, played from the loopback HTTPS server and from disk.</summary>
public class Mp4OverHttpsTests
{
    private const double Seconds = 3;

    public static TheoryData<bool, bool, bool> Layouts => new()
    {
        // faststart (index first), over https, a read past the end answered with an empty body instead of 416
        { true, true, false },
        { false, true, false },
        { false, true, true },
        { true, false, false },
        { false, false, false },
    };

    [Theory]
    [InlineData(0, true)]
    [InlineData(0, false)]
    [InlineData(90, true)]
    [InlineData(180, true)]
    [InlineData(270, false)]
    public void A_picture_shows_at_its_own_size_turned_as_its_metadata_says(int rotation, bool faststart)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var file = FfmpegMedia.Mp4($"wide-{rotation}-{faststart}.mp4", 640, 360, seconds: Seconds, faststart: faststart, rotation: rotation);
        server.ServeMedia("/m.mp4", File.ReadAllBytes(file), "video/mp4", new VideoServeMode());
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, server.Url("/m.mp4"));
        kit.UntilEvent(VideoEventType.FirstFrameReady);
        var reference = FfmpegMedia.Picture(file, 0);
        var picture = kit.Player.Texture!;

        Assert.Equal((reference.Width, reference.Height), (kit.Player.VideoWidth, kit.Player.VideoHeight));
        Assert.Equal((reference.Width, reference.Height), (picture.Width, picture.Height));
        Assert.Equal(rotation % 180 == 0 ? (640, 360) : (360, 640), (picture.Width, picture.Height));
        // The white bar (the left quarter, as made) lies where ffmpeg shows it, edge for edge.
        int agree = 0, samples = 0;
        for (int y = 2; y < picture.Height; y += 8)
            for (int x = 2; x < picture.Width; x += 8, samples++)
                if (IsWhite(picture.GetPixel32(x, y)) == IsWhite(reference.GetPixel32(x, y))) agree++;
        Assert.True(agree >= samples * 0.98, $"{agree} of {samples} samples agree with ffmpeg's picture");
        kit.UntilEvent(VideoEventType.FinishedPlaying);
        Assert.Equal(Seconds, kit.Player.CurrentTime, 0.05);
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void An_mp4_plays_to_its_end_with_its_length_size_and_last_picture(bool faststart, bool https, bool emptyPastEnd)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        var file = FfmpegMedia.Mp4(faststart ? "front.mp4" : "back.mp4", seconds: Seconds, faststart: faststart);
        server.ServeMedia("/m.mp4", File.ReadAllBytes(file), "video/mp4", new VideoServeMode { EmptyBodyPastEnd = emptyPastEnd });
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, https ? server.Url("/m.mp4") : file);
        kit.UntilEvent(VideoEventType.FirstFrameReady);

        Assert.Equal([VideoEventType.MetaDataReady, VideoEventType.ReadyToPlay, VideoEventType.Started, VideoEventType.FirstFrameReady], kit.Types);
        Assert.Equal((160, 90), (kit.Player.VideoWidth, kit.Player.VideoHeight));
        Assert.InRange(kit.Player.Duration, Seconds - 0.05, Seconds + 0.05);
        kit.UntilEvent(VideoEventType.FinishedPlaying);

        Assert.DoesNotContain(VideoEventType.Error, kit.Types);
        Assert.Equal(kit.Player.Duration, kit.Player.CurrentTime);
        Assert.InRange(FfmpegMedia.TimeShown(kit.Player.Texture!, Seconds) ?? -1, Seconds - 0.15, Seconds);
        Assert.True(VideoTestKit.Near(kit.PatternColour(), FfmpegMedia.ColourAt(Seconds - 0.1)), kit.PatternColour().ToString());
    }


    private static bool IsWhite(Color32 p) => p.R > 200 && p.G > 200 && p.B > 200;
}
