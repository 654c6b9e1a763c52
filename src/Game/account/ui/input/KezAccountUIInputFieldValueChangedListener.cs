namespace BravikWorld.Account;

/// <summary>An account field that reports every change of its text.</summary>
public sealed class KezAccountUIInputFieldValueChangedListener : KezAccountUIInputField
{
    public event Action<string>? OnInputFieldValueChanged;

    protected override void HandleOnInputFieldValueChanged(string text) => OnInputFieldValueChanged?.Invoke(text);
}
