using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// Reuses copies of template objects. Released copies are deactivated under the pool's own object; a
/// <see cref="PoolItem"/> marks each copy with its template.
/// </summary>
public sealed class SceneObjectPool : ComponentSingleton<SceneObjectPool>
{
    private readonly Dictionary<GameObject, Stack<GameObject>> _pool = new();
    // Counts the scenes left: a copy made before the last one went is not kept when it comes back.
    private int _sceneGeneration;

    /// <summary>A reused copy as it lies (inactive, under the pool), or a new copy at the scene root.</summary>
    public GameObject Obtain(GameObject source)
    {
        if (!_pool.TryGetValue(source, out var stack))
        {
            stack = new Stack<GameObject>();
            _pool[source] = stack;
        }
        // A copy destroyed meanwhile (with an object it was released from) is not handed out.
        while (stack.Count > 0)
        {
            var waiting = stack.Pop();
            if (!waiting.IsDestroyed) return waiting;
        }
        var copy = EngineObject.Instantiate(source);
        var item = copy.AddComponent<PoolItem>();
        item.Source = source;
        item.SceneGeneration = _sceneGeneration;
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
        if (item.SceneGeneration != _sceneGeneration)
        {
            // Released as the scene that used it is torn down (a destroyed holder giving its parts back).
            if (!clone.IsDestroyed) EngineObject.Destroy(clone);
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

    protected override void OnEnable() => SceneManager.SceneUnloaded += DropCopiesOfUnloaded;

    protected override void OnDisable() => SceneManager.SceneUnloaded -= DropCopiesOfUnloaded;

    // Copies lie under the kept pool object, waiting or taken and left there, and refer to the scene that used
    // them: they go with it (the loader's own scene aside), as the stacks of its objects do. The old scenes are
    // unloaded before the next is built, so none of them is the next scene's yet.
    private void DropCopiesOfUnloaded(Scene scene)
    {
        if (scene.Name == BravikWorld.Shell.LwLoader.LOADER_SCENE) return;
        _sceneGeneration++;
        for (int i = Transform.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(Transform.GetChild(i).GameObject);
        foreach (var (source, stack) in _pool)
        {
            stack.Clear();
            if (source.IsDestroyed) _pool.Remove(source);
        }
    }

    /// <summary>Marks a copy made by the pool and names its template.</summary>
    public sealed class PoolItem : Behaviour
    {
        public GameObject? Source;

        /// <summary>The pool's count of scenes left when the copy was made.</summary>
        public int SceneGeneration;
    }
}
