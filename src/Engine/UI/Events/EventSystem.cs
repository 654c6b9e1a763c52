namespace BravikWorld.Engine;

/// <summary>
/// Turns pointers into UI events once per frame at the input step: enter/exit, down/up/click, drag (past a
/// pixel threshold; a drag takes the press away from a button inside a scroll view), scroll, selection and
/// submit. Several may exist; the first enabled one is current and the only one that runs.
/// </summary>
public sealed class EventSystem : Behaviour
{
    public const float DoubleClickSeconds = 0.3f;

    private static readonly List<EventSystem> _enabled = new();
    private readonly Dictionary<int, PointerEventData> _pointers = new();
    // The data of lifted fingers, made new again for the next fingers that come down.
    private readonly Stack<PointerEventData> _sparePointers = new();
    private readonly List<PointerSample> _samples = new();
    private readonly List<RaycastResult> _hits = new();
    private readonly HashSet<int> _seen = new();
    private readonly List<int> _gone = new();
    private readonly List<GameObject> _entering = new();
    private readonly BaseEventData _selectedData;
    private GameObject? _selected;
    private bool _selecting;

    [SerializeField] private int _pixelDragThreshold = 10;
    [SerializeField] private bool _sendNavigationEvents = true;

    static EventSystem()
    {
        EngineRuntime.ResetHooks += static () => _enabled.Clear();
    }

    /// <summary>The event system that runs, or null when none is enabled.</summary>
    public static EventSystem? Current
    {
        get => _enabled.Count > 0 ? _enabled[0] : null;
        set
        {
            if (value == null || !_enabled.Remove(value)) return;
            _enabled.Insert(0, value);
        }
    }

    /// <summary>Distance in screen pixels a press must move before it becomes a drag.</summary>
    public int PixelDragThreshold { get => _pixelDragThreshold; set => _pixelDragThreshold = Math.Max(0, value); }

    /// <summary>Whether the submit key reaches the selected object.</summary>
    public bool SendNavigationEvents { get => _sendNavigationEvents; set => _sendNavigationEvents = value; }

    public IPointerSource PointerSource { get; set; } = new InputPointerSource();

    public EventSystem() => _selectedData = new BaseEventData(this);

    public GameObject? CurrentSelectedGameObject => _selected;

    public bool AlreadySelecting => _selecting;

    protected override void OnEnable()
    {
        if (!_enabled.Contains(this)) _enabled.Add(this);
        UiSystem.EnsureRegistered();
    }

