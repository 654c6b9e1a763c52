namespace BravikWorld.Engine;

/// <summary>One rasterised size of a picture, as the raster cache keeps it.</summary>
internal sealed class SvgRaster
{
    public SvgRaster(SvgPicture owner, SvgRasterKey key, Texture2D texture, RectInt? covered = null)
    {
        Owner = owner;
        Key = key;
        Texture = texture;
        Covered = covered ?? new RectInt(0, 0, texture.Width, texture.Height);
        Bytes = (long)texture.Width * texture.Height * 4;
        Node = new LinkedListNode<SvgRaster>(this);
    }

    public SvgPicture Owner { get; }

    public SvgRasterKey Key { get; }

    public Texture2D Texture { get; }

    /// <summary>
    /// Where the texture lies in the whole raster, in texels from its bottom-left: the whole of it, or for a trimmed
    /// raster the part with any cover.
    /// </summary>
    public RectInt Covered { get; }

    public long Bytes { get; }

    /// <summary>
    /// Holders of it from <see cref="SvgPicture.GetTexture"/> that have not handed it back by
    /// <see cref="SvgPicture.ReleaseTexture"/>; while any is left it is never evicted.
    /// </summary>
    public int Holders { get; set; }

    public bool Held => Holders > 0;

    /// <summary>The frame it was last asked for in; a raster used in the frame being drawn stays.</summary>
    public int LastFrame { get; set; } = -1;

    public LinkedListNode<SvgRaster> Node { get; }
}
