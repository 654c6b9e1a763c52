using System.Runtime.InteropServices;

namespace BravikWorld.Engine.Tests;

/// <summary>What the display itself shows of the window, read back from the X server, as frames change in part and stay still.</summary>
public class PresentedFrameWindowTests
{
    /// <param name="paced">Frames paced to 1/60 s as the game paces them, the frame's draws handed to the renderer before the wait; else run as they come.</param>
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_display_shows_each_change_drawn_in_part_and_keeps_the_picture_while_nothing_changes(bool paced)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-presented-").FullName;
        using var host = EngineHost.Start(new RaylibBackend(), new EngineOptions { WindowWidth = 1280, WindowHeight = 720, DataDirectory = dir, TargetFrameRate = 0 });
        var device = (RaylibRenderDevice)host.Backend.Device;
        if (paced) device.Pacer.TargetSeconds = 1.0 / 60.0;
        SceneKit.Camera(background: Color.Blue);
        var sprite = SceneKit.Sprite("red", Color.Red, size: 2f);
        SceneKit.Sprite("yellow", Color.Yellow, new Vector3(-6f, 3f, 0f), size: 1f);
        host.Step(6);
        // The window is 2/3 of the logical screen: a world unit is 72 of its pixels.
        var display = new DisplayReader();
        display.AssertShows((640, 360, Color.Red), (640 - 432, 360 - 216, Color.Yellow));

        int parts = device.PartFramesDrawn, held = device.HeldFramesShown;
        sprite.Transform.Position = new Vector3(4f, 0f, 0f);
        host.Step(1);
        Assert.Equal(parts + 1, device.PartFramesDrawn);
        display.AssertShows((640 + 288, 360, Color.Red), (640, 360, Color.Blue), (640 - 432, 360 - 216, Color.Yellow));

        host.Step(5);
        Assert.Equal(held + 5, device.HeldFramesShown);
        display.AssertShows((640 + 288, 360, Color.Red), (640, 360, Color.Blue), (640 - 432, 360 - 216, Color.Yellow));
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Reads pixels of the window as the X server holds them (what a user sees), not the GL back buffer; through the
    /// window's own connection, so the server has carried out what the window sent before.
    /// </summary>
    private sealed class DisplayReader
    {
        private readonly IntPtr _display = glXGetCurrentDisplay();

        public void AssertShows(params (int X, int Y, Color Colour)[] checks)
        {
            var origin = Raylib_cs.Raylib.GetWindowPosition();
            foreach (var (x, y, colour) in checks)
            {
                Color32 expected = colour;
                uint pixel = Read((int)origin.X + x, (int)origin.Y + y);
                Assert.True(Matches(pixel, expected), $"the display shows {pixel:X6} at {x},{y}, not {expected}");
            }
        }

        private static bool Matches(uint pixel, Color32 c)
            => Math.Abs((int)(pixel >> 16 & 0xFF) - c.R) <= 6 && Math.Abs((int)(pixel >> 8 & 0xFF) - c.G) <= 6 && Math.Abs((int)(pixel & 0xFF) - c.B) <= 6;

        private uint Read(int x, int y)
        {
            var image = XGetImage(_display, XDefaultRootWindow(_display), x, y, 1, 1, ulong.MaxValue, ZPixmap);
            Assert.NotEqual(IntPtr.Zero, image);
            try
            {
                return (uint)XGetPixel(image, 0, 0);
            }
            finally
            {
                XDestroyImage(image);
            }
        }

        private const int ZPixmap = 2;
        [DllImport("libGL.so.1")] private static extern IntPtr glXGetCurrentDisplay();
        [DllImport("libX11.so.6")] private static extern ulong XDefaultRootWindow(IntPtr display);
        [DllImport("libX11.so.6")] private static extern IntPtr XGetImage(IntPtr display, ulong drawable, int x, int y, uint width, uint height, ulong planes, int format);
        [DllImport("libX11.so.6")] private static extern ulong XGetPixel(IntPtr image, int x, int y);
        [DllImport("libX11.so.6")] private static extern int XDestroyImage(IntPtr image);
    }
}
