namespace BravikWorld.Engine;

/// <summary>
/// A small CPU rasteriser for the headless device: flat, textured and vertex-coloured triangles with source-over
/// alpha blending into a bottom-row-first RGBA buffer. Pixels are covered when their centre is inside. Each
/// buffer gets its own 8-bit stencil the first time a stencil state is set for it.
/// </summary>
internal sealed class SoftwareRasterizer
{
    private Color32[] _pixels = Array.Empty<Color32>();
    private int _width;
    private int _height;
    private RectInt _clip;
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Color32[], byte[]> _stencils = new();
    private byte[]? _stencilBuffer;
    private StencilState _stencil;

    public void Bind(Color32[] pixels, int width, int height)
    {
        _pixels = pixels;
        _width = width;
        _height = height;
        _clip = new RectInt(0, 0, width, height);
        _stencilBuffer = _stencil.IsNone ? null : StencilOf(pixels);
    }

    /// <summary>The stencil test and write of the triangles that follow.</summary>
    public StencilState Stencil
    {
        get => _stencil;
        set
        {
            _stencil = value;
            if (!value.IsNone && _stencilBuffer == null) _stencilBuffer = StencilOf(_pixels);
        }
    }

    /// <summary>Sets the bound buffer's stencil to 0 inside the clip.</summary>
    public void ClearStencil()
    {
        if (!_stencils.TryGetValue(_pixels, out var stencil)) return;
        for (int y = _clip.Y; y < _clip.Y + _clip.Height; y++)
            Array.Clear(stencil, _clip.X + (_height - 1 - y) * _width, _clip.Width);
    }

    private byte[] StencilOf(Color32[] pixels)
    {
        if (_stencils.TryGetValue(pixels, out var stencil) && stencil.Length == pixels.Length) return stencil;
        stencil = new byte[pixels.Length];
        _stencils.AddOrUpdate(pixels, stencil);
        return stencil;
    }

    public int Width => _width;
    public int Height => _height;

    public DrawEffect Effect { get; set; }

    /// <summary>Clip rectangle in device pixels (origin top-left); null is the whole target.</summary>
    public void SetClip(Rect? rect)
    {
        if (rect is not { } r)
        {
            _clip = new RectInt(0, 0, _width, _height);
            return;
        }
        int x0 = Math.Clamp((int)MathF.Round(r.XMin), 0, _width), x1 = Math.Clamp((int)MathF.Round(r.XMax), 0, _width);
        int y0 = Math.Clamp((int)MathF.Round(r.YMin), 0, _height), y1 = Math.Clamp((int)MathF.Round(r.YMax), 0, _height);
        _clip = new RectInt(x0, y0, x1 - x0, y1 - y0);
    }

    public void Clear(Color color)
    {
        Color32 c = color;
        Array.Fill(_pixels, c, 0, _width * _height);
    }

    public void Quad(Texture? texture, Rect uv, ReadOnlySpan<Vector2> corners, Color tint)
    {
        Span<Vector2> uvs = stackalloc Vector2[]
        {
            new(uv.XMin, uv.YMin), new(uv.XMax, uv.YMin), new(uv.XMax, uv.YMax), new(uv.XMin, uv.YMax),
        };
        Triangle(texture, corners[0], corners[1], corners[2], uvs[0], uvs[1], uvs[2], tint, tint, tint);
        Triangle(texture, corners[0], corners[2], corners[3], uvs[0], uvs[2], uvs[3], tint, tint, tint);
    }

