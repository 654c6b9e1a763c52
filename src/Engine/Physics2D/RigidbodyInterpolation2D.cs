namespace BravikWorld.Engine;

/// <summary>How the drawn position of a body is smoothed between fixed steps.</summary>
public enum RigidbodyInterpolation2D
{
    None = 0,
    Interpolate,
    Extrapolate,
}
