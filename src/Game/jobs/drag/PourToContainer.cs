/*
 * Runs one item through drag, drop, pour and exit, each stage started by the end of the one
 * before. Initialize hands over the container and switches dragging on. OnDraggingEnd either sends
 * the item home or calls Pouring, whose move sequence ends in OnPoseReached; that starts the
 * animation, and its completion calls OnPouredEnd, which reports to the container and hides the
 * item. The drag component stays disabled after a successful drop unless Initialize is called
 * again, so a new drag does not cut into these stages.
 */
using BravikWorld.Core;
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Jobs;

/// <summary>
/// A pouring item: released over its container it moves to its pouring pose, pours with its animation and
/// particles, reports to the container and leaves for its hiding place; released elsewhere it goes home.
/// </summary>
public class PourToContainer : DraggableAction
{
    /// <summary>
    /// Added to the order read in Awake. An item with order 5 is drawn at 105 while dragged, at 5
    /// once dropped, at 0 from the moment its pour effect plays, and at 105 again on its way out.
    /// </summary>
    public const int FRONT_ORDER = 100;
    public const float HIDE_TIME = 0.8f;
    public const float RETURN_ROTATION_TIME = 0.1f;

    public SingleSequenceAnimator? _pouringAnim;
    public Transform? _pourPosition;
    public ParticlePlayer? _onPour;
    public Transform? _hidePosition;
    public float _delayPlayEffect;
    public SoundInfo? _dragStartSound;
    public SoundInfo? _pouringSound;
    public GameEvent _onComplete = new();
    public GameEvent _onStartPouring = new();
    public GameEvent _onDragStart = new();

    private BcCachePosition? _cachePosition;
    private ContainerToReceiveAction? _container;
    private Collider2D? _collider2D;
    private KezDrag2D? _kezDrag2D;
    private Sequence? _pourSequence;
    private Tween? _hideTween;
    private int _sortingOrder;
    private Tween? _currentInvoke;
    /// <summary>
    /// One slot is enough because a drop looks at a single collider; the buffer is reused for each
    /// drop.
    /// </summary>
    private readonly Collider2D[] _overlap = new Collider2D[1];

    public bool CanBeDragged => _kezDrag2D != null && _kezDrag2D.Enabled;

    protected override void Awake()
    {
        base.Awake();
        _sortingOrder = SortingOrder;
        _kezDrag2D = GetComponent<KezDrag2D>();
        if (_kezDrag2D != null) _kezDrag2D.DragAreaController.fallbackPlane ??= FindFirstObjectByType<KezPlane>();
        _cachePosition = GetComponent<BcCachePosition>();
    }

    protected override void Start() => OnStart();

    protected virtual void OnStart()
    {
        // Initialize may run before Start. The container is then already set, and dragging must
        // not be switched off again.
        if (_kezDrag2D != null && _container == null) _kezDrag2D.Enabled = false;
        _collider2D = GetComponent<Collider2D>();
        if (_kezDrag2D != null)
        {
            // Removing the handlers before adding them keeps one subscription each, even if
            // OnStart runs more than once.
            _kezDrag2D.OnDragStart -= OnDragStart;
            _kezDrag2D.OnDragEnd -= OnDraggingEnd;
            _kezDrag2D.OnDragStart += OnDragStart;
            _kezDrag2D.OnDragEnd += OnDraggingEnd;
        }
        HintSystem.Instance?.AddHintDrag(_pourPosition, _collider2D, 0f);
    }

    public override void Initialize(ContainerToReceiveAction containerToPourIn)
    {
        if (_kezDrag2D != null) _kezDrag2D.Enabled = true;
        _container = containerToPourIn;
    }

    public void OnDragStart(KezDrag drag)
    {
        _cachePosition?.CachePosition();
        SetSortingOrderOnSameLayer(_sortingOrder + FRONT_ORDER);
        _onDragStart.Invoke();
        SoundManagerGame.PlaySfx(_dragStartSound, Transform);
    }

