/*
 * Plays a named clip or the default one, both through TriggerAnimation, so the random speed
 * applies to either.
 */
using BravikWorld.Engine;
using ClipAnimation = BravikWorld.Engine.Animation;

namespace BravikWorld.Core.Animation;

/// <summary>Plays a clip of a clip animation component, optionally at a random speed.</summary>
public class AnimationTrigger : Behaviour
{
    public ClipAnimation? _animation;
    public bool _isRandomTimeScale;
    public MinMaxRange _speed = new();

    public void TriggerAnimation(string clipName)
    {
        if (_animation == null) return;
        // The speed is drawn anew for each trigger; a name without a state skips this but still
        // reaches Play.
        if (_isRandomTimeScale && _animation[clipName] is { } state) state.Speed = _speed.GetRandomValue();
        _animation.Play(clipName);
    }

    public void TriggerDefaultAnimation()
    {
        if (_animation == null) return;
        TriggerAnimation(_animation.DefaultClip);
    }
}
