namespace BravikWorld.IceCream;

/// <summary>How a catalogue entry is applied to a ball.</summary>
public enum IceCreamLayerType
{
    Base = 0,
    Ingredient = 1,
    Pattern = 2,
    Garnish = 3,
    Addon = 4,
}
