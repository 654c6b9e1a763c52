using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>The component of its type found in the loaded scenes; never created.</summary>
public abstract class SceneFoundSingleton<T> : Behaviour where T : SceneFoundSingleton<T>
{
    private static T? _instance;

    public static T? Instance
    {
        get
        {
            if (!EngineObject.IsAlive(_instance)) _instance = EngineObject.FindFirstObjectByType<T>();
            return EngineObject.IsAlive(_instance) ? _instance : null;
        }
    }

    internal static void ResetForTests() => _instance = null;
}
