namespace BravikWorld.Account;

/// <summary>Judges an e-mail address when editing ends: not blank, with an at sign and a dot anywhere.</summary>
public sealed class KezAccountUIInputFieldControllerEmail : KezAccountUIInputFieldController
{
    public bool IsEmailInputValid { get; private set; }

    public static bool IsEmailShape(string? text)
        => !string.IsNullOrWhiteSpace(text) && text.Contains('@') && text.Contains('.');

    protected override void InputFieldOnDeselected()
    {
        IsEmailInputValid = IsEmailShape(GetText());
        base.InputFieldOnDeselected();
    }
}
