namespace BravikWorld.Account;

/// <summary>What the phone-login plug-in is started with.</summary>
[Serializable]
public sealed class KezYaxoInitializeConfigData
{
    public string ClientId = "";
    public bool EnableTestMode;
    public string PrivacyPolicy = "";
    public string TermsOfService = "";
}
