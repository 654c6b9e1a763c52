/*
 * Draws one SVG picture through the raylib backend in a real window and reads the window back, at
 * two window sizes. It checks the raster's size, that its pixels leave main memory after upload,
 * and that they can be made again on request.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class PictureWindowTests
{
    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_picture_is_rasterised_at_the_windows_pixels_kept_once_on_the_gpu_and_shown_in_place(int windowWidth, int windowHeight)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-window-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = windowWidth, WindowHeight = windowHeight, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        // Set before the first step, or there would be no window frame to read.
        device.ReadWindowAtFrameEnd = true;
        SceneKit.Camera(background: Color.Black);
        // 200 x 100 SVG pixels at 100 a unit: 2 x 1 units, 216 x 108 of the logical screen's 1080 rows.
        var renderer = new GameObject("halves").AddComponent<SvgRenderer>();
        renderer.Picture = SvgPicture.FromFile(SceneKit.Fixture("two_halves.svg"), "halves");
        host.Step(2);

        float scale = windowHeight / 1080f;
        var texture = renderer.LastTexture!;
        // At 720 rows the scale is 2/3 and the picture 144 pixels wide. The 0.01 keeps a rounding
        // error from lifting that to 145 before the bucket is chosen.
        Assert.Equal(SvgPicture.Bucket(MathF.Ceiling(216 * scale - 0.01f)), texture.Width);
        Assert.False(texture.HoldsPixels);
        // The window shows red on the left and blue on the right half, right way up.
        var shown = device.LastWindowFrame!;
        // At 720 rows a quarter is 36 pixels, the middle of each half. Twice that below the centre
        // lies outside the picture.
        int cx = windowWidth / 2, cy = windowHeight / 2, quarter = (int)(54 * scale);
        Assert.Equal(new Color32(255, 0, 0, 255), Opaque(shown.GetPixel32(cx - quarter, cy)));
        Assert.Equal(new Color32(0, 0, 255, 255), Opaque(shown.GetPixel32(cx + quarter, cy)));
        Assert.Equal(new Color32(0, 0, 0, 255), Opaque(shown.GetPixel32(cx, cy + 2 * quarter)));
        // Something reading the dropped pixels gets them made again.
        Assert.Equal(new Color32(255, 0, 0, 255), texture.GetPixel32(1, texture.Height - 2));
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Drops alpha from the comparison.
    /// </summary>
    private static Color32 Opaque(Color32 c) => new(c.R, c.G, c.B, 255);
}
