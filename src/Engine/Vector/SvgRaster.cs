namespace BravikWorld.Engine;

/// <summary>One rasterised size of a picture, as the raster cache keeps it.</summary>
internal sealed class SvgRaster
{
    public SvgRaster(SvgPicture owner, SvgRasterKey key, Texture2D texture)
    {
        Owner = owner;
        Key = key;
        Texture = texture;
        Bytes = (long)texture.Width * texture.Height * 4;
        Node = new LinkedListNode<SvgRaster>(this);
    }

    public SvgPicture Owner { get; }

    public SvgRasterKey Key { get; }

    public Texture2D Texture { get; }

    public long Bytes { get; }

    /// <summary>Handed out by <see cref="SvgPicture.GetTexture"/>: its holder keeps it, so it is never evicted.</summary>
    public bool Held { get; set; }

    /// <summary>The frame it was last asked for in; a raster used in the frame being drawn stays.</summary>
    public int LastFrame { get; set; } = -1;

    public LinkedListNode<SvgRaster> Node { get; }
}
