namespace BravikWorld.Account;

/// <summary>A custom welcome button that logs in by e-mail.</summary>
public sealed class KezAccountWelcomePageCustomLoginButton : KezAccountWelcomePageCustomButton
{
}
