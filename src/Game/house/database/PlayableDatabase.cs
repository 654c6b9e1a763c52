using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>Per content type its reward point type and stamp picture.</summary>
public sealed class PlayableDatabase : ListGenericDatabase<PlayableList>
{
    public const string DB_NAME = "PlayableList";

    public override string ObjectName() => DB_NAME;

    public override string[] ListEntryNames() => Database.Select(static l => l.Name).ToArray();

    public PlayableEntry? Find(MinigameType minigameType)
        => Database.Select(l => l.Find(minigameType)).FirstOrDefault(static e => e != null);

    /// <summary>The name of the first list holding another entry of the same type; flags duplicates while authoring.</summary>
    public string? CheckPlayable(PlayableEntry playable)
        => Database.FirstOrDefault(l => l.Playables.Any(e => !ReferenceEquals(e, playable) && e.Type == playable.Type))?.Name;
}

[Serializable]
public class PlayableList
{
    public string Name = "New Playable List";
    public List<PlayableEntry> Playables = new();

    public PlayableEntry? Find(MinigameType minigameType) => Playables.FirstOrDefault(e => e.Type == minigameType);

    public void Add() => Playables.Add(new PlayableEntry());
}

[Serializable]
public class PlayableEntry
{
    public MinigameType Type;
    public GameRewardPointType GameRewardPointType;
    public SvgPicture? StampSVG;
}
