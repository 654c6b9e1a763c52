/*
 * Fades a graphic between two colours, on enable or on call, and raises an event at the end.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core.Animation;

/// <summary>Tweens a user-interface graphic from a start colour to a final colour after a delay.</summary>
public class ColorTweenAnimation : Behaviour
{
    public Color _startColor = Color.White;
    public Color _finalColor = Color.White;
    public float _tweenTime;
    public Graphic? _target;
    public float _delayTime;
    public bool _startWhenEnable;
    public EditorEvent _onComplete = new();
    private Tween? _cacheTween;

    protected override void OnEnable()
    {
        if (_startWhenEnable) PlayAnimation();
    }

    public void PlayAnimation()
    {
        var target = _target != null ? _target : GetComponent<Graphic>();
        if (target == null) return;
        // An earlier tween still running would go on writing the colour against the new one.
        _cacheTween.SafeKill();
        // The start colour shows at once and stays through _delayTime; only then does the tween
        // begin.
        target.Color = _startColor;
        _cacheTween = target.TweenColor(_finalColor, _tweenTime).SetDelay(_delayTime).OnComplete(_onComplete.SafeInvoke);
    }

    protected override void OnDestroy() => _cacheTween.SafeKill();
}
