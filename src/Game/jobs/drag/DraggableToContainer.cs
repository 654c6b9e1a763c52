/*
 * Drives an item that is dragged into a receiving container. Containers register through
 * Initialize, which also allows dragging and may run before OnStart. While dragged, OnDragging can
 * time how long the item stays over a container and force a release; OnDraggingEnd then asks
 * IsAttach for an accepting container. If there is one, MakeDroppingTweeners flies the item in,
 * reports it through OnDropped and lets OnArrived remove or re-parent it; if not, the item glides
 * back to its starting place. The tweens are kept in one list so that OnDestroyed can kill them.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Playables;

namespace BravikWorld.Jobs;

/// <summary>
/// A drop-in item: dragged onto a receiving container it flies in, shrinks and is removed (or stays inside); dropped
/// elsewhere it is rejected and glides home. Held long enough over a container it is let go by itself.
/// </summary>
public class DraggableToContainer : DraggableAction
{
    public const int DRAG_OFFSET = 10;
    public const int OVERLAP_CAPACITY = 5;

    public float _delayTravelTime = 0.3f;
    public float _travelTime = 0.12f;
    public bool _scaleToZeroWhileDropping = true;
    public bool _allowDraggingOnStart;
    public bool _destoryWhileDropped = true;
    public GameEvent _onDragStart = new();
    public GameEvent _onTriggerWhenHold = new();
    public GameEvent _onStopTriggerWhenHold = new();
    public Transform?[] _hintTargets = Array.Empty<Transform?>();
    public bool _isReleaseTouchWhenAttached;
    public float _delayCheckAttachToForceRelease = 1f;
    public Collider2D? _collider2D;

    private Vector3 _originalLocalPosition;
    private readonly List<ContainerToReceiveAction> _dragMultipleToOneContainers = new();
    private Collider2D[] _colliders = Array.Empty<Collider2D>();
    private KezDrag2D? _kezDrag2D;
    private readonly List<Tween> _tweeners = new();
    private int _originalLayerOrder;
    /// <summary>
    /// Seconds spent over an accepting container in the current hold; reset when the item leaves
    /// it, is forced out or is dropped.
    /// </summary>
    private float _attachTime;
    private readonly Collider2D[] _overlaps = new Collider2D[OVERLAP_CAPACITY];

    public KezDrag2D? Drag => _kezDrag2D;

    public bool CanBeDragged => _kezDrag2D != null && _kezDrag2D.Enabled;

    public IReadOnlyList<ContainerToReceiveAction> RegisteredContainers => _dragMultipleToOneContainers;

    protected override void Awake()
    {
        base.Awake();
        // Fetched in Awake rather than OnStart because a container's Initialize may come first and
        // has to switch it on.
        _kezDrag2D = GetComponent<KezDrag2D>();
    }

    protected override void Start() => OnStart();

    protected virtual void OnStart()
    {
        if (_kezDrag2D != null)
        {
            _kezDrag2D.DragAreaController.fallbackPlane ??= FindFirstObjectByType<KezPlane>();
            // A container that initialised the item before its start has switched dragging on already.
            if (!_allowDraggingOnStart && _dragMultipleToOneContainers.Count == 0) _kezDrag2D.Enabled = false;
        }
        // Local, so the item returns to the right spot even when its parent has moved.
        _originalLocalPosition = Transform.LocalPosition;
        if (_collider2D == null) _collider2D = GetComponent<Collider2D>();
        _colliders = GetComponentsInChildren<Collider2D>(true);
        SubscribeDrag();
        _originalLayerOrder = SortingOrder;
        if (_hintTargets.Length > 0)
            HintSystem.Instance?.AddHintDrag(_hintTargets[Random.Range(0, _hintTargets.Length)], _collider2D, 0f);
    }

    private void SubscribeDrag()
    {
        if (_kezDrag2D == null) return;
        // Removing first keeps the handlers from being attached twice, which would run each drag
        // step double.
        UnsubscribeDrag();
        _kezDrag2D.OnDragStart += OnDraggingStart;
        _kezDrag2D.OnDragging += OnDragging;
        _kezDrag2D.OnDragEnd += OnDraggingEnd;
    }

    private void UnsubscribeDrag()
    {
        if (_kezDrag2D == null) return;
        _kezDrag2D.OnDragStart -= OnDraggingStart;
        _kezDrag2D.OnDragging -= OnDragging;
        _kezDrag2D.OnDragEnd -= OnDraggingEnd;
    }

    public override void Initialize(ContainerToReceiveAction dragMultipleToOneContainer)
    {
        if (_kezDrag2D != null) _kezDrag2D.Enabled = true;
        if (!_dragMultipleToOneContainers.Contains(dragMultipleToOneContainer)) _dragMultipleToOneContainers.Add(dragMultipleToOneContainer);
    }

    // Paused or resumed: the item drops rather than hanging on a lost touch.
    protected override void OnApplicationPause(bool paused) => _kezDrag2D?.ForceStopDragging();

    public void OnDraggingStart(KezDrag drag)
    {
        // Raised by 10 to draw above items of a nearby order; OnDraggingEnd puts the original
        // order back.
        SetSortingOrderOnSameLayer(_originalLayerOrder + DRAG_OFFSET);
        _onDragStart.Invoke();
    }

    public void OnDragging(KezDrag drag)
    {
        if (!_isReleaseTouchWhenAttached) return;
        // Passing null asks just whether a container would take the item, without starting the
        // flight.
        if (!IsAttach(null))
        {
            _attachTime = 0f;
            // Raised on each dragging frame away from a container, so listeners must bear repeats.
            _onStopTriggerWhenHold.Invoke();
            return;
        }
        // The time is still 0 on the first frame over a container, so the hold event is raised
        // there.
        if (_attachTime < Time.DeltaTime) _onTriggerWhenHold.Invoke();
        _attachTime += Time.DeltaTime;
        if (_attachTime <= _delayCheckAttachToForceRelease) return;
        _attachTime = 0f;
        // Ending every touch ends this drag as a release over the container.
        ZunInputManager.Instance?.ClearInput();
    }

    public void OnDraggingEnd(KezDrag drag)
    {
        _attachTime = 0f;
        drag.Enabled = false;
        // On success the drag stays off, since the item now belongs to the container; a rejected
        // item gets it back once home.
        if (IsAttach(MakeDroppingTweeners))
        {
            SetSortingOrderOnSameLayer(_originalLayerOrder);
        }
        else
        {
            OnRejected();
            var from = Transform.LocalPosition;
            var tween = Transform.TweenLocalMove(_originalLocalPosition,
                TweenerHelper.GetMoveTime(new Vector2(from.X, from.Y), new Vector2(_originalLocalPosition.X, _originalLocalPosition.Y)))
                .OnComplete(() =>
                {
                    if (EngineObject.IsAlive(drag)) drag.Enabled = true;
                    // Restored after the glide, so the item stays on top on its way back.
                    SetSortingOrderOnSameLayer(_originalLayerOrder);
                });
            _tweeners.Add(tween);
        }
        _onStopTriggerWhenHold.Invoke();
    }

    /// <summary>Whether the item lies over a container that takes it; the first one found gets <paramref name="makeDroppingTweeners"/>.</summary>
    public bool IsAttach(Action<Collider2D>? makeDroppingTweeners)
    {
        var found = Overlapping();
        foreach (var collider in found)
        {
            if (!Accepts(collider)) continue;
            makeDroppingTweeners?.Invoke(collider);
            return true;
        }
        return false;
    }

    private List<Collider2D> Overlapping()
    {
        var filter = ContactFilter2D.NoFilter();
        if (_collider2D != null)
        {
            // The first collider with any overlap decides, even if none of its hits is a
            // container, and at most OVERLAP_CAPACITY hits are read. They are copied out because
            // the buffer is reused by the next query.
            int count = Physics2D.OverlapCollider(_collider2D, filter, _overlaps);
            if (count > 0) return _overlaps.Take(count).ToList();
        }
        // Tried when the main collider is missing or touches nothing.
        foreach (var collider in _colliders)
        {
            if (!EngineObject.IsAlive(collider)) continue;
            int count = Physics2D.OverlapCollider(collider, filter, _overlaps);
            if (count > 0) return _overlaps.Take(count).ToList();
        }
        return new List<Collider2D>();
    }

    private bool Accepts(Collider2D collider)
    {
        // An item that cannot trigger completion fits any object with a receiving container;
        // others need a container registered through Initialize.
        if (!_triggerContainerToReceive) return collider.GetComponent<ContainerToReceiveAction>() != null;
        foreach (var container in _dragMultipleToOneContainers)
            if (EngineObject.IsAlive(container) && container.Container == collider) return true;
        return false;
    }

    public virtual void MakeDroppingTweeners(Collider2D dragMultipleToOneContainerCollider)
    {
        var containerNode = dragMultipleToOneContainerCollider.Transform;
        var receiver = dragMultipleToOneContainerCollider.GetComponent<ContainerToReceiveAction>();
        // With the defaults 0.12 + 0.3 the flight lasts 0.42 seconds, while the container is told
        // after 0.12.
        float total = _travelTime + _delayTravelTime;
        _tweeners.Add(Transform.TweenMove(containerNode.Position, total).OnComplete(() => OnArrived(containerNode)));
        // The container counts the item while it still flies.
        _tweeners.Add(Tween.DelayedCall(_travelTime, () => OnDropped(receiver), ignoreTimeScale: true));
        if (_scaleToZeroWhileDropping) _tweeners.Add(Transform.TweenScale(Vector3.Zero, total));
    }

    private void OnArrived(Transform containerNode)
    {
        SetSortingOrderOnSameLayer(0);
        // An item that stays inside must not show up in later overlap checks.
        if (_collider2D != null) _collider2D.Enabled = false;
        if (_destoryWhileDropped)
        {
            Destroy(GameObject);
            return;
        }
        // Passing true keeps the world position, so the item does not jump when it changes parent.
        if (EngineObject.IsAlive(containerNode)) Transform.SetParent(containerNode, true);
    }

    protected override void OnDestroy() => OnDestroyed();

    protected virtual void OnDestroyed()
    {
        UnsubscribeDrag();
        // A tween left running would call back into a destroyed item.
        foreach (var tween in _tweeners) tween.Kill();
        _tweeners.Clear();
    }
}
