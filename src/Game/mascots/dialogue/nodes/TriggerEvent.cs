namespace BravikWorld.Mascots.Dialogue;

/// <summary>Fires one of its house events, each once before any repeats; flow stops.</summary>
public class TriggerEvent : DialogueBaseNode
{
    public List<EventSelection> Events = new();
    private readonly List<EventSelection> _cachedEvents = new();

    protected override void DeclarePorts() => Input("EntryNode");

    public override void Trigger()
    {
        if (Events.Count == 0) return;
        var pick = GetRandomEntry();
        MascotContent.TriggerEvent(pick.CategoryId, pick.EventId);
    }

    public EventSelection GetRandomEntry()
    {
        if (_cachedEvents.Count == 0) _cachedEvents.AddRange(Events);
        var pick = _cachedEvents[Random.Range(0, _cachedEvents.Count)];
        _cachedEvents.Remove(pick);
        return pick;
    }
}
