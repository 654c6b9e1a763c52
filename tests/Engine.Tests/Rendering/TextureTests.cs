/*
 * Checks the CPU side of Texture2D against small pictures whose colours can be worked out by hand:
 * row order, block copies, sampling, encoding and decoding, reading a size from a header, and two
 * textures over one set of pixels. The pixel-order and sampling tests both start from Checker, so
 * their expected colours hold only for its 2 x 2 layout. A test that opens a TestEngine does so
 * before it makes a texture and disposes of it on leaving.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class TextureTests
{
    private static Texture2D Checker()
    {
        // 2 x 2: bottom row red, green; top row blue, white.
        var t = new Texture2D(2, 2);
        t.SetPixels32(new Color32[] { new(255, 0, 0, 255), new(0, 255, 0, 255), new(0, 0, 255, 255), new(255, 255, 255, 255) });
        return t;
    }

    [Fact]
    public void Rows_start_at_the_bottom_and_blocks_round_trip()
    {
        using var engine = new TestEngine();
        var t = Checker();
        // A texel's index is x + y * width, so 1 + 0 * 2 is the right end of the bottom row,
        // green; (0, 1) is the left end of the top row, blue.
        Assert.Equal(new Color32(0, 255, 0, 255), t.RawPixels[1 + 0 * 2]);
        Assert.Equal(new Color32(0, 0, 255, 255), t.GetPixel32(0, 1));

        // The target differs from the block in width and height, so a copy that used the wrong row
        // length would not read back the same. The block covers x and y 1 to 2, which leaves (0,
        // 0) clear.
        var big = new Texture2D(4, 3);
        big.SetPixels32(1, 1, 2, 2, t.GetPixels32());
        Assert.Equal(t.GetPixels32(), big.GetPixels32(1, 1, 2, 2));
        Assert.Equal(new Color32(0, 0, 0, 0), big.GetPixel32(0, 0));
        Assert.Throws<ArgumentException>(() => big.SetPixels32(0, 0, 2, 2, new Color32[3]));
    }

    /// <summary>
    /// Column centres lie at u 0.25 and 0.75. Repeat takes both 1.6 and -0.4 to 0.6, the green
    /// column, while Clamp holds 1.6 at the right edge, green too. Bilinear at u 0.5 is halfway
    /// between red and green: 127.5 each, rounded to 128.
    /// </summary>
    [Theory]
    [InlineData(FilterMode.Point, TextureWrapMode.Clamp, 0.1f, 0.1f, 255, 0, 0)]
    [InlineData(FilterMode.Point, TextureWrapMode.Repeat, 1.6f, 0.1f, 0, 255, 0)]
    [InlineData(FilterMode.Point, TextureWrapMode.Clamp, 1.6f, 0.1f, 0, 255, 0)]
    [InlineData(FilterMode.Point, TextureWrapMode.Repeat, -0.4f, 0.1f, 0, 255, 0)]
    [InlineData(FilterMode.Bilinear, TextureWrapMode.Clamp, 0.5f, 0.25f, 128, 128, 0)]
    [InlineData(FilterMode.Bilinear, TextureWrapMode.Clamp, 0f, 0f, 255, 0, 0)]
    // Repeat blends the left edge with the right column.
    [InlineData(FilterMode.Bilinear, TextureWrapMode.Repeat, 0f, 0.25f, 128, 128, 0)]
    public void Sampling_follows_filter_and_wrap(FilterMode filter, TextureWrapMode wrap, float u, float v, int r, int g, int b)
    {
        using var engine = new TestEngine();
        var t = Checker();
        t.FilterMode = filter;
        t.WrapMode = wrap;
        Color32 c = t.Sample(u, v);
        Assert.Equal((r, g, b), (c.R, c.G, c.B));
    }

    [Fact]
    public void Decoding_a_jpeg_resizes_the_texture_to_the_image()
    {
        using var engine = new TestEngine();
        var source = new Texture2D(16, 8);
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 16; x++)
                source.SetPixel(x, y, x < 8 ? Color.Red : Color.Blue);
        var jpeg = source.EncodeToJPG(95);

        var decoded = new Texture2D(2, 2);
        Assert.True(decoded.LoadImage(jpeg));
        Assert.Equal((16, 8), (decoded.Width, decoded.Height));
        // JPEG loses detail, so the probes stay clear of the colour edge between columns 7 and 8
        // and allow a range instead of an exact colour.
        Assert.True(decoded.GetPixel32(2, 4).R > 200 && decoded.GetPixel32(2, 4).B < 60);
        Assert.True(decoded.GetPixel32(13, 4).B > 200 && decoded.GetPixel32(13, 4).R < 60);
        Assert.False(new Texture2D(2, 2).LoadImage(new byte[] { 1, 2, 3 }));
    }

    [Theory]
    [InlineData("png")]
    [InlineData("jpg")]
    [InlineData("cut")]
    [InlineData("junk")]
    public void A_pictures_size_is_read_from_its_header_and_junk_reads_as_no_picture(string kind)
    {
        using var engine = new TestEngine();
        var source = new Texture2D(24, 10);
        // Twelve bytes of a PNG hold its signature and the first chunk's length, and end before
        // the width and height.
        byte[] bytes = kind switch
        {
            "png" => source.EncodeToPNG(),
            "jpg" => source.EncodeToJPG(90),
            "cut" => source.EncodeToPNG()[..12],
            _ => [1, 2, 3, 4, 5, 6, 7, 8],
        };
        bool read = Texture2D.TryReadImageSize(bytes, out int width, out int height);
        Assert.Equal(kind is "png" or "jpg", read);
        Assert.Equal(read ? (24, 10) : (0, 0), (width, height));
    }

    [Fact]
    public void A_texture_over_another_ones_pixels_sees_its_changes_and_is_uploaded_again_with_it()
    {
        var source = new Texture2D(2, 2);
        var view = Texture2D.CreateExternalTexture(source);
        // Taken before the write, so the comparison shows that applying the source alone moves the
        // view's version.
        int before = view.Version;

        source.SetPixel(1, 1, Color.Red);
        source.Apply();

        Assert.Equal(new Color32(255, 0, 0, 255), view.GetPixel32(1, 1));
        Assert.NotEqual(before, view.Version);
        view.Apply();
        Assert.Equal(view.Version, source.Version);
    }
}
