/*
 * Picks a random option and follows the port that bears its name. GetRandomEntry keeps the latest
 * pick out of the pool for one draw.
 */
namespace BravikWorld.Mascots.Dialogue;

/// <summary>Goes on through a random option, never the same one twice in a row.</summary>
public class RandomSelector : DialogueBaseNode
{
    [Serializable]
    public class Option
    {
        public string PortName = "";
    }

    public List<Option> Options = new();
    private readonly List<Option> _cachedOptions = new();
    private Option? _frozenEntry;

    protected override void DeclarePorts()
    {
        Input("input");
        Output("output");
    }

    protected internal override void AddDynamicPorts()
    {
        foreach (var option in Options)
            if (!string.IsNullOrEmpty(option.PortName)) Output(option.PortName);
    }

    public override void Trigger()
    {
        // With no options there is no named port to follow, so the fixed output is used.
        if (Options.Count == 0)
        {
            TriggerAll("output");
            return;
        }
        TriggerAll(GetRandomEntry().PortName);
    }

    public Option GetRandomEntry()
    {
        if (Options.Count == 1) return Options[0];
        if (_cachedOptions.Count == 0) _cachedOptions.AddRange(Options);
        var pick = _cachedOptions[Random.Range(0, _cachedOptions.Count)];
        // The previous pick returns only after the draw: if A of A, B and C came last, the draw is
        // between B and C, and then A goes back.
        if (_frozenEntry != null) _cachedOptions.Add(_frozenEntry);
        _frozenEntry = pick;
        _cachedOptions.Remove(pick);
        return pick;
    }
}