    public void OnDraggingEnd(KezDrag drag)
    {
        SetSortingOrderOnSameLayer(_sortingOrder);
        Collider2D? first = null;
        if (_collider2D != null && Physics2D.OverlapCollider(_collider2D, ContactFilter2D.NoFilter(), _overlap) > 0) first = _overlap[0];
        // Switched off before the drop is judged and left off when the item pours; only the way
        // home below switches it on again.
        drag.Enabled = false;
        // Only the first collider under the item counts: one lying on top of the container sends it home.
        if (first != null && _container != null && first == _container.Container)
        {
            Pouring();
            return;
        }
        drag.Enabled = true;
        ReturnToPosition();
    }

    public void ReturnToPosition()
    {
        _cachePosition?.ReturnToPosition(null);
        Transform.TweenRotate(Vector3.Zero, RETURN_ROTATION_TIME);
    }

    public void Pouring()
    {
        _onStartPouring.Invoke();
        SoundManagerGame.PlaySfx(_pouringSound, Transform);
        if (_collider2D != null) _collider2D.Enabled = false;
        _pourSequence?.Kill();
        // Without a pouring position the item is its own target, so it pours where it was dropped
        // and keeps its rotation.
        var target = _pourPosition != null ? _pourPosition : Transform;
        var from = Transform.Position;
        var to = target.Position;
        float time = TweenerHelper.GetMoveTime(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        _pourSequence = Tween.Sequence();
        _pourSequence.Append(Transform.TweenMove(to, time));
        // Joined to the move with the same duration, so the item arrives and stops turning
        // together, and OnPoseReached runs once for both.
        _pourSequence.Join(Transform.TweenRotateQuaternion(target.Rotation, time));
        _pourSequence.OnComplete(OnPoseReached);
    }

    private void OnPoseReached()
    {
        // With no animation there is no completion to wait for, so the pour ends at once and the
        // particle effect is never scheduled.
        if (_pouringAnim == null)
        {
            OnPouredEnd();
            return;
        }
        _currentInvoke?.Kill();
        // The delay counts from the start of the animation, which plays just below.
        _currentInvoke = Tween.DelayedCall(_delayPlayEffect, PlayEffect);
        _pouringAnim.OnComplete -= OnPouredEnd;
        _pouringAnim.OnComplete += OnPouredEnd;
        _pouringAnim.Play();
    }

    public void PlayEffect()
    {
        SetSortingOrderOnSameLayer(0);
        _onPour?.InvokeAction();
    }

    public void OnPouredEnd()
    {
        if (_pouringAnim != null) _pouringAnim.OnComplete -= OnPouredEnd;
        // Cancels an effect that is still waiting: with a delay of 2 seconds and an animation of
        // 1.5, the particles would otherwise start after the pour had ended.
        _currentInvoke?.Kill();
        SetSortingOrderOnSameLayer(_sortingOrder + FRONT_ORDER);
        _onPour?.Stop();
        _container?.OnDraggableDroppedOnContainer(this);
        // _onComplete below does not wait for the hiding move: it fires as the 0.8 second move
        // begins. Without a hiding place the item is deactivated first and _onComplete follows.
        if (_hidePosition != null) _hideTween = Transform.TweenMove(_hidePosition.Position, HIDE_TIME).OnComplete(OnComplete);
        else OnComplete();
        _onComplete.Invoke();
        HintSystem.Instance?.ResetTouchTime();
    }

    public void OnComplete()
    {
        // The hiding tween calls this later, so the item is checked for being alive before its
        // GameObject is touched.
        if (EngineObject.IsAlive(this)) GameObject.SetActive(false);
    }

    protected override void OnDestroy() => OnDestroyed();

    protected virtual void OnDestroyed()
    {
        _hideTween?.Kill();
        _pourSequence?.Kill();
        _currentInvoke?.Kill();
        if (_pouringAnim != null) _pouringAnim.OnComplete -= OnPouredEnd;
        // This check comes after the tweens and the animation handler are cleaned up, because
        // those can exist without a drag component.
        if (_kezDrag2D == null) return;
        _kezDrag2D.OnDragStart -= OnDragStart;
        _kezDrag2D.OnDragEnd -= OnDraggingEnd;
    }
}
