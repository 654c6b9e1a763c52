namespace BravikWorld.Jobs;

/// <summary>How the toothbrush is held: for the paste, or over one part of the mouth.</summary>
public enum ToothbrushState
{
    None = 0,
    AddToothpaste = 1,
    FrontRight = 2,
    FrontLeft = 3,
    BesideLeft = 4,
    BesideRight = 5,
    TopTopsideRight = 6,
    TopTopsideLeft = 7,
    TopFrontRight = 8,
    TopFrontLeft = 9,
    BottomTopsideRight = 10,
    BottomTopsideLeft = 11,
    BottomFrontRight = 12,
    BottomFrontLeft = 13,
    TopBackRight = 14,
    TopBackLeft = 15,
    TopFrontBackRight = 16,
    TopFrontBackLeft = 17,
    BottomBackRight = 18,
    BottomBackLeft = 19,
    BottomFrontBackRight = 20,
    BottomFrontBackLeft = 21,
    Tongue = 22,
}
