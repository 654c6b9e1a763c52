namespace BravikWorld.House;

/// <summary>The rooms of the house the customisation view knows.</summary>
public enum HouseAreaType
{
    NONE = 0,
    KITCHEN = 1,
    LIVING_ROOM = 2,
    BEDROOM = 3,
    BATHROOM = 4,
}
