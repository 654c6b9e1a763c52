/*
 * Keeps a number within a range and maps it to and from a position along a track. A press or drag
 * becomes a fraction of the track in UpdateDrag, goes through NormalizedValue and Value into Set,
 * and Set clamps, rounds, redraws and notifies. UpdateVisuals goes the other way and turns the
 * value into anchors for the fill and the handle. Pointer input is ignored while the slider is not
 * interactable.
 */
namespace BravikWorld.Engine;

/// <summary>A value between a minimum and maximum set by pressing or dragging along the slider; shows a fill and a handle.</summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    [SerializeField] private float _minValue;
    [SerializeField] private float _maxValue = 1f;
    [SerializeField] private bool _wholeNumbers;
    [SerializeField] private float _value;
    [SerializeField] private SliderDirection _direction = SliderDirection.LeftToRight;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the start to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value; its parent is the track the pointer is measured against.</summary>
    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }
    public float MinValue { get => _minValue; set { _minValue = value; Set(_value, true); } }
    public float MaxValue { get => _maxValue; set { _maxValue = value; Set(_value, true); } }
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); } }

    public float Value { get => _wholeNumbers ? Mathf.Round(_value) : _value; set => Set(value, true); }

    public float NormalizedValue
    {
        get => Mathf.Approximately(_minValue, _maxValue) ? 0f : Mathf.InverseLerp(_minValue, _maxValue, Value);
        set => Value = Mathf.Lerp(_minValue, _maxValue, value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    private bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float input, bool notify)
    {
        float clamped = Mathf.Clamp(input, _minValue, _maxValue);
        if (_wholeNumbers) clamped = Mathf.Round(clamped);
        // An unchanged value raises no event but is still redrawn, because the range may have
        // moved under it: a value of 5 in 0 to 10 sits at 0.5, and raising the maximum to 20 puts
        // it at 0.25.
        if (_value == clamped) { UpdateVisuals(); return; }
        _value = clamped;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(clamped);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Assigning FillRect or HandleRect redraws nothing by itself; they are placed here or by
        // the next call to Set.
        UpdateVisuals();
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) UpdateDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) UpdateDrag(eventData);
    }

    private void UpdateDrag(PointerEventData eventData)
    {
        var track = (HandleRect?.Parent ?? FillRect?.Parent) as RectTransform ?? RectTransform;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.Position, eventData.PressEventCamera, out var local)) return;
        var rect = track.Rect;
        // On a track 480 wide whose left edge is at -240, a pointer at local x 120 gives 360 / 480
        // = 0.75, or 0.25 when reversed. Positions beyond the ends clamp to 0 or 1.
        float t = Mathf.Clamp01((local[Axis] - rect.Min[Axis]) / rect.Size[Axis]);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        int axis = Axis;
        if (FillRect != null)
        {
            var min = Vector2.Zero; var max = Vector2.One;
            // At t = 0.25 a normal fill spans anchors 0 to 0.25, and a reversed one spans 0.75 to
            // 1, growing from the far end.
            if (Reversed) min[axis] = 1f - t; else max[axis] = t;
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect != null)
        {
            var min = Vector2.Zero; var max = Vector2.One;
            min[axis] = max[axis] = Reversed ? 1f - t : t;
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }
}
