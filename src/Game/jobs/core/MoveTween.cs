/*
 * Builds an eased world or local move tween that raises the completion event, and keeps it in the
 * inherited _cacheTween.
 */
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>Moves a target (its own object by default) to a final point.</summary>
public sealed class MoveTween : CommonTween
{
    public Transform? _target;
    public Transform? _finalPoint;
    public float _tweenTime;
    public bool _useLocalPosition;

    public override Tween? PlayTween(Transform? target)
    {
        // A target passed in replaces the stored one, so a later call with null moves that same
        // target again.
        if (target != null) _target = target;
        var moved = _target ?? Transform;
        if (_finalPoint == null) throw new InvalidOperationException(GameObject.Name + ": the move tween has no final point.");
        _cacheTween = (_useLocalPosition ? moved.TweenLocalMove(_finalPoint.LocalPosition, _tweenTime) : moved.TweenMove(_finalPoint.Position, _tweenTime))
            .SetEase(_ease).OnComplete(_onComplete.Invoke);
        return _cacheTween;
    }
}
