namespace BravikWorld.Engine;

/// <summary>
/// Which raster of a picture: its pixel size, and whether the picture was stretched to fill it (a draw far from
/// the picture's aspect) or fitted keeping its aspect. A tile (<see cref="TileX"/>, <see cref="TileY"/> from the
/// top-left, 0 up) is one <see cref="TileSize"/> square of that size's raster; -1 is the whole raster.
/// </summary>
/// <see cref="Trimmed"/> keeps of the whole raster only the part with any cover (see <see cref="SvgRaster.Covered"/>).
internal readonly record struct SvgRasterKey(int Width, int Height, bool Stretched, int TileX = -1, int TileY = -1, bool Trimmed = false)
{
    /// <summary>Side of a tile's square in pixels (the last column and row are cut to the raster's size).</summary>
    public const int TileSize = 512;

    public bool IsTile => TileX >= 0;

    /// <summary>The texture's width: the whole raster's (at most, for a trimmed one), or this tile's.</summary>
    public int PixelWidth => IsTile ? Math.Min(TileSize, Width - TileX * TileSize) : Width;

    /// <summary>The texture's height: the whole raster's, or this tile's.</summary>
    public int PixelHeight => IsTile ? Math.Min(TileSize, Height - TileY * TileSize) : Height;

    public long Bytes => (long)PixelWidth * PixelHeight * 4;

    /// <summary>The same size's tile at a column and row.</summary>
    public SvgRasterKey Tile(int x, int y) => new(Width, Height, Stretched, x, y);
}
