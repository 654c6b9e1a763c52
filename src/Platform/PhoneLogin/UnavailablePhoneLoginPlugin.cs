using System.Text.Json;
using System.Text.Json.Nodes;
using BravikWorld.Engine;
using BravikWorld.Platform.AndroidShell;

namespace BravikWorld.Platform.PhoneLogin;

/// <summary>
/// The desktop's phone-login plug-in: there is no SDK, no SIM card and no carrier here, so nobody is logged in, no
/// token is held or accepted, one-click login never becomes ready, and every request is answered with a failure.
/// </summary>
public sealed class UnavailablePhoneLoginPlugin : IPhoneLoginPlugin
{
    /// <summary>The SDK's code for a device without a SIM card.</summary>
    public const int NoSimCardCode = 600007;

    /// <summary>The SDK's code for a one-click part that failed to start.</summary>
    public const int NotInitializedCode = 20010;

    public const string UnavailableMessage = "The phone-login SDK is not available on this device.";

    private string _listenerName = "";
    private string _validationCodeFailed = "";
    private string _validationCodeLoginFailed = "";
    private string _maskPhoneInfoFailed = "";
    private string _comAuthLogInFailed = "";

    public void Initialize(string listenerCallbackConfigJson, string initializeConfigJson)
    {
        JsonObject? config = null;
        try { config = JsonNode.Parse(listenerCallbackConfigJson) as JsonObject; }
        catch (JsonException) { }
        if (config == null)
        {
            EngineLog.Warning("The phone-login listener configuration is not a JSON object; no answers can be sent.");
            return;
        }
        _listenerName = Text(config, "ListenerNameKey");
        _validationCodeFailed = Text(config, "GetValidationCodeFailedCallbackKey");
        _validationCodeLoginFailed = Text(config, "LoginWithValidationCodeFailedCallbackKey");
        _maskPhoneInfoFailed = Text(config, "GetMaskPhoneInfoFailedCallbackKey");
        _comAuthLogInFailed = Text(config, "ComAuthLogInFailedCallbackKey");
    }

    public void SendValidationCodeRequest(string phoneNumber, string regionCode) => Fail(_validationCodeFailed, NotInitializedCode);

    public void SendValidationCodeLoginRequest(string phoneNumber, string regionCode, string smsCode) => Fail(_validationCodeLoginFailed, NotInitializedCode);

    public bool IsUserLoggedIn() => false;

    public string GetToken() => "";

    public bool SetToken(string token) => false;

    public void LogOut()
    {
    }

    public void SendGetMaskPhoneInfoRequest() => Fail(_maskPhoneInfoFailed, NoSimCardCode);

    public void SendComAuthLogInRequest() => Fail(_comAuthLogInFailed, NotInitializedCode);

    private void Fail(string callback, int code)
    {
        if (_listenerName.Length == 0 || callback.Length == 0) return;
        var error = new JsonObject { ["IsBusinessError"] = false, ["ErrorCode"] = code, ["ErrorMessage"] = UnavailableMessage };
        EngineMsgHandler.SendMessage(_listenerName, callback, error.ToJsonString());
    }

    private static string Text(JsonObject config, string key)
        => config[key] is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";
}
