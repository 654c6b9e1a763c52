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

        Assert.Equal([VideoEventType.MetaDataReady, VideoEventType.ReadyToPlay, VideoEventType.Started, VideoEventType.FirstFrameReady], kit.Types);
        Assert.All(kit.Journal, e => Assert.Equal(VideoErrorCode.None, e.Code));
        Assert.Equal((160, 90), (kit.Player.VideoWidth, kit.Player.VideoHeight));
        Assert.Equal((160, 90), (kit.Player.Texture!.Width, kit.Player.Texture.Height));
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
        Assert.True(VideoTestKit.Near(kit.PatternColour(), VideoTestKit.ExpectedAt(5.5)));
        Assert.Empty(kit.Engine.Log.Errors);
    }
}
