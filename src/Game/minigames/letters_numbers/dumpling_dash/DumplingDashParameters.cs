using BravikWorld.Playables;

namespace BravikWorld.Minigames.DumplingDash;

/// <summary>The numbers of one dumpling dash level.</summary>
public sealed record DumplingDashParameters(DumpDashValues DashValues) : IMinigameParameters;
