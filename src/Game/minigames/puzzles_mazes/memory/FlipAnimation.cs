/*
 * Common base of the card covers: subclasses supply the motion and report its end through
 * onComplete, while the sound methods here play at this node and stay silent when no sound is
 * assigned.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Minigames.Memory;

/// <summary>One way a card turns up and down, with its sounds.</summary>
public abstract class FlipAnimation : Behaviour
{
    [SerializeField] protected SoundInfo? _flipUpSound;
    [SerializeField] protected SoundInfo? _flipDownSound;

    public virtual void Initialize()
    {
    }

    public virtual void SetActive(bool enable) => GameObject.SetActive(enable);

    /// <summary>
    /// Callers can't count on one callback per play: a newer play replaces a pending callback, and
    /// deactivating the cover drops it.
    /// </summary>
    public abstract void PlayForwardAnimation(Action? onComplete, bool playSound);

    public abstract void PlayBackwardAnimation(Action? onComplete, bool playSound);

    public virtual void PlayEffect()
    {
    }

    public virtual void PlayFlipUpSound()
    {
        if (_flipUpSound != null) SoundManagerGame.PlaySfx(_flipUpSound, Transform);
    }

    public virtual void PlayFlipDownSound()
    {
        if (_flipDownSound != null) SoundManagerGame.PlaySfx(_flipDownSound, Transform);
    }
}
