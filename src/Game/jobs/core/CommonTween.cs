using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>The base of the simple scene tweens: played on activation when asked, with an ease, a delay and a completion event.</summary>
public abstract class CommonTween : Behaviour
{
    public bool _playWhenEnable;
    public GameEvent _onComplete = new();
    public Ease _ease = Ease.Linear;

    protected Tween? _cacheTween;
    protected bool _canPlayTween = true;

    protected override void OnEnable()
    {
        if (_playWhenEnable) PlayTween((Transform?)null);
    }

    /// <summary>Plays the concrete tween on <paramref name="target"/> (the configured one when null).</summary>
    public abstract Tween? PlayTween(Transform? target);

    public virtual Tween? PlayTween(Transform? target, float delayTime)
    {
        SafeKill();
        var tween = PlayTween(target);
        tween?.SetDelay(delayTime).SetEase(_ease);
        return tween;
    }

    /// <summary>Plays with an action that stays on the completion event for later plays too.</summary>
    public virtual Tween? PlayTween(Transform? target, Action onComplete)
    {
        SafeKill();
        var tween = PlayTween(target);
        _onComplete.AddListener(onComplete);
        tween?.SetEase(_ease);
        return tween;
    }

    public void CancelTween()
    {
        _canPlayTween = false;
        SafeKill();
    }

    public void SafeKill()
    {
        _cacheTween?.Kill();
        _cacheTween = null;
    }

    protected override void OnDestroy()
    {
        SafeKill();
        _onComplete = new GameEvent();
    }
}
