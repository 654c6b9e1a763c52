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
    /// <summary>The current target's stencil set to 0.</summary>
    ClearStencil,
}

/// <summary>
/// One recorded draw call of the headless device: what was drawn (texture name, bounds in target pixels with the
/// origin top-left, tint), into which target (null: the screen) and with which shading and stencil. A record handed
/// out never changes; the device refills only records nobody was given.
/// </summary>
public sealed record DrawCommand(DrawCommandKind Kind, Color Color, Rect Bounds, string? Text = null, string? TextureName = null, float FontSize = 0f)
{
    public DrawCommandKind Kind { get; internal set; } = Kind;

    public Color Color { get; internal set; } = Color;

    public Rect Bounds { get; internal set; } = Bounds;

    public string? Text { get; internal set; } = Text;

    public string? TextureName { get; internal set; } = TextureName;

    public float FontSize { get; internal set; } = FontSize;

    /// <summary>Name of the render texture drawn into, or null for the screen.</summary>
    public string? TargetName { get; internal set; }

    /// <summary>The texture rectangle of a textured quad (normalised, origin bottom-left).</summary>
    public Rect Uv { get; internal set; }

    public DrawEffect Effect { get; internal set; }

    /// <summary>The stencil test and write the draw was made with.</summary>
    public StencilState Stencil { get; internal set; }

    /// <summary>The material's shader and its property values for a renderer's draw; null for plain drawing (overlays, UI).</summary>
    public ShaderState? Shader { get; internal set; }

    public string? ShaderName => Shader?.ShaderName;

    /// <summary>Number of triangles of a triangle draw.</summary>
    public int TriangleCount { get; internal set; }

    /// <summary>Name of the mesh a mesh renderer drew (a triangle draw), or null.</summary>
    public string? MeshName { get; internal set; }

    /// <summary>The blend-shape weights (0 to 100, by index) the mesh was drawn with; empty for other draws.</summary>
    public IReadOnlyList<float> BlendShapeWeights { get; internal set; } = Array.Empty<float>();
}
