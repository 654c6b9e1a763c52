/*
 * Keeps a raw value and shows it by moving the handle's anchors along its parent, the track.
 * Dragging and setting Value both go through Set, which clamps, redraws and notifies on a change,
 * while SetValueWithoutNotify lets an owner follow along silently.
 */
namespace BravikWorld.Engine;

/// <summary>A handle of a relative size moved along a track; its value (0..1) follows or drives a scroll view.</summary>
public class Scrollbar : Selectable, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler
{
    [SerializeField] private float _value;
    [SerializeField] private float _size = 0.2f;
    [SerializeField] private int _numberOfSteps;
    [SerializeField] private SliderDirection _direction = SliderDirection.LeftToRight;
    private Vector2 _offset;

    public UiEvent<float> OnValueChanged { get; } = new();

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    public float Value
    {
        // The field stays unrounded and steps apply on reading: with 5 steps, 0.6 becomes 2.4,
        // rounds to 2 and reads as 0.5.
        get => _numberOfSteps > 1 ? Mathf.Round(_value * (_numberOfSteps - 1)) / (_numberOfSteps - 1) : _value;
        set => Set(value, true);
    }

    public float Size { get => _size; set { _size = Mathf.Clamp01(value); UpdateVisuals(); } }

    public int NumberOfSteps { get => _numberOfSteps; set { _numberOfSteps = Math.Max(0, value); Set(_value, true); } }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float input, bool notify)
    {
        float previous = Value;
        _value = Mathf.Clamp01(input);
        UpdateVisuals();
        // Compares stepped values, so a drag within one step raises nothing.
        if (notify && previous != Value) OnValueChanged.Invoke(Value);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        // Stays zero when the grab is off the handle, which then centres on the pointer; otherwise
        // the grabbed point stays under it.
        _offset = Vector2.Zero;
        if (HandleRect != null && RectTransformUtility.RectangleContainsScreenPoint(HandleRect, eventData.Position, eventData.EnterEventCamera)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(HandleRect, eventData.Position, eventData.PressEventCamera, out var local))
            _offset = local - HandleRect.Rect.Center;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable() || HandleRect?.Parent is not RectTransform track) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.Position, eventData.PressEventCamera, out var local)) return;
        var rect = track.Rect;
        int axis = Axis;
        // Size minus SizeDelta is the span between the anchors, so half of it leads from the
        // handle's centre to its lower corner.
        var handleCorner = local - _offset - rect.Min - (HandleRect.Rect.Size - HandleRect.SizeDelta) * 0.5f;
        float remaining = rect.Size[axis] * (1f - _size);
        // A handle as long as the track has no room to move, and the division below needs some.
        if (remaining <= 0f) return;
        float t = Mathf.Clamp01(handleCorner[axis] / remaining);
        Value = Reversed ? 1f - t : t;
    }

    private void UpdateVisuals()
    {
        if (HandleRect == null) return;
        int axis = Axis;
        var min = Vector2.Zero; var max = Vector2.One;
        // Value 0.5 with size 0.2 gives 0.4, so the anchors run from 0.4 to 0.6.
        float movement = Value * (1f - _size);
        if (Reversed) { min[axis] = 1f - movement - _size; max[axis] = 1f - movement; }
        else { min[axis] = movement; max[axis] = movement + _size; }
        HandleRect.AnchorMin = min;
        HandleRect.AnchorMax = max;
    }
}
