/*
 * Prepares its effect controller in Start, then plays the effect and the sound together on each
 * StartTransition; either may be missing.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Core.Effects;

/// <summary>An effect played as a level transition, with an optional sound.</summary>
public class TransitionEffect : Behaviour
{
    public SoundInfo? _transitionSound;
    public EffectController? _frameAnimation;

    protected override void Start()
    {
        if (_frameAnimation != null) _frameAnimation.Initialize();
    }

    public void StartTransition()
    {
        if (_frameAnimation != null) _frameAnimation.Play(0f);
        // The sound's id is not kept, so this class cannot stop it.
        if (_transitionSound is not null) SoundManagerGame.PlaySfx(_transitionSound, Transform);
    }
}
