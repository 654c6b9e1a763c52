namespace BravikWorld.IceCream;

/// <summary>The three ingredient lists a particle decoration is drawn from.</summary>
[Serializable]
public sealed class IceCreamParticleConfig
{
    public IceCreamParticleBaseConfig[] BaseConfigs = Array.Empty<IceCreamParticleBaseConfig>();
    public IceCreamParticleTextureConfig[] TextureConfigs = Array.Empty<IceCreamParticleTextureConfig>();
    public IceCreamParticleColorConfig[] ColorConfigs = Array.Empty<IceCreamParticleColorConfig>();
}
