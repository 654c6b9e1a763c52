/*
 * Stands in for the phone-login SDK in tests. A request method first adds a line to the request
 * log, then builds a JSON answer and posts it to the listener object by name, with the name of the
 * callback to run. For SMS and one-click requests, a failure tuple selects the failure callback
 * and null selects success. The answer goes out inside the request call itself, so a test must set
 * its answers before it triggers the request.
 */
using BravikWorld.Account;
using BravikWorld.Platform.AndroidShell;
using BravikWorld.Platform.PhoneLogin;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// A phone-login plug-in that answers every request through the listener object, as the SDK does, with the answer
/// the test set: a login code or a failure (flag, code, message). Each request is recorded.
/// </summary>
internal sealed class ScriptedPhoneLoginPlugin : IPhoneLoginPlugin
{
    /// <summary>
    /// Sent unchanged as the answer to a mask request, which has no failure form here; a test that
    /// needs another number or carrier replaces the whole string.
    /// </summary>
    public string MaskJson = "{\"Number\":\"13912345678\",\"OperatorId\":\"CM\",\"PrivacyName\":\"Carrier Terms\",\"PrivacyUrl\":\"https://carrier.example.test/terms\"}";

    /// <summary>The one-click answer: a login code, or a failure when <see cref="ComAuthFailure"/> is set.</summary>
    public string LoginCode = "";
    /// <summary>
    /// Null means success. When this is set it wins, and LoginCode is not sent even if it has a
    /// value.
    /// </summary>
    public (bool Business, int Code, string Message)? ComAuthFailure;

    public (bool Business, int Code, string Message)? SmsFailure;
    public (bool Business, int Code, string Message)? SmsLoginFailure;
    public string SmsLoginCode = "";

    public List<string> Requests { get; } = new();

    public void Initialize(string listenerCallbackConfigJson, string initializeConfigJson)
    {
    }

    public void SendValidationCodeRequest(string phoneNumber, string regionCode)
    {
        Requests.Add("sms " + regionCode + " " + phoneNumber);
        // The pattern matches only a tuple that is set and unwraps it; the success answer has no
        // payload, so it sends an empty string.
        if (SmsFailure is { } failure) Fail("OnFailedToGetValidationCode", failure);
        else Send("OnSucceedToGetValidationCode", "");
    }

    public void SendValidationCodeLoginRequest(string phoneNumber, string regionCode, string smsCode)
    {
        Requests.Add("login " + regionCode + " " + phoneNumber + " " + smsCode);
        if (SmsLoginFailure is { } failure) Fail("OnFailedToLoginWithValidationCode", failure);
        else Send("OnSucceedToLoginWithValidationCode", LoginJson(SmsLoginCode));
    }

    public bool IsUserLoggedIn() => false;

    public string GetToken() => "";

    public bool SetToken(string token) => false;

    public void LogOut()
    {
    }

    public void SendGetMaskPhoneInfoRequest()
    {
        Requests.Add("mask");
        Send("OnSucceedToGetMaskPhoneInfo", MaskJson);
    }

    public void SendComAuthLogInRequest()
    {
        Requests.Add("one-click");
        if (ComAuthFailure is { } failure) Fail("OnFailedToComAuthLogIn", failure);
        else Send("OnSucceedToComAuthLogIn", LoginJson(LoginCode));
    }

    /// <summary>
    /// The code is placed between the quotes as it stands, so it must not contain quotes or
    /// backslashes if the JSON is to parse.
    /// </summary>
    private static string LoginJson(string code) => "{\"NoticeMessage\":\"ok\",\"NoticeCode\":0,\"LoginCode\":\"" + code + "\"}";

    /// <summary>
    /// The flag is written by hand because C# would print True, which is not JSON. For example,
    /// (true, 400, "bad") becomes {"IsBusinessError":true,"ErrorCode":400,"ErrorMessage":"bad"}.
    /// </summary>
    private static void Fail(string callback, (bool Business, int Code, string Message) failure)
        => Send(callback, "{\"IsBusinessError\":" + (failure.Business ? "true" : "false") + ",\"ErrorCode\":" + failure.Code + ",\"ErrorMessage\":\"" + failure.Message + "\"}");

    private static void Send(string callback, string json) => EngineMsgHandler.SendMessage(KezYaxoWrapper.ListenerObjectName, callback, json);
}
