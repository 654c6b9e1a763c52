namespace BravikWorld.Engine;

/// <summary>
/// What a backend draws with. Coordinates are screen pixels of the logical screen with the origin top-left;
/// texture coordinates are normalised with the origin bottom-left. Quads list their corners
/// bottom-left, bottom-right, top-right, top-left.
/// </summary>
public interface IRenderDevice
{
    void BeginFrame();

    void Clear(Color color);

    void DrawQuad(ReadOnlySpan<Vector2> corners, Color color);

    void DrawTexturedQuad(Texture2D texture, Rect uv, ReadOnlySpan<Vector2> corners, Color tint);

    /// <summary>Indexed triangles; a null texture draws vertex colours only.</summary>
    void DrawTriangles(Texture2D? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices);

    /// <summary>Glyph quads of one atlas page as indexed triangles; <paramref name="text"/> says what they spell.</summary>
    void DrawGlyphs(Texture2D atlas, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices, string text, float fontSize)
        => DrawTriangles(atlas, positions, uvs, colors, indices);

    /// <summary>Text with the built-in font; <paramref name="topLeft"/> is where the first line starts.</summary>
    void DrawText(string text, Vector2 topLeft, float fontSize, Color color);

    Vector2 MeasureText(string text, float fontSize);

    /// <summary>Limits drawing to a rectangle (null: the whole screen).</summary>
    void SetClip(Rect? rect);

    void EndFrame();

    /// <summary>The last finished frame as a texture, or null when the device cannot read back.</summary>
    Texture2D? CaptureFrame();
}
