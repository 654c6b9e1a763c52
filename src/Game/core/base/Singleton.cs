namespace BravikWorld.Core;

/// <summary>A lazy process-wide service: created and initialised on the first read of <see cref="Instance"/>.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? _instance;

    /// <summary>The instance; stored before <see cref="Initialize"/> runs, so reads from inside it get this same one.</summary>
    public static T Instance
    {
        get
        {
            if (_instance != null) return _instance;
            var created = new T();
            _instance = created;
            created.Initialize();
            return created;
        }
    }

    public static bool HasInstance => _instance != null;

    public static void CreateSingleton() => _ = Instance;

    public static void DestroySingleton()
    {
        _instance?.Unintialize();
        _instance = null;
    }

    protected abstract void Initialize();

    protected abstract void Unintialize();
}
