namespace BravikWorld.Account;

/// <summary>The SIM card's number as the carrier masks it, with the carrier and its privacy terms.</summary>
[Serializable]
public sealed class KezYaxoMaskPhoneInfo
{
    public string Number = "";
    public string OperatorId = "";
    public string PrivacyName = "";
    public string PrivacyUrl = "";
}
