/*
 * Moves a squid between its resting height and the selected spot, and shakes and sinks it on a
 * wrong answer. Each move kills the tween in _otherTweens before storing its own, so the latest
 * call wins; popping in and out stays with the base class and its separate tween slot.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>
/// The Colors game's squid: a selected squid swims to the selected spot and plays its select animation; a deselected
/// one swims back to rest above its slot; a wrong one shakes and sinks.
/// </summary>
public class SquidController : SquidControllerBase
{
    public const string SelectState = "Select";
    public const string IdleState = "Idle";
    private const float CrossFadeSeconds = 0.1f;
    private const float WrongSinkDistance = 2f;
    private const float WrongSinkSeconds = 1f;

    [SerializeField] private Animator? _animator;
    [SerializeField] private Transform? _selectedPosition;
    [SerializeField] private TweenAnimationSettings _wrongSquidAnimation = new();

    public override void Select()
    {
        _otherTweens.SafeKill();
        _animator?.CrossFadeInFixedTime(SelectState, CrossFadeSeconds);
        // Without a selected spot the squid still animates, but stays where it is.
        if (_selectedPosition == null) return;
        _otherTweens = PenTransform.TweenMove(_selectedPosition.Position, _selectedSquidTween.TweenDuration).SetEase(_selectedSquidTween.TweenEase);
    }

    public override void Deselect()
    {
        _animator?.CrossFadeInFixedTime(IdleState, CrossFadeSeconds);
        _otherTweens.SafeKill();
        // Rest is where Popout ends, not the slot itself: a slot at y -5 with the default height
        // of 3 gives y -2.
        var rest = Pen.LevelOriginalPosition + Vector3.Up * _popoutHeight;
        _otherTweens = PenTransform.TweenMove(rest, _deselectedSquidTween.TweenDuration).SetEase(_deselectedSquidTween.TweenEase);
    }

    public override void PlayWrongAnimation()
    {
        _otherTweens.SafeKill();
        var wrong = _wrongSquidAnimation;
        var pen = PenTransform;
        var shake = pen.TweenShakePosition(wrong.Duration, Vector3.One, wrong.Vibrato, wrong.Randomness, wrong.Snapping, fadeOut: true).SetEase(wrong.Ease);
        // The sink target is computed now, before the shake runs, so a squid at y 1 ends at y -1
        // wherever the shake leaves it.
        _otherTweens = Tween.Sequence()
            .Append(shake)
            .Append(pen.TweenMoveY(pen.Position.Y - WrongSinkDistance, WrongSinkSeconds));
    }
}
