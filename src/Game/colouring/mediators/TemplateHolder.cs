using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>
/// The root of a view template: the template's parts in slot order, named by its meta. A part is an object of
/// the template; asking for a component type gives that component of the part's object.
/// </summary>
public class TemplateHolder : Behaviour
{
    [SerializeField] private TemplateHolderMeta? meta;
    [SerializeField] private GameObject?[] _elements = Array.Empty<GameObject?>();

    public TemplateHolderMeta? Meta { get => meta; set => meta = value; }

    public GameObject?[] GetElements() => _elements;

    public void SetElements(TemplateHolderMeta? holderMeta, GameObject?[] elements)
    {
        meta = holderMeta;
        _elements = elements;
    }

    /// <summary>The part in the slot of the first description with that name, as the asked type; null otherwise.</summary>
    public T? GetElement<T>(string shownName) where T : class
    {
        if (meta == null) return null;
        var descriptions = meta.Elements;
        for (int i = 0; i < descriptions.Length; i++)
            if (descriptions[i]?.ShownName == shownName) return GetElement<T>(i);
        return null;
    }

    public T? GetElement<T>(int index) where T : class
    {
        if (meta == null || index < 0 || index >= _elements.Length || _elements[index] is not { } element || element.IsDestroyed) return null;
        if (element is T self) return self;
        return element.GetComponent(typeof(T)) as T;
    }

    /// <summary>The plain holder runs no code each frame.</summary>
    public virtual void RegisterUpdate(Action? callback) { }

    public virtual void RegisterLateUpdate(Action? callback) { }

    public virtual void RegisterFixedUpdate(Action? callback) { }
}
