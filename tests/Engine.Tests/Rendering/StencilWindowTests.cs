namespace BravikWorld.Engine.Tests;

/// <summary>In the window the stencil clips to the masks' shapes, on the screen and in a capture drawn again off-screen.</summary>
public class StencilWindowTests
{
    [SkippableFact]
    public void The_window_shows_the_stencil_pieces_stripes_inside_their_circles_only()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-stencil-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        device.ReadWindowAtFrameEnd = true;
        var camera = SceneKit.Camera(background: Color.Black);
        var expected = StencilPieces.Place(camera, new Vector3(-2f, 0f, 0f));
        host.Step(3);

        Assert.True(device.WindowStencilBits >= 8, $"the window has {device.WindowStencilBits} stencil bits");
        var capture = device.CaptureFrame()!;
        File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, "stencil-pieces.png"), capture.EncodeToPNG());
        foreach (var (name, shown) in new[] { ("capture", capture), ("window", device.LastWindowFrame!) })
            foreach (var check in expected)
                Assert.True(check.Matches(shown.GetPixel32(check.X, check.Y)), $"{name}: {check}, found {shown.GetPixel32(check.X, check.Y)}");
        Directory.Delete(dir, recursive: true);
    }

    [SkippableFact]
    public void A_mask_gone_in_the_next_frame_leaves_no_stencil_behind()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-stencil-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        device.ReadWindowAtFrameEnd = true;
        device.HoldUnchangedFrames = false;
        var camera = SceneKit.Camera(background: Color.Black);
        var at = new Vector3(-2f, 0f, 0f);
        StencilPieces.Place(camera, at);
        // The vector piece alone: the UI piece's mask clears the stencil again before it.
        GameObject.Find("stencil canvas")!.SetActive(false);
        host.Step(2);
        var centre = camera.WorldToScreenPoint(at);
        Assert.True(new PixelCheck("stripes", (int)centre.X, (int)centre.Y, StencilPieces.Red).Matches(device.LastWindowFrame!.GetPixel32((int)centre.X, (int)centre.Y)));

        // The camera's clear takes the stencil with it: the masked stripes find no mask now.
        GameObject.Find("round mask")!.GetComponent<SvgRenderer>()!.Enabled = false;
        host.Step(2);
        foreach (var (name, shown) in new[] { ("capture", device.CaptureFrame()!), ("window", device.LastWindowFrame!) })
            Assert.True(new PixelCheck(name, (int)centre.X, (int)centre.Y, StencilPieces.Backdrop).Matches(shown.GetPixel32((int)centre.X, (int)centre.Y)),
                $"{name}: found {shown.GetPixel32((int)centre.X, (int)centre.Y)} at the centre, the backdrop expected");
        Directory.Delete(dir, recursive: true);
    }
}
