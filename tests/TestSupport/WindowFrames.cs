using BravikWorld.Engine;

namespace BravikWorld.Testing;

/// <summary>What the window itself showed, against a capture of the same frame, for window tests of any scene.</summary>
public static class WindowFrames
{
    private static RaylibRenderDevice Device(IEngineBackend backend) => (RaylibRenderDevice)backend.Device;

    /// <summary>Windows opened from now on put only every <paramref name="frames"/>th frame into the window (see the device).</summary>
    public static void DrawEvery(int frames) => RaylibRenderDevice.WindowDrawInterval = frames;

    /// <summary>Keeps the window's own pixels at each frame's end from now on.</summary>
    public static void KeepWindowPixels(IEngineBackend backend) => Device(backend).ReadWindowAtFrameEnd = true;

    /// <summary>The window's copies of textures held now, and how many of them belong to textures destroyed or collected.</summary>
    public static (int Copies, int OfDeadTextures) TextureCopies(IEngineBackend backend)
    {
        var tally = Device(backend).TextureTally();
        return (tally.Count, tally.Dead);
    }

    /// <summary>Frames drawn only where they changed, over the picture held from the frame before.</summary>
    public static int PartFramesDrawn(IEngineBackend backend) => Device(backend).PartFramesDrawn;

    /// <summary>Frames drawn whole, neither held nor drawn in part.</summary>
    public static int WholeFramesDrawn(IEngineBackend backend) => Device(backend).WholeFramesDrawn;

    /// <summary>Frames that showed the held picture, unchanged.</summary>
    public static int HeldFramesShown(IEngineBackend backend) => Device(backend).HeldFramesShown;

    /// <summary>Changed areas that started from the still layers kept drawn under them.</summary>
    public static int KeptLayersShown(IEngineBackend backend) => Device(backend).KeptLayersShown;

    /// <summary>Logical pixels drawn into the picture of the still layers kept drawn.</summary>
    public static long KeptPixelsDrawn(IEngineBackend backend) => Device(backend).KeptPixelsDrawn;

    /// <summary>Of the areas that started from the still layers, those they reached by a framebuffer copy before the frame drew there.</summary>
    public static int KeptLayersCopied(IEngineBackend backend) => Device(backend).KeptLayersCopied;

    /// <summary>
    /// The pixels of the window's last frame that differ from the same frame (no time goes by) drawn whole into the
    /// window; the window's pixels must be kept (<see cref="KeepWindowPixels"/>). The frame after it is drawn whole.
    /// </summary>
    public static int PixelsDifferingFromFrameDrawnWhole(EngineHost host)
    {
        var device = Device(host.Backend);
        var shown = device.LastWindowFrame!;
        device.HoldUnchangedFrames = false;
        host.Loop.RunFrame(0.0);
        device.HoldUnchangedFrames = true;
        var whole = device.LastWindowFrame!;
        int differing = 0;
        for (int y = 0; y < whole.Height; y++)
            for (int x = 0; x < whole.Width; x++)
            {
                Color32 a = shown.GetPixel32(x, y), b = whole.GetPixel32(x, y);
                if (a.R != b.R || a.G != b.G || a.B != b.B) differing++;
            }
        return differing;
    }

    /// <summary>
    /// Null when the window's last frame shows what a capture of it shows, scaled to fit with black bars around it;
    /// else where they differ. Points whose neighbourhood in the capture is not one colour are left out (edges
    /// blend differently when scaled); <paramref name="compared"/> counts the points compared.
    /// </summary>
    public static string? WindowDiffersFromCapture(IEngineBackend backend, out int compared)
    {
        var device = Device(backend);
        var window = device.LastWindowFrame!;
        var frame = device.CaptureFrame()!;
        int width = window.Width, height = window.Height;
        var (scale, offsetX, offsetY) = RaylibRenderDevice.Fit(width, height, frame.Width, frame.Height);
        compared = 0;
        for (int wy = 2; wy < height - 2; wy += 7)
            for (int wx = 2; wx < width - 2; wx += 7)
            {
                var shown = window.GetPixel32(wx, wy);
                // Window rows count from the bottom here, as the capture's do.
                float lx = (wx + 0.5f - offsetX) / scale, ly = (wy + 0.5f - offsetY) / scale;
                if (lx < 0f || ly < 0f || lx >= frame.Width || ly >= frame.Height)
                {
                    if (shown.R >= 8 || shown.G >= 8 || shown.B >= 8) return $"bar at {wx},{wy} is {shown}";
                    continue;
                }
                if (!Uniform(frame, (int)lx, (int)ly, (int)MathF.Ceiling(2f / scale), out var expected)) continue;
                if (!Near(expected, shown)) return $"window {width}x{height} at {wx},{wy} shows {shown}, the capture {expected}";
                compared++;
            }
        return null;
    }

    /// <summary>The capture's colour at a point whose neighbourhood is one colour.</summary>
    private static bool Uniform(Texture2D frame, int x, int y, int radius, out Color32 colour)
    {
        colour = frame.GetPixel32(x, y);
        for (int dy = -radius; dy <= radius; dy++)
            for (int dx = -radius; dx <= radius; dx++)
            {
                int px = x + dx, py = y + dy;
                if (px < 0 || py < 0 || px >= frame.Width || py >= frame.Height) return false;
                if (!Near(colour, frame.GetPixel32(px, py))) return false;
            }
        return true;
    }

    private static bool Near(Color32 a, Color32 b) => Math.Abs(a.R - b.R) <= 6 && Math.Abs(a.G - b.G) <= 6 && Math.Abs(a.B - b.B) <= 6;
}
