using BravikWorld.Engine;

namespace BravikWorld.Core.Content;

public interface ICache
{
    CacheState IsCached(AssetInfo assetInfo);

    /// <summary>Loads the asset and calls back; the handle is none when no routine runs.</summary>
    Coroutine? Load<T>(string assetPath, Action<T?>? onAssetLoaded) where T : EngineObject;

    void Cache(Resource loadedContent);

    void Remove(string assetPath);
}
