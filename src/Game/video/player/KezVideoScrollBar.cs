/*
 * Joins the engine's scrollbar to the drag callbacks. Initialize finds the scrollbar and listens
 * to it; before that, updates do nothing and the value reads 0. Playback moves the handle without
 * notifying, so it does not come back as a drag step.
 */
using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>
/// A scroll bar that shows the position and reports drags: a small step while dragged is a drag step; a jump of
/// <see cref="maxDistanceToUpdateVideoSeek"/> or more (a tap on the track, a fling) is not.
/// </summary>
public class KezVideoScrollBar : KezVideoBar, IBeginDragHandler, IEndDragHandler
{
    [SerializeField] private float maxDistanceToUpdateVideoSeek = 0.05f;

    private Scrollbar? myScrollbar;
    /// <summary>
    /// The baseline for the next step. It follows each notified change, reported or not, so after a
    /// jump small steps are measured from the new place.
    /// </summary>
    private float lastScrollValue;

    public Action<float>? OnDragStart { get; set; }
    public Action<float>? OnDragEnd { get; set; }
    public Action<float>? OnDrag { get; set; }

    public bool IsDragged { get; private set; }

    public override VideoBarType Type => VideoBarType.Scroller;

    public override void Initialize()
    {
        IsDragged = false;
        myScrollbar?.OnValueChanged.RemoveListener(OnValueChanged);
        myScrollbar = GetComponent<Scrollbar>();
        myScrollbar?.OnValueChanged.AddListener(OnValueChanged);
    }

    public override void SetEnable(bool enable)
    {
        if (myScrollbar != null) myScrollbar.Interactable = enable;
    }

    public override void UpdateCurrentTime(double time) => myScrollbar?.SetValueWithoutNotify((float)time);

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        lastScrollValue = Value;
        IsDragged = true;
        OnDragStart?.Invoke(lastScrollValue);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (!IsDragged) return;
        lastScrollValue = Value;
        OnDragEnd?.Invoke(lastScrollValue);
        // Cleared after the callback, so a handler that reads IsDragged during OnDragEnd still
        // sees true.
        IsDragged = false;
    }

    /// <summary>
    /// The limit itself is excluded: at 0.05, a step from 0.50 to 0.53 passes, while one to 0.60 or
    /// no movement does not.
    /// </summary>
    public bool CanDispatchOnDragEvent(float newScrollValue)
        => newScrollValue != lastScrollValue && Math.Abs(newScrollValue - lastScrollValue) < maxDistanceToUpdateVideoSeek;

    protected override void OnDestroy() => myScrollbar?.OnValueChanged.RemoveListener(OnValueChanged);

    private float Value => myScrollbar?.Value ?? 0;

    private void OnValueChanged(float value)
    {
        if (IsDragged && OnDrag != null && CanDispatchOnDragEvent(value)) OnDrag(value);
        lastScrollValue = value;
    }
}
