namespace BravikWorld.Engine;

public enum SplineType
{
    /// <summary>Passes through every control point.</summary>
    CatmullRom = 0,
    /// <summary>Cubic Bezier: anchor, handle, handle, anchor, handle, handle, anchor ...</summary>
    Bezier,
    /// <summary>Straight segments between the points.</summary>
    Linear,
}
