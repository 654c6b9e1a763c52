namespace BravikWorld.Engine;

/// <summary>
/// Base of everything the engine owns. A destroyed object compares equal to null and is false as a bool,
/// but <c>is null</c>, <c>?.</c> and <c>??</c> still see the reference: check with <c>== null</c> or <c>if (obj)</c>.
/// </summary>
public abstract class EngineObject
{
    private static int _nextInstanceId;
    private string _name = "";

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref _nextInstanceId);
    }

    public int InstanceId { get; }

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the object is destroyed (or its scene unloaded).</summary>
    public bool IsDestroyed { get; private set; }

    internal void MarkDestroyed() => IsDestroyed = true;

    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aGone = a is null || a.IsDestroyed;
        bool bGone = b is null || b.IsDestroyed;
        if (aGone || bGone) return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? obj) => IsAlive(obj);

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys at the end of this frame (or after <paramref name="delay"/> scaled seconds).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f) => EngineRuntime.Objects.Destroy(obj, delay);

    /// <summary>Destroys now, in the middle of the frame.</summary>
    public static void DestroyImmediate(EngineObject? obj) => EngineRuntime.Objects.DestroyNow(obj);

    /// <summary>Keeps a root object (and its children) across single scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj) => EngineRuntime.Scenes.KeepAcrossLoads(obj);

    public static T Instantiate<T>(T original) where T : EngineObject => ObjectCloner.Instantiate(original, null, false);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject
        => ObjectCloner.Instantiate(original, parent, worldPositionStays);

    /// <summary>A copy placed at <paramref name="position"/> and <paramref name="rotation"/> (world) before its creation hooks run.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject
        => ObjectCloner.Instantiate(original, parent, false, new ObjectCloner.Placement(position, rotation));

    public static T? FindFirstObjectByType<T>(bool includeInactive = false) where T : Component
        => EngineRuntime.Scenes.FindAll<T>(includeInactive).FirstOrDefault();

    public static T[] FindObjectsByType<T>(bool includeInactive = false) where T : Component
        => EngineRuntime.Scenes.FindAll<T>(includeInactive).ToArray();
}
