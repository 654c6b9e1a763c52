using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>
/// One frame's device calls, copied as the engine made them: what a plain raylib program has to draw to show the
/// same frame. Glyph runs and meshes are triangles like any other; render-texture passes keep their target.
/// </summary>
public sealed class DrawList
{
    public enum Op
    {
        None = 0,
        Clear,
        Quad,
        TexturedQuad,
        Triangles,
        Text,
        Clip,
        Effect,
        Shader,
        Target,
        Stencil,
        ClearStencil,
    }

    /// <summary>One call; which fields it uses depends on <see cref="Op"/>.</summary>
    public sealed record Call(Op Op)
    {
        public Color Color { get; init; }
        public Texture? Texture { get; init; }
        public RenderTexture? Target { get; init; }
        public Rect Rect { get; init; }
        public bool HasRect { get; init; }
        public Vector2[] Positions { get; init; } = [];
        public Vector2[] Uvs { get; init; } = [];
        public Color32[] Colors { get; init; } = [];
        public int[] Indices { get; init; } = [];
        public string Text { get; init; } = "";
        public float FontSize { get; init; }
        public DrawEffect Effect { get; init; }
        public StencilState Stencil { get; init; }
    }

    public List<Call> Calls { get; } = new();

    public int Count(Op op) => Calls.Count(c => c.Op == op);

    /// <summary>The render textures this frame draws into (the others it only samples, as drawn before).</summary>
    public HashSet<RenderTexture> DrawnTargets => Calls.Where(static c => c.Op == Op.Target && c.Target != null).Select(static c => c.Target!).ToHashSet();

    /// <summary>Every texture the frame samples.</summary>
    public HashSet<Texture> Textures => Calls.Where(static c => c.Texture != null).Select(static c => c.Texture!).ToHashSet();

    /// <summary>Vertices sent: four a quad, one an index of triangles.</summary>
    public int Vertices => Calls.Sum(static c => c.Op switch { Op.Quad or Op.TexturedQuad => 4, Op.Triangles => c.Indices.Length, _ => 0 });
}
