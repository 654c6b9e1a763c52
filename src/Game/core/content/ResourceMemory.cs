/*
 * Fills the memory slot of ContentProvider without keeping anything. Add throws, so the dictionary
 * stays empty and Get returns null for each path, which sends ContentProvider.Load on to its
 * cache.
 */
namespace BravikWorld.Core.Content;

/// <summary>The memory store: always empty; keeping assets in memory is not offered.</summary>
public sealed class ResourceMemory : IMemory
{
    public const string NotImplementedMessage =
        "We are not caching in memory assets for the moment. Developers riskto forget unloading from memory. To consider if it is really necessaryat this point.";

    private readonly Dictionary<string, object> _objectsInMemory = new();

    public object? Get(string assetPath) => _objectsInMemory.GetValueOrDefault(assetPath);

    public void Add(string assetPath, object content) => throw new NotImplementedException(NotImplementedMessage);

    public void Remove(string assetPath) => throw new NotImplementedException(NotImplementedMessage);
}
