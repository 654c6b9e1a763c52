/*
 * Vets each drag before the base scrollbar sees it: OnDrag works out the value the pointer asks
 * for and passes the event on only if that is within the limit, otherwise it invokes
 * TriggerLimitedEvent. OnBeginDrag has to come first, because it records where the handle was
 * grabbed and clears the forbid flag.
 */
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>A scrollbar whose handle cannot be dragged past a value limit; a drag past it raises an event instead.</summary>
public class LimitedScrollbar : Scrollbar
{
    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    [SerializeField] private float _maxValueLimit = 1f;
    [SerializeField] private RectTransform? _handleRect;
    [SerializeField] private RectTransform? _containerRect;
    [SerializeField] private SliderDirection _direction = SliderDirection.LeftToRight;
    private readonly UiEvent _triggerLimited = new();
    private Vector2 _dragOffset;
    private bool _isForbidCurrentDrag;

    public RectTransform? LimitHandleRect { get => _handleRect; set => _handleRect = value; }
    public RectTransform? ContainerRect { get => _containerRect; set => _containerRect = value; }
    public SliderDirection LimitDirection { get => _direction; set => _direction = value; }
    public UiEvent TriggerLimitedEvent => _triggerLimited;
    public bool IsInDragging { get; private set; }
    public Axis axis => _direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom ? Axis.Vertical : Axis.Horizontal;

    public void SetValueLimit(float max) => _maxValueLimit = max;

    /// <summary>
    /// Holds until the next accepted OnBeginDrag clears it, so it has to be set during the drag it
    /// should stop.
    /// </summary>
    public void SetForbidCurrentDrag(bool forbid) => _isForbidCurrentDrag = forbid;

    // Pointer events here carry no button; every press counts as the primary one.
    private bool MayDrag => IsActiveAndEnabled && IsInteractable();

    public override void OnBeginDrag(PointerEventData eventData)
    {
        if (!MayDrag) return;
        _isForbidCurrentDrag = false;
        if (_containerRect == null) return;
        // Zero makes the handle's centre aim at the pointer. A press on the handle stores its
        // distance from the centre instead, so the handle does not jump.
        _dragOffset = Vector2.Zero;
        if (_handleRect != null && RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.Position, eventData.EnterEventCamera)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.Position, eventData.PressEventCamera, out var local))
            _dragOffset = local - _handleRect.Rect.Center;
        IsInDragging = true;
        base.OnBeginDrag(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (!MayDrag || _isForbidCurrentDrag || _containerRect == null || _handleRect == null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(_containerRect, eventData.Position, eventData.PressEventCamera, out var local)) return;
        var rect = _containerRect.Rect;
        var corner = local - _dragOffset - rect.Min - (_handleRect.Rect.Size - _handleRect.SizeDelta) * 0.5f;
        // The free track: a container 200 wide with Size 0.25 leaves 150, so corner.X = 30 gives
        // 0.2, or 0.8 from right to left. Size 1 leaves no track, and the check below avoids
        // dividing by zero.
        float length = (axis == Axis.Horizontal ? rect.Width : rect.Height) * (1f - Size);
        if (length <= 0f) return;
        float value = Direction switch
        {
            SliderDirection.RightToLeft => 1f - corner.X / length,
            SliderDirection.BottomToTop => corner.Y / length,
            SliderDirection.TopToBottom => 1f - corner.Y / length,
            _ => corner.X / length,
        };
        value = Math.Clamp(value, 0f, 1f);
        // The bar stays where the last accepted drag left it, not at the limit, and the event is
        // raised again for each further drag past it.
        if (value > _maxValueLimit)
        {
            _triggerLimited.Invoke();
            return;
        }
        base.OnDrag(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (_isForbidCurrentDrag) return;
        IsInDragging = false;
        base.OnPointerUp(eventData);
    }
}
