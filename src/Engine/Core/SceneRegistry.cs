using System.Collections;

namespace BravikWorld.Engine;

/// <summary>Builders by name, the loaded scenes, the scene of kept objects, and load/unload.</summary>
internal sealed class SceneRegistry
{
    public const string KeptSceneName = "DontDestroyOnLoad";

    private readonly Dictionary<string, Func<Scene, IEnumerator?>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> _preparedAssets = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly Scene _kept;
    private Scene _active;
    private Scene? _building;
    private int _nextHandle = 1;

    public SceneRegistry()
    {
        _kept = new Scene(KeptSceneName, -1) { IsLoaded = true };
        // Objects made before any load live in an untitled scene, as in a freshly started player.
        _active = NewScene("Untitled");
    }

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;
    public event Action<Scene, Scene>? ActiveSceneChanged;

    public Scene Active => _active;
    public Scene Kept => _kept;
    public IReadOnlyList<Scene> Loaded => _loaded;

    public void Register(string name, Action<Scene> builder)
    {
        EngineRuntime.AssertMainThread();
        _builders[name] = scene =>
        {
            builder(scene);
            return null;
        };
    }

    public void RegisterRoutine(string name, Func<Scene, IEnumerator> builder)
    {
        EngineRuntime.AssertMainThread();
        _builders[name] = builder;
    }

    public bool HasBuilder(string name) => _builders.ContainsKey(name);


    public void SetPreparedAssets(string name, string[] jsonPaths) => _preparedAssets[name] = jsonPaths.ToArray();

    public IReadOnlyList<string> PreparedAssets(string name) => _preparedAssets.TryGetValue(name, out var paths) ? paths : [];

    private Scene NewScene(string name)
    {
        var scene = new Scene(name, _nextHandle++) { IsLoaded = true };
        _loaded.Add(scene);
        return scene;
    }

    public void SetActive(Scene scene)
    {
        EngineRuntime.AssertMainThread();
        if (!scene.IsLoaded || ReferenceEquals(scene, _kept) || ReferenceEquals(scene, _active)) return;
        var old = _active;
        _active = scene;
        Raise(() => ActiveSceneChanged?.Invoke(old, scene));
    }

    /// <summary>Where a new root goes: the scene being built, else the active one, else (while that unloads) the one that stays.</summary>
    private Scene Home
    {
        get
        {
            if (_building != null) return _building;
            if (!_active.IsUnloading) return _active;
            for (int i = _loaded.Count - 1; i >= 0; i--)
                if (!_loaded[i].IsUnloading) return _loaded[i];
            return _active;
        }
    }

    public void AddRoot(GameObject go, Scene? scene)
    {
        var target = scene ?? Home;
        go.OwnerScene = target;
        target.Roots.Add(go);
    }

    /// <summary>Gives a detached copy its scene: the parent's, or the active one as a root.</summary>
    public void AddRootIfDetached(GameObject go)
    {
        var parent = go.Transform.Parent;
        if (parent != null)
        {
            SetSceneRecursive(go, parent.GameObject.OwnerScene);
            return;
        }
        var target = Home;
        target.Roots.Add(go);
        SetSceneRecursive(go, target);
    }

    public void RemoveRoot(GameObject go) => go.OwnerScene?.Roots.Remove(go);

    public void MoveToScene(GameObject go, Scene? scene, bool asRoot)
    {
        EngineRuntime.AssertMainThread();
        go.OwnerScene?.Roots.Remove(go);
        if (scene != null && asRoot) scene.Roots.Add(go);
        SetSceneRecursive(go, scene);
    }

