namespace BravikWorld.Account;

/// <summary>What a provider's sign-in returned, and which provider.</summary>
public sealed class ThirdPartyAccountServiceLoginData
{
    public string ProviderId = "";
    public string ProviderLoginData = "";
}
