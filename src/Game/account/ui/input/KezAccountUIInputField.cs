using System.Collections;
using System.Text.RegularExpressions;
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>
/// Sits beside a toolkit <see cref="InputField"/> and gives it a selected look, select and deselect events and
/// clean-up of symbols and emoji when editing ends. Outside Android, a tap on one of the configured controls while
/// the field is edited either keeps the field in editing or ends it and triggers the control, never both.
/// </summary>
public abstract partial class KezAccountUIInputField : Behaviour, ISelectHandler, IDeselectHandler
{
    [SerializeField] internal GameObject? _selectedVisualObject;
    [SerializeField] internal List<InputFieldSelectableFocusConfig> _inputFieldButtonFocusConfig = new();
    private readonly List<RaycastResult> _hits = new();
    private PointerEventData? _deselectPointer;
    private int _deselectFrame = -1;
    private int _suppressTapFrame = -1;
    private bool _reselecting;
    private BaseEventData? _eventData;
    private bool _canToggleSelectedVisualObject = true;
    private bool _subscribed;

    public event Action? OnSelected;

    public event Action? OnDeselected;

    public InputField? InputField { get; private set; }

    public virtual void Initialize()
    {
        ToggleSelectedVisual(false);
        InputField = GetComponent<InputField>();
        if (InputField == null || _subscribed) return;
        _subscribed = true;
        InputField.OnValueChanged.AddListener(HandleOnInputFieldValueChanged);
        InputField.OnEndEdit.AddListener(OnToolkitEndEdit);
    }

    public virtual void ClearText()
    {
        if (InputField == null) return;
        InputField.Text = "";
        if (InputField.Placeholder != null) InputField.Placeholder.GameObject.SetActive(true);
    }

    public virtual void SetText(string text)
    {
        if (InputField != null) InputField.Text = text;
        _canToggleSelectedVisualObject = string.IsNullOrEmpty(text);
        if (!string.IsNullOrEmpty(text) && _selectedVisualObject != null) _selectedVisualObject.SetActive(true);
    }

    public virtual void SetContentType(ContentType contentType)
    {
        if (InputField != null) InputField.ContentType = contentType;
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        _eventData = eventData;
        ToggleSelectedVisual(true);
        if (!_reselecting) RaiseSelected();
    }

    /// <summary>The controls whose taps keep the focus in this field or end it (set in the page's template).</summary>
    public List<InputFieldSelectableFocusConfig> FocusConfig => _inputFieldButtonFocusConfig;

    /// <summary>Remembers the press that took the selection away, so that its tap can be held back from the control.</summary>
    public void OnDeselect(BaseEventData eventData)
    {
        _deselectPointer = eventData as PointerEventData;
        _deselectFrame = Time.FrameCount;
        if (_suppressTapFrame == Time.FrameCount) SuppressTap();
    }

    public string GetInputFieldText() => InputField?.Text ?? "";

    /// <summary>Waits for the end of the frame, then ends the edit (which also hides the keyboard).</summary>
    public IEnumerator DelayedKeyboardHide()
    {
        yield return new WaitForEndOfFrame();
        InputField?.DeactivateInputField();
    }

    /// <summary>Removes the vertical bar, the opening bracket, the copyright and registered signs, U+2000..U+3300 and emoji.</summary>
    protected virtual void HandleOnEndEdit(string text)
    {
        string cleaned = Symbols().Replace(text, "");
        if (InputField != null) InputField.Text = cleaned;
        _canToggleSelectedVisualObject = string.IsNullOrEmpty(text);
        HandleOnInputFieldValueChanged(cleaned);
    }

    protected abstract void HandleOnInputFieldValueChanged(string text);

    protected void RaiseSelected() => OnSelected?.Invoke();

    protected void RaiseDeselected() => OnDeselected?.Invoke();

