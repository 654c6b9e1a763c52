using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>
/// The root of a view template: the template's parts in order, each under the name views ask for. A part is an
/// object of the template; asking for a component type gives that component of the part's object.
/// </summary>
public class TemplateHolder : Behaviour
{
    [SerializeField] private string[] _shownNames = Array.Empty<string>();
    [SerializeField] private GameObject[] _elements = Array.Empty<GameObject>();

    public string[] ShownNames { get => _shownNames; set => _shownNames = value; }

    public GameObject[] GetElements() => _elements;

    public void SetElements(string[] shownNames, GameObject[] elements)
    {
        _shownNames = shownNames;
        _elements = elements;
    }

    /// <summary>The part under the first entry with that name, as the asked type; null when there is none or it is of another type.</summary>
    public T? GetElement<T>(string shownName) where T : class
    {
        int index = Array.IndexOf(_shownNames, shownName);
        return index < 0 ? null : GetElement<T>(index);
    }

    public T? GetElement<T>(int index) where T : class
    {
        if (index < 0 || index >= _elements.Length || _elements[index] is not { } element || element.IsDestroyed) return null;
        if (element is T self) return self;
        return element.GetComponent(typeof(T)) as T;
    }
}
