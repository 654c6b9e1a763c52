using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>The picture each particle of a decoration shows.</summary>
[Serializable]
public sealed class IceCreamParticleTextureConfig : IceCreamParticleIngredientConfig
{
    public IceCreamTasteType TasteType;
    public Texture? MainTexture;
}
