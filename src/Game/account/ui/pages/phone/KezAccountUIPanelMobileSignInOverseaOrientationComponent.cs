using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>The overseas phone page's layout: the sign-in widgets plus e-mail login and a forgot-password link.</summary>
public sealed class KezAccountUIPanelMobileSignInOverseaOrientationComponent : KezAccountUIPanelMobileSignInBaseOrientationComponent
{
    public UIClickableText? BtnForgetPassword;
    public Button? BtnEmailLogin;
}
