/*
 * Moves a picture with the finger and hands its drop to the choice that owns it. Initialize must
 * run before a drag, since it stores the drop areas, the callback and the home place. A release
 * then tests the areas: a hit locks the item, moves it under the area and reports by callback, a
 * miss goes to MoveBack. Both glides share _moveTween, so each kills the one before.
 */
using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>
/// The picture a child drags: it follows the finger, lands on the first area under it, and reports after a moment
/// whether that area was its own; dropped elsewhere it glides home.
/// </summary>
public sealed class DraggableButtonItem : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float AttachReportDelay = 0.1f;

    [SerializeField] private float _moveTime = 0.5f;
    [SerializeField] private int _instanceId;

    private DraggableButtonArea[] _areas = Array.Empty<DraggableButtonArea>();
    private Action<bool>? _attachCallback;
    private bool _canMove = true;
    private Vector3 _cachePosition;
    private Vector2 _cacheAnchoredPosition;
    private Transform? _parent;
    private Tween? _moveTween;
    private Tween? _reportCall;

    // The question's own id of the piece, not the engine object's.
    public new int InstanceId { get; private set; }

    public bool CanMove { get => _canMove; set => _canMove = value; }

    public void Initialize(DraggableButtonArea[] areas, Action<bool> attachCallback)
    {
        InstanceId = _instanceId;
        _areas = areas;
        _attachCallback = attachCallback;
        // Home is kept in two forms: the world position is where MoveBack glides to, and the
        // anchored position is written at the end, so the item sits right under its parent even if
        // that parent has moved since.
        _cachePosition = Transform.Position;
        _cacheAnchoredPosition = ((RectTransform)Transform).AnchoredPosition;
        _parent = Transform.Parent;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_canMove || Transform.Parent is not RectTransform parent) return;
        if (RectTransformUtility.ScreenPointToWorldPointInRectangle(parent, eventData.Position, eventData.PressEventCamera, out var world)) Transform.Position = world;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_canMove) return;
        // Where areas overlap, the first in array order wins and the rest are not tested.
        foreach (var area in _areas)
        {
            if (area == null || !area.InArea(Transform.Position)) continue;
            Attach(area);
            return;
        }
        MoveBack();
    }

    private void Attach(DraggableButtonArea area)
    {
        _canMove = false;
        _moveTween?.Kill();
        var point = area.AttachPoint;
        Transform.SetParent(point, true);
        _moveTween = Transform.TweenMove(point.Position, _moveTime).SetTarget(this);
        bool right = InstanceId == area.InstanceId;
        _reportCall?.Kill();
        // With the defaults the report comes at 0.1 s while the glide takes 0.5 s, so the callback
        // runs with the item already under the area but still moving.
        _reportCall = Tween.DelayedCall(AttachReportDelay, () => _attachCallback?.Invoke(right), ignoreTimeScale: true).SetTarget(this);
    }

    public void MoveBack()
    {
        _moveTween?.Kill();
        Transform.SetParent(_parent, true);
        _moveTween = Transform.TweenMove(_cachePosition, _moveTime).SetTarget(this).OnComplete(() =>
        {
            _canMove = true;
            ((RectTransform)Transform).AnchoredPosition = _cacheAnchoredPosition;
        });
    }

    protected override void OnDestroy()
    {
        _moveTween?.Kill();
        _reportCall?.Kill();
    }
}
