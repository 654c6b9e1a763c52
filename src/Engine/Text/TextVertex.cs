namespace BravikWorld.Engine;

/// <summary>One corner of a glyph quad: layout position (y up), atlas coordinates (origin bottom-left) and colour.</summary>
public struct TextVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color32 Color;

    public TextVertex(Vector2 position, Vector2 uv, Color32 color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
