/*
 * Holds only the widget references of one sign-up layout and has no logic of its own; each field
 * is nullable, so code that reads one has to allow for a layout that leaves it unset.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>One layout of the e-mail sign-up page.</summary>
public sealed class KezAccountUIPanelSignUpEmailOrientationComponent : KezAccountUIPanelOrientationComponent
{
    public Button? BtnClose;
    public Button? BtnNext;
    public Toggle? NewsletterToggle;
    public Toggle? ShowPasswordInputToggle;
    public KezAccountToggle? AcceptToSInputToggle;
    public UiText? PasswordValidationInfo;
    public UIClickableText? BtnSignIn;
    public UIClickableText? BtnAgreement;
    public KezAccountUIInputFieldControllerEmail? EmailInputFieldController;
    public KezAccountUIInputFieldController? PasswordInputFieldController;
    public KezAccountUIErrorPopupComponent? ErrorPopupComponent;
}
