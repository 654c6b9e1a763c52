namespace BravikWorld.Engine;

/// <summary>The headless device: draws nothing, records every call of the last frame for tests.</summary>
public sealed class RecordingRenderDevice : IRenderDevice
{
    private List<DrawCommand> _current = new();

    /// <summary>The calls of the last finished frame.</summary>
    public IReadOnlyList<DrawCommand> LastFrame { get; private set; } = Array.Empty<DrawCommand>();

    public int FramesDrawn { get; private set; }

    public void BeginFrame() => _current = new List<DrawCommand>();

    public void Clear(Color color) => _current.Add(new DrawCommand(DrawCommandKind.Clear, color, new Rect(0, 0, Screen.Width, Screen.Height)));

    public void DrawQuad(ReadOnlySpan<Vector2> corners, Color color) => _current.Add(new DrawCommand(DrawCommandKind.Quad, color, BoundsOf(corners)));

    public void DrawTexturedQuad(Texture2D texture, Rect uv, ReadOnlySpan<Vector2> corners, Color tint)
        => _current.Add(new DrawCommand(DrawCommandKind.TexturedQuad, tint, BoundsOf(corners), TextureName: texture.Name));

    public void DrawTriangles(Texture2D? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices)
        => _current.Add(new DrawCommand(DrawCommandKind.Triangles, colors.Length > 0 ? colors[0] : Color.White, BoundsOf(positions), TextureName: texture?.Name));

    /// <summary>Recorded as text, so tests read what a label says, with its first glyph's colour.</summary>
    public void DrawGlyphs(Texture2D atlas, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices, string text, float fontSize)
        => _current.Add(new DrawCommand(DrawCommandKind.Text, colors.Length > 0 ? colors[0] : Color.White, BoundsOf(positions), Text: text, TextureName: atlas.Name, FontSize: fontSize));

    public void DrawText(string text, Vector2 topLeft, float fontSize, Color color)
    {
        var size = MeasureText(text, fontSize);
        _current.Add(new DrawCommand(DrawCommandKind.Text, color, new Rect(topLeft.X, topLeft.Y, size.X, size.Y), Text: text, FontSize: fontSize));
    }

    /// <summary>A fixed-pitch estimate: half the font size per character, one font size per line.</summary>
    public Vector2 MeasureText(string text, float fontSize)
    {
        var lines = text.Split('\n');
        return new Vector2(lines.Max(static l => l.Length) * fontSize * 0.5f, lines.Length * fontSize);
    }

    public void SetClip(Rect? rect) => _current.Add(new DrawCommand(DrawCommandKind.Clip, Color.Clear, rect ?? new Rect(0, 0, Screen.Width, Screen.Height)));

    public void EndFrame()
    {
        LastFrame = _current;
        FramesDrawn++;
    }

    public Texture2D? CaptureFrame() => null;

    private static Rect BoundsOf(ReadOnlySpan<Vector2> points)
    {
        if (points.Length == 0) return default;
        float minX = points[0].X, maxX = minX, minY = points[0].Y, maxY = minY;
        foreach (var p in points)
        {
            minX = Math.Min(minX, p.X); maxX = Math.Max(maxX, p.X);
            minY = Math.Min(minY, p.Y); maxY = Math.Max(maxY, p.Y);
        }
        return Rect.MinMaxRect(minX, minY, maxX, maxY);
    }
}