    private static void SetSceneRecursive(GameObject go, Scene? scene)
    {
        go.OwnerScene = scene;
        // By index: a foreach over the read-only list would box its enumerator at every level of each re-parenting.
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) SetSceneRecursive(t.GetChild(i).GameObject, scene);
    }

    public void KeepAcrossLoads(EngineObject? obj)
    {
        var go = obj switch { GameObject g => g, Component c => c.GameObject, _ => null };
        if (go == null) return;
        if (go.Transform.Parent != null)
        {
            EngineLog.Warning($"Only root objects are kept across loads; '{go.Name}' is not a root.");
            return;
        }
        MoveToScene(go, _kept, asRoot: true);
    }

    /// <summary>Loads a scene now, running a routine builder to its end. An unknown name logs an error and gives null.</summary>
    public Scene? Load(string name, LoadSceneMode mode)
    {
        EngineRuntime.AssertMainThread();
        var build = Begin(name, mode);
        if (build == null) return null;
        build.Immediate = true;
        while (build.Step()) { }
        return build.Scene;
    }

    /// <summary>Creates the scene, unloads the old ones for a single load and starts its builder; null for an unknown name.</summary>
    private SceneBuild? Begin(string name, LoadSceneMode mode)
    {
        if (!_builders.TryGetValue(name, out var builder))
        {
            EngineLog.Error($"Scene '{name}' cannot be loaded: no scene of that name is registered.");
            return null;
        }
        // The incoming scene exists before the old ones go, so objects made by their clean-up hooks land in it.
        var scene = NewScene(name);
        if (mode == LoadSceneMode.Single)
        {
            foreach (var old in _loaded.ToArray())
                if (!ReferenceEquals(old, scene)) UnloadNow(old);
        }
        if (mode == LoadSceneMode.Single || _loaded.Count == 1) SetActive(scene);
        var build = new SceneBuild(this, scene, mode);
        build.Run(() =>
        {
            build.Routine = builder(scene);
            return true;
        });
        return build;
    }

    /// <summary>
    /// A scene whose builder may still have parts to add: one part per <see cref="Step"/>. A part may yield a nested
    /// routine (run in place, part by part) or an <see cref="AsyncOperation"/> (waited for, a frame at a time, unless
    /// the scene is built at once: a builder that yields one still reads what it needs itself afterwards).
    /// </summary>
    private sealed class SceneBuild(SceneRegistry registry, Scene scene, LoadSceneMode mode)
    {
        private readonly Stack<IEnumerator> _routines = new();
        private AsyncOperation? _waiting;
        private bool _finished;

        public Scene Scene => scene;

        /// <summary>Built within one call: every part at once, and operations the parts yield are not waited for.</summary>
        public bool Immediate { get; set; }

        public IEnumerator? Routine
        {
            set
            {
                _routines.Clear();
                if (value != null) _routines.Push(value);
            }
        }

        /// <summary>Builds the next part; false once the scene is complete (then it is announced as loaded).</summary>
        public bool Step()
        {
            if (_finished) return false;
            scene.IsBuilding = true;
            // A scene unloaded while it was being built is not built further.
            bool more = scene.IsLoaded && Run(Advance);
            scene.IsBuilding = more;
            if (more) return true;
            _finished = true;
            if (!scene.IsLoaded)
            {
                Drop();
                return false;
            }
            if (mode == LoadSceneMode.Single) EngineRuntime.Time.OnSceneLoaded();
            Raise(() => registry.SceneLoaded?.Invoke(scene, mode));
            return false;
        }

        /// <summary>Ends the parts left of a build given up, innermost first, so their clean-up (finally) runs.</summary>
        private void Drop()
        {
            while (_routines.TryPop(out var routine))
            {
                try { (routine as IDisposable)?.Dispose(); }
                catch (Exception e) { EngineLog.Exception(e); }
            }
        }

        /// <summary>Runs the innermost routine to its next yield; true while any part is left.</summary>
        private bool Advance()
        {
            if (_waiting is { IsDone: false }) return true;
            _waiting = null;
            while (_routines.TryPeek(out var routine))
            {
                if (!routine.MoveNext())
                {
                    _routines.Pop();
                    continue;
                }
                switch (routine.Current)
                {
                    case IEnumerator nested:
                        _routines.Push(nested);
                        continue;
                    case AsyncOperation operation when !Immediate:
                        _waiting = operation;
                        return true;
                    case AsyncOperation:
                        continue;
                    default:
                        return true;
                }
            }
            return false;
        }

        /// <summary>Runs a part with new roots going to this scene; a part that throws ends the build there.</summary>
        public bool Run(Func<bool> part)
        {
            var previous = registry._building;
            registry._building = scene;
            try
            {
                return part();
            }
            catch (Exception e)
            {
                EngineLog.Exception(e);
                Drop();
                return false;
            }
            finally
            {
                registry._building = previous;
            }
        }
    }

    public AsyncOperation? LoadAsync(string name, LoadSceneMode mode)
    {
        EngineRuntime.AssertMainThread();
        if (!_builders.ContainsKey(name))
        {
            EngineLog.Error($"Scene '{name}' cannot be loaded: no scene of that name is registered.");
            return null;
        }
        var op = new AsyncOperation();
        EngineRuntime.Loop.AddOperation(new SceneLoadStep(this, op, name, mode));
        return op;
    }

    /// <summary>
    /// An asynchronous load: waits a frame ("read"), then at 0.9 until activation is allowed; then the builder runs,
    /// a routine builder one part a frame, and the operation finishes in the frame its last part is built.
    /// </summary>
    private sealed class SceneLoadStep(SceneRegistry registry, AsyncOperation op, string name, LoadSceneMode mode) : IOperationStep
    {
        private int _frames;
        private SceneBuild? _build;

        public bool Step()
        {
            if (_frames++ == 0)
            {
                op.Progress = 0.9f;
                return false;
            }
            if (_build == null)
            {
                if (!op.AllowSceneActivation) return false;
                _build = registry.Begin(name, mode);
                if (_build == null)
                {
                    op.Finish();
                    return true;
                }
            }
            if (_build.Step()) return false;
            op.Finish();
            return true;
        }
    }

    public AsyncOperation? UnloadAsync(string name)
    {
        EngineRuntime.AssertMainThread();
        var scene = _loaded.FirstOrDefault(s => s.Name == name);
        if (scene == null)
        {
            EngineLog.Error($"Scene '{name}' cannot be unloaded: it is not loaded.");
            return null;
        }
        return UnloadAsync(scene);
    }

    public AsyncOperation? UnloadAsync(Scene scene)
    {
        EngineRuntime.AssertMainThread();
        if (!scene.IsLoaded || ReferenceEquals(scene, _kept)) return null;
        var op = new AsyncOperation();
        EngineRuntime.Loop.AddOperation(new DelegateStep(() =>
        {
            UnloadNow(scene);
            op.Finish();
            return true;
        }));
        return op;
    }

    private void UnloadNow(Scene scene)
    {
        if (!scene.IsLoaded) return;
        scene.IsUnloading = true;
        var roots = scene.Roots.ToArray();
        // Everything is switched off before anything is destroyed.
        foreach (var root in roots)
            if (!root.IsDestroyed && root.ActiveInHierarchy) root.SetActiveForUnload();
        foreach (var root in roots) EngineRuntime.Objects.DestroyNow(root);
        scene.Roots.Clear();
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ReferenceEquals(_active, scene) && _loaded.Count > 0) SetActive(_loaded[^1]);
        Raise(() => SceneUnloaded?.Invoke(scene));
    }

    /// <summary>Destroys every object of every scene, kept ones too (the engine is shutting down).</summary>
    public void DestroyAll()
    {
        foreach (var scene in _loaded.Append(_kept).ToArray())
            foreach (var root in scene.Roots.ToArray())
                EngineRuntime.Objects.DestroyNow(root);
    }

    private static void Raise(Action raise)
    {
        try { raise(); }
        catch (Exception e) { EngineLog.Exception(e); }
    }

    public IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        foreach (var scene in _loaded.Append(_kept).ToArray())
            foreach (var root in scene.Roots.ToArray())
                foreach (var go in Walk(root, includeInactive))
                    yield return go;
    }

    private static IEnumerable<GameObject> Walk(GameObject go, bool includeInactive)
    {
        if (go.IsDestroyed || (!includeInactive && !go.ActiveSelf)) yield break;
        yield return go;
        foreach (var child in go.Transform.Children.ToArray())
            foreach (var d in Walk(child.GameObject, includeInactive))
                yield return d;
    }

    public IEnumerable<T> FindAll<T>(bool includeInactive) where T : Component
    {
        foreach (var go in AllObjects(includeInactive))
            foreach (var c in go.ComponentList)
                if (c is T t && !c.IsDestroyed && (includeInactive || c is not Behaviour b || b.Enabled))
                    yield return t;
    }

    public GameObject? FindByName(string name) => AllObjects(false).FirstOrDefault(g => g.Name == name);

    public IEnumerable<GameObject> FindByTag(string tag) => AllObjects(false).Where(g => g.Tag == tag);
}
