namespace BravikWorld.Mascots;

/// <summary>
/// The names a state's object wears while on the active chain: its own name and the trigger that led there
/// ("*" for none), made once for each trigger so that entering a state makes no new text.
/// </summary>
public sealed class ChainNames
{
    private readonly Dictionary<int, string> _byTrigger = new();
    private string? _first;

    /// <summary>The name for the state <paramref name="stateName"/> entered by <paramref name="trigger"/>, or by none.</summary>
    public string Of(string stateName, int? trigger)
    {
        if (trigger is not { } id) return _first ??= stateName + "[*]";
        if (!_byTrigger.TryGetValue(id, out var name)) _byTrigger[id] = name = stateName + "[" + id + "]";
        return name;
    }
}
