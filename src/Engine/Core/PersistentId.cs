namespace BravikWorld.Engine;

/// <summary>
/// A scene object's identifier that stays the same across runs and scene files (a GUID in its text form), and
/// the registry that finds the live object by it. The object is found from its creation until it is destroyed.
/// </summary>
public sealed class PersistentId : Behaviour
{
    private static readonly Dictionary<Guid, PersistentId> Registered = new();

    static PersistentId()
    {
        EngineRuntime.ResetHooks += Registered.Clear;
    }

    /// <summary>The identifier as text, as scene files store it.</summary>
    public string Id = "";

    private Guid _registered;

    public Guid Guid => Guid.TryParse(Id, out var guid) ? guid : Guid.Empty;

    /// <summary>The live object registered under the identifier, or none.</summary>
    public static GameObject? Find(Guid guid)
    {
        EngineRuntime.AssertMainThread();
        return Registered.TryGetValue(guid, out var id) && IsAlive(id) ? id.GameObject : null;
    }

    /// <summary>The object whose identifier has these 16 bytes (the GUID's byte form), or none.</summary>
    public static GameObject? Find(byte[]? bytes) => bytes is { Length: 16 } ? Find(new Guid(bytes)) : null;

    protected override void Awake()
    {
        var guid = Guid;
        if (guid == Guid.Empty)
        {
            if (Id.Length > 0) EngineLog.Error($"{GameObject.Name}: the persistent id '{Id}' is not a GUID.", this);
            return;
        }
        if (Registered.TryGetValue(guid, out var other) && IsAlive(other) && other != this)
        {
            EngineLog.Error($"{GameObject.Name}: the persistent id {guid} is already used by {other.GameObject.Name}.", this);
            return;
        }
        Registered[guid] = this;
        _registered = guid;
    }

    protected override void OnDestroy()
    {
        if (_registered != Guid.Empty && Registered.TryGetValue(_registered, out var id) && ReferenceEquals(id, this)) Registered.Remove(_registered);
    }
}
