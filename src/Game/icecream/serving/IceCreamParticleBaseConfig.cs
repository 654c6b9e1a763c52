using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>The kind of effect: the particle system a decoration starts from.</summary>
[Serializable]
public sealed class IceCreamParticleBaseConfig : IceCreamParticleIngredientConfig
{
    public Template? ParticleTemplate;
}
