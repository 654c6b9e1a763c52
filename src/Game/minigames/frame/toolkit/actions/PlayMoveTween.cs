/*
 * Moves an object after a delay and keeps an animator flag in step with it. InvokeAction starts
 * Move, which builds a delayed tween sequence, then waits the same delay itself before raising the
 * flag; the tween's completion lowers it. Both timings come from _delay and must stay equal.
 */
using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Moves an object to a destination after a delay, its animator's moving flag on while it moves.</summary>
public class PlayMoveTween : Invokable
{
    [SerializeField] private Animator? _animator;
    [SerializeField] private string _moveState = "moving";
    [SerializeField] private float _delay;
    [SerializeField] private Ease _easingMode = Ease.Linear;
    [SerializeField] private float _moveTime = 3f;
    [SerializeField] private Transform? _nextDestination = default;
    [SerializeField] private Transform? _transformToMove;
    [SerializeField] private Vector3 _nextDestinationPosition;
    private Sequence? _moveTween;

    public Animator? Animator { get => _animator; set => _animator = value; }

    public Transform? TransformToMove { get => _transformToMove; set => _transformToMove = value; }

    public float Delay { get => _delay; set => _delay = value; }

    public float MoveTime { get => _moveTime; set => _moveTime = value; }

    public void ResetDestinationPosition(Vector3 pos) => _nextDestinationPosition = pos;

    public override void InvokeAction() => StartCoroutine(Move());

    private IEnumerator Move()
    {
        // Two moves at once would pull the object to different places, so one still playing gives
        // way to the new one.
        if (_moveTween is { IsPlaying: true }) _moveTween.Kill();
        var target = _transformToMove != null ? _transformToMove : Transform;
        // A destination transform wins over the stored position and is read once, so its later
        // movement is not followed.
        var destination = _nextDestination != null ? _nextDestination.Position : _nextDestinationPosition;
        // Local copies make the completion callback lower the same flag that this run raises, even
        // if the Animator property changes meanwhile.
        var animator = _animator;
        string flag = _moveState;
        _moveTween = Tween.Sequence()
            .Append(target.TweenMove(destination, _moveTime).SetEase(_easingMode).OnComplete(() => { if (animator != null) animator.SetBool(flag, false); }))
            .SetDelay(_delay);
        // With a delay of 1 and a move time of 3, the flag goes on after about 1 second and off
        // after about 4.
        yield return new WaitForSeconds(_delay);
        if (animator != null) animator.SetBool(flag, true);
    }

    protected override void OnDisable()
    {
        if (_moveTween is { IsPlaying: true }) _moveTween.Kill();
    }
}
