namespace BravikWorld.Engine;

public enum DrawCommandKind
{
    None = 0,
    Clear,
    Quad,
    TexturedQuad,
    Triangles,
    Text,
    Clip,
}

/// <summary>One recorded draw call of the headless device.</summary>
public sealed record DrawCommand(DrawCommandKind Kind, Color Color, Rect Bounds, string? Text = null, string? TextureName = null, float FontSize = 0f);
