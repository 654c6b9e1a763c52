namespace BravikWorld.Mascots.Dialogue;

/// <summary>Reads a dialogue variable; also owns the process-wide table of them, written by house, reward and menu code.</summary>
public class GlobalVariables : DialogueBaseNode
{
    private static readonly Dictionary<string, object?> _variables = new();

    public string variableName = "";
    public ValueType variableType;

    public static void Set(string name, object? value)
    {
        lock (_variables) _variables[name] = value;
    }

    public static bool Get(string name, out object? value)
    {
        lock (_variables) return _variables.TryGetValue(name, out value);
    }

    protected override void DeclarePorts() => Output("output");

    public override void Trigger() => TriggerAll("output");

    public override object? GetValue(NodePort port) =>
        !string.IsNullOrEmpty(variableName) && Get(variableName, out var value) ? value : null;
}
