/*
 * Mutes the music and plays a sound when a transition starts, and undoes both when it stops; a
 * subclass adds the visuals around these base calls.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Core.Effects;

/// <summary>A level transition of the mini-game frame: an optional sound, and muted music while it plays.</summary>
public class TransitionAnimationBase : Behaviour
{
    public bool _muteMusicOnPlay;
    public SoundInfo? _transitionSound;
    public bool _stopAnimationsAfterAnimInTime;
    public float AnimInTime = 1f;
    public float AnimOutTime;
    /// <summary>
    /// Overwritten by each play of the sound, so StopTransition stops the latest one.
    /// </summary>
    protected int _soundEventId = -1;

    public bool StopAnimationsAfterAnimInTime => _stopAnimationsAfterAnimInTime;

    public virtual void Initialize() { }

    public virtual void Dispose() { }

    public virtual void StartTransition()
    {
        if (_muteMusicOnPlay) SoundPlayer.ToggleMusicMute(true);
        if (_transitionSound is not null) _soundEventId = SoundManagerGame.PlaySfx(_transitionSound, Transform);
    }

    public virtual void StopTransition()
    {
        // Each start needs its stop, or the music stays muted.
        if (_muteMusicOnPlay) SoundPlayer.ToggleMusicMute(false);
        if (_transitionSound is not null) SoundManagerGame.StopSfx(_soundEventId);
    }
}
