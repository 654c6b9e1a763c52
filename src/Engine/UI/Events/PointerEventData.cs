namespace BravikWorld.Engine;

/// <summary>One pointer's state as the event system sees it. The mouse is pointer -1, fingers use their id.</summary>
public sealed class PointerEventData : BaseEventData
{
    public const int MousePointerId = -1;

    public PointerEventData(EventSystem? eventSystem) : base(eventSystem)
    {
    }

    public int PointerId { get; set; } = MousePointerId;

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    public GameObject? PointerEnter { get; set; }

    /// <summary>The object that received the press (the nearest down or click handler).</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object the pointer was over when the press began, handler or not.</summary>
    public GameObject? RawPointerPress { get; set; }

    /// <summary>The object that receives the drag events.</summary>
    public GameObject? PointerDrag { get; set; }

    public RaycastResult PointerCurrentRaycast { get; set; }

    public RaycastResult PointerPressRaycast { get; set; }

    public List<GameObject> Hovered { get; } = new();

    public bool EligibleForClick { get; set; }

    public int ClickCount { get; set; }

    public float ClickTime { get; set; }

    public bool Dragging { get; set; }

    public bool UseDragThreshold { get; set; } = true;

    public bool IsPressed { get; internal set; }

    /// <summary>Camera of the canvas the press hit; null for screen-space overlays.</summary>
    public Camera? PressEventCamera => PointerPressRaycast.EventCamera;

    public Camera? EnterEventCamera => PointerCurrentRaycast.EventCamera;

    public bool IsPointerMoving => Delta.SqrMagnitude > 0f;

    /// <summary>Makes this data as a new pointer's: every value as a fresh one has, then the id and position.</summary>
    internal void Renew(int pointerId, Vector2 position)
    {
        Reset();
        PointerId = pointerId;
        Position = position;
        Delta = Vector2.Zero;
        PressPosition = Vector2.Zero;
        ScrollDelta = Vector2.Zero;
        PointerEnter = null;
        PointerPress = null;
        RawPointerPress = null;
        PointerDrag = null;
        PointerCurrentRaycast = default;
        PointerPressRaycast = default;
        Hovered.Clear();
        EligibleForClick = false;
        ClickCount = 0;
        ClickTime = 0f;
        Dragging = false;
        UseDragThreshold = true;
        IsPressed = false;
    }
}
