using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>One layout of the page that confirms a channel account's binding with an SMS code.</summary>
public sealed class KezAccountUIPanelValidateThirdPartyBindCodeOrientationComponent : KezAccountUIPanelOrientationComponent
{
    public Button? BtnClose;
    public KezAccountAuthenticationSMSCodeButton? BtnValidationCode;
    public UiText? DescriptionText;
    public Button? BtnCheckValidationCode;
    public KezAccountUIInputFieldControllerLengthValidation? SMSValidationInputFieldController;
    public KezAccountUIErrorPopupComponent? ErrorPopupComponent;
}
