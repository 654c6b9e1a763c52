using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>
/// A pen that rises out of its slot when it pops out and sinks below it when it pops off; selecting only stops the
/// running move. Each slot holds one tween, and a new tween replaces the running one.
/// </summary>
public class SquidControllerBase : Behaviour, ISquidController
{
    [SerializeField] protected Squid? _squid;
    [SerializeField] protected TweenAttributes _selectedSquidTween = new() { TweenDuration = 0.35f, TweenEase = Ease.OutBack };
    [SerializeField] protected TweenAttributes _deselectedSquidTween = new() { TweenDuration = 0.3f, TweenEase = Ease.InOutSine };
    [SerializeField] protected float _popoutHeight = 3f;
    protected Tween? _otherTweens;
    protected Tween? _poppingTween;

    /// <summary>The controlled pen; a controller without one is a scene error.</summary>
    protected Squid Pen => _squid ?? throw new InvalidOperationException($"{GameObject.Name}: the squid controller has no squid.");

    protected Transform PenTransform => Pen.Transform;

    protected override void Awake()
    {
        if (_squid == null) throw new InvalidOperationException($"{GameObject.Name}: the squid controller has no squid.");
    }

    protected override void OnDestroy() => Dispose();

    public virtual void Select() => _otherTweens.SafeKill();

    public virtual void Deselect() => _otherTweens.SafeKill();

    public virtual void PlayWrongAnimation() => _otherTweens.SafeKill();

    public virtual void Popout()
    {
        _poppingTween.SafeKill();
        _poppingTween = PenTransform.TweenMoveY(Pen.LevelOriginalPosition.Y + _popoutHeight, _selectedSquidTween.TweenDuration);
    }

    public virtual void Popoff()
    {
        _poppingTween.SafeKill();
        _poppingTween = PenTransform.TweenMoveY(Pen.LevelOriginalPosition.Y - _popoutHeight, _deselectedSquidTween.TweenDuration);
    }

    public virtual void Dispose()
    {
        _otherTweens.SafeKill();
        _poppingTween.SafeKill();
        _otherTweens = null;
        _poppingTween = null;
    }
}
