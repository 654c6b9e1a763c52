namespace BravikWorld.Account;

/// <summary>How a channel-account login ended.</summary>
public enum ThirdPartyAccountLoginStatus
{
    Completed = 0,
    RequiresKezAccount = 1,
    Canceled = 2,
    Suspended = 3,
}
