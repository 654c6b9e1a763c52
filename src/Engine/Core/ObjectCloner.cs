using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace BravikWorld.Engine;

/// <summary>
/// Deep copies for Instantiate. Stored state is copied: public fields and fields marked <see cref="SerializeFieldAttribute"/>,
/// never [NonSerialized], readonly, delegate or event fields. References into the copied tree point at the copies;
/// references outside it (assets, other objects) are shared. Objects of plain classes (not [Serializable]) are
/// not copied, as templates do not store them: the copy keeps what its constructor made, so nothing is shared.
/// </summary>
internal static class ObjectCloner
{
    public const string CloneSuffix = "(Clone)";

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays, Placement? placement = null) where T : EngineObject
    {
        EngineRuntime.AssertMainThread();
        if (original is null || original.IsDestroyed) throw new ArgumentException("The object to copy is null or destroyed.", nameof(original));
        switch (original)
        {
            case GameObject go:
                return (T)(EngineObject)CloneGameObject(go, parent, worldPositionStays, placement, null, out _);
            case Component component:
                CloneGameObject(component.GameObject, parent, worldPositionStays, placement, component, out var copy);
                return (T)(EngineObject)copy!;
            default:
                return (T)CloneAsset(original);
        }
    }

    /// <summary>A world position and rotation given to the copy before its creation hooks run.</summary>
    public readonly record struct Placement(Vector3 Position, Quaternion Rotation);

    // The copy's map and its component pairs, kept for the next copy on the thread; a copy made by a hook of this one
    // takes another.
    [ThreadStatic] private static Stack<(Dictionary<object, object> Map, List<(Component, Component)> Pairs)>? _spare;

    private static GameObject CloneGameObject(GameObject original, Transform? parent, bool worldPositionStays, Placement? placement,
        Component? component, out Component? componentCopy)
    {
        var spare = _spare ??= new();
        var (map, pairs) = spare.Count > 0 ? spare.Pop() : (new Dictionary<object, object>(ReferenceEqualityComparer.Instance), new List<(Component, Component)>());
        GameObject root;
        try
        {
            root = BuildTree(original, map, pairs);
            root.Name = original.Name + CloneSuffix;

            foreach (var (source, copy) in pairs)
                if (source is not Transform || source.GetType() != typeof(Transform)) CopyFields(source, copy, map);
            componentCopy = component == null ? null : (Component)map[component];
        }
        finally
        {
            map.Clear();
            pairs.Clear();
            spare.Push((map, pairs));
        }

        // Local placement is already copied; a root copy (or a kept world placement) takes the world values.
        var rootTransform = root.Transform;
        if (parent == null || worldPositionStays)
        {
            rootTransform.LocalPosition = original.Transform.Position;
            rootTransform.LocalRotation = original.Transform.Rotation;
            rootTransform.LocalScale = parent == null ? original.Transform.LocalScale : original.Transform.LossyScale;
        }
        if (parent != null) rootTransform.SetParent(parent, worldPositionStays);
        if (placement is { } place) rootTransform.SetPositionAndRotation(place.Position, place.Rotation);

        EngineRuntime.Scenes.AddRootIfDetached(root);
        if (root.ActiveInHierarchy) EngineRuntime.Objects.OnHierarchyActiveChanged(root, true);
        return root;
    }

    private static GameObject BuildTree(GameObject original, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new GameObject(original.Name, null, register: false);
        copy.Layer = original.Layer;
        copy.Tag = original.Tag;
        if (!original.ActiveSelf) copy.SetActiveFlagSilently(false);
        map[original] = copy;

        // By index: a foreach over the read-only lists would box their enumerators, two for each object copied.
        var components = original.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            Component clone;
            if (component is Transform t)
            {
                clone = t.GetType() == typeof(Transform) ? copy.Transform : copy.ReplaceTransform((Transform)Create(t.GetType()));
                ((Transform)clone).LocalPosition = t.LocalPosition;
                ((Transform)clone).LocalRotation = t.LocalRotation;
                ((Transform)clone).LocalScale = t.LocalScale;
            }
            else
            {
                clone = copy.AttachComponent((Component)Create(component.GetType()), runHooks: false);
                if (component is Behaviour b) ((Behaviour)clone).SetEnabledSilently(b.Enabled);
            }
            map[component] = clone;
            pairs.Add((component, clone));
        }

        var children = original.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var childCopy = BuildTree(children[i].GameObject, map, pairs);
            childCopy.Transform.AttachChildSilently(copy.Transform);
        }
        return copy;
    }

    private static object Create(Type type) => Activator.CreateInstance(type, nonPublic: true)!;

    private static EngineObject CloneAsset(EngineObject original)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = (EngineObject)Create(original.GetType());
        map[original] = copy;
        CopyFields(original, copy, map);
        copy.Name = original.Name + CloneSuffix;
        return copy;
    }

    /// <summary>Forgets every type's stored fields; the next copy of a type looks them up again.</summary>
    public static void ForgetStoredFields()
    {
        FieldCache.Clear();
        AllFieldsCache.Clear();
        PlainFieldCopier.Forget();
        HoldsReferencesCache.Clear();
    }

    /// <summary>The fields that make up a type's stored state, base class first.</summary>
    public static FieldInfo[] StoredFields(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var chain = new Stack<Type>();
        for (var c = t; c != null && c != typeof(EngineObject) && c != typeof(object); c = c.BaseType) chain.Push(c);
        var fields = new List<FieldInfo>();
        foreach (var c in chain)
        {
            if (c == typeof(Component) || c == typeof(Behaviour)) continue;
            foreach (var f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute), false) || typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                if (f.GetCustomAttribute<CompilerGeneratedAttribute>() != null) continue;
                if (f.IsPublic || f.GetCustomAttribute<SerializeFieldAttribute>() != null) fields.Add(f);
            }
        }
        return fields.ToArray();
    });

    /// <summary>Stands for a value that is not copied (an object of a plain class, or a collection holding one).</summary>
    private static readonly object NotCopied = new();

    private static void CopyFields(object source, object target, Dictionary<object, object> map)
    {
        var type = source.GetType();
        var fields = StoredFields(type);
        // The numbers, flags and plain structs in one call once the class's copier is made; the rest one by one.
        if (!type.IsValueType && PlainFieldCopier.For(type, allFields: false, fields) is { } plain)
        {
            plain.Copy(source, target);
            fields = plain.Others;
        }
        foreach (var field in fields)
        {
            var value = CopyValue(field.GetValue(source), field.FieldType, map);
            // A boxed struct starts as the original's copy, so a plain object in it is cleared rather than shared.
            if (ReferenceEquals(value, NotCopied))
            {
                if (target.GetType().IsValueType) field.SetValue(target, null);
                continue;
            }
            field.SetValue(target, value);
        }
    }

    private static object? CopyValue(object? value, Type declared, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string or Delegate or MemberInfo:
                return value; // immutable
            case EngineObject engineObject:
                return map.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum) return value;
        if (value is Array array) return CopyArray(array, type.GetElementType()!, map);
        if (type.IsGenericType && CollectionCopier(type) is { } copyCollection) return copyCollection(value, map);
        if (type.IsValueType)
        {
            // A boxed copy already; with no references in it there is nothing to point at the copies.
            if (StoredFields(type).Length == 0 || !HoldsReferences(type)) return value;
            var boxed = value; // a boxed copy already; copy nested references into it
            CopyFields(value, boxed, map);
            return boxed;
        }
        if (type.IsDefined(typeof(SerializableAttribute), inherit: false))
        {
            if (map.TryGetValue(value, out var existing)) return existing;
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            map[value] = copy;
            var fields = AllFields(type);
            if (PlainFieldCopier.For(type, allFields: true, fields) is { } plain)
            {
                plain.Copy(value, copy);
                fields = plain.Others;
            }
            foreach (var f in fields)
            {
                var fieldCopy = CopyValue(f.GetValue(value), f.FieldType, map);
                f.SetValue(copy, ReferenceEquals(fieldCopy, NotCopied) ? null : fieldCopy);
            }
            return copy;
        }
        return NotCopied;
    }

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> AllFieldsCache = new();
    private static readonly ConcurrentDictionary<Type, bool> HoldsReferencesCache = new();

    // Every instance field of a [Serializable] class but its [NonSerialized] ones, which a copy leaves at their defaults.
    private static FieldInfo[] AllFields(Type type) => AllFieldsCache.GetOrAdd(type, static t =>
        Array.FindAll(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic), static f => !f.IsDefined(typeof(NonSerializedAttribute), false)));

    /// <summary>Whether a value type has a reference anywhere in its fields, stored or not.</summary>
    internal static bool HoldsReferences(Type type) => HoldsReferencesCache.GetOrAdd(type, static t =>
    {
        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var fieldType = f.FieldType;
            if (fieldType.IsPointer || fieldType.IsFunctionPointer) continue;
            if (!fieldType.IsValueType || (!fieldType.IsPrimitive && !fieldType.IsEnum && HoldsReferences(fieldType))) return true;
        }
        return false;
    });

    private static object CopyArray(Array array, Type elementType, Dictionary<object, object> map)
    {
        var lengths = new int[array.Rank];
        for (int d = 0; d < lengths.Length; d++) lengths[d] = array.GetLength(d);
        var copy = Array.CreateInstance(elementType, lengths);
        var index = new int[array.Rank];
        for (int n = 0; n < array.Length; n++)
        {
            // Row-major order: the last index runs fastest.
            for (int d = index.Length - 1, rest = n; d >= 0; d--)
            {
                index[d] = rest % lengths[d];
                rest /= lengths[d];
            }
            var item = CopyValue(array.GetValue(index), elementType, map);
            if (ReferenceEquals(item, NotCopied)) return NotCopied;
            copy.SetValue(item, index);
        }
        return copy;
    }

    private delegate object CollectionCopy(object source, Dictionary<object, object> map);

    private static readonly ConcurrentDictionary<Type, CollectionCopy?> CollectionCopiers = new();

    // Collections are rebuilt through their own API, so a copy keeps its comparer and its order.
    private static readonly Dictionary<Type, string> CollectionCopyMethods = new()
    {
        [typeof(List<>)] = nameof(CopyList),
        [typeof(Dictionary<,>)] = nameof(CopyDictionary),
        [typeof(SortedDictionary<,>)] = nameof(CopySortedDictionary),
        [typeof(SortedList<,>)] = nameof(CopySortedList),
        [typeof(HashSet<>)] = nameof(CopyHashSet),
        [typeof(SortedSet<>)] = nameof(CopySortedSet),
        [typeof(Queue<>)] = nameof(CopyQueue),
        [typeof(Stack<>)] = nameof(CopyStack),
        [typeof(LinkedList<>)] = nameof(CopyLinkedList),
    };

    private static CollectionCopy? CollectionCopier(Type type) => CollectionCopiers.GetOrAdd(type, static t =>
    {
        if (!CollectionCopyMethods.TryGetValue(t.GetGenericTypeDefinition(), out var name)) return null;
        var method = typeof(ObjectCloner).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(t.GetGenericArguments());
        return method.CreateDelegate<CollectionCopy>();
    });

    private static bool TryCopyItem<T>(T item, Dictionary<object, object> map, out T copy)
    {
        var value = CopyValue(item, typeof(T), map);
        copy = ReferenceEquals(value, NotCopied) ? default! : (T)value!;
        return !ReferenceEquals(value, NotCopied);
    }

    private static object CopyList<T>(object source, Dictionary<object, object> map)
    {
        var list = (List<T>)source;
        return CopyItems(list, new List<T>(list.Count), map);
    }

    private static object CopyPairs<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> pairs, IDictionary<TKey, TValue> copy, Dictionary<object, object> map)
    {
        foreach (var (key, value) in pairs)
        {
            if (!TryCopyItem(key, map, out var keyCopy) || !TryCopyItem(value, map, out var valueCopy)) return NotCopied;
            copy.Add(keyCopy, valueCopy);
        }
        return copy;
    }

    private static object CopyDictionary<TKey, TValue>(object source, Dictionary<object, object> map) where TKey : notnull
    {
        var dictionary = (Dictionary<TKey, TValue>)source;
        return CopyPairs(dictionary, new Dictionary<TKey, TValue>(dictionary.Count, dictionary.Comparer), map);
    }

    private static object CopySortedDictionary<TKey, TValue>(object source, Dictionary<object, object> map) where TKey : notnull
    {
        var dictionary = (SortedDictionary<TKey, TValue>)source;
        return CopyPairs(dictionary, new SortedDictionary<TKey, TValue>(dictionary.Comparer), map);
    }

    private static object CopySortedList<TKey, TValue>(object source, Dictionary<object, object> map) where TKey : notnull
    {
        var list = (SortedList<TKey, TValue>)source;
        return CopyPairs(list, new SortedList<TKey, TValue>(list.Count, list.Comparer), map);
    }

    private static object CopyItems<T>(IEnumerable<T> items, ICollection<T> copy, Dictionary<object, object> map)
    {
        foreach (var item in items)
        {
            if (!TryCopyItem(item, map, out var itemCopy)) return NotCopied;
            copy.Add(itemCopy);
        }
        return copy;
    }

    private static object CopyHashSet<T>(object source, Dictionary<object, object> map)
    {
        var set = (HashSet<T>)source;
        return CopyItems(set, new HashSet<T>(set.Count, set.Comparer), map);
    }

    private static object CopySortedSet<T>(object source, Dictionary<object, object> map)
    {
        var set = (SortedSet<T>)source;
        return CopyItems(set, new SortedSet<T>(set.Comparer), map);
    }

    private static object CopyLinkedList<T>(object source, Dictionary<object, object> map)
        => CopyItems((LinkedList<T>)source, new LinkedList<T>(), map);

    private static object CopyQueue<T>(object source, Dictionary<object, object> map)
    {
        var queue = (Queue<T>)source;
        var copy = new Queue<T>(queue.Count);
        foreach (var item in queue)
        {
            if (!TryCopyItem(item, map, out var itemCopy)) return NotCopied;
            copy.Enqueue(itemCopy);
        }
        return copy;
    }

    private static object CopyStack<T>(object source, Dictionary<object, object> map)
    {
        // A stack lists its top first; pushing from the bottom keeps the order.
        var items = ((Stack<T>)source).ToArray();
        var copy = new Stack<T>(items.Length);
        for (int i = items.Length - 1; i >= 0; i--)
        {
            if (!TryCopyItem(items[i], map, out var itemCopy)) return NotCopied;
            copy.Push(itemCopy);
        }
        return copy;
    }
}
