using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Playables;

namespace BravikWorld.Colouring;

/// <summary>A template action that puts a movement tween's target at a start point, then plays the tween from there.</summary>
public sealed class ColorWorldCardSlideIn : Invokable
{
    [SerializeField] private MoveTween? _tween;
    [SerializeField] private Transform? _startPoint;

    public override void InvokeAction()
    {
        if (_tween == null) return;
        var target = _tween._target ?? _tween.Transform;
        if (_startPoint != null) target.LocalPosition = _startPoint.LocalPosition;
        _tween.PlayTween((Transform?)null);
    }
}
