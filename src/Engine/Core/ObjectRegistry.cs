using System.Buffers;

namespace BravikWorld.Engine;

/// <summary>Keeps the behaviours in creation order and runs their hooks; queues starts and destroys.</summary>
internal sealed class ObjectRegistry
{
    private readonly List<Behaviour> _updates = new();
    private readonly List<Behaviour> _lateUpdates = new();
    private readonly List<Behaviour> _fixedUpdates = new();
    private List<Behaviour> _pendingStarts = new();
    private List<Behaviour> _startBatch = new();
    private readonly List<(EngineObject Target, double DueTime)> _pendingDestroys = new();
    // The destroys due in a pass, reused from frame to frame.
    private readonly List<EngineObject> _dueDestroys = new();
    private readonly List<Behaviour> _all = new();
    private bool _needsCompaction;
    private readonly List<List<Component>> _componentCopies = new();
    private readonly List<List<Transform>> _childCopies = new();
    private int _treeDepth;
    // Object destroys under way: while none is, nothing can be in a dying tree.
    private int _destroysUnderWay;

    public void Register(GameObject go, Scene? scene) => EngineRuntime.Scenes.AddRoot(go, scene);

    public void RegisterComponent(Component component)
    {
        if (component is not Behaviour b) return;
        _all.Add(b);
        if (b.Hooks.Update) _updates.Add(b);
        if (b.Hooks.LateUpdate) _lateUpdates.Add(b);
        if (b.Hooks.FixedUpdate) _fixedUpdates.Add(b);
    }

    /// <summary>Awake (once) and, if enabled, OnEnable; Start is queued.</summary>
    public void ActivateBehaviour(Behaviour b)
    {
        if (b.IsDestroyed || InDyingTree(b.GameObject)) return;
        if (!b.Awoken)
        {
            b.Awoken = true;
            Invoke(b, static x => x.CallAwake());
            if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        }
        if (b.Enabled && !b.EnabledCalled)
        {
            b.EnabledCalled = true;
            Invoke(b, static x => x.CallOnEnable());
            if (!b.Started && !b.StartQueued)
            {
                b.StartQueued = true;
                _pendingStarts.Add(b);
            }
        }
    }

    private void DeactivateBehaviour(Behaviour b)
    {
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        Invoke(b, static x => x.CallOnDisable());
    }

