using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>An effect that follows the finger while a colour is painted: made once, tinted, played and moved.</summary>
public interface IParticleEmitter
{
    void Initialized();

    void SetParent(Transform parent);

    void SetColor(Color color);

    void Play();

    void Stop();

    void SetPosition(Vector2 screenPosition);
}
