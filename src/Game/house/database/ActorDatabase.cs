/*
 * Holds the mascot records with their animation states, emotes and timelines, found by list
 * position, so inserting or reordering entries changes which mascot an existing ID means.
 */
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>The mascots; an actor ID is a position in this list.</summary>
public sealed class ActorDatabase : ListGenericDatabase<Actor>
{
    public const string DB_NAME = "Actor";

    public override string ObjectName() => DB_NAME;

    /// <summary>
    /// Keeps the database order, so the index of a name is the actor ID.
    /// </summary>
    public override string[] ListEntryNames() => Database.Select(static a => a.Name).ToArray();
}

[Serializable]
public class Actor
{
    public string Name = "new Actor";
    public List<string> AnimatorStates = new();
    public string[] Emotes = Array.Empty<string>();
    public List<Timeline> Timelines = new();
}

[Serializable]
public class Timeline
{
    public string Name = "";
    public TimelineAsset? Playable;
}
