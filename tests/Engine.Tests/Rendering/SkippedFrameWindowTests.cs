namespace BravikWorld.Engine.Tests;

/// <summary>
/// A window drawing every third frame, or a frame that keeps the last picture: the frames between are captured but not
/// drawn, and the next drawn frame shows what they changed.
/// </summary>
public class SkippedFrameWindowTests
{
    [SkippableFact]
    public void Frames_between_drawn_ones_are_captured_and_the_next_drawn_frame_shows_their_change_in_the_window()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-skipped-").FullName;
        RaylibRenderDevice.WindowDrawInterval = 3;
        try
        {
            using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
            var device = (RaylibRenderDevice)host.Backend.Device;
            SceneKit.Camera(background: Color.Blue);
            var sprite = SceneKit.Sprite("red", Color.Red, size: 2f);
            host.Step(10);
            Assert.Equal(6, device.FramesNotDrawn);
            AssertPixel(device.CaptureFrame()!, 960, 540, Color.Red, "the capture of a drawn frame");

            // A still screen is held between drawn frames; a move in a frame not drawn must not leave the held picture shown.
            sprite.Transform.Position = new Vector3(4f, 0f, 0f);
            host.Step(1);
            Assert.Equal(7, device.FramesNotDrawn);
            AssertPixel(device.CaptureFrame()!, 960 + 432, 540, Color.Red, "the capture of a frame not drawn");
            AssertPixel(device.CaptureFrame()!, 960, 540, Color.Blue, "the capture of a frame not drawn");
            host.Step(1);
            Assert.Equal(8, device.FramesNotDrawn);
            device.ReadWindowAtFrameEnd = true;
            host.Step(1);
            Assert.Equal(8, device.FramesNotDrawn);
            AssertPixel(device.LastWindowFrame!, 960 + 432, 540, Color.Red, "the window");
            AssertPixel(device.LastWindowFrame!, 960, 540, Color.Blue, "the window");

            // Reading the window's own pixels draws every frame.
            host.Step(5);
            Assert.Equal(8, device.FramesNotDrawn);
        }
        finally
        {
            RaylibRenderDevice.WindowDrawInterval = 1;
            Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableFact]
    public void The_capture_of_a_frame_not_drawn_shows_the_pixels_a_texture_took_in_it()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-skipped-pixels-").FullName;
        RaylibRenderDevice.WindowDrawInterval = 3;
        try
        {
            using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
            var device = (RaylibRenderDevice)host.Backend.Device;
            SceneKit.Camera(background: Color.Blue);
            var sprite = SceneKit.Sprite("red", Color.Red, size: 2f);
            host.Step(10);
            int notDrawn = device.FramesNotDrawn;

            // The texture changes in a frame the window does not draw, so its copy has not taken the change yet.
            var texture = sprite.Sprite!.Texture;
            texture.SetPixels32(Enumerable.Repeat((Color32)Color.Green, 16).ToArray());
            texture.Apply();
            host.Step(1);
            Assert.Equal(notDrawn + 1, device.FramesNotDrawn);
            AssertPixel(device.CaptureFrame()!, 960, 540, Color.Green, "the capture of a frame not drawn");

            // What the capture sent is not the next frame's upload: a change in that frame still shows in the window.
            texture.SetPixels32(Enumerable.Repeat((Color32)Color.Yellow, 16).ToArray());
            texture.Apply();
            device.ReadWindowAtFrameEnd = true;
            host.Step(1);
            AssertPixel(device.LastWindowFrame!, 960, 540, Color.Yellow, "the window after the capture");
        }
        finally
        {
            RaylibRenderDevice.WindowDrawInterval = 1;
            Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableFact]
    public void A_frame_that_keeps_the_last_picture_is_not_drawn_and_the_next_one_shows_its_change()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-kept-picture-").FullName;
        try
        {
            using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
            var device = (RaylibRenderDevice)host.Backend.Device;
            SceneKit.Camera(background: Color.Blue);
            var sprite = SceneKit.Sprite("red", Color.Red, size: 2f);
            host.Step(10);
            Assert.Equal(0, device.FramesNotDrawn);

            // A still screen is held: the frame that moves the sprite and keeps the last picture must not leave the
            // held copy shown after it.
            bool keep = true;
            using (host.Loop.Register(FramePhase.Update, () =>
            {
                if (!keep) return;
                keep = false;
                sprite.Transform.Position = new Vector3(4f, 0f, 0f);
                RenderSystem.KeepLastPictureThisFrame();
            }))
            {
                host.Step(1);
                Assert.True(RenderSystem.KeepsLastPicture);
                Assert.Equal(1, device.FramesNotDrawn);
                AssertPixel(device.CaptureFrame()!, 960 + 432, 540, Color.Red, "the capture of the frame that kept the last picture");
                device.ReadWindowAtFrameEnd = true;
                host.Step(1);
            }
            Assert.False(RenderSystem.KeepsLastPicture);
            Assert.Equal(1, device.FramesNotDrawn);
            AssertPixel(device.LastWindowFrame!, 960 + 432, 540, Color.Red, "the window");
            AssertPixel(device.LastWindowFrame!, 960, 540, Color.Blue, "the window");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static void AssertPixel(Texture2D shown, int x, int y, Color colour, string what)
    {
        // Rows count from the bottom; the window is the logical size here.
        var c = shown.GetPixel32(x, 1080 - 1 - y);
        Assert.True(((Color32)colour).ToString() == new Color32(c.R, c.G, c.B, 255).ToString(), $"{what} at {x},{y} shows {c}, not {colour}");
    }
}
