namespace BravikWorld.Engine;

/// <summary>
/// Which raster of a picture: its pixel size, and whether the picture was stretched to fill it (a draw far from
/// the picture's aspect) or fitted keeping its aspect.
/// </summary>
internal readonly record struct SvgRasterKey(int Width, int Height, bool Stretched)
{
    public long Bytes => (long)Width * Height * 4;
}
