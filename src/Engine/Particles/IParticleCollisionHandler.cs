namespace BravikWorld.Engine;

/// <summary>
/// Implemented by components of an object whose 2D collider a particle entered (see
/// <see cref="ParticleSystem.CollisionTag"/>); <paramref name="other"/> is the particle system's object.
/// </summary>
public interface IParticleCollisionHandler
{
    void OnParticleCollision(GameObject other);
}
