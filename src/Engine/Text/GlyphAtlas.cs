using SkiaSharp;

namespace BravikWorld.Engine;

/// <summary>
/// The engine's glyph cache: glyphs rasterised on first use at their pixel size, packed in rows onto
/// atlas pages (white with the glyph's coverage in alpha). A page sends only the glyphs written since its last upload.
/// </summary>
internal static class GlyphAtlas
{
    public const int PageSize = 1024;
    public const int MaxPixelSize = 400;
    private const int Padding = 1;
    private const float SyntheticSkew = -0.2f;
    private const float SyntheticBoldStroke = 1f / 24f;

    private static readonly List<Page> _pages = new();
    private static readonly Dictionary<(int Face, ushort Glyph, int Size, bool Bold, bool Italic), AtlasGlyph> _glyphs = new();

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

    /// <summary>The glyph at a pixel size, rasterised now when it is new.</summary>
    public static AtlasGlyph Get(in GlyphSource source, int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, 1, MaxPixelSize);
        var key = (source.Face.Id, source.Glyph, pixelSize, source.SynthesizeBold, source.SynthesizeItalic);
        if (_glyphs.TryGetValue(key, out var glyph)) return glyph;
        glyph = Rasterize(source, pixelSize);
        _glyphs[key] = glyph;
        return glyph;
    }

    /// <summary>Uploads pages that gained glyphs since the last draw.</summary>
    public static void ApplyChanges()
    {
        foreach (var page in _pages)
        {
            if (!page.Dirty) continue;
            page.Texture.Apply();
            page.Dirty = false;
        }
    }

    private static AtlasGlyph Rasterize(in GlyphSource source, int pixelSize)
    {
        using var path = source.Face.GlyphPath(source.Glyph, pixelSize);
        if (source.SynthesizeItalic) path.Transform(SKMatrix.CreateSkew(SyntheticSkew, 0f));
        float stroke = source.SynthesizeBold ? pixelSize * SyntheticBoldStroke : 0f;
        var bounds = path.Bounds;
        if (path.IsEmpty || bounds.Width <= 0f || bounds.Height <= 0f) return AtlasGlyph.Empty;

        int left = (int)MathF.Floor(bounds.Left - stroke / 2f) - Padding;
        int top = (int)MathF.Floor(bounds.Top - stroke / 2f) - Padding;
        int width = (int)MathF.Ceiling(bounds.Right + stroke / 2f) + Padding - left;
        int height = (int)MathF.Ceiling(bounds.Bottom + stroke / 2f) + Padding - top;

        var (page, x, y) = Allocate(width, height);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            if (stroke > 0f)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                paint.StrokeWidth = stroke;
            }
            canvas.DrawPath(path, paint);
        }
        Blit(page, bitmap, x, y);

        // Texture rows start at the bottom: the bitmap's top row lands on the highest atlas row.
        var uv = new Rect(x / (float)PageSize, y / (float)PageSize, width / (float)PageSize, height / (float)PageSize);
        return new AtlasGlyph(page.Texture, uv, left, -top, width, height);
    }

    private static void Blit(Page page, SKBitmap bitmap, int x, int y)
    {
        var alpha = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        var pixels = page.Pixels;
        for (int row = 0; row < bitmap.Height; row++)
        {
            int target = x + (y + bitmap.Height - 1 - row) * PageSize;
            for (int col = 0; col < bitmap.Width; col++)
                pixels[target + col] = new Color32(255, 255, 255, alpha[row * stride + col]);
        }
        page.Texture.MarkDirty(new RectInt(x, y, bitmap.Width, bitmap.Height));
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
