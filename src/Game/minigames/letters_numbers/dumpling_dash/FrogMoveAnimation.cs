using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.DumplingDash;

/// <summary>A frog hopping along x across the background, straight to its end or with a rest halfway.</summary>
public class FrogMoveAnimation : Behaviour
{
    public const float IdleTime = 2.2f;
    public const float Speed = 2.6f;

    [SerializeField] private FrameAnimator? _idle;
    [SerializeField] private FrameAnimator? _walk;
    [SerializeField] private Transform? _endPosition;
    [SerializeField] private Transform? _middlePosition;
    // The hop under way: a recycled tween along x, held by a handle that goes stale once it is reused.
    private TweenHandle _moveTween;
    private Func<float>? _getX;
    private Action<float>? _setX;
    // Waits kept between hops: the rest is always the same, a leg mostly so.
    private static readonly WaitForSeconds Rest = new(IdleTime);
    private WaitForSeconds? _legWait;

    public bool IsWalking { get; private set; }

    // A stop move's routine, kept from the frog's start for its first send.
    private IEnumerator? _preparedStop;

    // The hop's frames, frame setters, delegates, first leg's wait and stop routine are made before the first hop, not while a child watches it.
    protected override void Start()
    {
        FirstUseWarmUp.Figure(GameObject);
        _idle?.BindTarget();
        _walk?.BindTarget();
        MakeMoveCallbacks();
        if (_middlePosition != null) _legWait = new WaitForSeconds(TravelSeconds(Transform.Position, _middlePosition.Position));
        _preparedStop = MoveWithStopRoutine();
    }

    public Tween? MoveTweenRunning => _moveTween.Tween;

    /// <summary>Seconds to cover the 2D distance between two points at the frog's speed.</summary>
    public static float TravelSeconds(Vector3 from, Vector3 to) => Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y)) / Speed;

    public void PlayRandomMoveSequence()
    {
        if (Engine.Random.Value > 0.5f) MoveDirectly();
        else MoveWithStop();
    }

    public void MoveDirectly()
    {
        if (_endPosition == null) return;
        StateMove();
        MoveTween(_endPosition.Position.X, TravelSeconds(Transform.Position, _endPosition.Position));
    }

    public Coroutine? MoveWithStop()
    {
        var routine = _preparedStop ?? MoveWithStopRoutine();
        _preparedStop = null;
        return StartCoroutine(routine);
    }

    private IEnumerator MoveWithStopRoutine()
    {
        if (_middlePosition == null || _endPosition == null) yield break;
        // Both legs take the time of the first, whatever the second's length.
        float seconds = TravelSeconds(Transform.Position, _middlePosition.Position);
        StateMove();
        MoveTween(_middlePosition.Position.X, seconds);
        var leg = WaitForSeconds.Reuse(ref _legWait, seconds);
        yield return leg;
        StateIdle();
        yield return Rest;
        StateMove();
        MoveTween(_endPosition.Position.X, seconds);
        yield return leg;
        StateIdle();
    }

    public void StateIdle()
    {
        IsWalking = false;
        _walk?.Stop();
        Show(_idle, _walk);
    }

    public void StateMove()
    {
        IsWalking = true;
        _idle?.Stop();
        Show(_walk, _idle);
    }

    private static void Show(FrameAnimator? shown, FrameAnimator? hidden)
    {
        if (hidden != null && !ReferenceEquals(hidden, shown)) hidden.GameObject.SetActive(false);
        if (shown == null) return;
        shown.GameObject.SetActive(true);
        if (shown.Sequences.Count > 0) shown.Play(shown.Sequences[0]);
    }

    public void MoveTween(float x, float seconds)
    {
        TryKillMoveTween();
        MakeMoveCallbacks();
        _moveTween = Tween.To(_getX!, _setX!, x, seconds).SetTarget(Transform).SetEase(Ease.Linear).SetRecyclable().Handle();
    }

    // As a move along x would: the world position's x read and written, the rest kept.
    private void MakeMoveCallbacks()
    {
        _getX ??= () => Transform.Position.X;
        _setX ??= v =>
        {
            var p = Transform.Position;
            p.X = v;
            Transform.Position = p;
        };
    }

    public void TryKillMoveTween()
    {
        _moveTween.Kill();
        _moveTween = default;
    }

    protected override void OnDisable()
    {
        TryKillMoveTween();
        _idle?.Stop();
        _walk?.Stop();
        StopAllCoroutines();
    }
}
