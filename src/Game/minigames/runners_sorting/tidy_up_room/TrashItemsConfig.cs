namespace BravikWorld.RunnersSorting;

/// <summary>The items that belong in one room type, each with the place id of its spot there.</summary>
[Serializable]
public sealed class TrashItemsConfig
{
    public int TrashType;
    public TrashSortingTrash?[] Templates = Array.Empty<TrashSortingTrash?>();
}
