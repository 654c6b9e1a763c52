namespace BravikWorld.Account;

/// <summary>A successful SMS-code or one-click login: the one-time code the account backend exchanges for its own login.</summary>
[Serializable]
public sealed class KezYaxoLoginResponse
{
    public string NoticeMessage = "";
    public int NoticeCode;
    public string LoginCode = "";
}
