using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>One ingredient of a particle decoration, shown by its icon.</summary>
[Serializable]
public class IceCreamParticleIngredientConfig
{
    public SvgPicture? Icon;
}
