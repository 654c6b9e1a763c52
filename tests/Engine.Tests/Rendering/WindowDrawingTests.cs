/*
 * Checks that what raylib puts in the window agrees with what a capture of the same frame holds.
 * Each test skips without an X display, starts a real host with its own temporary data directory,
 * and turns on ReadWindowAtFrameEnd before it steps the frames it will read. It then builds a
 * scene, steps the host, and compares LastWindowFrame with CaptureFrame, either through
 * WindowFrames or by testing both against the same known colours. Two private renderers draw
 * straight in device pixels, where row 0 is the top, while the frames read back count rows from
 * the bottom.
 */
using BravikWorld.Testing;
using BravikWorld.Engine.Tests.UI;

namespace BravikWorld.Engine.Tests;

/// <summary>The window draws the logical screen itself, scaled to fit; a capture draws the same frame at full size.</summary>
public class WindowDrawingTests
{
    [SkippableFact]
    public void The_window_shows_what_a_capture_of_the_frame_shows_scaled_to_fit_as_it_is_resized()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-window-").FullName;
        // One window, resized as a user would: opening many windows in one process is what raylib handles worst.
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1280, WindowHeight = 720, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        device.ReadWindowAtFrameEnd = true;
        // A world sprite under a UI screen with a clipped scroll view.
        SceneKit.Camera(background: new Color(0.2f, 0.3f, 0.4f, 1f));
        SceneKit.Sprite("sun", Color.Red, new Vector3(-2f, 1f, 0f), size: 3f);
        var screen = new DemoScreen();
        screen.Scroll.VerticalNormalizedPosition = 0.5f;

