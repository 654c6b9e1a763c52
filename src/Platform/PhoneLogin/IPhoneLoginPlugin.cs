namespace BravikWorld.Platform.PhoneLogin;

/// <summary>
/// The phone-login SDK's plug-in object: requests go in by call, answers come back as messages to the scene object
/// named in the listener configuration (one message per callback, with at most one JSON text).
/// </summary>
public interface IPhoneLoginPlugin
{
    void Initialize(string listenerCallbackConfigJson, string initializeConfigJson);

    void SendValidationCodeRequest(string phoneNumber, string regionCode);

    void SendValidationCodeLoginRequest(string phoneNumber, string regionCode, string smsCode);

    bool IsUserLoggedIn();

    /// <summary>The SDK's token without any prefix; empty when it holds none.</summary>
    string GetToken();

    bool SetToken(string token);

    void LogOut();

    void SendGetMaskPhoneInfoRequest();

    void SendComAuthLogInRequest();
}
