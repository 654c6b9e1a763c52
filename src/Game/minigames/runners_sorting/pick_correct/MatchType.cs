namespace BravikWorld.RunnersSorting;

/// <summary>A colour, shape and size; several bits of one group mean "any of these".</summary>
[Flags]
public enum MatchType
{
    Unassigned = 0,
    CBlue = 1,
    CGreen = 2,
    CPurple = 4,
    CRed = 8,
    SOval = 16,
    SStar = 32,
    STriangle = 64,
    XSmall = 256,
    XBig = 512,
}
