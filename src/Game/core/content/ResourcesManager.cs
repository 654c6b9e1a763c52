/*
 * Loads built-in resources directly, without ContentProvider or callbacks. Both ways of loading
 * end in null plus a logged warning when nothing usable comes back, so callers must check the
 * result.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core.Content;

/// <summary>A plain front over the built-in resources that warns about a missing path.</summary>
public static class ResourcesManager
{
    public static T? Load<T>(string path, bool persistent = false) where T : EngineObject
    {
        // DataAsset types skip the existence check and go straight to Resources.Load; other types
        // are loaded only if the path exists for T.
        T? asset = typeof(DataAsset).IsAssignableFrom(typeof(T)) || Resources.Exists<T>(path) ? Resources.Load<T>(path) : null;
        if (asset) return asset;
        EngineLog.Warning("Resources " + path + " could not be loaded correctly.");
        return null;
    }

    public static EngineObject? Load(string path, bool persistent = false) => Load(path, typeof(EngineObject), persistent);

    public static void UnloadAsset(EngineObject? asset) => Resources.UnloadAsset(asset);

    private static EngineObject? Load(string path, Type type, bool persistent)
    {
        EngineObject? asset = Resources.Load(path, type);
        if (asset) return asset;
        EngineLog.Warning("Resources " + path + " could not be loaded correctly.");
        return null;
    }
}
