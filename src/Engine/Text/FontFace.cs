using SkiaSharp;

namespace BravikWorld.Engine;

/// <summary>One face of a font file (a collection holds several), with metrics per em and cached advances.</summary>
internal sealed class FontFace
{
    private const float MetricsSize = 64f;
    private static readonly Dictionary<(string Path, string? Face), FontFace> _loaded = new();
    private static int _nextId;

    private readonly SKFont _metricsFont;
    private readonly Dictionary<ushort, float> _advances = new();
    private readonly Dictionary<int, ushort> _glyphs = new();

    // The stand-in for a machine without fonts: no glyphs, so nothing is drawn, not even missing-glyph boxes.
    private readonly bool _drawsNothing;

    private FontFace(SKTypeface typeface, string path, int index, bool drawsNothing = false)
    {
        _drawsNothing = drawsNothing;
        Typeface = typeface;
        Path = path;
        Index = index;
        Id = ++_nextId;
        _metricsFont = new SKFont(typeface, MetricsSize) { LinearMetrics = true, Subpixel = true };
        _metricsFont.GetFontMetrics(out var m);
        Ascent = -m.Ascent / MetricsSize;
        Descent = m.Descent / MetricsSize;
        Leading = m.Leading / MetricsSize;
    }

    public int Id { get; }
    public SKTypeface Typeface { get; }
    public string Path { get; }

    /// <summary>The face's index in its file (0 unless the file is a collection).</summary>
    public int Index { get; }
    public string FamilyName => Typeface.FamilyName;
    public bool IsBold => Typeface.IsBold;
    public bool IsItalic => Typeface.IsItalic;

    /// <summary>Distance from the baseline up to the top of a line, per unit of font size.</summary>
    public float Ascent { get; }

    /// <summary>Distance from the baseline down to the bottom of a line, per unit of font size.</summary>
    public float Descent { get; }

    public float Leading { get; }

    public float LineHeight => Ascent + Descent + Leading;

    /// <summary>
    /// Opens a face: the one at <paramref name="index"/>, or with a negative index, for a collection the face whose
    /// family is <paramref name="family"/> (else the first). Null when the file is missing.
    /// </summary>
    public static FontFace? Open(string path, int index = -1, string? family = null)
    {
        lock (_loaded)
        {
            string? key = index >= 0 ? "#" + index : family;
            if (_loaded.TryGetValue((path, key), out var face)) return face;
            if (!File.Exists(path)) return null;
            int found = Math.Max(index, 0);
            var typeface = index >= 0 ? SKTypeface.FromFile(path, index)
                : family == null ? SKTypeface.FromFile(path, 0) : FindInCollection(path, family, out found);
            if (typeface == null) throw new InvalidDataException($"'{path}' is not a readable font" + (family != null ? $" with the face '{family}'." : "."));
            face = new FontFace(typeface, path, found);
            _loaded[(path, key)] = face;
            return face;
        }
    }

    /// <summary>A face that draws nothing, for a machine without any font: text takes no room rather than failing.</summary>
    public static FontFace Empty()
    {
        lock (_loaded)
        {
            if (_loaded.TryGetValue(("", null), out var face)) return face;
            face = new FontFace(SKTypeface.Default, "", 0, drawsNothing: true);
            _loaded[("", null)] = face;
            return face;
        }
    }

    private static SKTypeface? FindInCollection(string path, string family, out int index)
    {
        for (index = 0; index < 64; index++)
        {
            var typeface = SKTypeface.FromFile(path, index);
            if (typeface == null) return null;
            if (string.Equals(typeface.FamilyName, family, StringComparison.OrdinalIgnoreCase)) return typeface;
            typeface.Dispose();
        }
        return null;
    }

    private HarfBuzzSharp.Font? _shapingFont;

    /// <summary>Font units per em of the shaping font's scale: shaped advances and offsets divide by it.</summary>
    public const int ShapingScale = 1 << 16;

    /// <summary>The face as HarfBuzz shapes it, opened on first use and kept.</summary>
    public HarfBuzzSharp.Font ShapingFont
    {
        get
        {
            lock (_loaded)
            {
                return _shapingFont ??= OpenShapingFont();
            }
        }
    }

    private HarfBuzzSharp.Font OpenShapingFont()
    {
        // The face that draws nothing shapes every character to the missing glyph, with no advance.
        using var blob = _drawsNothing ? new HarfBuzzSharp.Blob(IntPtr.Zero, 0, HarfBuzzSharp.MemoryMode.ReadOnly) : HarfBuzzSharp.Blob.FromFile(Path);
        using var face = new HarfBuzzSharp.Face(blob, Index);
        var font = new HarfBuzzSharp.Font(face);
        font.SetFunctionsOpenType();
        font.SetScale(ShapingScale, ShapingScale);
        return font;
    }

    /// <summary>The glyph for a code point, 0 when the face has none.</summary>
    public ushort GlyphFor(int codePoint)
    {
        if (_drawsNothing) return 0;
        if (_glyphs.TryGetValue(codePoint, out var glyph)) return glyph;
        glyph = _metricsFont.GetGlyph(codePoint);
        _glyphs[codePoint] = glyph;
        return glyph;
    }

    /// <summary>Horizontal advance of a glyph per unit of font size.</summary>
    public float Advance(ushort glyph)
    {
        if (_drawsNothing) return 0f;
        if (_advances.TryGetValue(glyph, out var advance)) return advance;
        Span<ushort> glyphs = stackalloc ushort[] { glyph };
        Span<float> widths = stackalloc float[1];
        _metricsFont.GetGlyphWidths(glyphs, widths, Span<SKRect>.Empty, null);
        advance = widths[0] / MetricsSize;
        _advances[glyph] = advance;
        return advance;
    }

    /// <summary>Pixel size the glyph outlines are kept at: other sizes scale them, unhinted outlines scaling exactly.</summary>
    public const int OutlineSize = 256;

    private SKFont? _outlineFont;
    private readonly Dictionary<ushort, SKPath> _outlines = new();

    /// <summary>
    /// The outline of a glyph at <see cref="OutlineSize"/> pixels, y pointing down from the baseline origin. Made on
    /// the glyph's first use and kept, so rasterising it at a new size reads no new outline.
    /// </summary>
    public SKPath Outline(ushort glyph)
    {
        if (_outlines.TryGetValue(glyph, out var path)) return path;
        if (_drawsNothing) return _outlines[glyph] = new SKPath();
        _outlineFont ??= new SKFont(Typeface, OutlineSize) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };
        path = _outlineFont.GetGlyphPath(glyph) ?? new SKPath();
        _outlines[glyph] = path;
        return path;
    }
}
