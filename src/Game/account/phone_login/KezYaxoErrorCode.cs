namespace BravikWorld.Account;

/// <summary>The phone-login SDK's one-click error codes that the account screens tell apart.</summary>
public static class KezYaxoErrorCode
{
    public const int OneClickLogin_InitializationFailed = 20010;
    public const int OneClickLogin_NoPermission = 20011;
    public const int OneClickLogin_CheckEnvironmentTimeOut = 20012;
    public const int OneClickLogin_AliAPITimeOut = 600015;
    public const int OneClickLogin_NoSimCard = 600007;
}
