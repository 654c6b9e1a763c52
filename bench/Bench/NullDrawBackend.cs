/*
 * Gives the engine a backend that answers its calls with fixed values, so frames can run without a
 * window, drawing or input. One device is made with the backend and handed out through Device for
 * as long as the backend lives. Queries answer zero, null or false, so a caller has to cope with a
 * missing capture or unread pixels.
 */
using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>A backend whose device draws nothing: what is left of a window frame is the engine's own work.</summary>
public sealed class NullDrawBackend : IEngineBackend
{
    private sealed class NullDevice : IRenderDevice
    {
        public void BeginFrame() { }
        public void Clear(Color color) { }
        public void DrawQuad(ReadOnlySpan<Vector2> corners, Color color) { }
        public void DrawTexturedQuad(Texture texture, Rect uv, ReadOnlySpan<Vector2> corners, Color tint) { }
        public void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices) { }
        public void DrawText(string text, Vector2 topLeft, float fontSize, Color color) { }
        public Vector2 MeasureText(string text, float fontSize) => Vector2.Zero;
        public void SetClip(Rect? rect) { }
        public void SetEffect(DrawEffect effect) { }
        public void SetRenderTarget(RenderTexture? target) { }
        /// <summary>
        /// The sizes must be assigned before returning, so the null result comes with 0 by 0
        /// whatever area was asked for.
        /// </summary>
        public Color32[]? ReadPixels(RenderTexture? target, RectInt area, out int width, out int height)
        {
            width = height = 0;
            return null;
        }
        public void ReleaseTarget(RenderTexture target) { }
        public void EndFrame() { }
        public Texture2D? CaptureFrame() => null;
    }

    public string Name => "NullDraw";
    public bool HasWindow => false;
    public IRenderDevice Device { get; } = new NullDevice();
    public bool CloseRequested => false;
    public void Open(EngineOptions options) { }
    /// <summary>
    /// A fixed step whatever the wall time, so 60 calls stand for one second however fast they
    /// come.
    /// </summary>
    public double NextFrameDelta() => 1.0 / 60.0;
    public void PollInput(RawInputState state) { }
    public void PollWindowEvents() { }
    public bool SaveScreenshot(string path) => false;
    public void Dispose() { }
}
