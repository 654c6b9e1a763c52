/*
 * Turns text messages from the phone-login plug-in into typed C# events. ReceiveNativeMessage
 * picks a handler by message name; the handler logs the answer, parses the JSON where it needs
 * fields, and raises the matching event. Failure replies go through Error and login replies
 * through Login, and both rest on Read, which turns unreadable text into null so that a default
 * object can stand in. The class keeps no state of its own besides its subscribers, so an answer
 * that arrives before anyone has subscribed is only logged.
 */
using BravikWorld.Engine;
using BravikWorld.Platform.AndroidShell;

namespace BravikWorld.Account;

/// <summary>
/// Receives the phone-login plug-in's answers, sent as messages to this object by name, and raises one event per
/// answer. Replies that hold a login code are not written to the log.
/// </summary>
public sealed class KezYaxoListener : Behaviour, INativeMessageReceiver
{
    public const string ClassName = "KezYaxoListener";

    /// <summary>
    /// The failure events carry IsBusinessError, ErrorCode and ErrorMessage, in that order.
    /// </summary>
    public event Action<bool, int, string>? OnGetValidationCodeFailed;
    public event Action? OnGetValidationCodeSucceed;
    public event Action<bool, int, string>? OnValidationCodeLoginFailed;
    /// <summary>
    /// The login events carry the notice message, the notice code and then the login code. Both
    /// texts are strings, so the compiler will not catch a subscriber that swaps them.
    /// </summary>
    public event Action<string, int, string>? OnValidationCodeLoginSucceed;
    public event Action<bool, int, string>? OnGetMaskPhoneInfoFailed;
    public event Action<string>? OnGetMaskPhoneInfoSucceed;
    public event Action<bool, int, string>? OnComAuthLogInFailed;
    public event Action<string, int, string>? OnComAuthLogInSucceed;
    public event Action? OnOneClickLoginInitialized;

    /// <summary>
    /// The case labels must equal the callback names in KezYaxoListenerCallbackConfigData, because
    /// those are the names the plug-in is told to use. For example, "OnFailedToComAuthLogIn" with
    /// an error reply ends in OnComAuthLogInFailed.
    /// </summary>
    public void ReceiveNativeMessage(string message, string text)
    {
        switch (message)
        {
            case "OnFailedToGetValidationCode": OnFailedToGetValidationCode(text); break;
            case "OnSucceedToGetValidationCode": OnSucceedToGetValidationCode(); break;
            case "OnFailedToLoginWithValidationCode": OnFailedToLoginWithValidationCode(text); break;
            case "OnSucceedToLoginWithValidationCode": OnSucceedToLoginWithValidationCode(text); break;
            case "OnFailedToGetMaskPhoneInfo": OnFailedToGetMaskPhoneInfo(text); break;
            case "OnSucceedToGetMaskPhoneInfo": OnSucceedToGetMaskPhoneInfo(text); break;
            case "OnFailedToComAuthLogIn": OnFailedToComAuthLogIn(text); break;
            case "OnSucceedToComAuthLogIn": OnSucceedToComAuthLogIn(text); break;
            case "OnInitializedOneClickLogin": OnInitializedOneClickLogin(); break;
            // An unknown name raises no event, so whoever waits for that answer hears nothing.
            // Only the name is logged, since the text could hold a login code.
            default: KezAccountLogger.LogWarning(ClassName, "Unknown phone-login message " + message); break;
        }
    }

    public void OnFailedToGetValidationCode(string json)
    {
        KezAccountLogger.Log(ClassName, "OnFailedToGetValidationCode :" + json);
        var error = Error(json);
        OnGetValidationCodeFailed?.Invoke(error.IsBusinessError, error.ErrorCode, error.ErrorMessage);
    }

    public void OnSucceedToGetValidationCode()
    {
        KezAccountLogger.Log(ClassName, "OnSucceedToGetValidationCode");
        OnGetValidationCodeSucceed?.Invoke();
    }

    public void OnFailedToLoginWithValidationCode(string json)
    {
        KezAccountLogger.Log(ClassName, "OnFailedToLoginWithValidationCode :" + json);
        var error = Error(json);
        OnValidationCodeLoginFailed?.Invoke(error.IsBusinessError, error.ErrorCode, error.ErrorMessage);
    }

    public void OnSucceedToLoginWithValidationCode(string json)
    {
        // The reply is left out of this line on purpose, because it holds the login code.
        KezAccountLogger.Log(ClassName, "OnSucceedToLoginWithValidationCode :");
        var login = Login(json);
        OnValidationCodeLoginSucceed?.Invoke(login.NoticeMessage, login.NoticeCode, login.LoginCode);
    }

    public void OnFailedToGetMaskPhoneInfo(string json)
    {
        KezAccountLogger.Log(ClassName, "OnFailedToGetMaskPhoneInfo :" + json);
        var error = Error(json);
        OnGetMaskPhoneInfoFailed?.Invoke(error.IsBusinessError, error.ErrorCode, error.ErrorMessage);
    }

    public void OnSucceedToGetMaskPhoneInfo(string json)
    {
        KezAccountLogger.Log(ClassName, "OnSucceedToGetMaskPhoneInfo :" + json);
        // The JSON is passed on unparsed, so the subscriber has to read it and deal with text that
        // is not valid.
        OnGetMaskPhoneInfoSucceed?.Invoke(json);
    }

    public void OnFailedToComAuthLogIn(string json)
    {
        KezAccountLogger.Log(ClassName, "OnFailedToComAuthLogIn :" + json);
        var error = Error(json);
        OnComAuthLogInFailed?.Invoke(error.IsBusinessError, error.ErrorCode, error.ErrorMessage);
    }

    public void OnSucceedToComAuthLogIn(string json)
    {
        // As with the SMS login, the reply stays out of the log because of its login code.
        KezAccountLogger.Log(ClassName, "OnSucceedToComAuthLogIns :");
        var login = Login(json);
        OnComAuthLogInSucceed?.Invoke(login.NoticeMessage, login.NoticeCode, login.LoginCode);
    }

    public void OnInitializedOneClickLogin()
    {
        KezAccountLogger.Log(ClassName, "OneClickLoginInitializedCallback");
        OnOneClickLoginInitialized?.Invoke();
    }

    // A reply that cannot be read still ends the request: as a failure without code, or a login without one.
    private static KezYaxoErrorResponse Error(string json) => Read<KezYaxoErrorResponse>(json) ?? new KezYaxoErrorResponse();

    /// <summary>
    /// An unreadable reply still raises the success event, with notice code 0 and an empty login
    /// code, so subscribers have to check the code before using it.
    /// </summary>
    private static KezYaxoLoginResponse Login(string json) => Read<KezYaxoLoginResponse>(json) ?? new KezYaxoLoginResponse();

    /// <summary>
    /// Gives null both when the parser itself returns null and when it throws ArgumentException;
    /// any other exception reaches the caller.
    /// </summary>
    internal static T? Read<T>(string json) where T : class
    {
        try { return JsonRecords.FromJson<T>(json); }
        catch (ArgumentException e)
        {
            KezAccountLogger.LogError(ClassName, "Unreadable phone-login reply: " + e.Message);
            return null;
        }
    }
}
