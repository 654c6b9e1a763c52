/*
 * Gives static access to asset loading by passing calls to one ContentProvider. The provider is
 * built on first use from the resource-backed cache, memory and remote parts, and later calls
 * reuse it.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core.Content;

/// <summary>Loads packed assets by resource path through one shared <see cref="ContentProvider"/>.</summary>
public static class AssetLoader
{
    public enum Source
    {
        Resources = 0,
        AssetBundle = 1,
    }

    private static ContentProvider? _contentProvider;

    public static ContentProvider ContentProvider
        => _contentProvider ??= new ContentProvider(new ResourceCache(), new ResourceMemory(), new ResourceRemote());

    /// <summary>
    /// With these parts the callback runs before this returns, and the result is null.
    /// </summary>
    public static Coroutine? Load<T>(string assetPath, Action<T?>? onAssetLoaded, bool keepInMemory = false) where T : EngineObject
        => ContentProvider.Load(assetPath, onAssetLoaded, keepInMemory);

    public static void Unload(string assetPath) => ContentProvider.Unload(assetPath);
}
