using System.Runtime.CompilerServices;

namespace BravikWorld.Engine;

/// <summary>
/// A laid-out text in layout space (units of font size, y up, origin at the settings' pivot).
/// <see cref="Vertices"/> holds four corners per visible glyph (top-left, top-right, bottom-right, bottom-left),
/// in the order of the characters; tags and white space have none. Vertices may be edited before drawing.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextVertex> _vertices = new();
    private readonly List<Texture2D?> _quadPages = new();
    private readonly List<TextCharacterInfo> _characters = new();
    private readonly List<TextLineInfo> _lines = new();
    private TextVertex[] _vertexArray = Array.Empty<TextVertex>();
    private Vector2[] _positions = Array.Empty<Vector2>();
    private Vector2[] _uvs = Array.Empty<Vector2>();
    private Color32[] _colors = Array.Empty<Color32>();
    private int[] _indices = Array.Empty<int>();
    // The vertex arrays of earlier glyph counts, so a label going back and forth between texts (a book's pages) makes
    // each once; a few only.
    private Dictionary<int, TextVertex[]>? _arraysByCount;
    private const int KeptVertexArrays = 16;

    private TextLayout(string text, TextSettings settings, float fontSize)
    {
        Text = text;
        Settings = settings;
        FontSize = fontSize;
    }

    /// <summary>The source string, tags included.</summary>
    public string Text { get; private set; }

    /// <summary>Counts the times this layout was laid out (a layout filled again keeps its buffers, not its vertices).</summary>
    public int Generation { get; private set; }

    private int _atlasGeneration;

    /// <summary>The glyph atlas has started again since this layout was made: its quads name pages let go of.</summary>
    internal bool NamesReleasedPages => _atlasGeneration != GlyphAtlas.Generation;

    public TextSettings Settings { get; private set; }

    /// <summary>The size used: the settings' size, or the one best fit chose.</summary>
    public float FontSize { get; private set; }

    /// <summary>Four per visible glyph; editable (the vertex-edit hook and effects write here).</summary>
    public TextVertex[] Vertices => _vertexArray;

    public int VertexCount => _vertexArray.Length;

    public int VisibleGlyphCount => _vertexArray.Length / 4;

    /// <summary>One entry per UTF-16 character of <see cref="Text"/>.</summary>
    public IReadOnlyList<TextCharacterInfo> Characters => _characters;

    public IReadOnlyList<TextLineInfo> Lines => _lines;

    public int LineCount => _lines.Count;

    /// <summary>The box the text was laid out in (its own size when the settings give none).</summary>
    public Rect Rect { get; private set; }

    /// <summary>Width of the widest line with no wrapping, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth { get; private set; }

    /// <summary>Height of the shown lines.</summary>
    public float PreferredHeight { get; private set; }

    /// <summary>The text without its tags, as shown.</summary>
    public string PlainText { get; private set; } = "";

    /// <summary>Bounds of all glyph quads in layout space (zero at the origin when nothing is visible).</summary>
    public Rect GlyphBounds
    {
        get
        {
            if (_vertexArray.Length == 0) return default;
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var v in _vertexArray)
            {
                minX = Math.Min(minX, v.Position.X); maxX = Math.Max(maxX, v.Position.X);
                minY = Math.Min(minY, v.Position.Y); maxY = Math.Max(maxY, v.Position.Y);
            }
            return Rect.MinMaxRect(minX, minY, maxX, maxY);
        }
    }

    /// <summary>Draws on screen: the layout's origin at a device point (pixels, origin top-left), <paramref name="scale"/> device pixels per unit.</summary>
    public void Draw(IRenderDevice device, Vector2 devicePoint, float scale = 1f)
        => Draw(device, new OffsetMap(devicePoint, scale), Color.White);

    /// <summary>As above, with every vertex colour multiplied by <paramref name="tint"/>.</summary>
    public void Draw(IRenderDevice device, Vector2 devicePoint, float scale, Color tint)
        => Draw(device, new OffsetMap(devicePoint, scale), tint);

    /// <summary>Draws with a mapping from layout space to device pixels (for world text, a transform and camera).</summary>
    public void Draw(IRenderDevice device, Func<Vector2, Vector2> toDevice) => Draw(device, toDevice, Color.White);

    /// <summary>As above, with every vertex colour multiplied by <paramref name="tint"/> (fades, canvas-group alpha).</summary>
    public void Draw(IRenderDevice device, Func<Vector2, Vector2> toDevice, Color tint) => Draw(device, new FuncMap(toDevice), tint);

    /// <summary>Draws as world text: layout units scaled by <paramref name="scale"/> into <paramref name="localToWorld"/>, through the camera.</summary>
    internal void Draw(RenderContext context, Matrix4x4 localToWorld, float scale)
        => Draw(context.Device, new WorldMap(context, localToWorld, scale), Color.White);

    // Layout space to device pixels, as a struct so a plain offset and scale needs no delegate.
    private interface IPointMap
    {
        Vector2 Map(Vector2 p);
    }

    private readonly struct OffsetMap(Vector2 origin, float scale) : IPointMap
    {
        public Vector2 Map(Vector2 p) => new(origin.X + p.X * scale, origin.Y - p.Y * scale);
    }

    private readonly struct WorldMap(RenderContext context, Matrix4x4 localToWorld, float scale) : IPointMap
    {
        public Vector2 Map(Vector2 p) => context.WorldToDevice(localToWorld.MultiplyPoint3x4(new Vector3(p.X * scale, p.Y * scale, 0f)));
    }

    private readonly struct FuncMap(Func<Vector2, Vector2> map) : IPointMap
    {
        public Vector2 Map(Vector2 p) => map(p);
    }

    private void Draw<TMap>(IRenderDevice device, TMap toDevice, Color tint) where TMap : struct, IPointMap
    {
        bool plainTint = tint == Color.White;
        if (_vertexArray.Length == 0) return;
        GlyphAtlas.ApplyChanges();
        EnsureBuffers();
        var pages = DistinctPages();
        for (int p = 0; p < pages.Count; p++)
        {
            var page = pages[p];
            int vertexCount = 0, indexCount = 0;
            for (int q = 0; q < _quadPages.Count; q++)
            {
                if (!ReferenceEquals(_quadPages[q], page)) continue;
                for (int corner = 0; corner < 4; corner++)
                {
                    var v = _vertexArray[q * 4 + corner];
                    _positions[vertexCount + corner] = toDevice.Map(v.Position);
                    _uvs[vertexCount + corner] = v.Uv;
                    _colors[vertexCount + corner] = plainTint ? v.Color : (Color32)((Color)v.Color * tint);
                }
                _indices[indexCount++] = vertexCount;
                _indices[indexCount++] = vertexCount + 1;
                _indices[indexCount++] = vertexCount + 2;
                _indices[indexCount++] = vertexCount;
                _indices[indexCount++] = vertexCount + 2;
                _indices[indexCount++] = vertexCount + 3;
                vertexCount += 4;
            }
            device.DrawGlyphs(page, _positions.AsSpan(0, vertexCount), _uvs.AsSpan(0, vertexCount), _colors.AsSpan(0, vertexCount),
                _indices.AsSpan(0, indexCount), PlainText, FontSize);
        }
    }

    // The atlas pages the quads use, in first use order (kept between draws).
    private readonly List<Texture2D> _pages = new(1);

    private List<Texture2D> DistinctPages()
    {
        Texture2D? last = null;
        _pages.Clear();
        for (int i = 0; i < _quadPages.Count; i++)
        {
            var page = _quadPages[i];
            if (page == null || ReferenceEquals(page, last)) continue;
            last = page;
            if (!_pages.Contains(page)) _pages.Add(page);
        }
        return _pages;
    }

    /// <summary>The bytes of the arrays this layout keeps: its geometry, its draw buffers and the vertex arrays kept from before.</summary>
    internal long RetainedBytes()
    {
        long bytes = (long)_vertices.Capacity * Unsafe.SizeOf<TextVertex>() + _quadPages.Capacity * IntPtr.Size
            + (long)_characters.Capacity * Unsafe.SizeOf<TextCharacterInfo>() + (long)_lines.Capacity * Unsafe.SizeOf<TextLineInfo>()
            + (long)_positions.Length * 2 * Unsafe.SizeOf<Vector2>() + _colors.Length * 4L + _indices.Length * 4L;
        if (_arraysByCount != null)
            foreach (var kept in _arraysByCount.Values)
                if (!ReferenceEquals(kept, _vertexArray)) bytes += (long)kept.Length * Unsafe.SizeOf<TextVertex>();
        return bytes + (long)_vertexArray.Length * Unsafe.SizeOf<TextVertex>();
    }

    // An array of exactly the count (the vertices' length is their count), kept from before when there is one; the
    // draw buffers grow with it here, so a text laid out ahead (under a loading cover) has them before its first draw.
    private void TakeVertexArray(int count)
    {
        var kept = _arraysByCount ??= new Dictionary<int, TextVertex[]>(KeptVertexArrays);
        if (_vertexArray.Length > 0 && kept.Count < KeptVertexArrays) kept.TryAdd(_vertexArray.Length, _vertexArray);
        _vertexArray = kept.TryGetValue(count, out var array) ? array : count == 0 ? Array.Empty<TextVertex>() : new TextVertex[count];
        EnsureBuffers();
    }

    private void EnsureBuffers()
    {
        int vertices = _vertexArray.Length;
        if (_positions.Length >= vertices) return;
        _positions = new Vector2[vertices];
        _uvs = new Vector2[vertices];
        _colors = new Color32[vertices];
        _indices = new int[vertices / 4 * 6];
    }

    /// <summary>Fills a layout while the generator walks the lines; one builder serves layout after layout.</summary>
    internal sealed class Builder
    {
        private readonly System.Text.StringBuilder _plain = new();
        private TextLayout? _layout;

        private TextLayout Layout => _layout!;

        /// <summary>Starts a new layout, or empties <paramref name="reuse"/> (keeping its buffers) to fill it again.</summary>
        public void Begin(TextLayout? reuse, string text, TextSettings settings, float fontSize)
        {
            _plain.Clear();
            if (reuse == null)
            {
                _layout = new TextLayout(text, settings, fontSize);
                return;
            }
            _layout = reuse;
            reuse.Text = text;
            reuse.Settings = settings;
            reuse.FontSize = fontSize;
            reuse._vertices.Clear();
            reuse._quadPages.Clear();
            reuse._characters.Clear();
            reuse._lines.Clear();
        }

        public void Line(TextLineInfo line) => Layout._lines.Add(line);

        /// <summary>An item on a truncated line: no vertices, no line.</summary>
        public void Hidden(in TextItem item, float scale)
        {
            for (int c = 0; c < item.Length; c++)
                Layout._characters.Add(Info(item, item.Index + c, false, -1, -1, default, 0f, scale));
        }

        public void Item(in TextItem item, TextShaping shaping, int itemIndex, int line, Vector2 pen, float advance, float scale)
        {
            bool isTag = item.Kind == TextItemKind.Tag;
            if (!isTag) _plain.Append(Layout.Text, item.Index, item.Length);
            int vertex = item.Kind switch
            {
                TextItemKind.Glyph => AddGlyphs(item, shaping, itemIndex, pen, scale),
                TextItemKind.Quad => AddQuad(item, pen, advance, scale),
                _ => -1,
            };
            Layout._characters.Add(Info(item, item.Index, vertex >= 0, vertex, line, pen, advance, scale));
            for (int c = 1; c < item.Length; c++)
                Layout._characters.Add(Info(item, item.Index + c, false, -1, line, pen, 0f, scale));
        }

        public TextLayout Finish(Rect rect, float preferredWidth, float preferredHeight)
        {
            var layout = Layout;
            _layout = null;
            layout.Rect = rect;
            layout.PreferredWidth = preferredWidth;
            layout.PreferredHeight = preferredHeight;
            layout.Generation++;
            layout._atlasGeneration = GlyphAtlas.Generation;
            // A text without tags shows as it is written: its own string serves, so a changed text makes none.
            if (!_plain.Equals(layout.PlainText.AsSpan())) layout.PlainText = _plain.Equals(layout.Text.AsSpan()) ? layout.Text : _plain.ToString();
            if (layout._vertexArray.Length != layout._vertices.Count) layout.TakeVertexArray(layout._vertices.Count);
            layout._vertices.CopyTo(layout._vertexArray);
            return layout;
        }

        private TextCharacterInfo Info(in TextItem item, int index, bool visible, int vertex, int line, Vector2 pen, float advance, float scale)
            => new(index, Layout.Text[index], visible, item.Kind == TextItemKind.Tag, vertex, line, item.Color, item.Size * scale,
                item.Style, item.Material, pen, advance);

        // The character's shaped glyphs (none when it shares its cluster's first character's); the first quad's vertex.
        private int AddGlyphs(in TextItem item, TextShaping shaping, int itemIndex, Vector2 pen, float scale)
        {
            float size = item.Size * scale;
            float pixelScale = Layout.Settings.PixelScale > 0f ? Layout.Settings.PixelScale : 1f;
            int pixelSize = (int)MathF.Round(size * pixelScale);
            // Glyphs are rasterised at a whole pixel size; their bitmaps scale to the exact size.
            float unit = size / Math.Clamp(pixelSize, 1f, GlyphAtlas.MaxPixelSize);
            int first = -1;
            for (int g = 0; g < shaping.Count[itemIndex]; g++)
            {
                var shaped = shaping.Glyphs[shaping.First[itemIndex] + g];
                var glyph = GlyphAtlas.Get(shaped.Source, pixelSize);
                if (glyph.Page == null) continue;
                float left = pen.X + shaped.X * size + glyph.Left * unit, top = pen.Y + shaped.Y * size + glyph.Top * unit;
                int vertex = AddQuadVertices(glyph.Page, left, top, left + glyph.Width * unit, top - glyph.Height * unit, glyph.Uv, item.Color);
                if (first < 0) first = vertex;
            }
            return first;
        }

        private int AddQuad(in TextItem item, Vector2 pen, float advance, float scale)
        {
            float size = item.Size * scale;
            return AddQuadVertices(null, pen.X, pen.Y + size, pen.X + advance, pen.Y, item.QuadUv, item.Color);
        }

        private int AddQuadVertices(Texture2D? page, float left, float top, float right, float bottom, Rect uv, Color32 color)
        {
            int index = Layout._vertices.Count;
            Layout._vertices.Add(new TextVertex(new Vector2(left, top), new Vector2(uv.XMin, uv.YMax), color));
            Layout._vertices.Add(new TextVertex(new Vector2(right, top), new Vector2(uv.XMax, uv.YMax), color));
            Layout._vertices.Add(new TextVertex(new Vector2(right, bottom), new Vector2(uv.XMax, uv.YMin), color));
            Layout._vertices.Add(new TextVertex(new Vector2(left, bottom), new Vector2(uv.XMin, uv.YMin), color));
            Layout._quadPages.Add(page);
            return index;
        }
    }
}
