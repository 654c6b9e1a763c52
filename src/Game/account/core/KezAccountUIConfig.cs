namespace BravikWorld.Account;

[Serializable]
public sealed class KezAccountUIConfig
{
    public bool emailOverseaButtonEnabled;
    public string emailOverseaButtonText = "";
    public bool mobileNumberOverseaButtonEnabled;
    public string mobileNumberOverseaButtonText = "";
    public bool toSAgreementUnchecked;
}
