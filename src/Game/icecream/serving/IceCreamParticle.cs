using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>Marks a particle decoration's template.</summary>
public sealed class IceCreamParticle : Behaviour
{
    public ParticleSystem? _particleSystem;
}
