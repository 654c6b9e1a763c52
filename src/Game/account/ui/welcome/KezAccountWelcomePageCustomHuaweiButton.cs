namespace BravikWorld.Account;

/// <summary>A custom welcome button that opens the Huawei account.</summary>
public sealed class KezAccountWelcomePageCustomHuaweiButton : KezAccountWelcomePageCustomButton
{
}
