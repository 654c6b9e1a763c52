using SkiaSharp;

namespace BravikWorld.Engine;

/// <summary>Draws a parsed vector picture into texture pixels through Skia, on transparent black.</summary>
internal static class SvgRasterizer
{
    /// <summary>Rasterisations done since the engine started (tests check the cache with it).</summary>
    public static int Count => _count;

    private static int _count;

    /// <summary>
    /// A texture of exactly <paramref name="width"/> x <paramref name="height"/> with the picture scaled to fit the
    /// area left inside <paramref name="padding"/> (left, right, top, bottom in pixels), keeping its aspect, centred.
    /// </summary>
    public static Texture2D Rasterize(SKPicture picture, SKRect source, int width, int height, Vector4 padding, string name)
        => new(width, height, RasterizePixels(picture, source, width, height, padding)) { Name = name };

    /// <summary>
    /// The pixels alone, bottom row first, in the array the texture takes: touches no engine state, so a worker may
    /// make them. <paramref name="stretch"/> fills the whole size instead of keeping the picture's aspect (no padding).
    /// </summary>
    public static Color32[] RasterizePixels(SKPicture picture, SKRect source, int width, int height, Vector4 padding, bool stretch = false)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A raster needs a positive size.");
        var pixels = new Color32[width * height];
        unsafe
        {
            fixed (Color32* data = pixels) Draw(picture, source, width, height, padding, stretch, (IntPtr)data);
        }
        return pixels;
    }

    /// <summary>A cached raster's pixels (the whole raster or one tile of it), bottom row first, in native memory (for a raster that lives on the GPU).</summary>
    public static NativePixels RasterizeNative(SKPicture picture, SKRect source, SvgRasterKey key)
    {
        var pixels = new NativePixels(key.PixelWidth, key.PixelHeight);
        DrawKey(picture, source, key, pixels.DangerousGetHandle());
        return pixels;
    }

    /// <summary>As <see cref="RasterizeNative"/>, in a managed array (a dropped texture's pixels read again).</summary>
    public static Color32[] RasterizePixels(SKPicture picture, SKRect source, SvgRasterKey key)
    {
        var pixels = new Color32[key.PixelWidth * key.PixelHeight];
        unsafe
        {
            fixed (Color32* data = pixels) DrawKey(picture, source, key, (IntPtr)data);
        }
        return pixels;
    }

    /// <summary>
    /// The pixels of <paramref name="part"/> (texels from the bottom-left) of a whole raster, bottom row first, in a
    /// managed array: a trimmed raster's dropped pixels read again.
    /// </summary>
    public static Color32[] RasterizePart(SKPicture picture, SKRect source, SvgRasterKey key, RectInt part)
    {
        var pixels = new Color32[part.Width * part.Height];
        var offset = new SKPoint(part.X, key.Height - part.Y - part.Height);
        unsafe
        {
            fixed (Color32* data = pixels) Draw(picture, source, key.Width, key.Height, default, key.Stretched, (IntPtr)data, part.Width, part.Height, offset);
        }
        return pixels;
    }

    private static void DrawKey(SKPicture picture, SKRect source, SvgRasterKey key, IntPtr data)
    {
        if (key.Width <= 0 || key.Height <= 0) throw new ArgumentOutOfRangeException(nameof(key), "A raster needs a positive size.");
        var offset = key.IsTile ? new SKPoint(key.TileX * SvgRasterKey.TileSize, key.TileY * SvgRasterKey.TileSize) : default;
        Draw(picture, source, key.Width, key.Height, default, key.Stretched, data, key.PixelWidth, key.PixelHeight, offset);
    }

    private static void Draw(SKPicture picture, SKRect source, int width, int height, Vector4 padding, bool stretch, IntPtr data)
        => Draw(picture, source, width, height, padding, stretch, data, width, height, default);

    // Draws the picture laid out in width x height into a bitmap of bitmapWidth x bitmapHeight showing that layout
    // from offset (top-left pixels): the whole raster, or one tile of it.
    private static void Draw(SKPicture picture, SKRect source, int width, int height, Vector4 padding, bool stretch, IntPtr data,
        int bitmapWidth, int bitmapHeight, SKPoint offset)
    {
        float areaWidth = width - padding.X - padding.Y, areaHeight = height - padding.Z - padding.W;
        var info = new SKImageInfo(bitmapWidth, bitmapHeight, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var bitmap = new SKBitmap())
        {
            if (!bitmap.InstallPixels(info, data, bitmapWidth * 4)) throw new InvalidOperationException("Skia could not draw into the texture's pixels.");
            using var canvas = new SKCanvas(bitmap);
            // Skia's rows run top first and textures' bottom first: drawing upside down fills the rows in place.
            canvas.Translate(0f, bitmapHeight);
            canvas.Scale(1f, -1f);
            canvas.Translate(-offset.X, -offset.Y);
            if (stretch && source.Width > 0 && source.Height > 0)
            {
                canvas.Scale(width / source.Width, height / source.Height);
                canvas.Translate(-source.Left, -source.Top);
                canvas.DrawPicture(picture);
            }
            else if (areaWidth > 0 && areaHeight > 0 && source.Width > 0 && source.Height > 0)
            {
                float scale = MathF.Min(areaWidth / source.Width, areaHeight / source.Height);
                float offsetX = padding.X + (areaWidth - source.Width * scale) * 0.5f;
                float offsetY = padding.Z + (areaHeight - source.Height * scale) * 0.5f;
                canvas.Translate(offsetX, offsetY);
                canvas.Scale(scale);
                canvas.Translate(-source.Left, -source.Top);
                canvas.DrawPicture(picture);
            }
            canvas.Flush();
        }
        Interlocked.Increment(ref _count);
    }
}
