namespace BravikWorld.Framework;

/// <summary>The backend region of the user.</summary>
public enum KezBaseRegion
{
    Unknown = 0,
    Global = 1,
    China = 2,
}
