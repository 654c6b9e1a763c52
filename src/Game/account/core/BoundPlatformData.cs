namespace BravikWorld.Account;

/// <summary>An outside platform account bound to the account; WeChat's entry is named "wechat".</summary>
[Serializable]
public sealed class BoundPlatformData
{
    public string platformName = "";
    public bool isFollowingOfficialAccount;
    public bool isFollowingWeCorpAccount;
    public bool isFollowingScrmWeCorpAccount;
}
