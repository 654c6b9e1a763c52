namespace BravikWorld.Jobs;

/// <summary>Where a garment piece sits on the body.</summary>
public enum ClothesPartType
{
    Body = 0,
    LeftHand = 1,
    RightHand = 2,
    LeftLeg = 3,
    RightLeg = 4,
    Piece01 = 5,
    Piece02 = 6,
    Piece03 = 7,
    Pants = 8,
}
