namespace BravikWorld.Account;

/// <summary>A custom welcome button that logs in or signs up by phone.</summary>
public sealed class KezAccountWelcomePageCustomLoginSignUpButton : KezAccountWelcomePageCustomButton
{
}
