namespace BravikWorld.Account;

/// <summary>A custom welcome button that signs up by e-mail.</summary>
public sealed class KezAccountWelcomePageCustomSignUpButton : KezAccountWelcomePageCustomButton
{
}
