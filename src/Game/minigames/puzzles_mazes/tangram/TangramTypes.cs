namespace BravikWorld.Minigames.Tangram;

/// <summary>
/// The type of a tangram slot or piece: one flag of each group (colour, shape, size, angle).
/// Bits 8-11, 19 and 28-31 belong to no group.
/// </summary>
[Flags]
public enum TangramTypes
{
    Unassigned = 0,

    CBlue = 1,
    CGreen = 2,
    CPurple = 4,
    CRed = 8,
    CYellow = 16,
    COrange = 32,
    CPink = 64,
    CLightGreen = 128,

    STriangle = 4096,
    SSquares = 8192,
    SParallelogram = 16384,
    SParallelogram2 = 32768,

    XSmall = 65536,
    XMiddle = 131072,
    XBig = 262144,

    A0 = 1048576,
    A45 = 2097152,
    A90 = 4194304,
    A135 = 8388608,
    A180 = 16777216,
    A225 = 33554432,
    A270 = 67108864,
    A315 = 134217728,
}
