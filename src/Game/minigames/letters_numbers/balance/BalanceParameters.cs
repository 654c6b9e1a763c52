using BravikWorld.Playables;

namespace BravikWorld.Minigames.Balance;

/// <summary>One balance level's parameter set.</summary>
public sealed record BalanceParameters(BalanceValues BalanceValues) : IMinigameParameters;
