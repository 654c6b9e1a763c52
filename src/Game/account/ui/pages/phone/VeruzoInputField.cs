using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Platform.NativeTextInput;

namespace BravikWorld.Account;

/// <summary>
/// Sits beside a toolkit text field: on Android hands its editing to the platform's text-input overlay and keeps text
/// and caret in step with it; everywhere it stops text selection, keeps a steady caret while pressed, lets go on a
/// tap outside and can hand the focus to a next field on submit. On the desktop the toolkit field does the editing.
/// </summary>
public sealed class VeruzoInputField : Behaviour, ISelectHandler, IDeselectHandler, IPointerDownHandler, IPointerUpHandler
{
    [SerializeField] internal bool onlyManualKeyboardHide;
    [SerializeField] internal VeruzoInputField? handOffVeruzoInputField;
    private float _originalCaretBlinkRate;
    private INativeTextInput? _androidMobileInputField;
    private bool _showAndroidNativeKeyboard;
    private InputField? _base;

    /// <summary>The field activated last, or nothing.</summary>
    public static GameObject? FocusedVeruzoInputField { get; private set; }

    public bool IsSelected { get; private set; }

    public InputField? InputField
    {
        get
        {
            SetUp();
            return _base;
        }
    }

    /// <summary>Native mode is on where the platform has an overlay and the template wants a keyboard.</summary>
    internal static Func<bool> NativeKeyboardAvailable { get; set; } = static () => Application.Platform == RuntimePlatform.Android;

    public void ActivateInputField(BaseEventData? eventData)
    {
        SetUp();
        if (IsSelected) return;
        IsSelected = true;
        FocusedVeruzoInputField = GameObject;
        StartCoroutine(ActivateNextFrame());
    }

    public void DeactivateInputField() => OnDeselect();

    public void OnSelect(BaseEventData eventData) => ActivateInputField(eventData);

    /// <summary>The event system's own deselection is ignored; release comes through <see cref="OnDeselect()"/>.</summary>
    public void OnDeselect(BaseEventData eventData)
    {
    }

    public void OnDeselect()
    {
        if (!IsSelected || _base?.IsFocused == true) return;
        IsSelected = false;
        EngineLog.Info(GameObject.Name + " OnDeselect ----------");
        ClearFocus();
        _base?.DeactivateInputField();
    }

    public void ForceSetTextNative(string text) => _androidMobileInputField?.SetText(text);

    public void ForceSyncCaretPos() => _androidMobileInputField?.SyncCaret(_base?.CaretPosition ?? 0);

    public void ForceUnFocus()
    {
        if (!_showAndroidNativeKeyboard || _androidMobileInputField == null) return;
        _androidMobileInputField.SetFocus(false);
        EngineLog.Info(GameObject.Name + " OnDeselect ----------");
        ClearFocus();
        _base?.DeactivateInputField();
    }

    public void TryActivateVeruzoInputField() => handOffVeruzoInputField?.ActivateInputField(null);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_base != null) _base.CaretBlinkRate = 0f;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (_base != null) _base.CaretBlinkRate = _originalCaretBlinkRate;
    }

    protected override void Awake() => SetUp();

    // Also run on first use, since a page may hand the field out before it was ever active.
    private void SetUp()
    {
        if (_base != null) return;
        _base = GetComponent<InputField>();
        _showAndroidNativeKeyboard = NativeKeyboardAvailable();
        if (_base == null) return;
        _base.OnValueChanged.AddListener(HandleOnValueChanged);
        _base.OnEndEdit.AddListener(HandleOnEndEdit);
        _base.OnSubmitted.AddListener(HandleOnSubmit);
    }

    protected override void Start()
    {
        if (_base != null) _originalCaretBlinkRate = _base.CaretBlinkRate;
    }

    protected override void Update()
    {
        if (IsSelected && !(onlyManualKeyboardHide && FocusedVeruzoInputField == GameObject) && Input.GetMouseButtonDown(0)
            && !RectTransformUtility.RectangleContainsScreenPoint((RectTransform)Transform, new Vector2(Input.MousePosition.X, Input.MousePosition.Y),
                GetComponentInParent<Canvas>()?.EventCamera))
        {
            EngineLog.Info("CheckDeselectionUpdate");
            OnDeselect();
        }
        CollapseSelection();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) return;
        if (_showAndroidNativeKeyboard) DestroyOverlay();
        OnDeselect();
    }

    protected override void OnDestroy()
    {
        DestroyOverlay();
        if (FocusedVeruzoInputField == GameObject) FocusedVeruzoInputField = null;
    }

    // A drag over the text selects nothing: the selection collapses to where the drag ended.
    private void CollapseSelection()
    {
        if (_base == null || _base.SelectionAnchorPosition == _base.SelectionFocusPosition) return;
        _base.CaretPosition = _base.SelectionFocusPosition;
        ForceSyncCaretPos();
    }

    private IEnumerator ActivateNextFrame()
    {
        EventSystem.Current?.SetSelectedGameObject(GameObject);
        yield return null;
        _base?.ActivateInputField();
        EngineLog.Info(GameObject.Name + " onSelect");
        IsSelected = true;
        if (_showAndroidNativeKeyboard) _androidMobileInputField ??= NativeTextInputHub.Open();
    }

    private void HandleOnValueChanged(string text)
    {
        if (!_showAndroidNativeKeyboard || _androidMobileInputField == null) return;
        if (text.Length == 0 && _base != null) _base.CaretPosition = 0;
        _androidMobileInputField.SetText(text);
    }

    private void HandleOnEndEdit(string text)
    {
        EngineLog.Info(GameObject.Name + " onEndEdit");
        if (_showAndroidNativeKeyboard) DestroyOverlay();
        OnDeselect();
    }

    private void HandleOnSubmit(string text)
    {
        EngineLog.Info(GameObject.Name + " onSubmit");
        if (_showAndroidNativeKeyboard) DestroyOverlay();
        OnDeselect();
        TryActivateVeruzoInputField();
    }

    private void DestroyOverlay()
    {
        _androidMobileInputField?.Dispose();
        _androidMobileInputField = null;
    }

    private void ClearFocus()
    {
        if (FocusedVeruzoInputField != GameObject) return;
        FocusedVeruzoInputField = null;
        EventSystem.Current?.SetSelectedGameObject(null);
    }
}