    public void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        if (b.Enabled) ActivateBehaviour(b);
        else DeactivateBehaviour(b);
    }

    public void OnHierarchyActiveChanged(GameObject root, bool active)
    {
        if (active && InDyingTree(root)) return;
        if (active) ActivateTree(root);
        else DeactivateTree(root);
    }

    private void ActivateTree(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        int depth = _treeDepth++;
        try
        {
            var components = Copy(_componentCopies, depth, go.ComponentList);
            foreach (var c in components)
            {
                if (c is Behaviour b) ActivateBehaviour(b);
                if (!go.ActiveInHierarchy) return;
            }
            foreach (var child in Copy(_childCopies, depth, go.Transform.Children)) ActivateTree(child.GameObject);
        }
        finally
        {
            Release(depth);
        }
    }

    private void DeactivateTree(GameObject go)
    {
        int depth = _treeDepth++;
        try
        {
            foreach (var c in Copy(_componentCopies, depth, go.ComponentList))
                if (c is Behaviour b) DeactivateBehaviour(b);
            EngineRuntime.Routines.StopAllOn(go);
            // Children whose own flag is off were inactive already.
            foreach (var child in Copy(_childCopies, depth, go.Transform.Children))
                if (child.GameObject.ActiveSelf) DeactivateTree(child.GameObject);
        }
        finally
        {
            Release(depth);
        }
    }

    // A tree's hooks may add or remove components and children, so each level walks a copy; the copies are kept,
    // one per level of the walk (a hook that switches another tree walks deeper levels).
    private static List<T> Copy<T>(List<List<T>> copies, int depth, IReadOnlyList<T> items)
    {
        while (copies.Count <= depth) copies.Add(new List<T>());
        var copy = copies[depth];
        copy.Clear();
        for (int i = 0; i < items.Count; i++) copy.Add(items[i]);
        return copy;
    }

    private void Release(int depth)
    {
        if (depth < _componentCopies.Count) _componentCopies[depth].Clear();
        if (depth < _childCopies.Count) _childCopies[depth].Clear();
        _treeDepth = depth;
    }

    public void RunStarts()
    {
        if (_pendingStarts.Count == 0) return;
        // Starts queued by these starts wait for the next frame's pass.
        var batch = _pendingStarts;
        _pendingStarts = _startBatch;
        _startBatch = batch;
        foreach (var b in batch) b.StartQueued = false;
        foreach (var b in batch)
        {
            if (b.Started || b.IsDestroyed) continue;
            if (!b.IsActiveAndEnabled) continue; // re-queued when enabled again
            if (b.GameObject.OwnerScene is { IsBuilding: true })
            {
                // A scene built over several frames starts as a whole once its builder has finished.
                b.StartQueued = true;
                _pendingStarts.Add(b);
                continue;
            }
            b.Started = true;
            Invoke(b, static x => x.CallStart());
        }
        batch.Clear();
    }

    public void RunUpdates() => RunPass<UpdateHook>(_updates);
    public void RunLateUpdates() => RunPass<LateUpdateHook>(_lateUpdates);
    public void RunFixedUpdates() => RunPass<FixedUpdateHook>(_fixedUpdates);

    private interface IPassHook
    {
        void Call(Behaviour b);
    }

    // Struct hooks make one copy of the pass per hook, each with a direct call: no delegate on the frame's hottest path.
    private readonly struct UpdateHook : IPassHook
    {
        public void Call(Behaviour b) => b.CallUpdate();
    }

    private readonly struct LateUpdateHook : IPassHook
    {
        public void Call(Behaviour b) => b.CallLateUpdate();
    }

    private readonly struct FixedUpdateHook : IPassHook
    {
        public void Call(Behaviour b) => b.CallFixedUpdate();
    }

    private static void RunPass<THook>(List<Behaviour> list) where THook : struct, IPassHook
    {
        // Behaviours added during the pass have not started yet, so the count taken here suffices.
        int count = list.Count;
        int i = 0;
        // The handler sits outside the loop, which then compiles tight; after an exception the pass goes on.
        while (i < count && i < list.Count)
        {
            try
            {
                for (; i < count && i < list.Count; i++)
                {
                    var b = list[i];
                    if (b.IsDestroyed || !b.Started || !b.EnabledCalled) continue;
                    default(THook).Call(b);
                }
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, list[i]);
                i++;
            }
        }
    }

    public void BroadcastApplication(Action<Behaviour> hook)
    {
        foreach (var b in _all.ToArray())
            if (!b.IsDestroyed && b.IsActiveAndEnabled) Invoke(b, hook);
    }

    private static void Invoke(Behaviour b, Action<Behaviour> hook)
    {
        try
        {
            hook(b);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, b);
        }
    }

    public void Destroy(EngineObject? target, float delay)
    {
        EngineRuntime.AssertMainThread();
        if (target is null || target.IsDestroyed) return;
        if (target is Transform)
        {
            EngineLog.Error($"Destroying a transform is not allowed; destroy '{target.Name}' instead.");
            return;
        }
        double due = EngineRuntime.Time.TimeAsDouble + Math.Max(0f, delay);
        if (delay <= 0f && target is GameObject go)
        {
            if (go.DestroyQueued) return;
            go.DestroyQueued = true;
        }
        _pendingDestroys.Add((target, delay <= 0f ? double.NegativeInfinity : due));
    }

    /// <summary>
    /// Carries out the destroys whose time has come, in the order they were asked for; destroys asked for by
    /// their clean-up hooks are carried out in the same step.
    /// </summary>
    public void RunDestroys()
    {
        double now = EngineRuntime.Time.TimeAsDouble;
        var due = _dueDestroys;
        try
        {
            while (_pendingDestroys.Count > 0)
            {
                due.Clear();
                for (int i = 0; i < _pendingDestroys.Count; i++)
                {
                    if (_pendingDestroys[i].DueTime <= now + 1e-9)
                    {
                        due.Add(_pendingDestroys[i].Target);
                        _pendingDestroys.RemoveAt(i--);
                    }
                }
                if (due.Count == 0) return;
                foreach (var target in due) DestroyNow(target);
            }
        }
        finally { due.Clear(); }
    }

    public void DestroyNow(EngineObject? target)
    {
        EngineRuntime.AssertMainThread();
        if (target is null || target.IsDestroyed) return;
        // Already going: its clean-up hooks are running (or have run).
        if (target is Component { GameObject.BeingDestroyed: true } or GameObject { BeingDestroyed: true }) return;
        switch (target)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            case Transform:
                EngineLog.Error($"Destroying a transform is not allowed; destroy '{target.Name}' instead.");
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                target.MarkDestroyed();
                if (target is IDisposable disposable) disposable.Dispose();
                break;
        }
    }

    private void DestroyGameObject(GameObject go)
    {
        // Disable the whole tree first; every clean-up hook runs while the tree still reads as alive; then it goes.
        go.BeingDestroyed = true;
        _destroysUnderWay++;
        try
        {
            if (go.ActiveInHierarchy) DeactivateTree(go);
            int hooked = _hooked.Count;
            RunDestroyHooks(go);
            MarkTreeDestroyed(go);
            go.Transform.DetachFromParentForDestroy();
            EngineRuntime.Scenes.RemoveRoot(go);
            DestroyMovedOut(hooked);
        }
        finally
        {
            _destroysUnderWay--;
        }
    }

    /// <summary>
    /// Whether the object is in a tree whose destroy is under way. Its behaviours are not enabled again there: a
    /// clean-up hook that shows a piece (a timeline's stop handler, say) would register it with the renderers or the
    /// animation step after its disable, and nothing would take it out, holding the left scene.
    /// </summary>
    private bool InDyingTree(GameObject go)
    {
        if (_destroysUnderWay == 0) return false;
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.BeingDestroyed) return true;
        return false;
    }

    // The objects whose clean-up hooks ran in the destroys under way (nested ones append after their callers').
    private readonly List<GameObject> _hooked = new();

    /// <summary>
    /// The tree goes as it was when its destroy began: an object a clean-up hook moved out of it (back into a pool,
    /// say) has had its own hooks and goes too, rather than live on half-destroyed where nothing can destroy it.
    /// </summary>
    private void DestroyMovedOut(int from)
    {
        for (int i = from; i < _hooked.Count; i++)
        {
            var moved = _hooked[i];
            if (moved.IsDestroyed) continue;
            MarkTreeDestroyed(moved);
            moved.Transform.DetachFromParentForDestroy();
            EngineRuntime.Scenes.RemoveRoot(moved);
        }
        _hooked.RemoveRange(from, _hooked.Count - from);
    }

    /// <summary>Children before parents, components in add order.</summary>
    private void RunDestroyHooks(GameObject go)
    {
        go.BeingDestroyed = true;
        _hooked.Add(go);
        int depth = _treeDepth++;
        try
        {
            foreach (var child in Copy(_childCopies, depth, go.Transform.Children)) RunDestroyHooks(child.GameObject);
            EngineRuntime.Routines.StopAllOn(go);
            foreach (var c in Copy(_componentCopies, depth, go.ComponentList))
                if (c is Behaviour b && b.Awoken && !b.IsDestroyed) Invoke(b, static x => x.CallOnDestroy());
        }
        finally
        {
            Release(depth);
        }
    }

    private void MarkTreeDestroyed(GameObject go)
    {
        int depth = _treeDepth++;
        try
        {
            foreach (var child in Copy(_childCopies, depth, go.Transform.Children)) MarkTreeDestroyed(child.GameObject);
            foreach (var c in Copy(_componentCopies, depth, go.ComponentList))
            {
                c.OnRemoved();
                c.MarkDestroyed();
            }
        }
        finally
        {
            Release(depth);
        }
        go.MarkDestroyed();
        _needsCompaction = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            if (c.GameObject.ActiveInHierarchy) DeactivateBehaviour(b);
            EngineRuntime.Routines.StopAll(b);
            if (b.Awoken) Invoke(b, static x => x.CallOnDestroy());
        }
        c.OnRemoved();
        c.GameObject.RemoveComponent(c);
        c.MarkDestroyed();
        _needsCompaction = true;
    }

    /// <summary>Drops destroyed behaviours from the pass lists (once per frame at most).</summary>
    public void Compact()
    {
        if (!_needsCompaction) return;
        _needsCompaction = false;
        _all.RemoveAll(static b => b.IsDestroyed);
        _updates.RemoveAll(static b => b.IsDestroyed);
        _lateUpdates.RemoveAll(static b => b.IsDestroyed);
        _fixedUpdates.RemoveAll(static b => b.IsDestroyed);
        _pendingStarts.RemoveAll(static b => b.IsDestroyed);
    }
}
