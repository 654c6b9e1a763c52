using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// Reuses copies of component templates, filed by object name. Parked copies stay active under a container of
/// scale zero; a scene change destroys the container and the next use makes a new one.
/// </summary>
public static class ObjectPool<T> where T : Component
{
    private static readonly Dictionary<string, List<T>> PoolLists = new();
    private static Transform? _poolRoot;

    public static Transform? PoolRoot => EngineObject.IsAlive(_poolRoot) ? _poolRoot : null;

    public static void Initialize()
    {
        var container = new GameObject(typeof(T).Name + "PoolContainer");
        _poolRoot = container.Transform;
        _poolRoot.LocalPosition = Vector3.Zero;
        _poolRoot.LocalScale = Vector3.Zero;
    }

    /// <summary>A parked copy filed under the template's name (still under the container), or a new copy named like the template.</summary>
    public static T PopFromPool(T template)
    {
        EnsureRoot();
        T? taken = null;
        if (PoolLists.TryGetValue(template.GameObject.Name, out var list) && list.Count > 0)
        {
            taken = list[^1];
            list.RemoveAt(list.Count - 1);
        }
        if (EngineObject.IsAlive(taken)) return taken!;
        var copy = EngineObject.Instantiate(template);
        copy.GameObject.Name = template.GameObject.Name;
        return copy;
    }

    public static void PushToPool(T element)
    {
        EnsureRoot();
        element.Transform.SetParent(_poolRoot, true);
        element.Transform.LocalPosition = Vector3.Zero;
        string name = element.GameObject.Name;
        if (!PoolLists.TryGetValue(name, out var list))
        {
            list = new List<T>();
            PoolLists[name] = list;
        }
        list.Add(element);
    }

    /// <summary>Destroys every parked copy filed under the template's name.</summary>
    public static void Dispose(T template)
    {
        if (!PoolLists.TryGetValue(template.GameObject.Name, out var list)) return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (EngineObject.IsAlive(list[i])) EngineObject.Destroy(list[i].GameObject);
        }
        list.Clear();
    }

    private static void EnsureRoot()
    {
        if (!EngineObject.IsAlive(_poolRoot)) Initialize();
    }

    internal static void ResetForTests()
    {
        PoolLists.Clear();
        _poolRoot = null;
    }
}
