using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>The base of the popups shown between two playables: a countdown, a cover before and after the scene switch.</summary>
public abstract class BetweenPlayablesTransition : Behaviour
{
    public bool IsInSwitchFadein { get; protected set; }

    public bool IsInSwitchFadeout { get; protected set; }

    public virtual void SetAndStartCountdown(Action? onAccept, Action? onReject, Action? onTimeout)
    {
    }

    public virtual void PlaySwitchFadein()
    {
    }

    public virtual void PlaySwitchFadeout(Action? onComplete)
    {
    }

    public virtual void Reset()
    {
    }

    public virtual bool CanPlayNextGame() => false;
}
