namespace BravikWorld.Account;

/// <summary>A custom welcome button that skips the account.</summary>
public sealed class KezAccountWelcomePageCustomSkipButton : KezAccountWelcomePageCustomButton
{
}
