namespace BravikWorld.Account;

/// <summary>How a channel-account binding or unbinding ended.</summary>
public enum ThirdPartyAccountBindUnbindStatus
{
    Completed = 0,
    Failed = 1,
    NeedVerificationCode = 2,
}
