/*
 * Paints part of a 2048-texel texture that a real raylib window already shows, then checks both
 * the size of the upload and where the new colour lands on screen. Each test first fills the
 * texture blue and steps, so that the GPU copy exists, then paints, applies and steps once more.
 * Probe points are given in texels and turned into window pixels by WindowX and WindowY, whose
 * numbers depend on the 1920 x 1080 window and the sprite's scale. Without a display the tests are
 * skipped.
 */
namespace BravikWorld.Engine.Tests;

/// <summary>A painted rectangle of a big texture reaches the window through a partial upload, in the right place.</summary>
public class TextureUploadWindowTests
{
    private const int Size = 2048;

    [SkippableFact]
    public void A_rectangle_painted_into_a_drawn_texture_shows_there_and_nowhere_else()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-window-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        // Set before the first step, because LastWindowFrame is filled from the window as a frame
        // ends.
        device.ReadWindowAtFrameEnd = true;
        SceneKit.Camera(background: Color.Black);
        var texture = new Texture2D(Size, Size) { Name = "canvas", FilterMode = FilterMode.Point };
        texture.SetPixels32(Enumerable.Repeat((Color32)Color.Blue, Size * Size).ToArray());
        texture.Apply();
        // 9 of the camera's 10 units high: 972 of the window's 1080 rows, centred.
        new GameObject("canvas").AddComponent<SpriteRenderer>().Sprite = Sprite.Create(texture, Size / 9f);
        // The blue picture has to be drawn before the paint. Otherwise the red block would go up
        // with the first full upload and there would be no partial one to check.
        host.Step(2);

        // Texels 256..768 across and 1280..1792 up: left of centre, in the upper half.
        texture.SetPixels32(256, 1280, 512, 512, Enumerable.Repeat((Color32)Color.Red, 512 * 512).ToArray());
        texture.Apply();
        host.Step();

        Assert.Equal((TextureUploadKind.Partial, 512L * 512), device.LastUpload);
        // Both the window's own pixels and a separately captured frame must show the change.
        foreach (var shown in new[] { device.LastWindowFrame!, device.CaptureFrame()! })
        {
            // Window pixels, bottom row first; the texture spans x 474..1446 and y 54..1026.
            Assert.Equal(Opaque(Color.Red), Opaque(shown.GetPixel32(WindowX(512), WindowY(1536))));
            // These two probes sit just inside opposite corners of the rectangle, so a shifted or
            // shrunken upload would miss one of them.
            Assert.Equal(Opaque(Color.Red), Opaque(shown.GetPixel32(WindowX(280), WindowY(1300))));
            Assert.Equal(Opaque(Color.Red), Opaque(shown.GetPixel32(WindowX(740), WindowY(1770))));
            // Where rows or columns counted the wrong way would have put it, and just outside it.
            Assert.Equal(Opaque(Color.Blue), Opaque(shown.GetPixel32(WindowX(512), WindowY(Size - 1536))));
            Assert.Equal(Opaque(Color.Blue), Opaque(shown.GetPixel32(WindowX(Size - 512), WindowY(1536))));
            // The last four probes lie 32 to 44 texels beyond the bottom, top, left and right
            // edges; row 1240, for example, is 40 below 1280.
            Assert.Equal(Opaque(Color.Blue), Opaque(shown.GetPixel32(WindowX(512), WindowY(1240))));
            Assert.Equal(Opaque(Color.Blue), Opaque(shown.GetPixel32(WindowX(512), WindowY(1830))));
            Assert.Equal(Opaque(Color.Blue), Opaque(shown.GetPixel32(WindowX(220), WindowY(1536))));
            Assert.Equal(Opaque(Color.Blue), Opaque(shown.GetPixel32(WindowX(800), WindowY(1536))));
        }
        Directory.Delete(dir, recursive: true);
    }

    [SkippableFact]
    public void A_band_of_whole_rows_painted_into_a_drawn_texture_goes_up_in_place()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-window-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        device.ReadWindowAtFrameEnd = true;
        SceneKit.Camera(background: Color.Black);
        var texture = new Texture2D(Size, Size) { Name = "canvas", FilterMode = FilterMode.Point };
        texture.SetPixels32(Enumerable.Repeat((Color32)Color.Blue, Size * Size).ToArray());
        texture.Apply();
        new GameObject("canvas").AddComponent<SpriteRenderer>().Sprite = Sprite.Create(texture, Size / 9f);
        // As above, the full upload must be over before the band is painted.
        host.Step(2);

        // Rows 300..500 from the bottom, the whole width: they go up straight from the pixel buffer.
        texture.SetPixels32(0, 300, Size, 200, Enumerable.Repeat((Color32)Color.Green, Size * 200).ToArray());
        texture.Apply();
        host.Step();

        Assert.Equal((TextureUploadKind.Partial, (long)Size * 200), device.LastUpload);
        var shown = device.LastWindowFrame!;
        // Probes near the left and right ends show that the band spans the width.
        Assert.Equal(Opaque(Color.Green), Opaque(shown.GetPixel32(WindowX(100), WindowY(400))));
        Assert.Equal(Opaque(Color.Green), Opaque(shown.GetPixel32(WindowX(1900), WindowY(320))));
        // Row 2048 - 400 = 1648 is where the band would appear if rows were counted from the top;
        // 540 and 260 are 40 rows above and below it.
        Assert.Equal(Opaque(Color.Blue), Opaque(shown.GetPixel32(WindowX(1000), WindowY(Size - 400))));
        Assert.Equal(Opaque(Color.Blue), Opaque(shown.GetPixel32(WindowX(1000), WindowY(540))));
        Assert.Equal(Opaque(Color.Blue), Opaque(shown.GetPixel32(WindowX(1000), WindowY(260))));
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// The picture is 972 pixels wide, so (1920 - 972) / 2 = 474 are left at each side. Texel 512
    /// lands on 474 + 243 = 717. Multiplying before dividing keeps the integer result from falling
    /// to zero.
    /// </summary>
    private static int WindowX(int texel) => 474 + texel * 972 / Size;

    /// <summary>
    /// Counts from the bottom with (1080 - 972) / 2 = 54 rows below the picture; texel 1536 lands
    /// on 54 + 729 = 783.
    /// </summary>
    private static int WindowY(int texel) => 54 + texel * 972 / Size;

    /// <summary>
    /// Alpha is set to 255 on both sides so that only red, green and blue are compared, and the
    /// string makes a failure readable.
    /// </summary>
    private static string Opaque(Color32 c) => new Color32(c.R, c.G, c.B, 255).ToString();
}
