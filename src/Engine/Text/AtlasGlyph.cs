namespace BravikWorld.Engine;

/// <summary>
/// A rasterised glyph on an atlas page: its texture rectangle and its bitmap placed against the pen
/// (left of the bitmap from the pen, top of the bitmap above the baseline, size; all in pixels).
/// </summary>
internal readonly record struct AtlasGlyph(Texture2D? Page, Rect Uv, int Left, int Top, int Width, int Height)
{
    public static readonly AtlasGlyph Empty = new(null, default, 0, 0, 0, 0);
}
