/*
 * Holds one layout's controls for KezAccountUIPanelSignInEmail, which skips those that are null.
 * BtnMobileLogin is hidden while that page initialises and appears once a caption for it is
 * supplied.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>One layout of the e-mail sign-in page.</summary>
public sealed class KezAccountUIPanelLoginEmailOrientationComponent : KezAccountUIPanelOrientationComponent
{
    public Button? btnHome;
    public Button? btnForgotPassword;
    public Button? btnSignIn;
    public Button? btnCreateNewAccount;
    public Button? BtnMobileLogin;
    public Toggle? ShowPasswordInputToggle;
    public KezAccountUIInputFieldControllerEmail? emailInputFieldController;
    public KezAccountUIInputFieldController? passwordInputFieldController;
    public KezAccountUIErrorPopupComponent? errorPopupComponent;
}
