namespace BravikWorld.IceCream;

/// <summary>The catalogue an earned item belongs to.</summary>
public enum IceCreamRewardType
{
    Cone = 0,
    Ingredient = 1,
    Pattern = 2,
    Garnish = 3,
    Addon = 4,
}
