using BravikWorld.Engine;

namespace BravikWorld.Core.Content;

/// <summary>Memory first, then the cache; remote loading is not used.</summary>
public sealed class ContentProvider
{
    private readonly ICache _cache;
    private readonly IMemory _memory;
    private readonly IRemote _remote;
    private readonly Dictionary<string, Coroutine> _loadingCoroutines = new();

    public ContentProvider(ICache cache, IMemory memory, IRemote remote)
    {
        _cache = cache;
        _memory = memory;
        _remote = remote;
    }

    /// <summary>Hands the asset (or none) to the callback; with built-in resources before this returns, and the handle is none.</summary>
    public Coroutine? Load<T>(string assetPath, Action<T?>? onAssetLoaded, bool keepsInMemory = false) where T : EngineObject
    {
        if (_memory.Get(assetPath) is EngineObject inMemory && inMemory)
        {
            onAssetLoaded?.Invoke(inMemory as T);
            return null;
        }
        return LoadFromCache(assetPath, onAssetLoaded);
    }

    public void Unload(string assetPath) => _memory.Remove(assetPath);

    private Coroutine? LoadFromCache<T>(string assetPath, Action<T?>? onAssetLoaded) where T : EngineObject
    {
        Coroutine? handle = _cache.Load<T>(assetPath, asset =>
        {
            onAssetLoaded?.Invoke(asset);
            _loadingCoroutines.Remove(assetPath);
        });
        if (handle != null && !handle.IsFinished) _loadingCoroutines[assetPath] = handle;
        return handle;
    }
}
