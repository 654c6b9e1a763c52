using SkiaSharp;
using Svg.Skia;

namespace BravikWorld.Engine;

/// <summary>
/// A vector picture read from an SVG file, with its natural size (SVG pixels), pixels per unit and pivot.
/// Drawn through textures rasterised at the size shown and kept per size step, so a warm picture never
/// rasterises again while its size stays in the same step.
/// </summary>
public sealed class SvgPicture : EngineObject
{
    public const float DefaultPixelsPerUnit = 100f;
    /// <summary>Longest side of the largest raster the cache makes.</summary>
    public const int MaxRasterSize = 4096;
    private const int CachedSizesPerPicture = 6;

    private readonly SKSvg _svg;
    private readonly SKPicture _picture;
    private readonly SKRect _source;
    private readonly List<(int Bucket, Texture2D Texture)> _cache = new();
    private readonly List<(int Bucket, Task<SvgRasterizer.Pixels> Raster)> _inFlight = new();
    private float _pixelsPerUnit = DefaultPixelsPerUnit;
    private static readonly List<SvgPicture> _withRastersInFlight = new();

    static SvgPicture() => EngineRuntime.ResetHooks += static () =>
    {
        RasterizeAhead = false;
        _withRastersInFlight.Clear();
    };

    /// <summary>
    /// While set (a loader covers the screen), a draw asking for a size not rasterised yet starts it on a worker and
    /// draws nothing this time; <see cref="CompleteRasters"/> (or the next plain <see cref="GetTexture"/>) takes it.
    /// A scene being built thus rasterises its pictures in parallel instead of one after another in its first frame.
    /// </summary>
    public static bool RasterizeAhead { get; set; }

    /// <summary>Pictures with rasters started ahead and not yet taken.</summary>
    public static int PicturesWithRastersInFlight => _withRastersInFlight.Count;

    /// <summary>Takes every raster started ahead into its picture's cache, waiting for those still being made.</summary>
    public static void CompleteRasters()
    {
        EngineRuntime.AssertMainThread();
        var pictures = _withRastersInFlight.ToArray();
        _withRastersInFlight.Clear();
        foreach (var picture in pictures)
        {
            if (picture.IsDestroyed) picture._inFlight.Clear();
            while (picture._inFlight.Count > 0) picture.TakeRaster(0);
        }
    }

    private SvgPicture(SKSvg svg, SKPicture picture, string name)
    {
        _svg = svg;
        _picture = picture;
        _source = picture.CullRect;
        Name = name;
    }

    /// <summary>Size in SVG pixels (the document's width and height, or its view box).</summary>
    public Vector2 NaturalSize => new(_source.Width, _source.Height);

    public float PixelsPerUnit
    {
        get => _pixelsPerUnit;
        set
        {
            if (value <= 0f) throw new ArgumentOutOfRangeException(nameof(value), "Pixels per unit must be positive.");
            _pixelsPerUnit = value;
        }
    }

    /// <summary>Normalised point of the picture at the transform's position ((0.5, 0.5) is the centre, origin bottom-left).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>World size at scale 1.</summary>
    public Vector2 WorldSize => NaturalSize / _pixelsPerUnit;

    /// <summary>Parses SVG text; throws <see cref="InvalidDataException"/> naming the picture when it is not a drawable SVG.</summary>
    public static SvgPicture FromSvgText(string svgText, string name = "")
    {
        var document = Document.Parse(svgText, name);
        return new SvgPicture(document.Svg, document.Picture, name);
    }

    /// <summary>Reads the file, or takes the picture read ahead for it (see <see cref="Resources.PrepareReferencedPictures"/>).</summary>
    public static SvgPicture FromFile(string path, string? name = null)
    {
        name ??= Path.GetFileNameWithoutExtension(path);
        var document = SvgPreparation.Take(path) ?? Document.Parse(File.ReadAllText(path), name);
        return new SvgPicture(document.Svg, document.Picture, name);
    }

