namespace BravikWorld.Engine;

public enum ParticleShapeType
{
    /// <summary>From the centre, in random directions.</summary>
    Point = 0,
    /// <summary>Inside a circle in the x-y plane, moving outwards.</summary>
    Circle,
    /// <summary>Inside a box, moving along +y.</summary>
    Box,
    /// <summary>Along a line on x of length 2 × radius, moving along +y.</summary>
    Edge,
}
