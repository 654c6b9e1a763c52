namespace BravikWorld.Engine;

/// <summary>
/// What a backend draws with. Coordinates are pixels of the current target (the logical screen or a render
/// texture) with the origin top-left; texture coordinates are normalised with the origin bottom-left. Quads list
/// their corners bottom-left, bottom-right, top-right, top-left.
/// </summary>
public interface IRenderDevice
{
    void BeginFrame();

    /// <summary>Fills the whole current target.</summary>
    void Clear(Color color);

    void DrawQuad(ReadOnlySpan<Vector2> corners, Color color);

    void DrawTexturedQuad(Texture texture, Rect uv, ReadOnlySpan<Vector2> corners, Color tint);

    /// <summary>Indexed triangles; a null texture draws vertex colours only. Vertex colours multiply the tint.</summary>
    void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices);

    /// <summary>Glyph quads of one atlas page as indexed triangles; <paramref name="text"/> says what they spell.</summary>
    void DrawGlyphs(Texture2D atlas, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices, string text, float fontSize)
        => DrawTriangles(atlas, positions, uvs, colors, indices);

    /// <summary>A mesh renderer's triangles; <paramref name="meshName"/> and the blend-shape weights say what they show.</summary>
    void DrawMesh(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices, string meshName, ReadOnlySpan<float> blendShapeWeights)
        => DrawTriangles(texture, positions, uvs, colors, indices);

    /// <summary>Text with the built-in font; <paramref name="topLeft"/> is where the first line starts.</summary>
    void DrawText(string text, Vector2 topLeft, float fontSize, Color color);

    Vector2 MeasureText(string text, float fontSize);

    /// <summary>
    /// The pixels of the current target, <paramref name="targetSize"/> large, that can be seen: the target itself,
    /// and where a window shows bars beside the logical screen, those too. Draws wholly outside need not be made.
    /// </summary>
    Rect VisibleArea(Vector2 targetSize) => new(0f, 0f, targetSize.X, targetSize.Y);

    /// <summary>
    /// Makes or refreshes the GPU copy of a texture now, as its next draw would, so that draw sends nothing; a device
    /// without copies does nothing. Outside a frame too.
    /// </summary>
    void Upload(Texture2D texture) { }

    /// <summary>Limits drawing to a rectangle of the current target (null: all of it).</summary>
    void SetClip(Rect? rect);

    /// <summary>The shading applied to the draws that follow (grey, light); <see cref="DrawEffect.None"/> resets it.</summary>
    void SetEffect(DrawEffect effect);

    /// <summary>
    /// The stencil test and write of the draws that follow (see <see cref="StencilState"/>); a device without a
    /// stencil ignores it and draws everything.
    /// </summary>
    void SetStencil(StencilState state) { }

    /// <summary>Sets the current target's stencil to 0 everywhere.</summary>
    void ClearStencil() { }

    /// <summary>
    /// The material shader and property values of the draws that follow; null is plain drawing again. A device
    /// draws the built-in effect shaders' looks with them and ignores what it has no effect for.
    /// </summary>
    void SetShader(ShaderState? state) { }

    /// <summary>Sends the draws that follow into a render texture; null is the screen again.</summary>
    void SetRenderTarget(RenderTexture? target);

    /// <summary>
    /// Pixels of an area of a render texture (null: the last finished screen frame), bottom row first, with the
    /// area clipped to the target (origin bottom-left); null when this device cannot read that target.
    /// </summary>
    Color32[]? ReadPixels(RenderTexture? target, RectInt area, out int width, out int height);

    /// <summary>Frees what the device keeps for a render texture.</summary>
    void ReleaseTarget(RenderTexture target);

    void EndFrame();

    /// <summary>The last finished frame as a texture, or null when the device cannot read back.</summary>
    Texture2D? CaptureFrame();
}