    /// <summary>A parsed SVG before it becomes an engine object; parsing touches no engine state, so any thread may do it.</summary>
    internal sealed record Document(SKSvg Svg, SKPicture Picture)
    {
        /// <summary>Throws <see cref="InvalidDataException"/> naming the picture when it is not a drawable SVG.</summary>
        public static Document Parse(string svgText, string name)
        {
            ArgumentNullException.ThrowIfNull(svgText);
            var svg = new SKSvg();
            SKPicture? picture;
            try
            {
                picture = svg.FromSvg(svgText);
            }
            catch (Exception e)
            {
                svg.Dispose();
                throw new InvalidDataException($"SVG picture '{name}' could not be read: {e.Message}", e);
            }
            if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                svg.Dispose();
                throw new InvalidDataException($"SVG picture '{name}' has no size or nothing to draw.");
            }
            return new Document(svg, picture);
        }
    }

    /// <summary>
    /// A texture at least <paramref name="pixelWidth"/> x <paramref name="pixelHeight"/> with the picture's aspect,
    /// from the cache when that size step was made before. The texture belongs to the picture: do not change it.
    /// </summary>
    public Texture2D GetTexture(int pixelWidth, int pixelHeight)
    {
        int bucket = BucketFor(pixelWidth, pixelHeight);
        if (Cached(bucket) is { } hit) return hit;
        int started = _inFlight.FindIndex(r => r.Bucket == bucket);
        if (started >= 0) return TakeRaster(started);
        var (width, height) = RasterSize(bucket);
        return Keep(bucket, SvgRasterizer.Rasterize(_picture, _source, width, height, default, Name));
    }

    /// <summary>
    /// As <see cref="GetTexture"/>, but while <see cref="RasterizeAhead"/> is set a size not made yet is started on a
    /// worker and none is given (the caller draws nothing this time).
    /// </summary>
    public Texture2D? TryGetTexture(int pixelWidth, int pixelHeight)
    {
        if (!RasterizeAhead) return GetTexture(pixelWidth, pixelHeight);
        int bucket = BucketFor(pixelWidth, pixelHeight);
        if (Cached(bucket) is { } hit) return hit;
        if (_inFlight.Exists(r => r.Bucket == bucket)) return null;
        var (width, height) = RasterSize(bucket);
        var picture = _picture;
        var source = _source;
        _inFlight.Add((bucket, Task.Run(() => SvgRasterizer.RasterizePixels(picture, source, width, height, default))));
        if (_inFlight.Count == 1) _withRastersInFlight.Add(this);
        return null;
    }

    private int BucketFor(int pixelWidth, int pixelHeight)
    {
        var natural = NaturalSize;
        float wanted = MathF.Max(pixelWidth / natural.X, pixelHeight / natural.Y) * MathF.Max(natural.X, natural.Y);
        return Bucket(wanted);
    }

    private (int Width, int Height) RasterSize(int bucket)
    {
        var natural = NaturalSize;
        float scale = bucket / MathF.Max(natural.X, natural.Y);
        return (Math.Max(1, (int)MathF.Ceiling(natural.X * scale - 0.01f)), Math.Max(1, (int)MathF.Ceiling(natural.Y * scale - 0.01f)));
    }

    private Texture2D? Cached(int bucket)
    {
        for (int i = 0; i < _cache.Count; i++)
        {
            if (_cache[i].Bucket != bucket) continue;
            var hit = _cache[i];
            if (i != 0)
            {
                _cache.RemoveAt(i);
                _cache.Insert(0, hit);
            }
            return hit.Texture;
        }
        return null;
    }

    private Texture2D TakeRaster(int index)
    {
        var (bucket, raster) = _inFlight[index];
        _inFlight.RemoveAt(index);
        if (_inFlight.Count == 0) _withRastersInFlight.Remove(this);
        return Keep(bucket, SvgRasterizer.ToTexture(raster.GetAwaiter().GetResult(), Name));
    }

    private Texture2D Keep(int bucket, Texture2D texture)
    {
        _cache.Insert(0, (bucket, texture));
        if (_cache.Count > CachedSizesPerPicture)
        {
            Destroy(_cache[^1].Texture);
            _cache.RemoveAt(_cache.Count - 1);
        }
        return texture;
    }

    /// <summary>
    /// A new texture of exactly this size (not cached; the caller owns it), the picture fitted inside the padding
    /// (x left, y right, z top, w bottom, in pixels) keeping its aspect, on transparent black.
    /// </summary>
    public Texture2D Rasterize(int width, int height, Vector4 padding = default)
        => SvgRasterizer.Rasterize(_picture, _source, width, height, padding, Name);

    /// <summary>Rasterises at a size with padding and writes a PNG file.</summary>
    public void SaveAsPng(string path, int width, int height, Vector4 padding = default)
    {
        var texture = Rasterize(width, height, padding);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        AtomicFile.WriteAllBytes(path, texture.EncodeToPNG());
        Destroy(texture);
    }

    /// <summary>Size steps: 16, 24, 32, 48, 64, 96, ... (each at most 1.5 times the last), so a raster is never smaller than asked.</summary>
    internal static int Bucket(float pixels)
    {
        int step = 16;
        while (step < pixels && step < MaxRasterSize)
            step = (step & (step - 1)) == 0 ? step + step / 2 : step / 3 * 4;
        return Math.Min(step, MaxRasterSize);
    }

    internal int CachedSizeCount => _cache.Count;
}
