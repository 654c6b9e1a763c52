namespace BravikWorld.Engine;

/// <summary>How a 3D force applies: over the step with mass, as an acceleration, an impulse, or a velocity change.</summary>
public enum ForceMode
{
    Force = 0,
    Acceleration = 5,
    Impulse = 1,
    VelocityChange = 2,
}
