using BravikWorld.Engine;

namespace BravikWorld.Core.Effects;

/// <summary>The particle systems that make up one effect.</summary>
[Serializable]
public class Fx
{
    public ParticleSystem[] Particles = [];
}
