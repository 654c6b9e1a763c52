using BravikWorld.Framework;

namespace BravikWorld.Mascots;

/// <summary>
/// What the mascots read of the house content: each actor's animation state names and named timelines, the barks,
/// the dialogues and the periodic event lists.
/// Every such lookup goes through here, so the house content databases can answer them in one place.
/// </summary>
public static class MascotContent
{
    private static readonly PerEngineState<Dictionary<int, Entry>> _entries = new();

    /// <summary>The periodic event lists by index: each fires one random event of its list (a dialogue, a bark, an activity).</summary>
    private static readonly PerEngineState<Dictionary<int, List<Action>>> _eventLists = new();

    private static readonly PerEngineState<Dictionary<int, MascotBark>> _barks = new();

    public static List<Action> EventList(int index)
    {
        if (!_eventLists.Value.TryGetValue(index, out var list)) _eventLists.Value[index] = list = new List<Action>();
        return list;
    }

    /// <summary>Fires a random event of the list, never the one fired last from that list when it has more.</summary>
    public static void TriggerRandomEvent(int index)
    {
        if (!_eventLists.Value.TryGetValue(index, out var list) || list.Count == 0) return;
        int last = _lastEvent.Value.TryGetValue(index, out var l) ? l : -1;
        int pick = Random.Range(0, list.Count);
        if (list.Count > 1 && pick == last) pick = (pick + 1 + Random.Range(0, list.Count - 1)) % list.Count;
        _lastEvent.Value[index] = pick;
        list[pick]();
    }

    private static readonly PerEngineState<Dictionary<int, int>> _lastEvent = new();

    /// <summary>Fires one event of a list by its index there; an index outside the list fires nothing.</summary>
    public static void TriggerEvent(int list, int index)
    {
        if (_eventLists.Value.TryGetValue(list, out var events) && index >= 0 && index < events.Count) events[index]();
    }

    /// <summary>The bark of that id, or none.</summary>
    public static MascotBark? Bark(int barkId) => _barks.Value.TryGetValue(barkId, out var bark) ? bark : null;

    public static void AddBark(int barkId, MascotBark bark) => _barks.Value[barkId] = bark;

    private static readonly PerEngineState<Dictionary<int, (DialogueGraph Graph, int ActorId)>> _dialogues = new();

    /// <summary>The dialogue of that id with the mascot that says it, or none.</summary>
    public static (DialogueGraph Graph, int ActorId)? Dialogue(int dialogueId) =>
        _dialogues.Value.TryGetValue(dialogueId, out var entry) ? entry : null;

    public static void AddDialogue(int dialogueId, DialogueGraph graph, int actorId) => _dialogues.Value[dialogueId] = (graph, actorId);

    public sealed class Entry
    {
        public readonly List<string> AnimatorStates = new();
        public readonly List<MascotTimeline> Timelines = new();
    }

    /// <summary>The entry of an actor id, made empty on first use.</summary>
    public static Entry For(int actorId)
    {
        if (!_entries.Value.TryGetValue(actorId, out var entry)) _entries.Value[actorId] = entry = new Entry();
        return entry;
    }

    public static IReadOnlyList<string> AnimatorStates(int actorId) =>
        _entries.Value.TryGetValue(actorId, out var entry) ? entry.AnimatorStates : [];

    /// <summary>The first timeline of the actor whose name is exactly <paramref name="name"/>, or none.</summary>
    public static MascotTimeline? Timeline(int actorId, string name) =>
        _entries.Value.TryGetValue(actorId, out var entry) ? entry.Timelines.FirstOrDefault(t => t.Name == name) : null;
}
