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

    [Fact]
    public void A_repeat_of_a_picture_sampled_back_to_the_streams_size_is_not_a_picture_of_its_own()
    {
        // Before a transport stream tells its size, libvlc stretches its pictures over a padded buffer; once the size
        // is known it shows the last one again at that size while the next is not due.
        const int width = 160, padded = 98, height = 90;
        var decoded = new byte[width * padded * 4];
        using var frames = new VideoFrameExchange();
        frames.Allocate(width, padded, visibleKnown: false);
        for (int picture = 0; picture < 2; picture++)
        {
            for (int i = 0; i < decoded.Length; i++) decoded[i] = (byte)(i / (width * 4) * 2 + i % 7 + 50 * picture);
            Hand(frames, decoded);
        }
        Assert.True(frames.SetVisible(width, height));

        frames.Publish(); // the second picture again, now converted at the stream's size

        Assert.Equal(2, frames.Serial);
        Assert.Equal(1, frames.Repeats);
    }

    [Fact]
    public void The_first_picture_again_a_frame_later_is_a_repeat()
    {
        // libvlc shows its first picture as soon as it is decoded and again as its clock starts, which may be a
        // frame's time later: that is not the second picture (a still scene's own frames count from the second on).
        var decoded = new byte[64 * 36 * 4];
        using var frames = new VideoFrameExchange { FrameRate = 30 };
        frames.Allocate(64, 36);
        Array.Fill(decoded, (byte)90);
        Hand(frames, decoded);
        Thread.Sleep(33);

        frames.Publish();

        Assert.Equal(1, frames.Serial);
    }

    [Theory]
    [InlineData(30, new[] { 0, 0, 0, 0 }, 5)] // a burst after a wait, its last pictures a still scene: each is a frame
    [InlineData(30, new[] { 0, 80, 80, 0 }, 3)] // shown again at libvlc's refresh while nothing is due, then the next picture
    [InlineData(24, new[] { 0, 53, 53, 0 }, 3)] // the refresh is about 1.3 frames at 24 a second: still a showing again
    public void The_same_picture_again_sooner_than_libvlcs_refresh_is_a_frame_of_its_own(int rate, int[] gaps, int frames)
    {
        // Pictures 1, 2, 2, 2 and 3 (by content) each after its gap in milliseconds.
        var decoded = new byte[64 * 36 * 4];
        using var exchange = new VideoFrameExchange { FrameRate = rate };
        exchange.Allocate(64, 36);
        byte[] contents = [10, 20, 20, 20, 30];
        for (int i = 0; i < contents.Length; i++)
        {
            int gap = i > 0 ? gaps[i - 1] : 0;
            if (gap > 0) Thread.Sleep(gap);
            Array.Fill(decoded, contents[i]);
            // The display's own pace is the gap, as libvlc's display thread tells it; the machine's coarse clock is not read.
            Hand(exchange, decoded, pacedMilliseconds: gap);
        }

        Assert.Equal(frames, exchange.Serial);
    }

    [Theory]
    // At 30 a second, 64 ms after the last picture, not held for its time:
    [InlineData(33, 3)] // 31 ms of it the display's thread waited for a processor: a late frame of a still scene
    [InlineData(63, 2)] // libvlc's refresh at its time
    public void The_same_picture_again_is_told_from_libvlcs_refresh_by_the_displays_own_pace(double pacedMilliseconds, int frames)
    {
        var decoded = new byte[64 * 36 * 4];
        using var exchange = new VideoFrameExchange { FrameRate = 30 };
        exchange.Allocate(64, 36);
        byte[] contents = [10, 20, 20];
        for (int i = 0; i < contents.Length; i++)
        {
            Array.Fill(decoded, contents[i]);
            Hand(exchange, decoded, pacedMilliseconds: i == 2 ? pacedMilliseconds : 33);
        }

        Assert.Equal(frames, exchange.Serial);
    }

    [Theory]
    [InlineData(1, true, 5)] // the ready picture alone: the same again held for its time is a still scene's frame
    [InlineData(2, true, 5)] // one past the ready picture, ahead of libvlc's clock: shown again at its time once resumed
    [InlineData(2, false, 5)]
    [InlineData(3, true, 6)]
    public void A_picture_the_handover_showed_past_the_ready_one_is_a_repeat_when_shown_again_after_the_resume(int handedOver, bool held, int frames)
    {
        // Pictures 1 and 2 in play; paused, the display let go on shows the handed-over ones; resumed, it shows the last
        // of them again, then a new picture.
        var decoded = new byte[64 * 36 * 4];
        using var exchange = new VideoFrameExchange { FrameRate = 60 };
        exchange.Allocate(64, 36);
        byte content = 10;
        for (int i = 0; i < 2; i++, content += 10)
        {
            Array.Fill(decoded, content);
            Hand(exchange, decoded, heldForItsTime: true);
        }
        exchange.HandingOver();
        for (int i = 0; i < handedOver; i++, content += 10)
        {
            Array.Fill(decoded, content);
            Hand(exchange, decoded, heldForItsTime: i > 0);
        }
        Thread.Sleep(60);
        exchange.Resumed();
        Array.Fill(decoded, (byte)(content - 10));
        Hand(exchange, decoded, held);
        Array.Fill(decoded, content);
        Hand(exchange, decoded, heldForItsTime: true);

        Assert.Equal(frames, exchange.Serial);
    }

    [Theory]
    [InlineData(1, 0, 0, 40)] // a pixel beside one a sparse sample reads
    [InlineData(0, 1, 1, 40)]
    [InlineData(63, 35, 2, 40)] // the last pixel
    [InlineData(0, 0, 0, 3)] // a step of colour below five bits
    public void A_picture_one_pixel_apart_from_the_last_is_a_new_frame_when_it_comes_at_libvlcs_refresh(int x, int y, int channel, int step)
    {
        var decoded = new byte[64 * 36 * 4];
        using var exchange = new VideoFrameExchange { FrameRate = 30 };
        exchange.Allocate(64, 36);
        Array.Fill(decoded, (byte)100);
        Hand(exchange, decoded);
        // A moving box's next picture, after the gap libvlc leaves before it shows the same picture again.
        Thread.Sleep(80);
        decoded[(y * 64 + x) * 4 + channel] += (byte)step;
        Hand(exchange, decoded);

        Assert.Equal(2, exchange.Serial);
    }

    [Fact]
    public void A_video_from_its_first_picture_makes_no_garbage_beyond_its_texture()
    {
        // An episode's 640x360 pictures are 0.9 MB each: made anew they land on the large object heap and bring a
        // gen-2 collection while a child watches. Pictures that wait for the stream's size, are sampled back to
        // it, queued, taken and dropped all reuse the same few buffers.
        const int width = 640, height = 360;
        using var engine = new Testing.TestEngine();
        var decoded = new byte[width * 368 * 4];
        Texture2D? texture = null;
        byte tag = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();

        using var frames = new VideoFrameExchange();
        frames.Allocate(width, 368, visibleKnown: false); // padded, as libvlc offers it first
        void Publish()
        {
            Array.Fill(decoded, (byte)(++tag * 8)); // each picture unlike the one before, or it counts as libvlc's repeat
            Hand(frames, decoded);
        }
        Publish();
        Publish();
        Assert.True(frames.SetVisible(width, height));
        for (int round = 0; round < 3; round++)
        {
            for (int i = 0; i < 10; i++) Publish();
            frames.Drop();
            while (frames.TryTake(ref texture, out _)) { }
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(allocated, 0, width * height * 4 + 64 * 1024); // the texture's own pixels and small lists
        Assert.Equal((byte)(tag * 8), texture!.GetPixel32(0, 0).R); // the last picture taken is the one shown
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 3)]
    [InlineData(6, 2)]
    [InlineData(7, 4)]
    [InlineData(641, 3)]
    public void A_picture_comes_out_as_libvlc_drew_it_opaque_and_bottom_row_first(int width, int height)
    {
        // Every width around the four-pixel steps, with the unused fourth byte never zero: each pixel, rows flipped.
        using var engine = new Testing.TestEngine();
        var decoded = new byte[width * height * 4];
        new System.Random(width * 31 + height).NextBytes(decoded);
        using var frames = new VideoFrameExchange();
        frames.Allocate(width, height);
        Hand(frames, decoded);
        Texture2D? texture = null;

        Assert.True(frames.TryTake(ref texture, out _));

        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                var expected = new Color32(decoded[i + 2], decoded[i + 1], decoded[i], 255);
                var shown = texture!.GetPixel32(x, height - 1 - y);
                if (!shown.Equals(expected)) Assert.Fail($"({x}, {y}) from the top shows {shown}, not {expected}");
            }
    }

    [Fact]
    public void A_full_queue_holds_its_pictures_at_three_bytes_a_pixel()
    {
        // A 640x360 episode fills the queue's 16 places within two seconds of play and keeps them to its end.
        const int width = 640, height = 360;
        var decoded = new byte[width * height * 4];
        long before = VideoFrameExchange.PictureBytes;
        using (var frames = new VideoFrameExchange())
        {
            frames.Allocate(width, height);
            for (byte tag = 1; !frames.Full; tag++)
            {
                Array.Fill(decoded, (byte)(tag * 8));
                Hand(frames, decoded);
            }

            Assert.Equal(16, frames.Serial);
            Assert.Equal(16L * width * height * 3, VideoFrameExchange.PictureBytes - before);
        }
        Assert.Equal(before, VideoFrameExchange.PictureBytes);
    }

    /// <summary>libvlc's display callback: the decoded picture in the native buffer, then handed over.</summary>
    [Fact]
    public void A_picture_drawn_before_a_new_format_is_handed_over_whole_at_its_own_size()
    {
        // libvlc tells a new format on another thread than the one that draws and hands pictures over: the buffer a
        // picture is drawn into stays until that picture is handed over, and the next format draws into its own.
        using var frames = new VideoFrameExchange();
        frames.Allocate(64, 36);
        var picture = frames.Lock(out var pixels);
        var red = new byte[64 * 36 * 4];
        for (int i = 0; i < red.Length; i += 4) red[i + 2] = 200; // B, G, R, unused
        frames.Allocate(32, 18); // the format changes while the picture is drawn
        System.Runtime.InteropServices.Marshal.Copy(red, 0, pixels, red.Length);
        frames.Unlock(picture);
        frames.Publish(picture);

        var next = frames.Lock(out var nextPixels);
        Assert.NotEqual(pixels, nextPixels);
        var blue = new byte[32 * 18 * 4];
        for (int i = 0; i < blue.Length; i += 4) blue[i] = 200;
        System.Runtime.InteropServices.Marshal.Copy(blue, 0, nextPixels, blue.Length);
        frames.Unlock(next);
        frames.Publish(next);

        Texture2D? texture = null;
        Assert.True(frames.TryTake(ref texture, out _));
        Assert.Equal((64, 36, (byte)200, (byte)0), (texture!.Width, texture.Height, texture.GetPixel32(10, 10).R, texture.GetPixel32(10, 10).B));
        Assert.True(frames.TryTake(ref texture, out bool resized));
        Assert.True(resized);
        Assert.Equal((32, 18, (byte)0, (byte)200), (texture!.Width, texture.Height, texture.GetPixel32(10, 10).R, texture.GetPixel32(10, 10).B));
        Assert.False(frames.TryTake(ref texture, out _));
    }

    [Fact]
    public void A_picture_shown_after_a_later_format_was_drawn_into_is_not_handed_over()
    {
        // An earlier format's buffer goes once a later picture is handed over: libvlc shows its pictures in order.
        using var frames = new VideoFrameExchange();
        frames.Allocate(64, 36);
        var old = frames.Lock(out _);
        frames.Unlock(old);
        frames.Allocate(32, 18);
        Hand(frames, new byte[32 * 18 * 4]);

        frames.Publish(old);

        Texture2D? texture = null;
        Assert.True(frames.TryTake(ref texture, out _));
        Assert.Equal((32, 18), (texture!.Width, texture.Height));
        Assert.False(frames.TryTake(ref texture, out _));
    }

    private static void Hand(VideoFrameExchange exchange, byte[] decoded, bool heldForItsTime = false, double pacedMilliseconds = -1)
    {
        System.Runtime.InteropServices.Marshal.Copy(decoded, 0, exchange.NativeBuffer, decoded.Length);
        exchange.Publish(heldForItsTime, pacedMilliseconds);
    }
}
