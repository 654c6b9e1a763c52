using SkiaSharp;

namespace BravikWorld.Engine;

/// <summary>Draws a parsed vector picture into a CPU texture through Skia, on transparent black.</summary>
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
        => ToTexture(RasterizePixels(picture, source, width, height, padding), name);

    /// <summary>The pixels alone, bottom row first: touches no engine state, so a worker may make them.</summary>
    public static Pixels RasterizePixels(SKPicture picture, SKRect source, int width, int height, Vector4 padding)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A raster needs a positive size.");
        float areaWidth = width - padding.X - padding.Y, areaHeight = height - padding.Z - padding.W;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            if (areaWidth > 0 && areaHeight > 0 && source.Width > 0 && source.Height > 0)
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
        return ToPixels(bitmap);
    }

    /// <summary>A picture's raster before it becomes a texture.</summary>
    internal sealed record Pixels(int Width, int Height, Color32[] Data);

    public static Texture2D ToTexture(Pixels pixels, string name)
    {
        var texture = new Texture2D(pixels.Width, pixels.Height) { Name = name };
        pixels.Data.CopyTo(texture.RawPixels, 0);
        texture.Apply();
        return texture;
    }

    private static Pixels ToPixels(SKBitmap bitmap)
    {
        var pixels = new Color32[bitmap.Width * bitmap.Height];
        var bytes = bitmap.GetPixelSpan();
        int width = bitmap.Width, height = bitmap.Height, stride = bitmap.RowBytes;
        // Skia keeps the top row first; textures keep the bottom row first.
        for (int y = 0; y < height; y++)
        {
            int src = (height - 1 - y) * stride, dst = y * width;
            for (int x = 0; x < width; x++, src += 4)
                pixels[dst + x] = new Color32(bytes[src], bytes[src + 1], bytes[src + 2], bytes[src + 3]);
        }
        return new Pixels(width, height, pixels);
    }
}
