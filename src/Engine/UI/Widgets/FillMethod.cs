namespace BravikWorld.Engine;

/// <summary>The shape a filled image grows in as its fill amount rises.</summary>
public enum FillMethod
{
    Horizontal = 0,
    Vertical = 1,
    Radial360 = 2,
}
