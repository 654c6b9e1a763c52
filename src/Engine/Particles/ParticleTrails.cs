namespace BravikWorld.Engine;

/// <summary>
/// Strips left behind moving particles, drawn with the system's <see cref="ParticleSystem.TrailMaterial"/> in its
/// sorting slot, under the particles.
/// </summary>
[Serializable]
public sealed class ParticleTrails
{
    public bool Enabled;
    /// <summary>Share of new particles in [0, 1] that get a trail.</summary>
    public float Ratio = 1f;
    /// <summary>How long each trail point lasts, as a multiple of its particle's lifetime.</summary>
    public MinMaxCurve Lifetime = 1f;
    /// <summary>World distance a particle moves before its trail takes a new point.</summary>
    public float MinVertexDistance = 0.2f;
    /// <summary>Width along the trail (0 at the particle, 1 at the tail end), times the particle's size.</summary>
    public MinMaxCurve WidthOverTrail = 1f;
    /// <summary>Colour along the trail (0 at the particle, 1 at the tail end).</summary>
    public MinMaxGradient ColorOverTrail = new(Color.White);
    /// <summary>Multiplies the trail's colour by its particle's current colour.</summary>
    public bool InheritParticleColor = true;
    /// <summary>Points stay where they were left in the world even when the system simulates in local space.</summary>
    public bool WorldSpace;
    /// <summary>A trail vanishes with its particle; otherwise it stays until its points have expired.</summary>
    public bool DieWithParticles = true;
}
