namespace BravikWorld.Engine;

/// <summary>Part of a resource: <see cref="Length"/> bytes from <see cref="Offset"/>.</summary>
internal readonly record struct HlsByteRange(long Offset, long Length)
{
    public long End => Offset + Length;
}
