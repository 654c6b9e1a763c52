using BravikWorld.Engine;

namespace BravikWorld.Minigames.GetHome;

/// <summary>Marks the umbrella the child opens on the way home.</summary>
public sealed class GetHomeUmbrella : Behaviour
{
}
