/*
 * Holds loaded assets by path; ContentProvider asks it before the cache.
 */
namespace BravikWorld.Core.Content;

public interface IMemory
{
    object? Get(string assetPath);

    void Add(string assetPath, object content);

    void Remove(string assetPath);
}
