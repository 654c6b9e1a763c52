/*
 * Holds house events in categories and fires them through the message centre. A caller takes a
 * category from the database by position, draws an event with GetRandomEntry and then calls
 * TriggerEvent on it, which turns the event into one message. Drawing keeps its state in the
 * category object and does not serialize it, so the no-repeat rule starts afresh after a load.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Categories of house events; a category ID is a position in this list.</summary>
public sealed class PeriodicEventDatabase : ListGenericDatabase<PeriodicEventList>
{
    public override string ObjectName() => "Event";

    public override string[] ListEntryNames() => Database.Select(static c => c.Name + " {" + c.Entries.Count + "}").ToArray();
}

public enum PeriodicEventType
{
    Dialogue = 0,
    Bark = 1,
    Activity = 2,
    Forward = 3,
}

[Serializable]
public class PeriodicEventList
{
    public string Name = "New category";
    public List<PeriodicEvent> Entries = new();

    /// <summary>
    /// The pool for the next draw: after a draw from two or more entries it holds all of them
    /// except the one in _frozenEntry.
    /// </summary>
    [NonSerialized] private List<PeriodicEvent> _cachedEntries = new();
    [NonSerialized] private PeriodicEvent? _frozenEntry;

    /// <summary>A random event, never the one drawn last time (unless it is the only one).</summary>
    public PeriodicEvent GetRandomEntry()
    {
        // A single entry is returned before the pool is touched, since holding it back would leave
        // nothing to draw. Entries must not be empty, because the draw below needs an element to
        // index.
        if (Entries.Count == 1) return Entries[0];
        _cachedEntries ??= new List<PeriodicEvent>();
        if (_cachedEntries.Count == 0) _cachedEntries.AddRange(Entries);
        var chosen = _cachedEntries[Engine.Random.Range(0, _cachedEntries.Count)];
        // The previous event returns only after the new one is chosen, which is what rules out a
        // repeat. With A, B, C: drawing B leaves A, C; drawing A next puts B back and leaves C, B.
        if (_frozenEntry != null) _cachedEntries.Add(_frozenEntry);
        _frozenEntry = chosen;
        _cachedEntries.Remove(chosen);
        return chosen;
    }

    public string[] ListEntriesName() => Entries.Select(static e => e.Description).ToArray();
}

[Serializable]
public class PeriodicEvent
{
    public PeriodicEventType EventType;
    public int DialogueId;
    public int BarkId;
    public GameObject? ActivityTemplate;
    public MessageID MessageID;
    public EngineObject? UserData;
    public string Description = "Event name";

    public void TriggerEvent()
    {
        switch (EventType)
        {
            // The ID is resolved first, so a missing database or unknown ID sends nothing.
            case PeriodicEventType.Dialogue:
                if (Database.Resource.DialoguesDatabase?.Get(DialogueId) is { } dialogue)
                    MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_DialogueRequired, dialogue.DialogueAsset, dialogue.ActorId);
                break;
            case PeriodicEventType.Bark:
                if (Database.Resource.BarkDatabase?.Get(BarkId) is { } bark)
                    MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_Bark, BarkId, bark.ActorId);
                break;
            case PeriodicEventType.Activity:
                MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_StartActivity, ActivityTemplate, MessageReceiverID.UNLINKED);
                break;
            // Forward is the case that sends the event's own MessageID and UserData; the other
            // cases use fixed message IDs.
            case PeriodicEventType.Forward:
                MessageCenter.Instance.TriggerEvent(MessageID, UserData, MessageReceiverID.DES_MESSAGE);
                break;
        }
    }
}

/// <summary>Marks a component field holding a periodic-event category ID, for authoring tools.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PeriodicEventAttribute : Attribute
{
    public int EventCategoryId;
}
