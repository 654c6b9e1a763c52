using BravikWorld.Playables;

namespace BravikWorld.Minigames.GetHome;

/// <summary>The way home draws nothing per level: its parameters are empty.</summary>
public sealed class GetHomeParameters : IMinigameParameters
{
}
