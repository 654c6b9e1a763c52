namespace BravikWorld.RunnersSorting;

/// <summary>One item picture of a trash type.</summary>
[Serializable]
public sealed class TrashConfig
{
    public int TrashType;
    public TrashSortingTrash? Template;
}
