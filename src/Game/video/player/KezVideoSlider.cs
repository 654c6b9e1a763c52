/*
 * Shows the playback position on an engine slider and turns user movement into drag callbacks.
 * Initialize attaches the listener, OnBeginDrag and OnEndDrag bracket a drag, and OnValueChanged
 * reports the small steps between them. Reported values are normalized to 0 to 1, whatever the
 * slider's own range.
 */
using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>A slider that shows the position (not while dragged) and reports drags as the scroll bar does.</summary>
public class KezVideoSlider : KezVideoBar, IBeginDragHandler, IEndDragHandler
{
    [SerializeField] private Slider? _slider;
    [SerializeField] private float maxDistanceToUpdateVideoSeek = 0.05f;

    private bool _isDragged;
    private float lastScrollValue;
    /// <summary>
    /// The slider holding the listener. ToolkitSlider can be replaced, so detaching goes through
    /// this field, and a replacement is heard only after Initialize runs again.
    /// </summary>
    private Slider? _listened;

    public Action<float>? OnDragStart { get; set; }
    public Action<float>? OnDragEnd { get; set; }
    public Action<float>? OnDrag { get; set; }

    public bool IsDragged => _isDragged;

    public override VideoBarType Type => VideoBarType.Slider;

    /// <summary>The toolkit slider; found on the same object when the scene set none.</summary>
    public Slider? ToolkitSlider { get => _slider ??= GetComponent<Slider>(); set => _slider = value; }

    public override void Initialize()
    {
        _isDragged = false;
        _listened?.OnValueChanged.RemoveListener(OnValueChanged);
        _listened = ToolkitSlider;
        _listened?.OnValueChanged.AddListener(OnValueChanged);
    }

    public override void SetEnable(bool enable)
    {
        if (ToolkitSlider != null) ToolkitSlider.Interactable = enable;
    }

    public override void UpdateCurrentTime(double time)
    {
        // Skipped during a drag so playback does not pull the handle away from the user. This sets
        // the raw value, which equals the normalized one on a slider ranging from 0 to 1.
        if (!_isDragged) ToolkitSlider?.SetValueWithoutNotify((float)time);
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        KezVideoPlayerLogger.Log("Video bar begin drag");
        lastScrollValue = Value;
        _isDragged = true;
        OnDragStart?.Invoke(lastScrollValue);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        KezVideoPlayerLogger.Log("Video bar end drag");
        if (!_isDragged) return;
        // Cleared before the callback, so during OnDragEnd IsDragged already reads false and
        // position updates are accepted again.
        _isDragged = false;
        lastScrollValue = Value;
        OnDragEnd?.Invoke(lastScrollValue);
    }

    public bool CanDispatchOnDragEvent(float newScrollValue)
        => newScrollValue != lastScrollValue && Math.Abs(newScrollValue - lastScrollValue) < maxDistanceToUpdateVideoSeek;

    protected override void OnDestroy() => _listened?.OnValueChanged.RemoveListener(OnValueChanged);

    private float Value => ToolkitSlider?.NormalizedValue ?? 0;

    private void OnValueChanged(float value)
    {
        // The raw argument is set aside for the normalized reading: on a range of 0 to 200, a raw
        // 50 is handled as 0.25, which keeps the step limit a fraction of the whole track.
        float normalized = Value;
        if (_isDragged && OnDrag != null && CanDispatchOnDragEvent(normalized)) OnDrag(normalized);
        lastScrollValue = normalized;
    }
}
