/*
 * Translates numeric reply codes into readable error names and logs them under an event name the
 * caller chooses; logouts are logged with the reason they came from. ErrorParameters builds the
 * payload on its own, apart from the sending, and ErrorName supplies its text.
 */
using BravikWorld.Analytics;

namespace BravikWorld.Account;

/// <summary>Request errors by reply code, and logouts by reason.</summary>
public static class KezAccountAnalyticErrorController
{
    public const string TryToBindErrorEvent = "KezAccount_Mobile_TryToBindError";
    public const string UserLogoutEvent = "KezAccount_UserLogout";

    /// <summary>
    /// Codes -1 and 500 share one name, so the logged event cannot tell them apart.
    /// </summary>
    public static string ErrorName(int code) => code switch
    {
        -2 => "AccountIsSuspended",
        -1 or 500 => "NoInternet_ConnectionProblem",
        1003 => "SendSMSCodeFailed",
        1005 => "SMSCodeLimitReached",
        1006 => "ExpiredVerificationCode",
        1010 => "WrongPassword",
        1012 => "WrongVerificationCode",
        1017 => "PasswordsNotMatch",
        1041 => "UserNotFound",
        1042 => "WrongBundleID",
        1045 => "WrongMobileOrEmailNumber",
        1070 => "TokenExpired",
        1080 => "TokenInvalid",
        4032 => "BravikAccountAlreadyBound",
        _ => "Unknown",
    };

    public static Dictionary<string, object?> ErrorParameters(string eventName, int code)
    {
        string name = ErrorName(code);
        var parameters = new Dictionary<string, object?> { ["Error"] = name };
        // The number is added only when the name says nothing: 1010 sends just "WrongPassword",
        // while 9999 sends "Unknown" together with UnknownErrorCode 9999.
        if (name == "Unknown") parameters["UnknownErrorCode"] = code;
        // This event alone also carries the target platform.
        if (eventName == TryToBindErrorEvent) parameters["Platofrm"] = BravikWorld.Framework.KezBaseRuntimePlatformHelper.GetTargetPlatformString();
        return parameters;
    }

    public static void SendAnalyticsErrorEvent(string eventName, int code)
        => KezAnalytics.Instance.SensorsData.LogEvent(eventName, ErrorParameters(eventName, code));

    public static void SendAnalyticsErrorLogoutEvent(string from)
        => KezAnalytics.Instance.SensorsData.LogEvent(UserLogoutEvent, new Dictionary<string, object?> { ["LogoutFrom"] = from });
}
