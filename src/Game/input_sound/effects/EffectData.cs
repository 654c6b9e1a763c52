/*
 * Shows and starts an effect's particle systems together, or stops and hides them, skipping null
 * entries.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core.Effects;

/// <summary>Marks an effect template and lists its particle systems.</summary>
public class EffectData : Behaviour
{
    public Fx _fx = new();

    public Fx GetFxData => _fx;

    public void PlayEffects()
    {
        foreach (var particle in _fx.Particles)
        {
            if (particle is null) continue;
            // StopEffects leaves the object inactive, so it is activated before Play; otherwise a
            // second play would stay hidden.
            particle.GameObject.SetActive(true);
            particle.Play();
        }
    }

    public void StopEffects()
    {
        foreach (var particle in _fx.Particles)
        {
            if (particle is null) continue;
            particle.Stop();
            particle.GameObject.SetActive(false);
        }
    }
}
