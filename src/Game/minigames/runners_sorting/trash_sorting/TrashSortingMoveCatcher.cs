/*
 * Moves a catcher along a looping tween with an item on its carrying node, and reacts to that
 * item's events. SetRandomMove seats the item, starts the walk and subscribes; a drag start then
 * pauses the walk, a return resumes it, and an attach to a bin replaces it with the run. Walk and
 * run share _movingTweener, so one tween at a time drives the position. OnDestroy removes the
 * subscriptions and kills the tween.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>
/// A small walker carrying one item back and forth; it waits while its item is dragged away, walks on once the item
/// is back on it, and runs off the screen when a bin takes the item.
/// </summary>
public sealed class TrashSortingMoveCatcher : Behaviour
{
    public const float RUNAWAT_SPEED = 2f;
    private const float MinSpeed = 0.1f;

    [SerializeField] private SingleSequenceAnimator? _idleAnimator;
    [SerializeField] private SingleSequenceAnimator? _walkAnimator;
    [SerializeField] private SortingGroup? _sortingGroup;
    [SerializeField] private Invokable?[] _onRunAway = Array.Empty<Invokable?>();
    [SerializeField] private Transform? _sortingNode;
    private TrashSortingTrash? _trash;
    private Tween? _movingTweener;
    private float _moveSpeed;

    public TrashSortingTrash? Trash => _trash;

    public Tween? MovingTweener => _movingTweener;

    public bool IsRunningAway { get; private set; }

    public Transform SortingNode => _sortingNode ?? throw new InvalidOperationException($"Catcher '{Name}' has no carrying node.");

    public void SetRandomMove(Vector3 targetLocalPosition, float speed, AnimationCurve? curve, TrashSortingTrash trash)
    {
        _trash = trash;
        _moveSpeed = speed;
        var carry = SortingNode;
        var node = trash.Transform;
        node.SetParent(carry, true);
        float bottom = 0f;
        // The collider's lower edge is measured in the carrying node's space: with the item at y 2
        // and that edge at 1.5, the item ends at y 0.5 and its edge at 0. Without a collider the
        // item keeps its height.
        if (trash.Collider is { } collider) bottom = carry.InverseTransformPoint(collider.Bounds.Min).Y;
        var nodeLocal = node.LocalPosition;
        // Standing on the carrying node: lifted by the distance from its pivot down to its collider's bottom edge.
        node.LocalPosition = new Vector3(0f, nodeLocal.Y - bottom, 0f);

        var start = Transform.LocalPosition;
        // A path of 6 units at speed 2 takes 3 seconds; a speed of 0 counts as 0.1, which avoids a
        // division by zero.
        float duration = Vector3.Distance(start, targetLocalPosition) / MathF.Max(speed, MinSpeed);
        var walk = Transform.TweenLocalMove(targetLocalPosition, duration).SetLoops(-1, LoopType.Restart);
        if (curve != null) walk.SetEase(curve);
        _movingTweener = walk.SetTarget(this);

        // OnDestroy removes these three through _trash, so that field must keep pointing at this
        // item.
        trash.OnDragStartEvent += HandleTrashDragStart;
        trash.OnReturnedToOriginEvent += HandleTrashReturned;
        trash.OnBeenAttachedEvent += HandleTrashAttached;
        // Setting the order just stores it; the refresh applies it to the sorting group and the z
        // shift.
        trash.Sortable?.SetSortingOrder(0);
        trash.Sortable?.RefreshSortingOrder();
        StartMoveAnimation();
    }

    private void HandleTrashDragStart(TrashSortingTrash trash)
    {
        // Paused rather than killed, so HandleTrashReturned can resume the walk from the same
        // spot.
        _movingTweener?.Pause();
        StopMoveAnimation();
    }

    private void HandleTrashReturned(TrashSortingTrash trash)
    {
        StartMoveAnimation();
        _movingTweener?.Play();
    }

    private void HandleTrashAttached(TrashSortingTrash trash) => RunAway();

    public void StartMoveAnimation()
    {
        _idleAnimator?.Stop();
        _walkAnimator?.Play();
    }

    public void StopMoveAnimation()
    {
        _walkAnimator?.Stop();
        _idleAnimator?.Play();
    }

    public void SafeKillTweener()
    {
        _walkAnimator?.Stop();
        _movingTweener?.Kill();
        _movingTweener = null;
    }

    /// <summary>Off to the far right at running speed.</summary>
    public void RunAway()
    {
        // The walk has to end first, or two tweens would write the same local position.
        _movingTweener?.Kill();
        IsRunningAway = true;
        var local = Transform.LocalPosition;
        var target = new Vector3(Screen.Width, local.Y, local.Z);
        // Dividing the distance by the speed keeps the pace constant: 10 units take 5 seconds.
        _movingTweener = Transform.TweenLocalMove(target, Vector3.Distance(local, target) / RUNAWAT_SPEED).SetTarget(this);
        StartMoveAnimation();
        _onRunAway.InvokeArray();
    }

    public SortingGroup? GetSortingGroup() => _sortingGroup;

    protected override void OnDestroy()
    {
        if (_trash != null)
        {
            _trash.OnDragStartEvent -= HandleTrashDragStart;
            _trash.OnReturnedToOriginEvent -= HandleTrashReturned;
            _trash.OnBeenAttachedEvent -= HandleTrashAttached;
        }
        _trash = null;
        SafeKillTweener();
    }
}
