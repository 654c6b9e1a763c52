using System.Diagnostics;
using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>
/// Passes every call on to the real device and keeps how long the frame's end took there (a window device draws a
/// held-back frame and hands it to the window then), the time before it, and how many calls the frame made.
/// </summary>
public sealed class TimedDevice(IRenderDevice real) : IRenderDevice
{
    private long _begun;
    private int _calls;

    /// <summary>Ticks of the last frame's end.</summary>
    public long EndTicks { get; private set; }

    /// <summary>Ticks from the last frame's begin to its end: the scene walk and the calls themselves.</summary>
    public long CallTicks { get; private set; }

    /// <summary>The main thread's processor time in the last frame's end, in milliseconds (the renderer's own threads left out).</summary>
    public double EndProcessorMs { get; private set; }

    /// <summary>Draws and state calls of the last frame.</summary>
    public int Calls { get; private set; }

    public void BeginFrame()
    {
        _calls = 0;
        _begun = Stopwatch.GetTimestamp();
        real.BeginFrame();
    }

    public void EndFrame()
    {
        long start = Stopwatch.GetTimestamp();
        double processor = ThreadClock.ProcessorMs();
        real.EndFrame();
        EndProcessorMs = ThreadClock.ProcessorMs() - processor;
        EndTicks = Stopwatch.GetTimestamp() - start;
        CallTicks = start - _begun;
        Calls = _calls;
    }

    public void Clear(Color color)
    {
        _calls++;
        real.Clear(color);
    }

    public void DrawQuad(ReadOnlySpan<Vector2> corners, Color color)
    {
        _calls++;
        real.DrawQuad(corners, color);
    }

    public void DrawTexturedQuad(Texture texture, Rect uv, ReadOnlySpan<Vector2> corners, Color tint)
    {
        _calls++;
        real.DrawTexturedQuad(texture, uv, corners, tint);
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices)
    {
        _calls++;
        real.DrawTriangles(texture, positions, uvs, colors, indices);
    }

    public void DrawGlyphs(Texture2D atlas, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices, string text, float fontSize)
    {
        _calls++;
        real.DrawGlyphs(atlas, positions, uvs, colors, indices, text, fontSize);
    }

    public void DrawMesh(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices, string meshName,
        ReadOnlySpan<float> blendShapeWeights)
    {
        _calls++;
        real.DrawMesh(texture, positions, uvs, colors, indices, meshName, blendShapeWeights);
    }

    public void DrawText(string text, Vector2 topLeft, float fontSize, Color color)
    {
        _calls++;
        real.DrawText(text, topLeft, fontSize, color);
    }

    public void Upload(Texture2D texture) => real.Upload(texture);

    public void SetClip(Rect? rect)
    {
        _calls++;
        real.SetClip(rect);
    }

    public void SetEffect(DrawEffect effect)
    {
        _calls++;
        real.SetEffect(effect);
    }

    public void SetStencil(StencilState state)
    {
        _calls++;
        real.SetStencil(state);
    }

    public void ClearStencil()
    {
        _calls++;
        real.ClearStencil();
    }

    public void SetShader(ShaderState? state)
    {
        _calls++;
        real.SetShader(state);
    }

    public void SetRenderTarget(RenderTexture? target)
    {
        _calls++;
        real.SetRenderTarget(target);
    }

    public Vector2 MeasureText(string text, float fontSize) => real.MeasureText(text, fontSize);

    public Rect VisibleArea(Vector2 targetSize) => real.VisibleArea(targetSize);

    public Color32[]? ReadPixels(RenderTexture? target, RectInt area, out int width, out int height) => real.ReadPixels(target, area, out width, out height);

    public void ReleaseTarget(RenderTexture target) => real.ReleaseTarget(target);

    public Texture2D? CaptureFrame() => real.CaptureFrame();
}
