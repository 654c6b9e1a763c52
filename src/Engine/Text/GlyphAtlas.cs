using SkiaSharp;

namespace BravikWorld.Engine;

/// <summary>
/// The engine's glyph cache: glyphs rasterised on first use at their pixel size, packed in rows onto
/// atlas pages (white with the glyph's coverage in alpha). A page sends only the glyphs written since its last upload.
/// Pages are never repacked: once texts of a left scene have spilled onto more pages than one, <see cref="LetGoOfSpilledPages"/>
/// starts the atlas again, and every layout made before lays itself out again as its holder next asks for it.
/// </summary>
public static class GlyphAtlas
{
    public const int PageSize = 1024;
    public const int MaxPixelSize = 400;
    private const int Padding = 1;
    private const float SyntheticSkew = -0.2f;
    private const float SyntheticBoldStroke = 1f / 24f;

    private static readonly List<Page> _pages = new();
    private static readonly Dictionary<(int Face, ushort Glyph, int Size, bool Bold, bool Italic), AtlasGlyph> _glyphs = new(GlyphRoom);
    // Room for the glyphs of many texts at many sizes, so a new size seldom grows the table while a child plays.
    private const int GlyphRoom = 4096;

    static GlyphAtlas()
    {
        EngineRuntime.ResetHooks += () =>
        {
            _pages.Clear();
            _glyphs.Clear();
        };
    }

    private sealed class Page
    {
        public readonly Texture2D Texture;
        // Kept from the start, so a glyph's write marks only its own rectangle for the next upload.
        public readonly Color32[] Pixels;
        public int CursorX = Padding;
        public int CursorY = Padding;
        public int RowHeight;
        public bool Dirty;

        public Page(int index)
        {
            Texture = CreateTexture(index);
            Pixels = Texture.RawPixels;
        }
    }

    public static int PageCount => _pages.Count;

    public static int GlyphCount => _glyphs.Count;

    /// <summary>The pages' textures, in the order they were made.</summary>
    public static IEnumerable<Texture2D> Pages => _pages.Select(static page => page.Texture);

    /// <summary>Counts the times the atlas started again; a layout made under an earlier one names pages let go of.</summary>
    internal static int Generation { get; private set; }

    /// <summary>
    /// With more than one page, lets every page go (their pixels and, once the devices see them destroyed, their
    /// copies) and starts again empty, so the glyphs still shown are packed onto one page as they are next drawn.
    /// Meant for a switch under a cover, where the new scene's texts are laid out anyway. Gives whether it did.
    /// </summary>
    public static bool LetGoOfSpilledPages()
    {
        EngineRuntime.AssertMainThread();
        if (_pages.Count <= 1) return false;
        foreach (var page in _pages)
        {
            // A layout not laid out again yet still names the texture: it keeps no pixels, and reads clear ones.
            page.Texture.AllowDroppingPixels(static texture => new Color32[texture.Width * texture.Height]);
            page.Texture.DropPixels();
            EngineObject.DestroyImmediate(page.Texture);
        }
        _pages.Clear();
        _glyphs.Clear();
        Generation++;
        return true;
    }

