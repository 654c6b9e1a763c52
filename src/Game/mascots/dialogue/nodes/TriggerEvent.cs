/*
 * Fires one house event per trigger, drawn from a pool that is refilled from Events when it runs
 * empty. The last event of one round can be the first of the next.
 */
using BravikWorld.House;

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
        var entries = Database.Resource.PeriodicEventDatabase?.Get(pick.CategoryId)?.Entries;
        // A missing category or an index out of range fires nothing, yet the pick is already used
        // up for this round.
        if (entries != null && pick.EventId >= 0 && pick.EventId < entries.Count) entries[pick.EventId].TriggerEvent();
    }

    public EventSelection GetRandomEntry()
    {
        if (_cachedEvents.Count == 0) _cachedEvents.AddRange(Events);
        var pick = _cachedEvents[Random.Range(0, _cachedEvents.Count)];
        _cachedEvents.Remove(pick);
        return pick;
    }
}
