using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>The one live component on a named object that survives scene loads; the shell's messages find it by that name.</summary>
public static class KezPersistentReceiver
{
    public static T GetOrCreate<T>(ref T? instance, string objectName) where T : Behaviour, new()
    {
        if (EngineObject.IsAlive(instance)) return instance!;
        var holder = new GameObject(objectName);
        EngineObject.DontDestroyOnLoad(holder);
        instance = holder.AddComponent<T>();
        return instance;
    }
}
