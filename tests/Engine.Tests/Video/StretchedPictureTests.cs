using System.Runtime.InteropServices;
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>
/// Before a stream tells its size, libvlc offers the decoder's padded size (160x96 or 160x98 for a 160x90
/// stream) and stretches each picture over it: such pictures wait, and come back at the stream's own size.
/// </summary>
public class StretchedPictureTests
{
    /// <summary>The stream's own picture: red is its row from the top, green its column, blue a tag.</summary>
    private static Color32 Own(int x, int y, byte tag) => new((byte)y, (byte)x, tag, 255);

    /// <summary>Writes the own picture of <paramref name="width"/> x <paramref name="height"/> as libvlc does, stretched over the buffer (B, G, R, unused; top row first).</summary>
    private static void WriteStretched(VideoFrameExchange frames, int bufferWidth, int bufferHeight, int width, int height, byte tag)
    {
        var bytes = new byte[bufferWidth * bufferHeight * 4];
        for (int y = 0; y < bufferHeight; y++)
            for (int x = 0; x < bufferWidth; x++)
            {
                var own = Own((int)((x + 0.5) * width / bufferWidth), (int)((y + 0.5) * height / bufferHeight), tag);
                int i = (y * bufferWidth + x) * 4;
                (bytes[i], bytes[i + 1], bytes[i + 2]) = (own.B, own.G, own.R);
            }
        Marshal.Copy(bytes, 0, frames.NativeBuffer, bytes.Length);
        frames.Publish();
    }

    private static void AssertOwnPicture(Texture2D texture, int width, int height, byte tag)
    {
        Assert.Equal((width, height), (texture.Width, texture.Height));
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var shown = texture.GetPixel32(x, height - 1 - y); // engine rows start at the bottom
                if (!shown.Equals(Own(x, y, tag))) Assert.Fail($"({x}, {y}) from the top shows {shown}, not {Own(x, y, tag)}");
            }
    }

    [Theory]
    [InlineData(160, 98, 160, 90)]
    [InlineData(160, 96, 160, 90)]
    [InlineData(176, 96, 160, 90)]
    [InlineData(320, 192, 320, 180)]
    public void A_stretched_picture_waits_for_the_size_and_comes_back_at_it_pixel_for_pixel(int bufferWidth, int bufferHeight, int width, int height)
    {
        using var engine = new Testing.TestEngine();
        using var frames = new VideoFrameExchange();
        frames.Allocate(bufferWidth, bufferHeight, visibleKnown: false);
        WriteStretched(frames, bufferWidth, bufferHeight, width, height, tag: 1);
        Texture2D? texture = null;

        Assert.False(frames.TryTake(ref texture, out _));
        Assert.Null(texture);
        Assert.Equal(1, frames.WaitingPictures);

        Assert.True(frames.SetVisible(width, height));
        Assert.True(frames.TryTake(ref texture, out _)); // the picture that waited
        AssertOwnPicture(texture!, width, height, tag: 1);

        // A later picture as it comes, different at the 5 bits a channel the exchange tells pictures apart by.
        WriteStretched(frames, bufferWidth, bufferHeight, width, height, tag: 200);
        Assert.True(frames.TryTake(ref texture, out bool resized));
        Assert.False(resized);
        AssertOwnPicture(texture!, width, height, tag: 200);
    }

    [Fact]
    public void A_size_larger_than_the_buffer_is_refused_and_pictures_keep_waiting()
    {
        using var engine = new Testing.TestEngine();
        using var frames = new VideoFrameExchange();
        frames.Allocate(160, 96, visibleKnown: false);
        WriteStretched(frames, 160, 96, 160, 96, tag: 1);
        Texture2D? texture = null;

        Assert.False(frames.SetVisible(160, 100));
        Assert.False(frames.TryTake(ref texture, out _));
        Assert.True(frames.SetVisible(160, 96)); // the buffer is the picture
        Assert.True(frames.TryTake(ref texture, out _));
        AssertOwnPicture(texture!, 160, 96, tag: 1);
    }

    [Fact]
    public void A_buffer_of_the_known_size_gives_its_pictures_at_once_and_a_new_format_waits_again()
    {
        using var engine = new Testing.TestEngine();
        using var frames = new VideoFrameExchange();
        frames.Allocate(160, 90);
        WriteStretched(frames, 160, 90, 160, 90, tag: 1);
        Texture2D? texture = null;
        Assert.True(frames.TryTake(ref texture, out _));
        AssertOwnPicture(texture!, 160, 90, tag: 1);

        frames.Allocate(320, 192, visibleKnown: false); // a new format libvlc offers padded
        WriteStretched(frames, 320, 192, 320, 180, tag: 2);
        Assert.False(frames.TryTake(ref texture, out _));
        Assert.True(frames.SetVisible(320, 180));
        Assert.True(frames.TryTake(ref texture, out bool resized));
        Assert.True(resized);
        AssertOwnPicture(texture!, 320, 180, tag: 2);
    }
}
