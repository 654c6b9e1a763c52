using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>The bind page's layout: the sign-in widgets plus a close button and the agreement checkbox and text.</summary>
public class KezAccountUIPanelMobileThirdPartyLoginBindOrientationComponent : KezAccountUIPanelMobileSignInBaseOrientationComponent
{
    public Button? BtnClose;
    public UIClickableText? BtnAgreement;
    public KezAccountToggle? ToggleAgreement;

    public void SetAgreementToggle(bool isOn)
    {
        if (ToggleAgreement != null) ToggleAgreement.IsOn = isOn;
    }
}
