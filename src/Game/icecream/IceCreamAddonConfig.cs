using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>An add-on stuck onto the ice cream.</summary>
[Serializable]
public sealed class IceCreamAddonConfig : IceCreamIngredientConfig
{
    public Template? ItemTemplate;
}
