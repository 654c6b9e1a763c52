namespace BravikWorld.Engine;

/// <summary>The shape a filled image grows in as its fill amount rises.</summary>
public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,
    /// <summary>A quarter turn about a corner.</summary>
    Radial90 = 2,
    /// <summary>A half turn about the middle of an edge.</summary>
    Radial180 = 3,
    /// <summary>A full turn about the centre.</summary>
    Radial360 = 4,
}
