using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>The node-graph dialogues; a dialogue ID is a position in this list.</summary>
public sealed class DialogueDatabase : ListGenericDatabase<Dialogue>
{
    public const string DB_NAME = "Dialogue";

    public override string ObjectName() => DB_NAME;

    public override string[] ListEntryNames() => Database.Select(static d => d.Name).ToArray();

    public static string[] ListFilteredByActor(int actorId)
        => ByActor(actorId).Select(static d => d.Name).ToArray();

    /// <summary>The <paramref name="dialogueId"/>-th dialogue of that mascot, in database order.</summary>
    public static Dialogue? ResolveByActor(int actorId, int dialogueId)
    {
        var list = ByActor(actorId);
        return dialogueId >= 0 && dialogueId < list.Count ? list[dialogueId] : null;
    }

    private static List<Dialogue> ByActor(int actorId)
        => House.Database.Resource.DialoguesDatabase?.Database.Where(d => d.ActorId == actorId).ToList() ?? new List<Dialogue>();
}

[Serializable]
public class Dialogue
{
    public string Name = "New dialogue";
    /// <summary>The dialogue's node graph (a data asset of the dialogue system).</summary>
    public DataAsset? DialogueAsset;
    public string Description = "where is it used?";
    public int ActorId;
}

/// <summary>Marks a component field holding a dialogue ID, for authoring tools.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DialogueAttribute : Attribute
{
    public int DialogueId;
}

/// <summary>Marks a component field holding a bark ID, for authoring tools.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BarkAttribute : Attribute
{
    public int BarkId;
}

/// <summary>A localised content marker for authoring tools.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LocalizationContentAttribute : Attribute
{
    public int ID;
    public string Content = "";
}
