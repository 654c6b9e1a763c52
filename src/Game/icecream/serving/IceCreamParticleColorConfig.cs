using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>The colour a decoration's particles take.</summary>
[Serializable]
public sealed class IceCreamParticleColorConfig : IceCreamParticleIngredientConfig
{
    public Color MainColor = Color.White;
}
