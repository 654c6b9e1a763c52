using BravikWorld.Framework;

namespace BravikWorld.Chat;

/// <summary>The dialogue graphs' global variables by name; a stand-in with the set and read the house needs.</summary>
public static class GlobalVariables
{
    private static readonly PerEngineState<Dictionary<string, object?>> _values = new();

    public static void Set(string name, object? value) => _values.Value[name] = value;

    public static T? Get<T>(string name) => _values.Value.TryGetValue(name, out var value) && value is T typed ? typed : default;
}