    protected override void OnDisable()
    {
        _enabled.Remove(this);
        foreach (var data in _pointers.Values)
        {
            if (data.PointerDrag != null && data.Dragging) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDragHandler);
            if (data.PointerEnter != null) SendExit(data, null);
        }
        _pointers.Clear();
    }

    public void SetSelectedGameObject(GameObject? selected) => SetSelectedGameObject(selected, new BaseEventData(this));

    public void SetSelectedGameObject(GameObject? selected, BaseEventData data)
    {
        if (_selecting) return;
        if (ReferenceEquals(selected, _selected)) return;
        _selecting = true;
        try
        {
            ExecuteEvents.Execute(_selected, data, ExecuteEvents.DeselectHandler);
            _selected = selected;
            ExecuteEvents.Execute(_selected, data, ExecuteEvents.SelectHandler);
        }
        finally { _selecting = false; }
    }

    /// <summary>Every UI hit at the pointer's position, top-most first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        results.Clear();
        var active = GraphicRaycaster.Active;
        for (int i = 0; i < active.Count; i++)
            if (active[i].IsActiveAndEnabled) active[i].Raycast(eventData, results);
        SortStable(results);
    }

    // Insertion sort: stable, so hits that compare equal keep the order they were found in, and without garbage.
    private static void SortStable(List<RaycastResult> results)
    {
        for (int i = 1; i < results.Count; i++)
        {
            var hit = results[i];
            int j = i - 1;
            while (j >= 0 && GraphicRaycaster.Compare(results[j], hit) > 0)
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = hit;
        }
    }

    /// <summary>Whether the hits under a pointer that has not moved may have changed since the last frame.</summary>
    private static bool RefreshRaycasters()
    {
        bool changed = false;
        var active = GraphicRaycaster.Active;
        for (int i = 0; i < active.Count; i++)
            if (active[i].IsActiveAndEnabled && active[i].Refresh()) changed = true;
        if (active.Count != _lastRaycasterCount || UiChanges.Version != _lastUiVersion) changed = true;
        _lastRaycasterCount = active.Count;
        _lastUiVersion = UiChanges.Version;
        return changed;
    }

    private static int _lastRaycasterCount = -1;
    private static int _lastUiVersion;

    public List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var results = new List<RaycastResult>();
        RaycastAll(new PointerEventData(this) { Position = screenPoint }, results);
        return results;
    }

    /// <summary>Whether the pointer (-1: the mouse) is over a UI object.</summary>
    public bool IsPointerOverGameObject(int pointerId = PointerEventData.MousePointerId)
        => _pointers.TryGetValue(pointerId, out var data) && data.PointerEnter != null;

    internal static void ProcessCurrent() => Current?.Process();

    private void Process()
    {
        if (!IsActiveAndEnabled) return;
        _samples.Clear();
        PointerSource.GetPointers(_samples);
        bool uiChanged = RefreshRaycasters();
        _seen.Clear();
        for (int i = 0; i < _samples.Count; i++)
        {
            _seen.Add(_samples[i].PointerId);
            ProcessPointer(_samples[i], uiChanged);
        }
        _gone.Clear();
        foreach (var id in _pointers.Keys)
            if (!_seen.Contains(id)) _gone.Add(id);
        foreach (var id in _gone)
        {
            // A lifted finger: release what it held, then leave what it was over.
            var data = _pointers[id];
            if (data.IsPressed) Release(data, data.PointerCurrentRaycast.GameObject);
            SendExit(data, null);
            _pointers.Remove(id);
            _sparePointers.Push(data);
        }
        ProcessSelected();
    }

    private void ProcessPointer(PointerSample sample, bool uiChanged)
    {
        bool isNew = !_pointers.TryGetValue(sample.PointerId, out var data);
        if (isNew)
        {
            data = _sparePointers.Count > 0 ? _sparePointers.Pop() : new PointerEventData(this);
            data.Renew(sample.PointerId, sample.Position);
            _pointers[sample.PointerId] = data;
        }
        data!.Reset();
        // A pointer that stays where it was, over UI that did not change, is over what it was over.
        bool again = isNew || uiChanged || sample.Position != data.Position || sample.Pressed != data.IsPressed;
        data.Delta = isNew ? Vector2.Zero : sample.Position - data.Position;
        data.Position = sample.Position;
        data.ScrollDelta = sample.ScrollDelta;
        if (again)
        {
            RaycastAll(data, _hits);
            data.PointerCurrentRaycast = _hits.Count > 0 ? _hits[0] : default;
            _hits.Clear();
        }
        var current = data.PointerCurrentRaycast.GameObject;

        bool pressed = sample.Pressed && !data.IsPressed;
        bool released = !sample.Pressed && data.IsPressed;
        if (pressed) Press(data, current);
        if (released) Release(data, current);
        HandleEnterExit(data, current);
        if (data.IsPressed) ProcessDrag(data);
        if (data.ScrollDelta.SqrMagnitude > 0f)
            ExecuteEvents.ExecuteHierarchy(current, data, ExecuteEvents.ScrollHandler);
    }

    private void Press(PointerEventData data, GameObject? current)
    {
        data.IsPressed = true;
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;

        // Pressing outside the selection (or on something that cannot be selected) clears it.
        var selectHandler = ExecuteEvents.GetEventHandler<ISelectHandler>(current);
        if (!ReferenceEquals(selectHandler, _selected)) SetSelectedGameObject(null, data);

        HandleEnterExit(data, current);
        var press = ExecuteEvents.ExecuteHierarchy(current, data, ExecuteEvents.PointerDownHandler)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        float now = Time.UnscaledTime;
        if (press != null && ReferenceEquals(press, data.PointerPress) && now - data.ClickTime < DoubleClickSeconds) data.ClickCount++;
        else data.ClickCount = 1;
        data.ClickTime = now;
        data.PointerPress = press;
        data.RawPointerPress = current;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(current);
        if (data.PointerDrag != null) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDragHandler);
    }

    private void Release(PointerEventData data, GameObject? current)
    {
        data.IsPressed = false;
        ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        if (data.PointerPress != null && ReferenceEquals(data.PointerPress, clickHandler) && data.EligibleForClick)
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerClickHandler);
        else if (data.PointerDrag != null && data.Dragging)
            ExecuteEvents.ExecuteHierarchy(current, data, ExecuteEvents.DropHandler);
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        if (data.PointerDrag != null && data.Dragging) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDragHandler);
        data.Dragging = false;
        data.PointerDrag = null;
    }

    private void ProcessDrag(PointerEventData data)
    {
        if (data.PointerDrag == null || !data.IsPointerMoving) return;
        if (!data.Dragging && (!data.UseDragThreshold || (data.Position - data.PressPosition).SqrMagnitude >= (float)_pixelDragThreshold * _pixelDragThreshold))
        {
            var dragTarget = data.PointerDrag;
            ExecuteEvents.Execute(dragTarget, data, ExecuteEvents.BeginDragHandler);
            data.Dragging = true;
        }
        if (!data.Dragging || data.PointerDrag == null) return;
        // Once dragging, the press is no longer a tap: the pressed object is released without a click.
        if (data.PointerPress != null && !ReferenceEquals(data.PointerPress, data.PointerDrag))
        {
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.DragHandler);
    }

    private void HandleEnterExit(PointerEventData data, GameObject? current)
    {
        ForgetDestroyedHovers(data);
        if (ReferenceEquals(data.PointerEnter, current) && current != null) return;
        if (current == null) { SendExit(data, null); return; }
        var common = CommonRoot(data.PointerEnter, current);
        SendExit(data, common);
        data.PointerEnter = current;
        // Outermost first; a handler that moves the pointer into another enter takes its own list.
        var entering = _entering.Count == 0 ? _entering : new List<GameObject>();
        for (var t = current.Transform; t != null && (common == null || !ReferenceEquals(t, common.Transform)); t = t.Parent) entering.Add(t.GameObject);
        try
        {
            for (int i = entering.Count - 1; i >= 0; i--)
            {
                var go = entering[i];
                data.Hovered.Add(go);
                ExecuteEvents.Execute(go, data, ExecuteEvents.PointerEnterHandler);
            }
        }
        finally { entering.Clear(); }
    }

    /// <summary>Sends exit to hovered objects below <paramref name="keep"/> (all when null), innermost first.</summary>
    private static void SendExit(PointerEventData data, GameObject? keep)
    {
        ForgetDestroyedHovers(data);
        if (data.PointerEnter == null) return;
        for (var t = data.PointerEnter.Transform; t != null && (keep == null || !ReferenceEquals(t, keep.Transform)); t = t.Parent)
        {
            ExecuteEvents.Execute(t.GameObject, data, ExecuteEvents.PointerExitHandler);
            data.Hovered.Remove(t.GameObject);
        }
        data.PointerEnter = keep;
    }

    /// <summary>
    /// A destroyed hovered object got no exit and gets none now; the deepest hovered object still alive takes its
    /// place, so its ancestors are neither entered twice nor left without an exit.
    /// </summary>
    private static void ForgetDestroyedHovers(PointerEventData data)
    {
        if (data.PointerEnter is null || data.PointerEnter) return;
        data.Hovered.RemoveAll(static go => !go);
        data.PointerEnter = data.Hovered.Count > 0 ? data.Hovered[^1] : null;
    }

    private static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return null;
        for (var t = a.Transform; t != null; t = t.Parent)
            if (b.Transform.IsChildOf(t)) return t.GameObject;
        return null;
    }

    private void ProcessSelected()
    {
        if (_selected == null) return;
        var data = _selectedData;
        data.Reset();
        ExecuteEvents.Execute(_selected, data, ExecuteEvents.UpdateSelectedHandler);
        if (!data.Used && _sendNavigationEvents && (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter)))
            ExecuteEvents.Execute(_selected, data, ExecuteEvents.SubmitHandler);
    }
}
