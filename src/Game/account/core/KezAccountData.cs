namespace BravikWorld.Account;

/// <summary>The account section of the backend configuration: which login type (and flow), legal links, limits and page switches.</summary>
[Serializable]
public sealed class KezAccountData
{
    public LoginTypes loginType;
    public string urlPrivacyPolicy = "";
    public string urlTermsOfService = "";
    public int profileLimit;
    public bool showDataStorageNotice;
    public KezAccountFlowConfig flowConfig = new();
    public KezAccountUIConfig uiConfig = new();

    public bool IsLoginTypeEmail() => loginType == LoginTypes.Email;

    public bool HasLoginType() => loginType != LoginTypes.None;
}
