using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>A mobile number typed as a dial code and a number; the text is "+", the dial code and the number.</summary>
public sealed class KezAccountUIInputFieldControllerMobileNumber : KezAccountUIInputFieldControllerLengthValidation
{
    public const int MinDialCodeLength = 1;
    public const int MinNumberLength = 4;

    [SerializeField] internal UiText? _dialCodeText;
    [SerializeField] internal UiText? _mobileNumberText;

    /// <summary>Judged when editing ends: a dial code and a number of at least their minimum lengths.</summary>
    public bool IsMobileNumberInputValid { get; private set; }

    public string DialCode => _dialCodeText?.Text ?? "";

    public string MobileNumber => _mobileNumberText?.Text ?? "";

    public override string GetText() => "+" + DialCode + MobileNumber;

    protected override void InputFieldOnDeselected()
    {
        IsMobileNumberInputValid = DialCode.Length >= MinDialCodeLength && MobileNumber.Length >= MinNumberLength;
        base.InputFieldOnDeselected();
    }
}
