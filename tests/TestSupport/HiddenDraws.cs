using BravikWorld.Engine;

namespace BravikWorld.Testing;

/// <summary>The frame on screen drawn with and without leaving out the draws later opaque pictures hide.</summary>
public static class HiddenDraws
{
    /// <summary>Draws left out in the last frame.</summary>
    public static int LeftOutLastFrame => RenderSystem.HiddenLastFrame;

    /// <summary>
    /// Draws the scene as it stands (no time passes) with every draw, then three times leaving out hidden ones (the
    /// first such frame learns whether anything covers, the second which clips hold from frame to frame), reading
    /// each frame back through <paramref name="read"/>.
    /// </summary>
    public static (T Whole, T Culled) DrawBothWays<T>(Func<T> read)
    {
        bool was = RenderSystem.CullsHiddenDraws;
        try
        {
            RenderSystem.CullsHiddenDraws = false;
            RenderSystem.RenderFrame();
            var whole = read();
            RenderSystem.CullsHiddenDraws = true;
            for (int i = 0; i < 3; i++) RenderSystem.RenderFrame();
            return (whole, read());
        }
        finally { RenderSystem.CullsHiddenDraws = was; }
    }

    /// <summary>What the window showed at the last frame's end (see <see cref="WindowFrames.KeepWindowPixels"/>).</summary>
    public static Texture2D WindowFrame(IEngineBackend backend) => ((RaylibRenderDevice)backend.Device).LastWindowFrame!;

    /// <summary>The device's last frame as pixels (the recording device with its screen rasterised, or the window's capture).</summary>
    public static Color32[] LastFramePixels()
    {
        var frame = RenderSystem.Device!.CaptureFrame() ?? throw new InvalidOperationException("The device cannot read its frame back.");
        var pixels = frame.GetPixels32();
        EngineObject.Destroy(frame);
        return pixels;
    }
}
