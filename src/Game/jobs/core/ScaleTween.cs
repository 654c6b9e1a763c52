using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>Scales a target to a final scale after a delay, once or in loops; a cancelled one plays no more.</summary>
public sealed class ScaleTween : CommonTween
{
    public Vector3 _finalScale = Vector3.One;
    public float _tweenTime;
    public Transform? _target;
    public float _delayTime;
    public bool _changeScaleBeforeTween;
    public Vector3 _originalScale = Vector3.One;
    public bool _isLoop;
    public LoopType _loopType = LoopType.Restart;
    public int _loops = -1;

    public override Tween? PlayTween(Transform? target)
    {
        if (!_canPlayTween) return null;
        if (target != null) _target = target;
        var scaled = _target ?? Transform;
        if (_changeScaleBeforeTween) scaled.LocalScale = _originalScale;
        SafeKill();
        var tween = scaled.TweenScale(_finalScale, _tweenTime).SetDelay(_delayTime).SetEase(_ease).OnComplete(_onComplete.Invoke);
        if (_isLoop) tween.SetLoops(_loops, _loopType);
        _cacheTween = tween;
        return tween;
    }
}
