/*
 * Runs the engine on a real window backend and compares chosen pixels with what the placed meshes
 * should show. The scene is stepped, checked, painted and checked again, with the expected pixels
 * asked for anew after each change. AssertShows does the comparing and names the failing check and
 * the colour found.
 */
namespace BravikWorld.Engine.Tests;

/// <summary>Meshes in the window: a painted mesh shows its texture's latest pixels, a blend-shaped mesh its weighted vertices.</summary>
public class MeshWindowTests
{
    [SkippableFact]
    public void A_painted_mesh_and_a_blend_shaped_mesh_at_two_weights_show_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-window-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        // Set before the first step, so that LastWindowFrame is filled by the time it is checked.
        device.ReadWindowAtFrameEnd = true;
        var camera = SceneKit.Camera(background: new Color(0.1f, 0.2f, 0.3f, 1f));
        var pieces = MeshPieces.Place(new Vector3(0f, 0f, 0f));

        host.Step(2);
        AssertShows(device, pieces.Expected(camera));

        // The painter writes into the texture; the next frames show the new pixels.
        pieces.Paint(new Color32(30, 200, 60, 255));
        host.Step(2);
        AssertShows(device, pieces.Expected(camera));
        pieces.Paint(new Color32(250, 250, 250, 255));
        // A single frame this time, so the new paint must already show in the very next one.
        host.Step(1);
        AssertShows(device, pieces.Expected(camera));
        var shot = Environment.GetEnvironmentVariable("BW_SCREENSHOT_DIR");
        if (!string.IsNullOrEmpty(shot)) device.SaveLastFrame(Path.Combine(shot, "meshes.png"));
        Directory.Delete(dir, recursive: true);
    }

    private static void AssertShows(RaylibRenderDevice device, PixelCheck[] checks)
    {
        // Both the device's captured frame and the picture read from the window must pass, so
        // neither can be right alone.
        foreach (var shown in new[] { device.CaptureFrame()!, device.LastWindowFrame! })
            foreach (var check in checks)
            {
                var pixel = shown.GetPixel32(check.X, check.Y);
                Assert.True(check.Matches(pixel), $"{check}, shows {pixel}");
            }
    }
}
