namespace BravikWorld.Jobs;

/// <summary>The body part an x-ray shows.</summary>
public enum XRayBodyPart
{
    None = 0,
    Tail = 1,
    Foot = 2,
    Hand = 3,
    Body = 4,
}
