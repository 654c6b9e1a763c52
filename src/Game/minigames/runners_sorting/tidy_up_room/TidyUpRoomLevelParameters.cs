using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>One tidy-up level: how many rooms, how many stray items ride on catchers, and whether rooms show their names.</summary>
public sealed record TidyUpRoomLevelParameters(int TrashTypeNum, int MovingTrashNum, int TrashNum, bool NeedHelper, bool AppearRoomName) : IMinigameParameters;
