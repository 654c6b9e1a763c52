using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>Pictures between libvlc's display thread and the main thread: none is lost on the way.</summary>
public class VideoFrameExchangeTests
{
    [Fact]
    public void A_picture_being_converted_when_the_stream_tells_its_size_is_kept_at_that_size()
    {
        // A 1080p stream decodes into a padded 1088-row buffer; its own size comes from the main thread while the
        // display thread converts a picture (about a millisecond at this size): the picture must still be queued.
        int kept = 0;
        const int tries = 40;
        for (int i = 0; i < tries; i++)
        {
            using var frames = new VideoFrameExchange();
            frames.Allocate(1920, 1088, visibleKnown: false);
            using var start = new Barrier(2);
            var display = new Thread(() =>
            {
                start.SignalAndWait();
                frames.Publish();
            });
            display.Start();
            start.SignalAndWait();
            Thread.SpinWait(2000 + 500 * i); // lands somewhere in the conversion, at a different place each try
            Assert.True(frames.SetVisible(1920, 1080));
            display.Join();
            Texture2D? texture = null;
            if (frames.TryTake(ref texture, out _))
            {
                Assert.Equal((1920, 1080), (texture!.Width, texture.Height));
                kept++;
            }
        }
        Assert.Equal(tries, kept);
    }
}
