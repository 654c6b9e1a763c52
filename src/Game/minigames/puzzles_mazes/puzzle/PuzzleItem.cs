/*
 * Moves a puzzle piece between resting loose, being held and lying placed. Initialize hooks the
 * drag events, then either drops the piece through ReleaseItem or makes it draggable where it
 * lies. A failed drop arrives in OnFailToTryAttach, which lets it fall again or slides it home, as
 * _isRandomFall says; a successful one arrives in OnPlaced. Dragging is switched off before such a
 * move and on again by the tween that ends it. The three tween handles hold the running motion and
 * are killed before another starts.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Puzzle;

/// <summary>
/// A jigsaw piece: shown in place, then released to a random spot of the fall area, shrunk; dragged onto its own
/// place by the toolkit's draggable; dropped anywhere else it falls again (or slides back when pieces do not fall).
/// </summary>
public sealed class PuzzleItem : Behaviour
{
    public const float FALLDOWN_MOVE_TWEEN_DELAY = 1.0f;
    // A piece in the hand draws above every other; a placed one below the loose ones.
    private const int DraggedOrder = 200;
    private const int PlacedOrder = 5;

    [SerializeField] private int _puzzleSlot = -1;
    [SerializeField] private BcDraggable? _draggable;
    [SerializeField] private BcDraggableEvent? _draggableEvent;
    [SerializeField] private float _smallerSize = 0.7f;
    [SerializeField] private Invokable?[] _fallEvent = Array.Empty<Invokable?>();
    [SerializeField] private float _fallDownTweenDuration = 1f;
    [SerializeField] private Renderer? _renderer;
    /// <summary>
    /// The renderer's own order, read in Initialize so that the end of a drag can restore it.
    /// </summary>
    private int _looseOrder;
    /// <summary>
    /// Set on attachment and not cleared by this class.
    /// </summary>
    private bool _placed;
    private Collider2D? _collider;
    // Recycled tweens through delegates made once: a fall or a slide back makes nothing new.
    private TweenHandle _localMoveXTweener;
    private TweenHandle _localMoveYTweener;
    private TweenHandle _scaleTweener;
    private Func<float>? _getX;
    private Action<float>? _setX;
    private Func<float>? _getY;
    private Action<float>? _setY;
    private Func<Vector3>? _getScale;
    private Action<Vector3>? _setScale;
    private Func<Vector3>? _getLocalPosition;
    private Action<Vector3>? _setLocalPosition;
    private Action? _enableDrag;
    private Action? _playFallEvent;
    private BoxCollider2D? _fallArea;
    private Vector3 _originalPosition;
    private bool _isRandomFall = true;

    public int PuzzleSlot => _puzzleSlot;

    public BcDraggable Draggable => _draggable ??= GetComponent<BcDraggable>()
        ?? throw new InvalidOperationException($"{nameof(PuzzleItem)} '{Name}' needs a {nameof(BcDraggable)}.");

    public BcDraggableEvent DraggableEvent => _draggableEvent ??= GetComponent<BcDraggableEvent>()
        ?? throw new InvalidOperationException($"{nameof(PuzzleItem)} '{Name}' needs a {nameof(BcDraggableEvent)}.");

    public Collider2D? Collider => _collider ??= GetComponent<Collider2D>();

    /// <summary>True while a fall or slide of the piece is still running.</summary>
    public bool IsMoving => _localMoveYTweener.IsActive || _localMoveXTweener.IsActive;

    /// <summary>True while a touch can pick the piece up.</summary>
    public bool CanBeDragged => _draggable?.Drag is { } drag && drag.Settings.autoStartStop && Collider is { Enabled: true };

    public float SmallerSize { get => _smallerSize; set => _smallerSize = value; }

    public float FallDownTweenDuration { get => _fallDownTweenDuration; set => _fallDownTweenDuration = value; }

    /// <summary>
    /// PuzzleItemArea.FitIn compares this id with the place's own; PuzzleData.SetSlotId gives both
    /// the same number.
    /// </summary>
    public void SetSlotId(int id) => _puzzleSlot = id;

    public void SetFallArea(BoxCollider2D? area) => _fallArea = area;

    public void Initialize(bool needFall)
    {
        Draggable.Initialize();
        // Dragging stays off until the fall has landed or the branch without a fall enables it.
        Draggable.DisableDrag();
        if (Collider != null) Collider.Enabled = true;
        // Each handler is removed before it is added, so a repeated Initialize still leaves just
        // one of each.
        DraggableEvent.OnFailToTryAttachEvent -= OnFailToTryAttach;
        DraggableEvent.OnFailToTryAttachEvent += OnFailToTryAttach;
        DraggableEvent.OnItemDragStartEvent -= OnDragStart;
        DraggableEvent.OnItemDragStartEvent += OnDragStart;
        DraggableEvent.OnItemDragEndEvent -= OnDragEnd;
        DraggableEvent.OnItemDragEndEvent += OnDragEnd;
        DraggableEvent.OnItemStartAttachedEvent -= OnPlaced;
        DraggableEvent.OnItemStartAttachedEvent += OnPlaced;
        if (_renderer != null) _looseOrder = _renderer.SortingOrder;
        // Read before any fall moves the piece, since this is the home a failed drop slides back
        // to.
        _originalPosition = Transform.LocalPosition;
        if (needFall) ReleaseItem(true);
        else
        {
            Draggable.EnableDrag();
            Transform.LocalScale = Draggable.OriginalScale * _smallerSize;
        }
        // Kept so that a later failed drop returns the piece in the same manner.
        _isRandomFall = needFall;
    }

    /// <summary>Drops the piece to a random spot of the fall area, shrinking it as it lands; it can be dragged once down.</summary>
    public void ReleaseItem(bool needDelay)
    {
        // Tweens left running would write the same position and scale as the new ones. Dragging is
        // not switched off here; both callers in this class do that first.
        KillTweens();
        var target = GetRandomPosition();
        // One delay serves all three tweens, so they start together. With a duration of 1 it lies
        // between 1.0 and 1.5 seconds, which spreads the pieces out; a failed drop falls at once.
        float delay = needDelay ? Engine.Random.Range(FALLDOWN_MOVE_TWEEN_DELAY, FALLDOWN_MOVE_TWEEN_DELAY + _fallDownTweenDuration * 0.5f) : 0f;
        // Height and sideways motion are separate tweens because they ease differently: Y bounces,
        // X glides out. Y's end enables dragging, and X alone fires the fall events, so they run
        // once per fall.
        _localMoveYTweener = Tween.To(_getY ??= () => Transform.Position.Y, _setY ??= SetY, target.Y, _fallDownTweenDuration)
            .SetTarget(Transform).SetDelay(delay).SetEase(Ease.OutBounce).OnComplete(EnableDragCallback).SetRecyclable().Handle();
        _localMoveXTweener = Tween.To(_getX ??= () => Transform.Position.X, _setX ??= SetX, target.X, _fallDownTweenDuration)
            .SetTarget(Transform).SetDelay(delay).SetEase(Ease.OutCirc).OnPlay(_playFallEvent ??= () => _fallEvent.InvokeArray()).SetRecyclable().Handle();
        _scaleTweener = ScaleTo(Draggable.OriginalScale * _smallerSize).SetDelay(delay).SetEase(Ease.OutBounce).SetRecyclable().Handle();
    }

    private Action EnableDragCallback => _enableDrag ??= () => Draggable.EnableDrag();

    private void SetX(float x)
    {
        // Reads the position afresh and replaces one axis, so the X and Y tweens can run together
        // without undoing each other.
        var p = Transform.Position;
        Transform.Position = new Vector3(x, p.Y, p.Z);
    }

    private void SetY(float y)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, y, p.Z);
    }

    private Tweener<Vector3> ScaleTo(Vector3 scale)
        => Tween.To(_getScale ??= () => Transform.LocalScale, _setScale ??= v => Transform.LocalScale = v, scale, _fallDownTweenDuration).SetTarget(Transform);

    /// <summary>A world point of the fall area, uniform over its bounds; the piece's own place without an area.</summary>
    public Vector2 GetRandomPosition()
    {
        if (_fallArea == null) return new Vector2(Transform.Position.X, Transform.Position.Y);
        var bounds = _fallArea.Bounds;
        return new Vector2(Engine.Random.Range(bounds.Min.X, bounds.Max.X), Engine.Random.Range(bounds.Min.Y, bounds.Max.Y));
    }

    private void OnDragStart(BcDraggable item) => SetOrder(DraggedOrder);

    /// <summary>
    /// Works whichever comes first, this or OnPlaced: if the piece is placed already it keeps
    /// PlacedOrder, and if not, OnPlaced sets that order afterwards.
    /// </summary>
    private void OnDragEnd(BcDraggable item) => SetOrder(_placed ? PlacedOrder : _looseOrder);

    private void OnPlaced(BcDraggable item)
    {
        _placed = true;
        SetOrder(PlacedOrder);
    }

    public bool IsPlaced => _placed;

    private void SetOrder(int order)
    {
        if (_renderer != null) _renderer.SortingOrder = order;
    }

    private void OnFailToTryAttach(BcDraggable item)
    {
        // Keeps the piece from being picked up during its way back; the end of the fall or slide
        // enables dragging again.
        Draggable.DisableDrag();
        // The draggable's own drop shrink would fight the fall's scale.
        Draggable.TryKillScaleSequence();
        if (_isRandomFall)
        {
            ReleaseItem(false);
            return;
        }
        KillTweens();
        _scaleTweener = ScaleTo(new Vector3(_smallerSize, _smallerSize, _smallerSize)).SetEase(Ease.Linear).SetRecyclable().Handle();
        // The slide works in local space, as _originalPosition does, while the fall uses world
        // positions. One tween carries all axes and sits in the X handle, where IsMoving and
        // KillTweens find it.
        _localMoveXTweener = Tween.To(_getLocalPosition ??= () => Transform.LocalPosition, _setLocalPosition ??= v => Transform.LocalPosition = v, _originalPosition, _fallDownTweenDuration)
            .SetTarget(Transform).SetEase(Ease.Linear).OnComplete(EnableDragCallback).SetRecyclable().Handle();
    }

    private void KillTweens()
    {
        _localMoveXTweener.Kill();
        _localMoveYTweener.Kill();
        _scaleTweener.Kill();
        // Cleared so that the piece does not hold on to recycled tweens that may be serving
        // another motion.
        _localMoveXTweener = _localMoveYTweener = _scaleTweener = default;
    }

    /// <summary>
    /// May run twice, from the level controller's teardown and from OnDestroy; the second pass
    /// finds cleared handles and absent handlers.
    /// </summary>
    public void Dispose()
    {
        KillTweens();
        // Tests the field, not the property, which would search for the component and throw if it
        // were missing.
        if (_draggableEvent == null) return;
        _draggableEvent.OnFailToTryAttachEvent -= OnFailToTryAttach;
        _draggableEvent.OnItemDragStartEvent -= OnDragStart;
        _draggableEvent.OnItemDragEndEvent -= OnDragEnd;
        _draggableEvent.OnItemStartAttachedEvent -= OnPlaced;
    }

    protected override void OnDestroy() => Dispose();
}
