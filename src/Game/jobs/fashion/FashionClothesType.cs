namespace BravikWorld.Jobs;

/// <summary>The kinds of garment of the fashion designer, and the dressed character.</summary>
public enum FashionClothesType
{
    Unassigned = 0,
    Shirt = 1,
    Pants = 2,
    Hat = 3,
    Print = 4,
    Character = 5,
    All = 6,
}
