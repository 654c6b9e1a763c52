using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>The sprite-and-picture scene draws in the documented order headless, and looks right in the window.</summary>
public class PictureSceneTests
{
    [Fact]
    public void Headless_the_scene_draws_in_sorting_order_and_its_pixels_show_the_pictures()
    {
        using var engine = new TestEngine();
        engine.Host.Recorder!.RasterizeScreen = true;
        PictureScene.Build();
        engine.Step(2);

        Assert.Equal(PictureScene.DrawOrder, SceneKit.DrawnNames(engine.Host.Recorder));
        var grey = engine.Host.Recorder.LastFrame.Single(static c => c.TextureName == "grey badge");
        Assert.Equal(new DrawEffect(1f, 0f), grey.Effect);
        AssertPictureColours(engine.Host.Recorder.CaptureFrame()!);
    }

    [SkippableFact]
    public void In_the_window_the_pictures_colours_appear_where_the_scene_puts_them()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display (run under xvfb-run).");
        var data = Path.Combine(Path.GetTempPath(), "bw-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { DataDirectory = data, TargetFrameRate = 0 });
        PictureScene.Build();

        // A camera rendering on demand into a texture in the window, read back to the CPU.
        var probe = SceneKit.Camera("probe", background: Color.Clear);
        probe.Enabled = false;
        probe.OrthographicSize = 1f;
        probe.Transform.Position = new Vector3(-3, 0, -10);
        probe.TargetTexture = new RenderTexture(40, 40) { Name = "probe" };
        probe.CullingMask = 1 << 0;

        for (int i = 0; i < 3; i++) host.Loop.RunFrame(1.0 / 60.0);
        var frame = host.Backend.Device.CaptureFrame()!;
        File.WriteAllBytes(Path.Combine(data, "picture-scene.png"), frame.EncodeToPNG());
        AssertPictureColours(frame);

        probe.Render();
        var read = new Texture2D(40, 40);
        RenderTexture.Active = probe.TargetTexture;
        read.ReadPixels(new Rect(0, 0, 40, 40), 0, 0);
        RenderTexture.Active = null;
        // The probe sees two units around the picture's centre: red on the left, blue on the right.
        AssertNear(new Color32(255, 0, 0, 255), read.GetPixel32(10, 20));
        AssertNear(new Color32(0, 0, 255, 255), read.GetPixel32(30, 20));
    }

    private static void AssertPictureColours(Texture2D frame)
    {
        var (rx, ry) = PictureScene.ScreenPixel(-3.5f, 0f);
        var (bx, by) = PictureScene.ScreenPixel(-2.5f, 0f);
        AssertNear(new Color32(255, 0, 0, 255), frame.GetPixel32(rx, ry));
        AssertNear(new Color32(0, 0, 255, 255), frame.GetPixel32(bx, by));
        // The roof (inside the group) is in front of the wall but behind the grass.
        var (roofX, roofY) = PictureScene.ScreenPixel(-3f, 2.5f);
        AssertNear(new Color32(153, 51, 26, 255), frame.GetPixel32(roofX, roofY));
        var (grassX, grassY) = PictureScene.ScreenPixel(-1.5f, -2.5f);
        AssertNear(new Color32(51, 153, 51, 255), frame.GetPixel32(grassX, grassY));
        // The greyed badge: its green disc turns the grey of the same luminance.
        var (gx, gy) = PictureScene.ScreenPixel(3f, -0.2f);
        var grey = frame.GetPixel32(gx, gy);
        Assert.True(Math.Abs(grey.R - grey.G) < 6 && Math.Abs(grey.G - grey.B) < 6 && grey.G is > 100 and < 125, $"grey badge pixel {grey}");
        // The UI badge keeps its green.
        var (ux, uy) = PictureScene.ScreenPixel(6f, 2.8f);
        AssertNear(new Color32(0, 192, 0, 255), frame.GetPixel32(ux, uy));
    }

    private static void AssertNear(Color32 expected, Color32 actual, int tolerance = 6)
        => Assert.True(Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance && Math.Abs(expected.A - actual.A) <= tolerance,
            $"expected {expected}, got {actual}");
}
