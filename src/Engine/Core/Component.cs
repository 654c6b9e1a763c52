/*
 * Ties a component to one owning object and passes tag, transform and component lookups on to it.
 * Attach supplies that owner and has to run first: until then these members throw, while Name
 * alone copes without an owner.
 */
namespace BravikWorld.Engine;

/// <summary>Something attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    /// <summary>
    /// Null until Attach runs; nothing in this class clears it again.
    /// </summary>
    private GameObject? _gameObject;

    /// <summary>
    /// Throws instead of returning null, so the forwarding members below need no check of their
    /// own.
    /// </summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    /// <summary>
    /// Reads the field, not the throwing property: with no owner it gives an empty string and drops
    /// a written name. Setting it renames the owner itself.
    /// </summary>
    public override string Name
    {
        get => _gameObject?.Name ?? "";
        set { if (_gameObject != null) _gameObject.Name = value; }
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    /// <summary>
    /// Stores the reference only, replacing any earlier owner without a check.
    /// </summary>
    internal void Attach(GameObject owner) => _gameObject = owner;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>
    /// The owner is not told which component asks, so siblings get the same answer.
    /// </summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => GameObject.GetComponent(type);
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public void GetComponents<T>(List<T> results) where T : class => GameObject.GetComponents(results);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInParent<T>(includeInactive);

    /// <summary>Called when the component is removed from a live object, before it is marked destroyed.</summary>
    internal virtual void OnRemoved()
    {
    }
}
