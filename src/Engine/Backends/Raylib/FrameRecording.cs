using System.Runtime.InteropServices;

namespace BravikWorld.Engine;

/// <summary>
/// What a frame drew on the screen, kept so a capture can draw it again off-screen at the logical size. The
/// buffers keep their capacity from frame to frame, so recording makes no garbage once they have grown.
/// </summary>
internal sealed class FrameRecording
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
        Stencil,
        ClearStencil,
        Shader,
        // Only in a frame's call list: the target switches and material states as the frame asked for them.
        Target,
        Material,
    }

    public struct Command
    {
        public Op Op;
        public Color Color;
        public Texture? Texture;
        public Rect Rect;
        public bool HasRect;
        public DrawEffect Effect;
        public StencilState Stencil;
        public string? Text;
        public float Size;
        // The texture's content version when drawn (a changed picture under the same draw is a changed frame).
        public int Version;
        public ShaderState? State;
        public int PointStart, PointCount, UvStart, UvCount, ColorStart, ColorCount, IndexStart, IndexCount;
    }

    private readonly List<Command> _commands = new();
    private readonly List<Vector2> _points = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color32> _colors = new();
    private readonly List<int> _indices = new();
    private readonly List<RaylibRenderDevice.ShaderUniforms> _uniforms = new();

    public int Count => _commands.Count;

    public ref readonly Command this[int index] => ref CollectionsMarshal.AsSpan(_commands)[index];

    public ReadOnlySpan<Vector2> Points(in Command c) => CollectionsMarshal.AsSpan(_points).Slice(c.PointStart, c.PointCount);
    public ReadOnlySpan<Vector2> Uvs(in Command c) => CollectionsMarshal.AsSpan(_uvs).Slice(c.UvStart, c.UvCount);
    public ReadOnlySpan<Color32> Colors(in Command c) => CollectionsMarshal.AsSpan(_colors).Slice(c.ColorStart, c.ColorCount);
    public ReadOnlySpan<int> Indices(in Command c) => CollectionsMarshal.AsSpan(_indices).Slice(c.IndexStart, c.IndexCount);
    public ref readonly RaylibRenderDevice.ShaderUniforms Uniforms(in Command c) => ref CollectionsMarshal.AsSpan(_uniforms)[c.IndexStart];

    public void Clear()
    {
        // Drop texture and text references, keep the capacity.
        _commands.Clear();
        _points.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
        _uniforms.Clear();
    }

    public void Add(Op op, Color color = default) => _commands.Add(new Command { Op = op, Color = color });

    public void AddClip(Rect? rect) => _commands.Add(new Command { Op = Op.Clip, Rect = rect ?? default, HasRect = rect.HasValue });

    public void AddEffect(DrawEffect effect) => _commands.Add(new Command { Op = Op.Effect, Effect = effect });

    public void AddStencil(StencilState state) => _commands.Add(new Command { Op = Op.Stencil, Stencil = state });

    /// <summary>The uniform values themselves, not the material: a capture draws what the frame drew.</summary>
    public void AddShader(in RaylibRenderDevice.ShaderUniforms uniforms)
    {
        _commands.Add(new Command { Op = Op.Shader, IndexStart = _uniforms.Count });
        _uniforms.Add(uniforms);
    }

    public void AddQuad(Texture? texture, Rect uv, ReadOnlySpan<Vector2> corners, Color color)
    {
        var command = new Command { Op = texture == null ? Op.Quad : Op.TexturedQuad, Texture = texture, Version = texture?.Version ?? 0, Rect = uv, Color = color };
        command.PointStart = _points.Count;
        command.PointCount = corners.Length;
        _points.AddRange(corners);
        _commands.Add(command);
    }

    public void AddTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices)
    {
        var command = new Command
        {
            Op = Op.Triangles,
            Texture = texture,
            Version = texture?.Version ?? 0,
            PointStart = _points.Count, PointCount = positions.Length,
            UvStart = _uvs.Count, UvCount = uvs.Length,
            ColorStart = _colors.Count, ColorCount = colors.Length,
            IndexStart = _indices.Count, IndexCount = indices.Length,
        };
        _points.AddRange(positions);
        _uvs.AddRange(uvs);
        _colors.AddRange(colors);
        _indices.AddRange(indices);
        _commands.Add(command);
    }

    public void AddText(string text, Vector2 topLeft, float fontSize, Color color)
        => _commands.Add(new Command { Op = Op.Text, Text = text, Rect = new Rect(topLeft.X, topLeft.Y, 0f, 0f), Size = fontSize, Color = color });

    public void AddTarget(RenderTexture? target)
        => _commands.Add(new Command { Op = Op.Target, Texture = target, Version = target?.Version ?? 0 });

    public void AddShaderState(ShaderState? state)
        => _commands.Add(new Command { Op = Op.Material, State = state, Version = state?.TexturesVersion() ?? 0 });

    /// <summary>Whether command <paramref name="index"/> is exactly the one at that place of <paramref name="other"/>.</summary>
    public bool Matches(int index, FrameRecording other)
    {
        if (index >= other._commands.Count) return false;
        ref readonly var a = ref this[index];
        ref readonly var b = ref other[index];
        if (a.Op != b.Op || !a.Color.Equals(b.Color) || !ReferenceEquals(a.Texture, b.Texture) || a.Version != b.Version
            || !a.Rect.Equals(b.Rect) || a.HasRect != b.HasRect || a.Effect != b.Effect || a.Stencil != b.Stencil
            || !string.Equals(a.Text, b.Text, StringComparison.Ordinal) || !a.Size.Equals(b.Size) || !ReferenceEquals(a.State, b.State))
            return false;
        if (a.Op == Op.Shader && Uniforms(a) != other.Uniforms(b)) return false;
        return Points(a).SequenceEqual(other.Points(b)) && Uvs(a).SequenceEqual(other.Uvs(b))
            && Colors(a).SequenceEqual(other.Colors(b)) && (a.Op == Op.Shader || Indices(a).SequenceEqual(other.Indices(b)));
    }
}
