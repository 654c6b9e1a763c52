/*
 * Initialize collects the child fields and records the resting layout; RegisterCallbacks must come
 * after it, because it subscribes to the fields collected there. Selecting a field sets a flag and
 * shows the overlay, and LateUpdate then repositions the container each frame until deselection
 * puts it back and raises OnEndEdit. There are two lift modes: one follows the reported keyboard
 * height, the other keeps a recorded position above a computed line. Dispose unsubscribes from the
 * same field array, so it belongs before a new Initialize replaces that array.
 */
using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>
/// Groups the account fields below it: initialises them, joins their texts, reports the end of editing and shows
/// the focused overlay while one of them is edited; optionally lifts the page content above the keyboard meanwhile.
/// </summary>
public class KezAccountUIInputFieldController : Behaviour, IDisposable
{
    [SerializeField] internal GameObject? _inputFieldFocusedOverlay;
    [SerializeField] internal KezAccountUIInputField? _mainInputField;
    [SerializeField] internal bool _moveUpOnSelect;
    [SerializeField] internal float _moveUpPercentOffcet;
    [SerializeField] internal RectTransform? _moveUpContainer;
    [SerializeField] internal Transform? _moveUpInputField;
    private bool _moveUpBasedOnInputField;
    private KezAccountUIInputField[] _inputFields = [];
    private bool _inputFieldSelected;
    /// <summary>
    /// Resting position of the container; both lift modes start from it and deselection restores
    /// it.
    /// </summary>
    private Vector2 _containerDefaultPosition;
    private float _screenHeight;
    private Canvas? _panelCanvas;
    private float _focusedObjectPosY;
    private float _scale;
    private float _canvasHeight;
    /// <summary>
    /// World position recorded by the coroutine that Initialize starts; zero stands for not
    /// recorded yet.
    /// </summary>
    private Vector3 _focusedObjectRectTransDefaultPos;
    private Coroutine? _getFocusedObjectRectTransPosTask;

    /// <summary>The last computed lift target.</summary>
    public float targetMoveUpPosY;

    public event Action? OnEndEdit;

    public IReadOnlyList<KezAccountUIInputField> InputFields => _inputFields;

    public bool IsInputFieldSelected => _inputFieldSelected;

    public void Initialize(Canvas? canvas)
    {
        _inputFieldFocusedOverlay?.SetActive(false);
        _panelCanvas = canvas;
        _screenHeight = Screen.Height;
        _inputFields = GetComponentsInChildren<KezAccountUIInputField>(true);
        _moveUpBasedOnInputField = _moveUpInputField != null;
        foreach (var field in _inputFields) field.Initialize();
        // Without an assigned main field, the first one found takes the SetText and SetContentType
        // calls.
        if (_mainInputField == null && _inputFields.Length > 0) _mainInputField = _inputFields[0];
        if (_moveUpOnSelect && _moveUpContainer != null) _containerDefaultPosition = _moveUpContainer.AnchoredPosition;
        _getFocusedObjectRectTransPosTask = StartCoroutine(RecordFocusedObjectPosition());
    }

    public virtual void RegisterCallbacks()
    {
        foreach (var field in _inputFields)
        {
            field.OnSelected += InputFieldOnSelected;
            field.OnDeselected += InputFieldOnDeselected;
        }
    }

    public virtual void Dispose()
    {
        StopCoroutine(_getFocusedObjectRectTransPosTask);
        _getFocusedObjectRectTransPosTask = null;
        foreach (var field in _inputFields)
        {
            field.OnSelected -= InputFieldOnSelected;
            field.OnDeselected -= InputFieldOnDeselected;
        }
    }

    public virtual void SetText(string text) => _mainInputField?.SetText(text);

    public virtual void SetContentType(ContentType contentType) => _mainInputField?.SetContentType(contentType);

    /// <summary>
    /// Joins the texts in the order the fields were collected; HasTextInputted follows a subclass's
    /// override of this.
    /// </summary>
    public virtual string GetText() => string.Concat(_inputFields.Select(static f => f.GetInputFieldText()));

    public bool HasTextInputted() => !string.IsNullOrWhiteSpace(GetText());

    public void ClearAllText()
    {
        foreach (var field in _inputFields) field.ClearText();
    }

    protected virtual void InputFieldOnDeselected()
    {
        _inputFieldSelected = false;
        _inputFieldFocusedOverlay?.SetActive(false);
        if (_moveUpOnSelect && _moveUpContainer != null) _moveUpContainer.AnchoredPosition = _containerDefaultPosition;
        // Raised last, so handlers find the flag cleared and the container back in place.
        OnEndEdit?.Invoke();
    }

    protected override void LateUpdate()
    {
        if (!_inputFieldSelected || !_moveUpOnSelect || _moveUpContainer == null) return;
        if (_moveUpBasedOnInputField) LiftAboveFieldPosition(_moveUpContainer);
        else LiftByKeyboardHeight(_moveUpContainer);
    }

    private void InputFieldOnSelected()
    {
        _inputFieldSelected = true;
        _inputFieldFocusedOverlay?.SetActive(true);
        // While the recorded position is still zero the conversion is skipped and the previous
        // screen Y stays.
        if (_moveUpOnSelect && Vector3.Distance(_focusedObjectRectTransDefaultPos, Vector3.Zero) >= 0.00001f)
            _focusedObjectPosY = RectTransformUtility.WorldToScreenPoint(_panelCanvas?.WorldCamera, _focusedObjectRectTransDefaultPos).Y;
    }

    /// <summary>Lifts the content to the keyboard's top, never below where it started.</summary>
    private void LiftByKeyboardHeight(RectTransform container)
    {
        // Scales the keyboard height to canvas units: a canvas 1000 high on a screen 2000 high
        // gives 0.5, so a keyboard of 800 lifts to 400. Without a canvas the scale is 0, and the
        // larger of 0 and the resting Y is used.
        _scale = _canvasHeight / _screenHeight;
        float y = Math.Max(KezAccountUIInputFieldKeyboardListener.GetKeyboardHeight() * _scale, _containerDefaultPosition.Y);
        targetMoveUpPosY = y;
        container.AnchoredPosition = new Vector2(_containerDefaultPosition.X, y);
    }

    /// <summary>Takes the keyboard to cover the lower half and lifts the field's recorded position above a line over it.</summary>
    private void LiftAboveFieldPosition(RectTransform container)
    {
        float height = _screenHeight;
        if (height * 0.5f <= 0f) return;
        // On a screen 1000 high percent is 50, so with an offset of 0 the line lies at 750, and
        // each point of offset moves it by 10. A field recorded at 300 gives a lift of 450; one at
        // 800 gives 0.
        float percent = height * 0.5f / height * 100f;
        float line = height * (percent + (100f - percent) * 0.5f + _moveUpPercentOffcet) * 0.01f;
        targetMoveUpPosY = line;
        float lift = line > _focusedObjectPosY ? line - _focusedObjectPosY : 0f;
        container.AnchoredPosition = new Vector2(_containerDefaultPosition.X, _containerDefaultPosition.Y + lift);
    }

    private IEnumerator RecordFocusedObjectPosition()
    {
        yield return new WaitForEndOfFrame();
        if (!_moveUpOnSelect || _moveUpContainer == null) yield break;
        _focusedObjectRectTransDefaultPos = (_moveUpInputField ?? _moveUpContainer).Position;
        _canvasHeight = _panelCanvas != null ? ((RectTransform)_panelCanvas.Transform).Rect.Height : 0f;
        _scale = _canvasHeight / _screenHeight;
    }
}
