using BravikWorld.Engine;

namespace BravikWorld.Core.Content;

/// <summary>The cache over built-in resources: always present, loaded at once, never stored or removed.</summary>
public sealed class ResourceCache : ICache
{
    public CacheState IsCached(AssetInfo assetInfo) => CacheState.IsCached;

    public Coroutine? Load<T>(string assetPath, Action<T?>? onAssetLoaded) where T : EngineObject
    {
        var info = new AssetInfo(assetPath, "");
        // A missing path gives the callback nothing, without a log line.
        T? asset = typeof(DataAsset).IsAssignableFrom(typeof(T)) || Resources.Exists<T>(assetPath) ? Resources.Load<T>(assetPath) : null;
        var resource = new Resource(info, asset);
        onAssetLoaded?.Invoke(resource.Content as T);
        return null;
    }

    public void Cache(Resource loadedContent) => throw new NotImplementedException();

    public void Remove(string assetPath) => throw new NotImplementedException();
}
