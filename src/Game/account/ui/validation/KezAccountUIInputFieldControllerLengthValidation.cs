/*
 * A text change and the end of editing both run the same length check, and its result goes through
 * a property setter that raises the change event only when the value flips.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>Judges whether one field holds at least a minimum number of characters, on every change and at the end.</summary>
public class KezAccountUIInputFieldControllerLengthValidation : KezAccountUIInputFieldController
{
    [SerializeField] internal int _minValidLength;
    [SerializeField] internal KezAccountUIInputFieldValueChangedListener? _inputFieldChangedListener;
    private bool _isInputValid;

    public event Action? OnInputValidChanged;

    public bool IsInputValid
    {
        get => _isInputValid;
        private set
        {
            // The flag starts as false, so a first check that finds the text too short raises
            // nothing.
            if (_isInputValid == value) return;
            _isInputValid = value;
            OnInputValidChanged?.Invoke();
        }
    }

    public override void RegisterCallbacks()
    {
        base.RegisterCallbacks();
        if (_inputFieldChangedListener != null) _inputFieldChangedListener.OnInputFieldValueChanged += OnListenerValueChanged;
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_inputFieldChangedListener != null) _inputFieldChangedListener.OnInputFieldValueChanged -= OnListenerValueChanged;
    }

    /// <summary>
    /// A missing listener counts as empty text, which passes only if the minimum is 0 or less.
    /// </summary>
    public void ValidateInputFieldText()
        => IsInputValid = (_inputFieldChangedListener?.GetInputFieldText() ?? "").Length >= _minValidLength;

    protected override void InputFieldOnDeselected()
    {
        // Runs before the base call so that OnEndEdit handlers read the fresh result.
        ValidateInputFieldText();
        base.InputFieldOnDeselected();
    }

    private void OnListenerValueChanged(string text) => ValidateInputFieldText();
}
