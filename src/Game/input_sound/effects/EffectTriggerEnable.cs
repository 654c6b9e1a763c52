using BravikWorld.Engine;

namespace BravikWorld.Core.Effects;

/// <summary>Plays a particle system each time its object is shown.</summary>
public class EffectTriggerEnable : Behaviour
{
    public ParticleSystem? _particle;

    protected override void OnEnable()
    {
        if (_particle != null) _particle.Play();
    }
}
