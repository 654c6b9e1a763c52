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

    // Kept, the static would hold the left scene's whole tree until the type is next asked for.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    internal static void ResetForTests() => _instance = null;
}
