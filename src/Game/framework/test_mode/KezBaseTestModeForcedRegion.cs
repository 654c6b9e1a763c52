namespace BravikWorld.Framework;

/// <summary>The region test mode forces on every request; None lets the backend decide.</summary>
public enum KezBaseTestModeForcedRegion
{
    None = 0,
    CN = 1,
    US = 2,
    GB = 3,
    DE = 4,
}
