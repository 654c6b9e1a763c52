/*
 * Widget references that KezAccountUIPanelValidateMobileNumberCode reads after casting its
 * orientation component to this type; a null field makes the page skip that widget.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>One layout of the SMS code page.</summary>
public sealed class KezAccountUIPanelValidateMobileNumberCodeOrientationComponent : KezAccountUIPanelOrientationComponent
{
    public Button? BtnClose;
    public KezAccountSMSCodeButton? BtnSMSCode;
    public UiText? DescriptionText;
    public KezAccountUIInputFieldControllerNumberValidation? NumberValidationInputFieldController;
    public KezAccountUIErrorPopupComponent? ErrorPopupComponent;
}
