namespace BravikWorld.Account;

/// <summary>A custom welcome button that opens the Xiaomi account.</summary>
public sealed class KezAccountWelcomePageCustomXiaomiButton : KezAccountWelcomePageCustomButton
{
}