        // The first two sizes are 16:9, the third is narrower (1:1) and the last wider (about
        // 2.29:1), so fitting is tried with the width and with the height as the limit.
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080), (1000, 1000), (1600, 700) })
        {
            Raylib_cs.Raylib.SetWindowSize(width, height);
            // The new size may not hold as soon as SetWindowSize returns, so the host is stepped
            // until raylib reports both dimensions. Reaching the limit of 120 fails here, rather
            // than later as a puzzling difference in pixels.
            Assert.True(host.StepUntil(() => Raylib_cs.Raylib.GetScreenWidth() == width && Raylib_cs.Raylib.GetScreenHeight() == height, 120), $"the window did not become {width}x{height}");
            // Further frames are drawn at the new size before the window is read, since the last
            // frame kept could otherwise date from the resize.
            host.Step(2);
            AssertWindowShowsCapture(device, host.Backend, width, height);
        }
        Directory.Delete(dir, recursive: true);
    }

    [SkippableFact]
    public void A_later_cameras_clear_and_background_cover_what_earlier_cameras_drew()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-window-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        device.ReadWindowAtFrameEnd = true;
        SceneKit.Camera("world", depth: 0, background: Color.Blue);
        SceneKit.Sprite("red", Color.Red, size: 9f);
        // An untextured quad drawn right after the sprite must not pick up the sprite's picture.
        var flat = new GameObject("flat").AddComponent<FlatQuad>();
        flat.SortingOrder = 1;
        // An inset in the upper right quarter that only paints its background, over the red sprite.
        var inset = SceneKit.Camera("inset", depth: 1, background: Color.Green);
        // On the 1920x1080 window this covers x from 960 and rows from 540 counted from the
        // bottom. The points checked below depend on that corner.
        inset.Rect = new Rect(0.5f, 0.5f, 0.5f, 0.5f);
        // With an empty mask the inset draws no renderer, so green can only come from its
        // background.
        inset.CullingMask = 0;
        host.Step(2);

        foreach (var shown in new[] { device.CaptureFrame()!, device.LastWindowFrame! })
        {
            // The point (1100, 600) lies inside the inset, and (900, 500) lies 60 pixels left of
            // its corner and 40 below, where the red sprite must survive. Row 300 from the bottom
            // is about device row 780, inside the flat quad's 700 to 900, so (700, 300) must be
            // pure white, not tinted or textured.
            Assert.Equal(((Color32)Color.Green).ToString(), Opaque(shown.GetPixel32(1100, 600)).ToString());
            Assert.Equal(((Color32)Color.Red).ToString(), Opaque(shown.GetPixel32(900, 500)).ToString());
            Assert.Equal(((Color32)Color.White).ToString(), Opaque(shown.GetPixel32(700, 300)).ToString());
        }

        // A camera clearing the whole screen last leaves nothing of what the others drew before it.
        inset.Enabled = false;
        flat.Enabled = false;
        // Depth 2 puts this camera after the world camera (0). That camera and its sprite stay
        // enabled, so yellow at the centre shows that the later clear covered them.
        var cover = SceneKit.Camera("cover", depth: 2, background: Color.Yellow);
        cover.CullingMask = 0;
        host.Step(2);

        foreach (var shown in new[] { device.CaptureFrame()!, device.LastWindowFrame! })
            Assert.Equal(((Color32)Color.Yellow).ToString(), Opaque(shown.GetPixel32(960, 540)).ToString());
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Forces alpha to 255 so that the checks compare colour alone, whatever alpha the capture or
    /// the window read-back holds.
    /// </summary>
    private static Color32 Opaque(Color32 c) => new(c.R, c.G, c.B, 255);

    /// <summary>A plain white square of device pixels from (600, 700) to (800, 900), top-left origin.</summary>
    [SkippableFact]
    public void Clips_cut_the_window_as_the_capture_whether_they_cover_the_screen_repeat_or_end()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-window-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        device.ReadWindowAtFrameEnd = true;
        SceneKit.Camera(background: Color.Black);
        new GameObject("clipped").AddComponent<ClippedQuads>();
        host.Step(2);

        // Rows counted from the bottom, as frames read: device y 300 is row 780.
        var expected = new (int X, int Y, Color Colour, string What)[]
        {
            (200, 780, Color.Red, "drawn under a clip larger than the screen"),
            (500, 780, Color.Black, "left of the right-hand clip"),
            (1500, 200, Color.Green, "inside the right-hand clip"),
            (1000, 540, Color.Blue, "inside the clip set again"),
            (900, 540, Color.Black, "just outside the clip set again"),
            (300, 200, Color.White, "drawn once the clip ended"),
        };
        // Both images are held to one table of points, and the message names the image, so a clip
        // that goes wrong in only one of the two drawing paths can be told apart.
        foreach (var (name, shown) in new[] { ("capture", device.CaptureFrame()!), ("window", device.LastWindowFrame!) })
            foreach (var (x, y, colour, what) in expected)
                Assert.True(((Color32)colour).ToString() == Opaque(shown.GetPixel32(x, y)).ToString(), $"{name}: {what} ({x}, {y}) shows {shown.GetPixel32(x, y)}, not {(Color32)colour}");
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>Quads under clips set straight on the device, in device pixels (top row 0).</summary>
    private sealed class ClippedQuads : Renderer
    {
        /// <summary>
        /// Wide bounds about the origin, unrelated to where the quads land: Draw works in device
        /// pixels, and the size keeps a view test on the bounds from leaving the renderer out.
        /// </summary>
        public override Bounds Bounds => new(Vector3.Zero, new Vector3(100f, 100f, 0f));

        public override void Draw(RenderContext context)
        {
            var device = context.Device;
            // Spans y from -810 to 1970, past the 1080 rows at both ends, so it must cut nothing:
            // the red quad (x 100 to 300, y 200 to 400) shows whole.
            device.SetClip(new Rect(0f, -810f, 1920f, 2780f));
            Quad(device, new Rect(100f, 200f, 200f, 200f), Color.Red);
            var right = new Rect(960f, 0f, 960f, 1080f);
            device.SetClip(right);
            // The quad fills the screen but the clip starts at x 960, so (1500, 200) turns green
            // while (500, 780) keeps the black background.
            Quad(device, new Rect(0f, 0f, 1920f, 1080f), Color.Green);
            // Setting an equal clip again must leave it in force. The blue quad runs from x 800 to
            // 1200 but may show only from 960: blue at 1000, black at 900.
            device.SetClip(right);
            Quad(device, new Rect(800f, 440f, 400f, 200f), Color.Blue);
            // Null ends clipping. The white quad lies at x 200 to 400, wholly outside the last
            // clip, so it appears only if that clip is really gone.
            device.SetClip(null);
            Quad(device, new Rect(200f, 800f, 200f, 200f), Color.White);
        }

        private static void Quad(IRenderDevice device, Rect r, Color colour)
        {
            // Corners go bottom left, bottom right, top right, top left as seen on screen; YMax is
            // the lower edge because device rows grow downwards. FlatQuad keeps the same order.
            Span<Vector2> corners = stackalloc Vector2[] { new(r.XMin, r.YMax), new(r.XMax, r.YMax), new(r.XMax, r.YMin), new(r.XMin, r.YMin) };
            device.DrawQuad(corners, colour);
        }
    }

    private sealed class FlatQuad : Renderer
    {
        public override Bounds Bounds => new(Vector3.Zero, new Vector3(100f, 100f, 0f));

        public override void Draw(RenderContext context)
        {
            Span<Vector2> corners = stackalloc Vector2[] { new(600f, 900f), new(800f, 900f), new(800f, 700f), new(600f, 700f) };
            context.Device.DrawQuad(corners, Color.White);
        }
    }

    private static void AssertWindowShowsCapture(RaylibRenderDevice device, IEngineBackend backend, int width, int height)
    {
        var window = device.LastWindowFrame!;
        Assert.Equal((width, height), (window.Width, window.Height));
        // A null result means no difference was found; otherwise the text describes it and becomes
        // the failure message.
        string? difference = WindowFrames.WindowDiffersFromCapture(backend, out int compared);
        Assert.True(difference == null, difference);
        // Guards against an empty pass: a comparison that skipped nearly all points would also
        // report no difference.
        Assert.True(compared > 1000, $"only {compared} points compared at {width}x{height}");
    }
}
