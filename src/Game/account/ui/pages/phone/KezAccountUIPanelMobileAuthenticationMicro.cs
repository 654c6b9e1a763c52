namespace BravikWorld.Account;

/// <summary>The phone sign-in page in a smaller layout; log in first ends proxy editing.</summary>
public sealed class KezAccountUIPanelMobileAuthenticationMicro : KezAccountUIPanelMobileAuthentication
{
    public override void HandleOnClickLoginSignUpButton()
    {
        AuthenticationLayout?.TryHideNativeKeyboard();
        base.HandleOnClickLoginSignUpButton();
    }
}
