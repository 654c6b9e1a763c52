using System.Collections;
using System.Text.RegularExpressions;
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>
/// Sits beside a toolkit <see cref="InputField"/> and gives it a selected look, select and deselect events and
/// clean-up of symbols and emoji when editing ends.
/// </summary>
public abstract partial class KezAccountUIInputField : Behaviour, ISelectHandler
{
    [SerializeField] internal GameObject? _selectedVisualObject;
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
        RaiseSelected();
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

    private void ToggleSelectedVisual(bool show)
    {
        if (_selectedVisualObject == null || !_canToggleSelectedVisualObject) return;
        _selectedVisualObject.SetActive(show);
    }

    [GeneratedRegex(@"[\u00a9|\u00ae|[\u2000-\u3300]|\ud83c[\ud000-\udfff]|\ud83d[\ud000-\udfff]|\ud83e[\ud000-\udfff]")]
    private static partial Regex Symbols();
}
