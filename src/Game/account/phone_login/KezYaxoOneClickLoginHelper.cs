/*
 * Maps one-click error codes to a text for the parent and sorts out a fixed group of them, without
 * keeping state.
 */
namespace BravikWorld.Account;

/// <summary>Turns the SDK's one-click error codes into the parent's texts.</summary>
public static class KezYaxoOneClickLoginHelper
{
    /// <summary>
    /// For example, 20012 and 600015 both give the time-out text, while 600007 and unlisted codes
    /// fall to the general one.
    /// </summary>
    public static string GetOneClickLoginErrorMessage(int errorCode) => errorCode switch
    {
        KezYaxoErrorCode.OneClickLogin_NoPermission => KezYaxoErrorMessage.CheckPermission,
        KezYaxoErrorCode.OneClickLogin_CheckEnvironmentTimeOut or KezYaxoErrorCode.OneClickLogin_AliAPITimeOut => KezYaxoErrorMessage.TimeOut,
        _ => KezYaxoErrorMessage.RequestFailed,
    };

    /// <summary>
    /// True for 20010, 20011, 20012 and 600015; false for 600007 and the rest.
    /// </summary>
    public static bool IsErrorCodeAllowedOneClickLogin(int errorCode) => errorCode is KezYaxoErrorCode.OneClickLogin_InitializationFailed
        or KezYaxoErrorCode.OneClickLogin_NoPermission or KezYaxoErrorCode.OneClickLogin_CheckEnvironmentTimeOut
        or KezYaxoErrorCode.OneClickLogin_AliAPITimeOut;
}
