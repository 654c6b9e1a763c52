using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>The effect shown when the customer tastes a garnish.</summary>
[Serializable]
public sealed class GarnishTasteReactionConfig
{
    public IceCreamTasteType TasteType;
    public Template? Template;
}
