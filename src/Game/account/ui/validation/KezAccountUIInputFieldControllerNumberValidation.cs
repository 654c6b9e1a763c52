/*
 * Links the code box row to its listeners by subscribing to the row's filled event in
 * RegisterCallbacks and raising its own event with the same code, until Dispose removes the link.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>Passes on the complete SMS code once every code box is filled.</summary>
public sealed class KezAccountUIInputFieldControllerNumberValidation : KezAccountUIInputFieldController
{
    [SerializeField] internal KezAccountUIInputFieldNumberValidation? numberValidationInputField;

    public event Action<string>? OnValidationCodeFilled;

    /// <summary>
    /// Without an assigned box row this stays false.
    /// </summary>
    public bool IsAllInputFieldsFilled => numberValidationInputField?.IsAllInputFieldFieldFilled ?? false;

    public override void RegisterCallbacks()
    {
        base.RegisterCallbacks();
        if (numberValidationInputField != null) numberValidationInputField.OnInputFieldFilled += RaiseFilled;
    }

    public override void Dispose()
    {
        base.Dispose();
        if (numberValidationInputField != null) numberValidationInputField.OnInputFieldFilled -= RaiseFilled;
    }

    private void RaiseFilled(string code) => OnValidationCodeFilled?.Invoke(code);
}