    /// <summary>The toolkit's end-edit event; subclasses that handle the end themselves override it.</summary>
    protected virtual void OnToolkitEndEdit(string text)
    {
        if (Application.Platform == RuntimePlatform.Android)
        {
            HandleOnEndEdit(text);
            ToggleSelectedVisual(false);
            RaiseDeselected();
            return;
        }
        if (TryToKeepFocus())
        {
            KeepEditing(text);
            return;
        }
        InputField?.DeactivateInputField();
        HandleOnEndEdit(text);
        ToggleSelectedVisual(false);
        var events = EventSystem.Current;
        if (events != null && !events.AlreadySelecting && ReferenceEquals(events.CurrentSelectedGameObject, GameObject))
        {
            if (_eventData != null) events.SetSelectedGameObject(null, _eventData);
            else events.SetSelectedGameObject(null);
        }
        RaiseDeselected();
    }

    /// <summary>
    /// Whether the control under the pointer keeps this field in editing. A configured control that does not keep it
    /// is triggered here; either way the tap itself is held back from it, so it acts at most once.
    /// </summary>
    private bool TryToKeepFocus()
    {
        var events = EventSystem.Current;
        if (_inputFieldButtonFocusConfig.Count == 0 || events == null) return false;
        var pointer = new PointerEventData(events) { Position = PointerPosition() };
        events.RaycastAll(pointer, _hits);
        try
        {
            foreach (var hit in _hits)
            {
                var config = _inputFieldButtonFocusConfig.Find(c => c.selectable != null && ReferenceEquals(c.selectable, hit.GameObject));
                if (config == null) continue;
                HoldBackTap();
                if (!config.keepFocusOnInputField) Trigger(hit.GameObject!, pointer);
                return config.keepFocusOnInputField;
            }
            return false;
        }
        finally { _hits.Clear(); }
    }

    private static Vector2 PointerPosition()
    {
        foreach (var touch in Input.Touches)
            if (touch.FingerId != Input.MouseFingerId && touch.Phase is not (TouchPhase.Ended or TouchPhase.Cancelled)) return touch.Position;
        return new Vector2(Input.MousePosition.X, Input.MousePosition.Y);
    }

    private static void Trigger(GameObject control, PointerEventData pointer)
    {
        var selectable = control.GetComponent<Selectable>();
        if (selectable != null && selectable.IsInteractable()) ExecuteEvents.Execute(control, new BaseEventData(pointer.EventSystem), ExecuteEvents.SubmitHandler);
        else if (ExecuteEvents.CanHandleEvent<IPointerClickHandler>(control)) ExecuteEvents.Execute(control, pointer, ExecuteEvents.PointerClickHandler);
    }

    // The press that ended the edit is marked not to click, now or when this field hears of the deselection.
    private void HoldBackTap()
    {
        _suppressTapFrame = Time.FrameCount;
        if (_deselectFrame == Time.FrameCount) SuppressTap();
    }

    private void SuppressTap()
    {
        if (_deselectPointer != null) _deselectPointer.EligibleForClick = false;
        _deselectPointer = null;
        _suppressTapFrame = -1;
    }

    private void KeepEditing(string text)
    {
        if (InputField == null) return;
        InputField.ActivateInputField();
        RaiseSelected();
        InputField.CaretPosition = text.Length;
        // A press elsewhere selects what it pressed; the field takes the selection back once the frame's events are done.
        var events = EventSystem.Current;
        if (events != null && (events.AlreadySelecting || !ReferenceEquals(events.CurrentSelectedGameObject, GameObject))) StartCoroutine(TakeSelectionBack());
    }

    private IEnumerator TakeSelectionBack()
    {
        yield return new WaitForEndOfFrame();
        var events = EventSystem.Current;
        if (InputField == null || !InputField.IsFocused || events == null || ReferenceEquals(events.CurrentSelectedGameObject, GameObject)) yield break;
        _reselecting = true;
        try { events.SetSelectedGameObject(GameObject); }
        finally { _reselecting = false; }
        InputField.CaretPosition = InputField.Text.Length;
    }

    private void ToggleSelectedVisual(bool show)
    {
        if (_selectedVisualObject == null || !_canToggleSelectedVisualObject) return;
        _selectedVisualObject.SetActive(show);
    }

    [GeneratedRegex(@"[\u00a9|\u00ae|[\u2000-\u3300]|\ud83c[\ud000-\udfff]|\ud83d[\ud000-\udfff]|\ud83e[\ud000-\udfff]")]
    private static partial Regex Symbols();
}
