namespace BravikWorld.Engine;

/// <summary>How a frame player puts its picture into a target texture of another shape.</summary>
public enum VideoAspectRatio
{
    NoScaling = 0,
    FitVertically = 1,
    FitHorizontally = 2,
    FitInside = 3,
    FitOutside = 4,
    Stretch = 5,
}
