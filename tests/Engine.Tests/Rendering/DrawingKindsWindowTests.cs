namespace BravikWorld.Engine.Tests;

/// <summary>
/// The drawing kinds side by side in one window: the effect shaders along the top, a painted mesh and a
/// blend-shaped mesh at two weights on the left, the stencil-masked pictures in the middle and the radial fills
/// on the right, each checked by its pixels in the window and in a capture.
/// </summary>
public class DrawingKindsWindowTests
{
    [SkippableFact]
    public void Meshes_blend_shapes_stencil_masks_shaders_and_radial_fills_show_side_by_side()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-kinds-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        device.ReadWindowAtFrameEnd = true;
        var camera = SceneKit.Camera(background: Color.Black);

        var shaders = ShaderPieces.Place(camera, new Vector3(0f, 3f, 0f));
        var meshes = MeshPieces.Place(new Vector3(-5.5f, 0f, 0f));
        var stencil = StencilPieces.Place(camera, new Vector3(-0.5f, 0f, 0f));
        var canvas = UiBuilder.CreateCanvas("Canvas", new Vector2(1920f, 1080f));
        var fills = FillPieces.Place(canvas, new Rect(1440f, 40f, 450f, 450f));
        host.Step(3);
        AssertShows(device, camera, shaders, meshes, stencil, fills);

        // The painter writes into the mesh's texture; the next frame shows it among the rest.
        meshes.Paint(new Color32(30, 200, 60, 255));
        host.Step(1);
        AssertShows(device, camera, shaders, meshes, stencil, fills);

        Assert.True(device.WindowStencilBits >= 8, $"the window has {device.WindowStencilBits} stencil bits");
        var shot = Environment.GetEnvironmentVariable("BW_SCREENSHOT_DIR");
        if (!string.IsNullOrEmpty(shot)) device.SaveLastFrame(Path.Combine(shot, "drawing-kinds.png"));
        Directory.Delete(dir, recursive: true);
    }

    private static void AssertShows(RaylibRenderDevice device, Camera camera,
        List<(int X, int Y, Func<Color32, bool> Holds, string What)> shaders, MeshPieces meshes,
        List<PixelCheck> stencil, List<(int X, int Y, Color32 Colour, string What)> fills)
    {
        var checks = new List<(int X, int Y, Func<Color32, bool> Holds, string What)>(shaders);
        foreach (var c in meshes.Expected(camera).Concat(stencil)) checks.Add((c.X, c.Y, shown => c.Matches(shown), c.ToString()));
        foreach (var f in fills) checks.Add((f.X, f.Y, shown => new PixelCheck(f.What, f.X, f.Y, f.Colour).Matches(shown, 8), $"{f.What} should be {f.Colour}"));

        var failures = new List<string>();
        foreach (var (name, frame) in new[] { ("capture", device.CaptureFrame()!), ("window", device.LastWindowFrame!) })
            foreach (var check in checks)
            {
                var pixel = frame.GetPixel32(check.X, check.Y);
                if (!check.Holds(pixel)) failures.Add($"{name}: {check.What} at {check.X},{check.Y}, shows {pixel}");
            }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
