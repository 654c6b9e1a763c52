namespace BravikWorld.House;

/// <summary>The kinds of a gift.</summary>
public enum GameRewardType
{
    Unassigned = 0,
    ActorReward = 1,
    Unlockable = 2,
}

/// <summary>The category of the collection pages.</summary>
public enum CollectionCategory
{
    Unassigned = 0,
    Everyday = 1,
    Vacation = 2,
    Animal = 3,
    Hospital = 4,
    Jobs = 5,
    Sportswear = 6,
    ChineseNewYear = 7,
    Christmas = 8,
    Fantasy = 9,
    Misc = 10,
    JobBakery = 11,
    JobPizzeria = 12,
    CostumeParty = 13,
    Halloween = 14,
}

/// <summary>The furniture slot of the house that a furniture reward fills.</summary>
public enum SwitchableFurniture
{
    NONE = 0,
    KITCHEN_FLOOR = 1,
    KITCHEN_WALL = 2,
    KITCHEN_CHAIRS = 3,
    KITCHEN_TABLE = 4,
    KITCHEN_LIGHTS = 5,
    KITCHEN_FURNITURESET = 6,
    LIVINGROOM_WALL = 7,
    LIVINGROOM_COUCH = 8,
    LIVINGROOM_CHAIR = 9,
    LIVINGROOM_TABLE = 10,
    LIVINGROOM_FURNITURESET = 11,
    LIVINGROOM_FLOOR = 12,
}
