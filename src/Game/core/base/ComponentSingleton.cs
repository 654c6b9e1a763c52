using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// The one live component of its type: found in the loaded scenes or created on a kept object named
/// "_singleton_" + the class name. A second copy destroys itself when it wakes.
/// </summary>
public abstract class ComponentSingleton<T> : Behaviour where T : ComponentSingleton<T>
{
    public const string ObjectNamePrefix = "_singleton_";

    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (EngineObject.IsAlive(_instance)) return _instance!;
            _instance = EngineObject.FindFirstObjectByType<T>();
            if (EngineObject.IsAlive(_instance)) return _instance!;
            var holder = new GameObject(ObjectNamePrefix + typeof(T).Name);
            _instance = (T)holder.AddComponent(typeof(T));
            EngineObject.DontDestroyOnLoad(holder);
            return _instance;
        }
    }

    public static bool HasInstance => EngineObject.IsAlive(_instance);

    /// <summary>Destroys the instance's whole object at once.</summary>
    public static void DestroySingleton()
    {
        if (EngineObject.IsAlive(_instance)) EngineObject.DestroyImmediate(_instance!.GameObject);
        _instance = null;
    }

    protected override void Awake()
    {
        if (EngineObject.IsAlive(_instance) && !ReferenceEquals(_instance, this))
        {
            EngineLog.Warning($"A second {typeof(T).Name} on '{GameObject.Name}' destroys itself; '{_instance!.GameObject.Name}' is the live one.");
            EngineObject.Destroy(this);
            return;
        }
        _instance = (T)this;
    }

    internal static void ResetForTests() => _instance = null;
}
