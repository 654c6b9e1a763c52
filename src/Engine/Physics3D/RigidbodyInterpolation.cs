/*
 * Lists the values a Rigidbody's Interpolation can hold, None being the default.
 */
namespace BravikWorld.Engine;

public enum RigidbodyInterpolation
{
    None = 0,
    Interpolate = 1,
    Extrapolate = 2,
}
