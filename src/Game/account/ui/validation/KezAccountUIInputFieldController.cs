using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>
/// Groups the account fields below it: initialises them, joins their texts, reports the end of editing and shows
/// the focused overlay while one of them is edited.
/// </summary>
public class KezAccountUIInputFieldController : Behaviour, IDisposable
{
    [SerializeField] internal GameObject? _inputFieldFocusedOverlay;
    [SerializeField] internal KezAccountUIInputField? _mainInputField;
    private KezAccountUIInputField[] _inputFields = [];
    private bool _inputFieldSelected;

    public event Action? OnEndEdit;

    public IReadOnlyList<KezAccountUIInputField> InputFields => _inputFields;

    public bool IsInputFieldSelected => _inputFieldSelected;

    public void Initialize(Canvas? canvas)
    {
        _inputFieldFocusedOverlay?.SetActive(false);
        _inputFields = GetComponentsInChildren<KezAccountUIInputField>(true);
        foreach (var field in _inputFields) field.Initialize();
        if (_mainInputField == null && _inputFields.Length > 0) _mainInputField = _inputFields[0];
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
        foreach (var field in _inputFields)
        {
            field.OnSelected -= InputFieldOnSelected;
            field.OnDeselected -= InputFieldOnDeselected;
        }
    }

    public virtual void SetText(string text) => _mainInputField?.SetText(text);

    public virtual void SetContentType(ContentType contentType) => _mainInputField?.SetContentType(contentType);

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
        OnEndEdit?.Invoke();
    }

    private void InputFieldOnSelected()
    {
        _inputFieldSelected = true;
        _inputFieldFocusedOverlay?.SetActive(true);
    }
}
