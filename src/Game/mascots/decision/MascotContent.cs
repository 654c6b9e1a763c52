using BravikWorld.House;

namespace BravikWorld.Mascots;

/// <summary>
/// The mascots' lookups in the house content databases: each actor's animation state names and named timelines,
/// the barks and the dialogues, by their ids.
/// </summary>
public static class MascotContent
{
    public static IReadOnlyList<string> AnimatorStates(int actorId) => Database.Resource.ActorDatabase?.Get(actorId)?.AnimatorStates ?? [];

    /// <summary>The actor's first timeline whose name is exactly <paramref name="name"/>, or none.</summary>
    public static House.Timeline? Timeline(int actorId, string name)
        => Database.Resource.ActorDatabase?.Get(actorId)?.Timelines.FirstOrDefault(t => t.Name == name);

    /// <summary>The bark of that id, or none.</summary>
    public static Bark? Bark(int barkId) => Database.Resource.BarkDatabase?.Get(barkId);

    /// <summary>The dialogue of that id with the mascot that says it, or none (also when its entry holds no graph).</summary>
    public static (DialogueGraph Graph, int ActorId)? Dialogue(int dialogueId)
        => Database.Resource.DialoguesDatabase?.Get(dialogueId) is { DialogueAsset: DialogueGraph graph } entry ? (graph, entry.ActorId) : null;

    /// <summary>Puts a bark into the loaded bark database under that id, for tests and tools; the file is not changed.</summary>
    public static void AddBark(int barkId, Bark bark) => Put(Database.Resource.BarkDatabase!.Database, barkId, bark);

    /// <summary>Puts a dialogue into the loaded dialogue database under that id, for tests and tools; the file is not changed.</summary>
    public static void AddDialogue(int dialogueId, DialogueGraph graph, int actorId)
        => Put(Database.Resource.DialoguesDatabase!.Database, dialogueId, new House.Dialogue { Name = graph.Name, DialogueAsset = graph, ActorId = actorId });

    private static void Put<T>(List<T> list, int id, T entry) where T : new()
    {
        while (list.Count <= id) list.Add(new T());
        list[id] = entry;
    }
}
