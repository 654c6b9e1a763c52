using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>A cone: the option shown in the cone choice and the cone that is built from it.</summary>
[Serializable]
public sealed class IceCreamConeConfig : IceCreamIngredientConfig
{
    public Template? ConeOption;
    public Template? ConeTemplate;
}
