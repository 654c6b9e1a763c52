using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>One layout of a phone sign-in page: number and code entry, request-code and log-in buttons, error strip.</summary>
public class KezAccountUIPanelMobileSignInBaseOrientationComponent : KezAccountUIPanelOrientationComponent
{
    public KezAccountAuthenticationSMSCodeButton? BtnSMSCode;
    public Button? BtnLoginSignUp;
    public KezAccountUIErrorPopupComponent? ErrorPopupComponent;
    public KezAccountUIInputFieldControllerMobileNumber? MobileNumberInputFieldController;
    public KezAccountUIInputFieldControllerLengthValidation? SmsCodeInputFieldController;
    public KezNumericInputField? MobileNumberAndroidKeyboard;
    public KezNumericInputField? SMSCodeAndroidKeyboard;
    public InputField? MobileNumberInputField;
    public InputField? SMSCodeInputField;
}
