/*
 * Checks that picture files load into textures with the right pixels, that dropped pixels can be
 * made again, and that bad input changes nothing. Fixture files are read from the test output
 * folder and decoded by LoadImage. Parse turns the expected text into colours and Close compares
 * them within a tolerance, while the other tests compare whole pixel arrays or a kept pixel
 * exactly.
 */
namespace BravikWorld.Engine.Tests;

/// <summary>
/// Pictures decode whatever pixels their file holds: files made by ffmpeg (tools/make_image_fixtures.sh), each 3x2,
/// its rows given top first as "RRGGBBAA" per pixel.
/// </summary>
public class PictureDecodingTests
{
    private const string Colours = "FF0000FF 00FF00FF 0000FFFF / FFFFFFFF 000000FF FFFF00FF";
    /// <summary>
    /// Differs from Colours in two pixels of the bottom row: the middle one is fully transparent
    /// and the last has alpha 0x80 = 128.
    /// </summary>
    private const string ClearColours = "FF0000FF 00FF00FF 0000FFFF / FFFFFFFF 00000000 FFFF0080";

    /// <summary>
    /// The last value is the difference allowed per channel: 0 for exact files, 1 where 16-bit
    /// values are reduced to 8, and 16 for JPEG, which is lossy.
    /// </summary>
    [Theory]
    [InlineData("rgb8.png", Colours, 0)]
    [InlineData("rgba8.png", ClearColours, 0)]
    [InlineData("rgb16.png", Colours, 1)]
    [InlineData("rgba16.png", ClearColours, 1)]
    // ffmpeg's fixed palette holds 252 for full red, green and yellow, and no transparency.
    [InlineData("palette.png", "FC0000FF 00FC00FF 0000FFFF / FCFCFFFF 000000FF FCFC00FF", 0)]
    [InlineData("grey8.png", "000000FF 333333FF 666666FF / 999999FF CCCCCCFF FFFFFFFF", 0)]
    [InlineData("grey16.png", "000000FF 333333FF 666666FF / 999999FF CCCCCCFF FFFFFFFF", 1)]
    [InlineData("greyalpha.png", "000000FF 333333FF 666666FF / 999999FF CCCCCC80 FFFFFF00", 0)]
    [InlineData("colour.jpg", Colours, 16)]
    public void Each_kind_of_picture_file_decodes_to_its_pixels_top_row_last(string file, string rows, int tolerance)
    {
        // Starts at 1x1, so the size check below proves that loading resized the texture.
        var texture = new Texture2D(1, 1);

        Assert.True(texture.LoadImage(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Rendering", "Fixtures", file))));

        Assert.Equal((3, 2), (texture.Width, texture.Height));
        // expected[0] is the picture's top row, as the text lists rows from the top.
        var expected = rows.Split(" / ").Select(static r => r.Split(' ').Select(Parse).ToArray()).ToArray();
        for (int row = 0; row < 2; row++)
            for (int x = 0; x < 3; x++)
            {
                // The texture's first row is the picture's bottom one.
                var actual = texture.GetPixel32(x, 1 - row);
                var want = expected[row][x];
                Assert.True(Close(actual, want, tolerance), $"{file} ({x}, row {row}): {actual} instead of {want}");
            }
    }

    [Theory]
    [InlineData("rgba8.png", TextureFormat.RGBA32)]
    [InlineData("colour.jpg", TextureFormat.RGBA32)]
    [InlineData("greyalpha.png", TextureFormat.RGB24)]
    public void A_non_readable_picture_lets_its_pixels_go_and_reads_them_again_the_same(string file, TextureFormat format)
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Rendering", "Fixtures", file));
        var kept = new Texture2D(1, 1, format);
        // Loaded from the same bytes and in the same format as the kept texture, which serves as
        // the reference after the drop.
        var dropped = new Texture2D(1, 1, format);
        Assert.True(kept.LoadImage(bytes));
        Assert.True(dropped.LoadImage(bytes, markNonReadable: true));

        Assert.False(kept.CanDropPixels);
        Assert.True(dropped.CanDropPixels);
        dropped.DropPixels();
        Assert.False(dropped.HoldsPixels);
        // The dropped texture holds no pixels at this point, so this read has to bring them back,
        // and they must equal those never let go.
        Assert.Equal(kept.GetPixels32(), dropped.GetPixels32());
        // A write keeps the pixels from then on: no decode could make them again.
        dropped.SetPixel32(0, 0, new Color32(1, 2, 3, 255));
        Assert.False(dropped.CanDropPixels);
    }

    [Theory]
    [InlineData("rgba8.png", 40)]
    [InlineData("rgba8.png", 60)]
    [InlineData("colour.jpg", 200)]
    public void A_cut_off_or_broken_file_is_refused_and_the_texture_kept(string file, int keptBytes)
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Rendering", "Fixtures", file));
        var texture = new Texture2D(5, 4);
        texture.SetPixel(1, 1, Color.Red);

        // The Min always cuts at least one byte, even when the file is shorter than keptBytes.
        Assert.False(texture.LoadImage(bytes[..Math.Min(keptBytes, bytes.Length - 1)]));
        Assert.False(texture.LoadImage(Array.Empty<byte>()));
        // Opens with the first four bytes of the PNG signature and then goes wrong, so a check of
        // those alone would not refuse it.
        Assert.False(texture.LoadImage(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3 }));

        // After three refused loads the size and the red pixel set beforehand must be as they
        // were.
        Assert.Equal((5, 4), (texture.Width, texture.Height));
        Assert.Equal(new Color32(255, 0, 0, 255), texture.GetPixel32(1, 1));
    }

    [Fact]
    public void An_encoded_png_decodes_to_the_same_pixels_with_their_transparency()
    {
        var source = new Texture2D(4, 3);
        // Values stay within a byte: the highest alpha is 3 * 80 + 2 = 242. Pixel (0, 0) has alpha
        // 0 but blue 30, so colour under full transparency must survive as well.
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 4; x++)
                source.SetPixel32(x, y, new Color32((byte)(x * 60), (byte)(y * 100), 30, (byte)(x * 80 + y)));

        var decoded = new Texture2D(1, 1);
        Assert.True(decoded.LoadImage(source.EncodeToPNG()));

        Assert.Equal(source.GetPixels32(), decoded.GetPixels32());
    }

    /// <summary>
    /// Needs eight hex digits, two per channel: "FFFF0080" gives (255, 255, 0, 128).
    /// </summary>
    private static Color32 Parse(string hex)
        => new(Convert.ToByte(hex[..2], 16), Convert.ToByte(hex[2..4], 16), Convert.ToByte(hex[4..6], 16), Convert.ToByte(hex[6..8], 16));

    /// <summary>
    /// Each channel is judged by itself and the tolerance is inclusive. Bytes are subtracted as
    /// ints, so a negative difference does not wrap.
    /// </summary>
    private static bool Close(Color32 a, Color32 b, int tolerance)
        => Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance && Math.Abs(a.A - b.A) <= tolerance;
}
