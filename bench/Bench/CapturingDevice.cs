/*
 * Copies one frame's draw calls into a list on their way to the wrapped device. A capture takes
 * three steps: CaptureNextFrame arms it, the next BeginFrame opens a fresh list, and the matching
 * EndFrame publishes that list as Captured. In between, the drawing and state methods append a
 * call to the list and then forward their arguments to the inner device. Queries, uploads and
 * pixel reads are only forwarded, as they put nothing on the screen.
 */
using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>
/// The window's device with a tap on it: every call goes on to the real device unchanged, and once
/// <see cref="CaptureNextFrame"/> is called, the next whole frame's calls are also copied into a <see cref="DrawList"/>.
/// Frames not captured cost one test a call.
/// </summary>
public sealed class CapturingDevice(IRenderDevice inner) : IRenderDevice
{
    /// <summary>
    /// Non-null only between the BeginFrame that follows a request and its EndFrame; the drawing
    /// methods test it to decide whether to copy.
    /// </summary>
    private DrawList? _recording;
    private bool _armed;

    public IRenderDevice Inner => inner;

    /// <summary>The frame captured last, once it has ended.</summary>
    public DrawList? Captured { get; private set; }

    /// <summary>
    /// Takes effect at the next BeginFrame, so a request made in the middle of a frame does not
    /// record the rest of that frame. Captured goes back to null at once, which lets a caller step
    /// frames until it is set again.
    /// </summary>
    public void CaptureNextFrame()
    {
        _armed = true;
        Captured = null;
    }

    public void BeginFrame()
    {
        // The request is used up here, so one request records one frame and later frames go back
        // to the plain null test.
        if (_armed) _recording = new DrawList();
        _armed = false;
        inner.BeginFrame();
    }

    public void EndFrame()
    {
        // The inner device ends its frame first; the list is published only afterwards, so
        // Captured does not show a half-filled frame.
        inner.EndFrame();
        if (_recording == null) return;
        Captured = _recording;
        _recording = null;
    }

    public void Clear(Color color)
    {
        if (_recording != null) Add(new DrawList.Call(DrawList.Op.Clear) { Color = color });
        inner.Clear(color);
    }

    public void DrawQuad(ReadOnlySpan<Vector2> corners, Color color)
    {
        // The corners arrive as a span, which is valid only during the call, so they are copied to
        // an array. The null test stands outside Add so that neither the copy nor the call record
        // is allocated on frames that are not captured.
        if (_recording != null) Add(new DrawList.Call(DrawList.Op.Quad) { Color = color, Positions = corners.ToArray() });
        inner.DrawQuad(corners, color);
    }

    public void DrawTexturedQuad(Texture texture, Rect uv, ReadOnlySpan<Vector2> corners, Color tint)
    {
        // The texture is kept by reference, not by its pixels: a replay reads whatever the texture
        // holds when the replay is built.
        if (_recording != null) Add(new DrawList.Call(DrawList.Op.TexturedQuad) { Color = tint, Texture = texture, Rect = uv, Positions = corners.ToArray() });
        inner.DrawTexturedQuad(texture, uv, corners, tint);
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices)
    {
        if (_recording != null) AddTriangles(texture, positions, uvs, colors, indices);
        inner.DrawTriangles(texture, positions, uvs, colors, indices);
    }

    public void DrawGlyphs(Texture2D atlas, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices, string text, float fontSize)
    {
        // The text and font size are not recorded, because the positions, coordinates and indices
        // already describe the glyphs as triangles.
        if (_recording != null) AddTriangles(atlas, positions, uvs, colors, indices);
        inner.DrawGlyphs(atlas, positions, uvs, colors, indices, text, fontSize);
    }

    public void DrawMesh(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices, string meshName, ReadOnlySpan<float> blendShapeWeights)
    {
        if (_recording != null) AddTriangles(texture, positions, uvs, colors, indices);
        inner.DrawMesh(texture, positions, uvs, colors, indices, meshName, blendShapeWeights);
    }

    public void DrawText(string text, Vector2 topLeft, float fontSize, Color color)
    {
        // Only the position matters here; the rectangle carries the top left corner with zero
        // width and height.
        if (_recording != null) Add(new DrawList.Call(DrawList.Op.Text) { Text = text, Rect = new Rect(topLeft.X, topLeft.Y, 0, 0), FontSize = fontSize, Color = color });
        inner.DrawText(text, topLeft, fontSize, color);
    }

    public Vector2 MeasureText(string text, float fontSize) => inner.MeasureText(text, fontSize);

    public Rect VisibleArea(Vector2 targetSize) => inner.VisibleArea(targetSize);

    public void Upload(Texture2D texture) => inner.Upload(texture);

    public void SetClip(Rect? rect)
    {
        // HasRect keeps "no clip" apart from an empty rectangle, since both would otherwise be
        // stored as a default Rect.
        if (_recording != null) Add(new DrawList.Call(DrawList.Op.Clip) { Rect = rect ?? default, HasRect = rect != null });
        inner.SetClip(rect);
    }

    public void SetEffect(DrawEffect effect)
    {
        if (_recording != null) Add(new DrawList.Call(DrawList.Op.Effect) { Effect = effect });
        inner.SetEffect(effect);
    }

    public void SetStencil(StencilState state)
    {
        if (_recording != null) Add(new DrawList.Call(DrawList.Op.Stencil) { Stencil = state });
        inner.SetStencil(state);
    }

    public void ClearStencil()
    {
        if (_recording != null) Add(new DrawList.Call(DrawList.Op.ClearStencil));
        inner.ClearStencil();
    }

    public void SetShader(ShaderState? state)
    {
        // Only setting a shader is recorded, not its removal with null, so counting Shader calls
        // gives the number of times one was set.
        if (_recording != null && state != null) Add(new DrawList.Call(DrawList.Op.Shader));
        inner.SetShader(state);
    }

    public void SetRenderTarget(RenderTexture? target)
    {
        if (_recording != null) Add(new DrawList.Call(DrawList.Op.Target) { Target = target });
        inner.SetRenderTarget(target);
    }

    public Color32[]? ReadPixels(RenderTexture? target, RectInt area, out int width, out int height) => inner.ReadPixels(target, area, out width, out height);

    public void ReleaseTarget(RenderTexture target) => inner.ReleaseTarget(target);

    public Texture2D? CaptureFrame() => inner.CaptureFrame();

    private void AddTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices)
        => Add(new DrawList.Call(DrawList.Op.Triangles)
        {
            Texture = texture,
            Positions = positions.ToArray(),
            Uvs = uvs.ToArray(),
            Colors = colors.ToArray(),
            Indices = indices.ToArray(),
        });

    /// <summary>
    /// Callers must have tested that a recording is open.
    /// </summary>
    private void Add(DrawList.Call call) => _recording!.Calls.Add(call);
}