    /// <summary>The glyph at a pixel size, rasterised now when it is new.</summary>
    internal static AtlasGlyph Get(in GlyphSource source, int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, 1, MaxPixelSize);
        var key = (source.Face.Id, source.Glyph, pixelSize, source.SynthesizeBold, source.SynthesizeItalic);
        if (_glyphs.TryGetValue(key, out var glyph)) return glyph;
        glyph = Rasterize(source, pixelSize);
        _glyphs[key] = glyph;
        return glyph;
    }

    /// <summary>Uploads pages that gained glyphs since the last draw.</summary>
    internal static void ApplyChanges()
    {
        foreach (var page in _pages)
        {
            if (!page.Dirty) continue;
            page.Texture.Apply();
            page.Dirty = false;
        }
    }

    // Reused for every glyph, so a glyph at a new size (a title scaling in) is rasterised without garbage: the
    // outline placed at the size, the paint, and a coverage bitmap with its canvas (grown when a glyph does not fit).
    private static readonly SKPath _placed = new();
    private static readonly SKPaint _paint = new() { IsAntialias = true, Color = SKColors.White };
    private static SKBitmap? _scratch;
    private static SKCanvas? _scratchCanvas;
    private const int ScratchSize = 512;

    private static AtlasGlyph Rasterize(in GlyphSource source, int pixelSize)
    {
        float k = pixelSize / (float)FontFace.OutlineSize;
        var matrix = SKMatrix.CreateScale(k, k);
        if (source.SynthesizeItalic) matrix = matrix.PostConcat(SKMatrix.CreateSkew(SyntheticSkew, 0f));
        var path = _placed;
        source.Face.Outline(source.Glyph).Transform(matrix, path);
        float stroke = source.SynthesizeBold ? pixelSize * SyntheticBoldStroke : 0f;
        var bounds = path.Bounds;
        if (path.IsEmpty || bounds.Width <= 0f || bounds.Height <= 0f) return AtlasGlyph.Empty;

        int left = (int)MathF.Floor(bounds.Left - stroke / 2f) - Padding;
        int top = (int)MathF.Floor(bounds.Top - stroke / 2f) - Padding;
        int width = (int)MathF.Ceiling(bounds.Right + stroke / 2f) + Padding - left;
        int height = (int)MathF.Ceiling(bounds.Bottom + stroke / 2f) + Padding - top;

        var (page, x, y) = Allocate(width, height);
        var canvas = ScratchCanvas(width, height);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(width, height));
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(-left, -top);
        _paint.Style = stroke > 0f ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        _paint.StrokeWidth = stroke;
        canvas.DrawPath(path, _paint);
        canvas.Restore();
        Blit(page, _scratch!, width, height, x, y);

        // Texture rows start at the bottom: the bitmap's top row lands on the highest atlas row.
        var uv = new Rect(x / (float)PageSize, y / (float)PageSize, width / (float)PageSize, height / (float)PageSize);
        return new AtlasGlyph(page.Texture, uv, left, -top, width, height);
    }

    /// <summary>The scratch canvas, over a bitmap of at least the glyph's size.</summary>
    private static SKCanvas ScratchCanvas(int width, int height)
    {
        if (_scratch != null && _scratch.Width >= width && _scratch.Height >= height) return _scratchCanvas!;
        int size = Math.Max(ScratchSize, Math.Max(Math.Max(width, height), _scratch?.Width ?? 0));
        _scratchCanvas?.Dispose();
        _scratch?.Dispose();
        _scratch = new SKBitmap(new SKImageInfo(size, size, SKColorType.Alpha8, SKAlphaType.Premul));
        _scratchCanvas = new SKCanvas(_scratch);
        return _scratchCanvas;
    }

    // The glyph's coverage is the bitmap's top-left width by height.
    private static void Blit(Page page, SKBitmap bitmap, int width, int height, int x, int y)
    {
        var alpha = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        var pixels = page.Pixels;
        for (int row = 0; row < height; row++)
        {
            int target = x + (y + height - 1 - row) * PageSize;
            for (int col = 0; col < width; col++)
                pixels[target + col] = new Color32(255, 255, 255, alpha[row * stride + col]);
        }
        page.Texture.MarkDirty(new RectInt(x, y, width, height));
        page.Dirty = true;
    }

    private static (Page Page, int X, int Y) Allocate(int width, int height)
    {
        if (width > PageSize - 2 * Padding || height > PageSize - 2 * Padding)
            throw new ArgumentException($"A glyph of {width}x{height} pixels does not fit an atlas page.");
        var page = _pages.Count > 0 ? _pages[^1] : AddPage();
        if (page.CursorX + width + Padding > PageSize)
        {
            page.CursorX = Padding;
            page.CursorY += page.RowHeight + Padding;
            page.RowHeight = 0;
        }
        if (page.CursorY + height + Padding > PageSize)
        {
            page = AddPage();
        }
        int x = page.CursorX, y = page.CursorY;
        page.CursorX += width + Padding;
        page.RowHeight = Math.Max(page.RowHeight, height);
        return (page, x, y);
    }

    private static Page AddPage()
    {
        var page = new Page(_pages.Count);
        _pages.Add(page);
        return page;
    }

    private static Texture2D CreateTexture(int index)
    {
        // Transparent white, so filtering at glyph edges never darkens the colour.
        var texture = new Texture2D(PageSize, PageSize) { Name = "Glyph Atlas " + index, FilterMode = FilterMode.Bilinear };
        Array.Fill(texture.RawPixels, new Color32(255, 255, 255, 0));
        return texture;
    }
}
