using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// Reuses copies of template objects. Released copies are deactivated under the pool's own object; a
/// <see cref="PoolItem"/> marks each copy with its template.
/// </summary>
public sealed class SceneObjectPool : ComponentSingleton<SceneObjectPool>
{
    private readonly Dictionary<GameObject, Stack<GameObject>> _pool = new();

    /// <summary>A reused copy as it lies (inactive, under the pool), or a new copy at the scene root.</summary>
    public GameObject Obtain(GameObject source)
    {
        if (!_pool.TryGetValue(source, out var stack))
        {
            stack = new Stack<GameObject>();
            _pool[source] = stack;
        }
        if (stack.Count > 0) return stack.Pop();
        var copy = EngineObject.Instantiate(source);
        copy.AddComponent<PoolItem>().Source = source;
        return copy;
    }

    public void Release(GameObject clone)
    {
        var item = clone.GetComponent<PoolItem>();
        if (item == null || item.Source == null)
        {
            EngineLog.Error($"'{clone.Name}' was released to the object pool but is not a pooled object; nothing happened.", clone);
            return;
        }
        clone.SetActive(false);
        clone.Transform.SetParent(Transform, false);
        if (!_pool.TryGetValue(item.Source, out var stack))
        {
            EngineLog.Error($"'{clone.Name}' was released without a proper pool stack; one is created.", clone);
            stack = new Stack<GameObject>();
            _pool[item.Source] = stack;
        }
        stack.Push(clone);
    }

    /// <summary>Destroys every waiting copy of the template; copies out in use are untouched.</summary>
    public void DestroyPool(GameObject source)
    {
        if (!_pool.TryGetValue(source, out var stack)) return;
        while (stack.Count > 0) EngineObject.Destroy(stack.Pop());
        _pool.Remove(source);
    }

    public void Clear()
    {
    }

    /// <summary>Marks a copy made by the pool and names its template.</summary>
    public sealed class PoolItem : Behaviour
    {
        public GameObject? Source;
    }
}
