/*
 * Builds a scene object from its transform and its other components, and answers lookups over
 * them. The constructor creates the transform and, when asked, registers the object with
 * EngineRuntime.Objects; components then arrive through AddComponent or AttachComponent into one
 * list that all the lookups read. Each object stores only its own active flag, and whether it is
 * really active is worked out by walking up the parents. SetActive and AttachComponent use that
 * answer to decide whether the registry must run activation hooks. Construction, SetActive and
 * AddComponent throw off the main thread.
 */
namespace BravikWorld.Engine;

/// <summary>An object in a scene: a transform, components, a name, a tag, a layer and an active flag.</summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    /// <summary>
    /// Kept in the order of adding, which is also the order lookups search. The transform goes in
    /// first, and ReplaceTransform puts its replacement in the same slot.
    /// </summary>
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;
    private string _tag = Untagged;

    internal Scene? OwnerScene;
    internal bool DestroyQueued;
    /// <summary>Set while its destroy runs, so a clean-up hook that destroys it again does nothing.</summary>
    internal bool BeingDestroyed;
    /// <summary>Part of a loaded template: in no scene, inactive in the hierarchy, its behaviours never registered or run.</summary>
    internal bool IsTemplateAsset;

    public GameObject(string name = "New Game Object") : this(name, null, true)
    {
    }

    public GameObject(string name, params Type[] components) : this(name, null, true)
    {
        // The object is already registered here and components join one at a time, so hooks run
        // for an earlier type cannot find a later one yet.
        foreach (var type in components) AddComponent(type);
    }

    /// <summary>
    /// With register false the object stays unknown to the registry, and the scene argument goes
    /// unused.
    /// </summary>
    internal GameObject(string name, Scene? scene, bool register)
    {
        EngineRuntime.AssertMainThread();
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        // Registered last, so the registry receives an object that already has its name and
        // transform.
        if (register) EngineRuntime.Objects.Register(this, scene);
    }

    public Transform Transform { get; private set; }

    public Scene Scene => OwnerScene ?? throw new InvalidOperationException($"'{Name}' belongs to no scene.");

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// One inactive object or template anywhere up the chain makes the answer false: a child whose
    /// own flag is true under a parent switched off reads false. The cost grows with depth, as
    /// nothing is cached.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject._activeSelf || t.GameObject.IsTemplateAsset) return false;
            return true;
        }
    }

    public int Layer
    {
        get => _layer;
        set
        {
            if (value < 0 || value > 31) throw new ArgumentOutOfRangeException(nameof(value), "A layer is 0 to 31.");
            _layer = value;
        }
    }

    public string Tag
    {
        get => _tag;
        // Null and empty both become Untagged, so a stored tag is never null.
        set => _tag = string.IsNullOrEmpty(value) ? Untagged : value;
    }

    public bool CompareTag(string tag) => _tag == tag;

    internal IReadOnlyList<Component> ComponentList => _components;

    public void SetActive(bool value)
    {
        EngineRuntime.AssertMainThread();
        if (_activeSelf == value || IsDestroyed) return;
        // Hooks depend on the hierarchy's answer, not the flag. Switching on a child of an
        // inactive parent gives false before and false after, so only the flag changes; the child
        // comes alive when the parent does.
        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive) EngineRuntime.Objects.OnHierarchyActiveChanged(this, isActive);
    }

    /// <summary>Sets the flag without hooks (for copies built before they join a scene).</summary>
    internal void SetActiveFlagSilently(bool value) => _activeSelf = value;

    /// <summary>Runs the disable hooks of a scene being unloaded without changing the stored flag.</summary>
    internal void SetActiveForUnload()
    {
        // The flag is off while the hooks run, so ActiveInHierarchy reads false for this object
        // and its descendants.
        _activeSelf = false;
        EngineRuntime.Objects.OnHierarchyActiveChanged(this, false);
        _activeSelf = true;
    }

    /// <summary>Sets the layer of this object and all its descendants.</summary>
    public void SetLayerRecursively(int layer)
    {
        // The setter checks the range first, so a bad layer throws before any object in the tree
        // has changed.
        Layer = layer;
        foreach (var child in Transform.Children) child.GameObject.SetLayerRecursively(layer);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        EngineRuntime.AssertMainThread();
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {type.Name} to destroyed object '{Name}'.");
        // An object has exactly one transform, so asking for one never adds a second. The type
        // already in place is returned as it is; a plain Transform can be swapped for a derived
        // one; going back to plain, or from one derived type to another, throws.
        if (typeof(Transform).IsAssignableFrom(type))
        {
            if (Transform.GetType() == type) return Transform;
            if (type == typeof(Transform) || Transform.GetType() != typeof(Transform))
                throw new ArgumentException($"'{Name}' already has a {Transform.GetType().Name}.", nameof(type));
            return ReplaceTransform((Transform)Activator.CreateInstance(type, nonPublic: true)!);
        }
        // Accepts a non-public parameterless constructor too; a type with no parameterless
        // constructor throws here.
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        return AttachComponent(component, runHooks: true);
    }

    /// <summary>Swaps the plain transform for a specialised one (a UI rect), keeping place, parent and children.</summary>
    internal Transform ReplaceTransform(Transform replacement)
    {
        var old = Transform;
        replacement.Attach(this);
        replacement.TakeOver(old);
        _components[_components.IndexOf(old)] = replacement;
        Transform = replacement;
        // Marked only once the list and the property hold the replacement. References kept to the
        // old transform then read as destroyed, so callers must fetch Transform again.
        old.MarkDestroyed();
        return replacement;
    }

    /// <summary>Attaches an already built component (used by cloning and templates).</summary>
    internal Component AttachComponent(Component component, bool runHooks)
    {
        component.Attach(this);
        if (component is Transform transform)
            return ReplaceTransform(transform);
        _components.Add(component);
        // Template components stop here, before the registry could run them.
        if (IsTemplateAsset) return component;
        EngineRuntime.Objects.RegisterComponent(component);
        // On an inactive object the behaviour is only registered, not activated. With runHooks
        // false, activation is left to the caller.
        if (runHooks && component is Behaviour behaviour && ActiveInHierarchy)
            EngineRuntime.Objects.ActivateBehaviour(behaviour);
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>
    /// T may be an interface, as only a class constraint applies. The first match in adding order
    /// wins, and destroyed components still listed are skipped.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    /// <summary>Finds a component by its type's name (simple or full).</summary>
    public Component? GetComponent(string typeName)
    {
        foreach (var c in _components)
        {
            if (c.IsDestroyed) continue;
            // Base types count too, so "Transform" also finds a derived transform. The walk ends
            // before Component, so that name and interface names find nothing.
            for (var t = c.GetType(); t != null && t != typeof(Component); t = t.BaseType)
                if (t.Name == typeName || t.FullName == typeName) return c;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // Despite its non-null type, component is null when the result is false.
        component = GetComponent<T>()!;
        return component != null;
    }

    public bool HasComponent<T>() where T : class => GetComponent<T>() != null;

    public T[] GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) result.Add(t);
        return result.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the components of type T, without garbage.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>
    /// Searches depth first, this object before its children, and the first child's whole subtree
    /// before the second child. Without includeInactive an inactive child hides everything below
    /// it.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with what <see cref="GetComponentsInChildren{T}(bool)"/> answers, without a new array.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        // Checked again at each level, so an inactive branch is left out whole.
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) result.Add(t);
        // By index: a foreach over the read-only child list would box its enumerator at every level.
        var transform = Transform;
        for (int i = 0; i < transform.ChildCount; i++) transform.GetChild(i).GameObject.CollectInChildren(result, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            // Skips rather than stops, because an ancestor above an inactive one may be active.
            // With an active root, an inactive middle and a leaf, the leaf and middle are passed
            // over and the root is still searched.
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Results run from this object upwards, nearest first.
    /// </summary>
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            result.AddRange(t.GameObject.GetComponents<T>());
        }
        return result.ToArray();
    }

    /// <summary>The first active object with this name in any loaded scene.</summary>
    public static GameObject? Find(string name) => EngineRuntime.Scenes.FindByName(name);

    /// <summary>
    /// Null when no object has the tag.
    /// </summary>
    public static GameObject? FindWithTag(string tag) => EngineRuntime.Scenes.FindByTag(tag).FirstOrDefault();

    public static GameObject[] FindGameObjectsWithTag(string tag) => EngineRuntime.Scenes.FindByTag(tag).ToArray();
}