    public void Triangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices)
    {
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            Triangle(texture, positions[a], positions[b], positions[c],
                UvAt(uvs, a), UvAt(uvs, b), UvAt(uvs, c), ColorAt(colors, a), ColorAt(colors, b), ColorAt(colors, c));
        }
    }

    private static Vector2 UvAt(ReadOnlySpan<Vector2> uvs, int i) => i < uvs.Length ? uvs[i] : Vector2.Zero;

    private static Color ColorAt(ReadOnlySpan<Color32> colors, int i) => i < colors.Length ? colors[i] : Color.White;

    private void Triangle(Texture? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 t0, Vector2 t1, Vector2 t2, Color c0, Color c1, Color c2)
    {
        float area = Edge(p0, p1, p2);
        if (MathF.Abs(area) < 1e-12f) return;
        int minX = Math.Max(_clip.X, (int)MathF.Floor(MathF.Min(p0.X, MathF.Min(p1.X, p2.X))));
        int maxX = Math.Min(_clip.X + _clip.Width - 1, (int)MathF.Ceiling(MathF.Max(p0.X, MathF.Max(p1.X, p2.X))));
        int minY = Math.Max(_clip.Y, (int)MathF.Floor(MathF.Min(p0.Y, MathF.Min(p1.Y, p2.Y))));
        int maxY = Math.Min(_clip.Y + _clip.Height - 1, (int)MathF.Ceiling(MathF.Max(p0.Y, MathF.Max(p1.Y, p2.Y))));
        bool flat = c0 == c1 && c1 == c2;
        float inverse = 1f / area;
        for (int y = minY; y <= maxY; y++)
        {
            for (int x = minX; x <= maxX; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float w0 = SharedEdge(p1, p2, p) * inverse, w1 = SharedEdge(p2, p0, p) * inverse, w2 = SharedEdge(p0, p1, p) * inverse;
                // Shared edges belong to one side only, so the two halves of a quad never blend twice.
                if (!Inside(w0, p1, p2) || !Inside(w1, p2, p0) || !Inside(w2, p0, p1)) continue;
                var color = flat ? c0 : c0 * w0 + c1 * w1 + c2 * w2;
                float texelAlpha = 1f;
                if (texture != null)
                {
                    float u = t0.X * w0 + t1.X * w1 + t2.X * w2, v = t0.Y * w0 + t1.Y * w1 + t2.Y * w2;
                    var texel = texture.Sample(u, v);
                    texelAlpha = texel.A;
                    color *= texel;
                }
                if (_stencilBuffer != null && !_stencil.IsNone && !StencilPasses(x, y, texelAlpha)) continue;
                Blend(x, y, Effect.Apply(color));
            }
        }
    }

    /// <summary>The stencil test of one pixel, writing where the state writes and the texel is opaque enough; false hides the colour.</summary>
    private bool StencilPasses(int x, int deviceY, float texelAlpha)
    {
        int index = x + (_height - 1 - deviceY) * _width;
        byte stored = _stencilBuffer![index];
        if (!_stencil.Passes(stored)) return false;
        if (_stencil.Writes)
        {
            if (texelAlpha < StencilState.WriteAlpha) return false;
            _stencilBuffer[index] = _stencil.Next(stored);
        }
        return !_stencil.HideColor;
    }

    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>
    /// The edge function computed from the same end whichever way the edge runs, so two triangles sharing it get
    /// exactly opposite values and every pixel along it goes to one of them (none falls between by rounding).
    /// </summary>
    private static float SharedEdge(Vector2 a, Vector2 b, Vector2 p)
        => a.Y > b.Y || (a.Y == b.Y && a.X > b.X) ? -Edge(b, a, p) : Edge(a, b, p);

    /// <summary>Top-left style tie rule on a zero weight, independent of winding.</summary>
    private static bool Inside(float w, Vector2 a, Vector2 b)
    {
        if (w > 0f) return true;
        if (w < 0f) return false;
        var d = b - a;
        return d.Y > 0f || (d.Y == 0f && d.X < 0f);
    }

    private void Blend(int x, int deviceY, Color src)
    {
        int index = x + (_height - 1 - deviceY) * _width;
        float a = Math.Clamp(src.A, 0f, 1f);
        if (a <= 0f) return;
        Color dst = _pixels[index];
        float outA = a + dst.A * (1f - a);
        var result = new Color(
            src.R * a + dst.R * (1f - a),
            src.G * a + dst.G * (1f - a),
            src.B * a + dst.B * (1f - a),
            outA);
        _pixels[index] = result;
    }
}
