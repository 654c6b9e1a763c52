namespace BravikWorld.Engine;

/// <summary>
/// The calls of a frame, as it asked for them: compared with the previous frame's to find what changed, drawn
/// again where a held frame is built on, and drawn again off-screen at the logical size for a capture. Commands
/// are written in place into arrays that keep their size from frame to frame, so recording makes no garbage and
/// copies nothing once they have grown; the references a slot held are dropped when a later frame needs fewer.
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
        // The state's version when drawn (a material keeps one state and refreshes it in place).
        public int StateVersion;
        public int PointStart, PointCount, UvStart, UvCount, ColorStart, ColorCount, IndexStart, IndexCount;
    }

    private Command[] _commands = new Command[64];
    private int _count;
    // Slots past the count that may still hold references of an earlier, longer frame.
    private int _stale;
    private readonly SpanStore<Vector2> _points = new(256);
    private readonly SpanStore<Vector2> _uvs = new(64);
    private readonly SpanStore<Color32> _colors = new(64);
    private readonly SpanStore<int> _indices = new(64);

    public int Count => _count;

    public ref readonly Command this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _commands[index];
        }
    }

    public ReadOnlySpan<Vector2> Points(in Command c) => _points.Slice(c.PointStart, c.PointCount);
    public ReadOnlySpan<Vector2> Uvs(in Command c) => _uvs.Slice(c.UvStart, c.UvCount);
    public ReadOnlySpan<Color32> Colors(in Command c) => _colors.Slice(c.ColorStart, c.ColorCount);
    public ReadOnlySpan<int> Indices(in Command c) => _indices.Slice(c.IndexStart, c.IndexCount);

    /// <summary>Starts an empty frame; the capacity stays.</summary>
    public void Clear()
    {
        _stale = Math.Max(_stale, _count);
        _count = 0;
        _points.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    /// <summary>Drops the textures, texts and states that slots past this frame's calls still held.</summary>
    public void DropStale()
    {
        if (_stale > _count) Array.Clear(_commands, _count, _stale - _count);
        _stale = _count;
    }

    /// <summary>The next command's slot, emptied.</summary>
    private ref Command Next()
    {
        if (_count == _commands.Length) Array.Resize(ref _commands, _count * 2);
        ref var c = ref _commands[_count++];
        c = default;
        return ref c;
    }

    public void Add(Op op, Color color = default)
    {
        ref var c = ref Next();
        c.Op = op;
        c.Color = color;
    }

    public void AddClip(Rect? rect)
    {
        ref var c = ref Next();
        c.Op = Op.Clip;
        c.Rect = rect ?? default;
        c.HasRect = rect.HasValue;
    }

    public void AddEffect(DrawEffect effect)
    {
        ref var c = ref Next();
        c.Op = Op.Effect;
        c.Effect = effect;
    }

    public void AddStencil(StencilState state)
    {
        ref var c = ref Next();
        c.Op = Op.Stencil;
        c.Stencil = state;
    }

    public void AddQuad(Texture? texture, Rect uv, ReadOnlySpan<Vector2> corners, Color color)
    {
        int start = _points.Keep(corners);
        ref var c = ref Next();
        c.Op = texture == null ? Op.Quad : Op.TexturedQuad;
        c.Texture = texture;
        c.Version = texture?.Version ?? 0;
        c.Rect = uv;
        c.Color = color;
        c.PointStart = start;
        c.PointCount = corners.Length;
    }

    public void AddTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices)
    {
        int points = _points.Keep(positions);
        int uvStart = _uvs.Keep(uvs);
        int colorStart = _colors.Keep(colors);
        int indexStart = _indices.Keep(indices);
        ref var c = ref Next();
        c.Op = Op.Triangles;
        c.Texture = texture;
        c.Version = texture?.Version ?? 0;
        c.PointStart = points;
        c.PointCount = positions.Length;
        c.UvStart = uvStart;
        c.UvCount = uvs.Length;
        c.ColorStart = colorStart;
        c.ColorCount = colors.Length;
        c.IndexStart = indexStart;
        c.IndexCount = indices.Length;
    }

    public void AddText(string text, Vector2 topLeft, float fontSize, Color color)
    {
        ref var c = ref Next();
        c.Op = Op.Text;
        c.Text = text;
        c.Rect = new Rect(topLeft.X, topLeft.Y, 0f, 0f);
        c.Size = fontSize;
        c.Color = color;
    }

    public void AddTarget(RenderTexture? target)
    {
        ref var c = ref Next();
        c.Op = Op.Target;
        c.Texture = target;
        c.Version = target?.Version ?? 0;
    }

    public void AddShaderState(ShaderState? state)
    {
        ref var c = ref Next();
        c.Op = Op.Material;
        c.State = state;
        c.StateVersion = state?.Version ?? 0;
        c.Version = state?.TexturesVersion() ?? 0;
    }

    /// <summary>Whether command <paramref name="index"/> is exactly the one at that place of <paramref name="other"/>.</summary>
    public bool Matches(int index, FrameRecording other) => index < other._count && Matches(index, other, index);

    /// <summary>Whether command <paramref name="index"/> is exactly command <paramref name="otherIndex"/> of <paramref name="other"/>.</summary>
    public bool Matches(int index, FrameRecording other, int otherIndex)
    {
        ref readonly var a = ref this[index];
        ref readonly var b = ref other[otherIndex];
        if (a.Op != b.Op || !a.Color.Equals(b.Color) || !ReferenceEquals(a.Texture, b.Texture) || a.Version != b.Version
            || !a.Rect.Equals(b.Rect) || a.HasRect != b.HasRect || a.Effect != b.Effect || a.Stencil != b.Stencil
            || !string.Equals(a.Text, b.Text, StringComparison.Ordinal) || !a.Size.Equals(b.Size) || !ReferenceEquals(a.State, b.State) || a.StateVersion != b.StateVersion)
            return false;
        return Points(a).SequenceEqual(other.Points(b)) && Uvs(a).SequenceEqual(other.Uvs(b))
            && Colors(a).SequenceEqual(other.Colors(b)) && Indices(a).SequenceEqual(other.Indices(b));
    }
}
