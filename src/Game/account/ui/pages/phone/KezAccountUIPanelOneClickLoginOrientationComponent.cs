using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>One layout of the one-click page: the masked number, continue, other method, close and the agreement.</summary>
public sealed class KezAccountUIPanelOneClickLoginOrientationComponent : KezAccountUIPanelOrientationComponent
{
    public Button? BtnClose;
    public Button? BtnContinue;
    public Button? BtnDifferentLoginMethod;
    public UIClickableText? ClickableTextAgreement;
    public UiText? MobileNumberText;
    public KezAccountUIErrorPopupComponent? ErrorPopupComponent;
    public KezAccountToggle? ToggleAgreement;

    public void SetAgreementToggle(bool isOn)
    {
        if (ToggleAgreement?.Toggle != null) ToggleAgreement.Toggle.IsOn = isOn;
    }
}
