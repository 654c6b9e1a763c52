using BravikWorld.Framework;

namespace BravikWorld.Mascots;

/// <summary>
/// What the mascots read of the actor database: each actor's animation state names and named timelines.
/// Every such lookup goes through here, so the house content databases can answer them in one place.
/// </summary>
public static class MascotContent
{
    private static readonly PerEngineState<Dictionary<int, Entry>> _entries = new();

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
