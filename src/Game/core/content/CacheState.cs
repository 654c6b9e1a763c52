/*
 * Tells how a cache stands towards an asset and its checksum.
 */
namespace BravikWorld.Core.Content;

public enum CacheState
{
    IsCached = 0,
    ChecksumOutdated = 1,
    NotCached = 2,
}
