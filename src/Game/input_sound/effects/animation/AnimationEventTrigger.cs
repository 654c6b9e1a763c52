using BravikWorld.Engine;

namespace BravikWorld.Core.Animation;

/// <summary>Raises its scene event when a clip's animation event calls it.</summary>
public class AnimationEventTrigger : Behaviour
{
    public AnimEvent _onAnimationTrigger = new();

    public void Trigger() => _onAnimationTrigger.SafeInvoke();
}
