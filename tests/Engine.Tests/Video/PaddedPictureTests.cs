using System.Runtime.InteropServices;
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>
/// libvlc may decode a stream into a buffer padded past the picture (160x98 for a 160x90 stream) before the
/// stream's size is known: such pictures wait, and show cropped to the size once it is known.
/// </summary>
public class PaddedPictureTests
{
    /// <summary>A picture in libvlc's layout (B, G, R, unused; top row first) whose red is its row and green its column.</summary>
    private static void WritePicture(VideoFrameExchange frames, int width, int height, byte blue)
    {
        var bytes = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                (bytes[i], bytes[i + 1], bytes[i + 2]) = (blue, (byte)x, (byte)y);
            }
        Marshal.Copy(bytes, 0, frames.NativeBuffer, bytes.Length);
        frames.Publish();
    }

    /// <summary>The picture's own pixel at (x, y) from its top-left, as it must show.</summary>
    private static void AssertShowsTopLeft(Texture2D texture, int width, int height, byte blue)
    {
        Assert.Equal((width, height), (texture.Width, texture.Height));
        foreach (var (x, y) in new[] { (0, 0), (width - 1, 0), (0, height - 1), (width - 1, height - 1), (width / 2, height / 3) })
        {
            var pixel = texture.GetPixel32(x, height - 1 - y); // engine rows start at the bottom
            Assert.Equal(new Color32((byte)y, (byte)x, blue, 255), pixel);
        }
    }

    [Theory]
    [InlineData(160, 98, 160, 90)]
    [InlineData(176, 96, 160, 90)]
    [InlineData(320, 192, 320, 180)]
    public void A_padded_picture_waits_for_the_size_and_shows_cropped_to_it(int bufferWidth, int bufferHeight, int width, int height)
    {
        using var engine = new Testing.TestEngine();
        using var frames = new VideoFrameExchange();
        frames.Allocate(bufferWidth, bufferHeight, visibleKnown: false);
        WritePicture(frames, bufferWidth, bufferHeight, blue: 1);
        Texture2D? texture = null;

        Assert.False(frames.TryTake(ref texture, out _));
        Assert.Null(texture);
        Assert.Equal(1, frames.WaitingPictures);

        Assert.True(frames.SetVisible(width, height));
        Assert.True(frames.TryTake(ref texture, out _)); // the picture that waited, cropped
        AssertShowsTopLeft(texture!, width, height, blue: 1);

        WritePicture(frames, bufferWidth, bufferHeight, blue: 2); // later pictures are cropped as they come
        Assert.True(frames.TryTake(ref texture, out bool resized));
        Assert.False(resized);
        AssertShowsTopLeft(texture!, width, height, blue: 2);
    }

    [Fact]
    public void A_size_larger_than_the_buffer_is_refused_and_pictures_keep_waiting()
    {
        using var engine = new Testing.TestEngine();
        using var frames = new VideoFrameExchange();
        frames.Allocate(160, 96, visibleKnown: false);
        WritePicture(frames, 160, 96, blue: 1);
        Texture2D? texture = null;

        Assert.False(frames.SetVisible(160, 100));
        Assert.False(frames.TryTake(ref texture, out _));
        Assert.True(frames.SetVisible(160, 96)); // the buffer is the picture
        Assert.True(frames.TryTake(ref texture, out _));
        AssertShowsTopLeft(texture!, 160, 96, blue: 1);
    }

    [Fact]
    public void A_buffer_of_the_known_size_gives_its_pictures_at_once_and_a_new_format_waits_again()
    {
        using var engine = new Testing.TestEngine();
        using var frames = new VideoFrameExchange();
        frames.Allocate(160, 90);
        WritePicture(frames, 160, 90, blue: 1);
        Texture2D? texture = null;
        Assert.True(frames.TryTake(ref texture, out _));
        AssertShowsTopLeft(texture!, 160, 90, blue: 1);

        frames.Allocate(320, 192, visibleKnown: false); // a new format libvlc offers padded
        WritePicture(frames, 320, 192, blue: 2);
        Assert.False(frames.TryTake(ref texture, out _));
        Assert.True(frames.SetVisible(320, 180));
        Assert.True(frames.TryTake(ref texture, out bool resized));
        Assert.True(resized);
        AssertShowsTopLeft(texture!, 320, 180, blue: 2);
    }
}
