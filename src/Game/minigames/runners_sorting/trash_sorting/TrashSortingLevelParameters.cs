using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>One trash sorting level: how many bin types, catchers and loose items, and whether bins open for a dragged item.</summary>
public sealed record TrashSortingLevelParameters(int TrashTypeNum, int MovingTrashNum, int TrashNum, bool NeedHelper) : IMinigameParameters;
