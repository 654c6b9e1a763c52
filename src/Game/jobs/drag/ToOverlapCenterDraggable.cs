/*
 * Moves one piece from waiting to draggable to placed. Start records its home position and
 * switches dragging off until the container calls Initialize. During a drag each OnDragging call
 * tests the piece's position against the container's collider; the first hit sets _isPlaced, stops
 * the drag, reports to the container and starts the snap and the animations. OnDragEnd handles the
 * other outcome and glides the piece home. Once placed, a piece stays placed, and its drag
 * handlers are removed when the first placed animation ends.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Jobs;

/// <summary>
/// A piece of an overlap task: the moment its centre enters the container while dragged it leaves the finger, snaps
/// to its target height and plays its placed animations; released elsewhere it glides back and can be dragged again.
/// </summary>
public class ToOverlapCenterDraggable : Behaviour
{
    public const float MOVE_TO_TARGET_TIME = 0.1f;

    public SingleSequenceAnimator?[] _droppedInPlaceAnimation = Array.Empty<SingleSequenceAnimator?>();
    public CommonTween?[] _droppedInPlaceTween = Array.Empty<CommonTween?>();
    public float _goingBackAnimationDuration = 0.5f;
    public bool _restrictXMovement;
    public Transform? _targetPoint;

    private Vector3 _originalPosition;
    private OverlapMultipleCentersContainer? _overlapMultipleCentersContainer;
    private KezDrag2D? _kezDrag2D;
    private float _xPos;
    private Tween? _moveTween;
    private Tween? _moveBackTween;
    private bool _isPlaced;
    private bool _subscribed;

    public bool IsPlaced => _isPlaced;

    public bool CanBeDragged => _kezDrag2D != null && _kezDrag2D.Enabled;

    protected override void Awake() => _kezDrag2D = GetComponent<KezDrag2D>();

    protected override void Start() => OnStart();

    protected virtual void OnStart()
    {
        // The X held here is the one restricted pieces are pinned to for every later drag.
        _xPos = Transform.Position.X;
        if (_kezDrag2D == null)
        {
            EngineLog.Error(GameObject.Name + " has no 2D drag to be placed with.");
            return;
        }
        _kezDrag2D.DragAreaController.fallbackPlane ??= FindFirstObjectByType<KezPlane>();
        // Pieces wait for their container's task before they can be moved.
        if (_overlapMultipleCentersContainer == null) _kezDrag2D.Enabled = false;
        _originalPosition = Transform.Position;
        Subscribe();
    }

    /// <summary>The container's task started: the piece can be dragged.</summary>
    public void Initialize(OverlapMultipleCentersContainer fullyOverlapContainer)
    {
        _overlapMultipleCentersContainer = fullyOverlapContainer;
        // A placed piece stays locked even if Initialize is called again.
        if (_kezDrag2D != null && !_isPlaced) _kezDrag2D.Enabled = true;
    }

    private void Subscribe()
    {
        // The flag makes repeated calls harmless, which Unsubscribe relies on too: it runs both
        // after the placed animation and in OnDestroy.
        if (_subscribed || _kezDrag2D == null) return;
        _kezDrag2D.OnDragging += OnDragging;
        _kezDrag2D.OnDragEnd += OnDragEnd;
        _subscribed = true;
    }

    private void Unsubscribe()
    {
        if (!_subscribed || _kezDrag2D == null) return;
        _kezDrag2D.OnDragging -= OnDragging;
        _kezDrag2D.OnDragEnd -= OnDragEnd;
        _subscribed = false;
    }

    private bool CentreInContainer()
    {
        var container = _overlapMultipleCentersContainer?.Container;
        if (container == null) return false;
        var centre = Transform.Position;
        return container.OverlapPoint(new Vector2(centre.X, centre.Y));
    }

    public void OnDragging(KezDrag drag)
    {
        if (_isPlaced) return;
        // Pinned before the centre is tested, so the test uses the position the piece really keeps
        // and not the finger's X.
        if (_restrictXMovement) Transform.Position = Transform.Position with { X = _xPos };
        if (!CentreInContainer()) return;
        // Set before the drag is stopped, so that OnDragging and OnDragEnd both return at their
        // first check if stopping raises them.
        _isPlaced = true;
        // The finger lets go first: the end of the drag then finds the piece inside and leaves it there.
        drag.ForceStopDragging();
        drag.Enabled = false;
        // The container cannot be null here, since CentreInContainer has just returned true. For
        // the last piece this call ends the whole task, before the snap and the animations below
        // have started.
        _overlapMultipleCentersContainer!.OnItemOverlapping(this);
        MoveToTarget();
        PlayDroppedInPlace();
    }

    private void MoveToTarget()
    {
        _moveTween?.Kill();
        if (_targetPoint == null) return;
        // Only the height is changed; the piece keeps the X at which it entered the container.
        _moveTween = Transform.TweenMoveY(_targetPoint.Position.Y, MOVE_TO_TARGET_TIME);
    }

    private void PlayDroppedInPlace()
    {
        // Marks the first animation that is not null, the one whose end triggers the clean-up. For
        // a list of null, A, B, the handler goes on A and B just plays. If none is found the flag
        // is still true at the end and the clean-up runs at once; the tweens are not waited for.
        bool first = true;
        foreach (var animation in _droppedInPlaceAnimation)
        {
            if (animation == null) continue;
            if (first) animation.OnComplete += OnDroppedAnimationEnd;
            first = false;
            animation.Play();
        }
        foreach (var tween in _droppedInPlaceTween) tween?.PlayTween((Transform?)null);
        if (first) OnDroppedAnimationEnd();
    }

    public void OnDroppedAnimationEnd()
    {
        Unsubscribe();
        // The handler was added to one animation only; removing it from the others has no effect.
        foreach (var animation in _droppedInPlaceAnimation)
            if (animation != null) animation.OnComplete -= OnDroppedAnimationEnd;
    }

    public void OnDragEnd(KezDrag drag)
    {
        // A piece released inside the container without having been placed stays where it is and
        // can still be dragged.
        if (_isPlaced || CentreInContainer()) return;
        // Off during the glide so the piece cannot be caught halfway; the tween's completion
        // switches it on again if the drag component still exists.
        drag.Enabled = false;
        _moveBackTween?.Kill();
        _moveBackTween = Transform.TweenMove(_originalPosition, _goingBackAnimationDuration).OnComplete(() =>
        {
            if (EngineObject.IsAlive(drag)) drag.Enabled = true;
        });
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        _moveTween?.Kill();
        _moveBackTween?.Kill();
    }
}
