namespace BravikWorld.Engine;

/// <summary>One live particle, in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Rotation;
    public float StartSize;
    public float Size;
    public Color StartColor;
    public Color Color;
    public float StartLifetime;
    public float Age;
    public float Random;
    /// <summary>The trail this particle leaves, if it has one.</summary>
    internal ParticleTrail? Trail;

    public readonly float RemainingLifetime => StartLifetime - Age;
}
