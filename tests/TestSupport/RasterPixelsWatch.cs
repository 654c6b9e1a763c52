using BravikWorld.Engine;

namespace BravikWorld.Testing;

/// <summary>
/// The rasters a picture has kept, gathered each time <see cref="Look"/> is called: once the cache lets go of one, its
/// texture is destroyed and its pixels should be gone with it, not left for a finalizer. The watch holds the textures,
/// so pixels a destroyed one still holds stay countable.
/// </summary>
public sealed class RasterPixelsWatch(SvgPicture picture)
{
    private readonly HashSet<Texture2D> _seen = new(ReferenceEqualityComparer.Instance);

    /// <summary>Notes the picture's rasters kept now.</summary>
    public void Look()
    {
        foreach (var raster in picture.CachedRasters) _seen.Add(raster.Texture);
    }

    /// <summary>Rasters seen so far whose textures were destroyed since.</summary>
    public int Destroyed => _seen.Count(static t => t.IsDestroyed);

    /// <summary>Bytes of pixels the destroyed textures still hold.</summary>
    public long PixelBytesOfDestroyed => _seen.Where(static t => t.IsDestroyed && t.HoldsPixels).Sum(static t => (long)t.Width * t.Height * 4);
}
