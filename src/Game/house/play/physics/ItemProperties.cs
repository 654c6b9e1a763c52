/*
 * Keeps values of any type under string names; setting a name again overwrites it, and a missing
 * name gives false and null.
 */
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Named values carried along with an item.</summary>
public class ItemProperties : Behaviour
{
    public readonly Dictionary<string, object?> _props = new();

    public void SetProperty(string name, object? value) => _props[name] = value;

    public bool GetProperty(string name, out object? value) => _props.TryGetValue(name, out value);

    public void Clear() => _props.Clear();
}
