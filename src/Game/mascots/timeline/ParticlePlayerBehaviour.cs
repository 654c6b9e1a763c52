using BravikWorld.Engine;

namespace BravikWorld.House.Tracks;

/// <summary>A particle clip; its track's mixer does the work.</summary>
public class ParticlePlayerBehaviour : PlayableBehaviour
{
}
