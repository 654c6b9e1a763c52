using BravikWorld.Engine;

namespace BravikWorld.Core.Effects;

/// <summary>A component fired with every play of the effect controller on its object.</summary>
public class EffectTrigger : Behaviour
{
    public virtual void TriggerMe() { }

    public virtual void StopTrigger() { }
}
