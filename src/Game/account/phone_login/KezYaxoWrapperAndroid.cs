/*
 * Connects the common wrapper to the native phone-login plug-in. Requests go straight to the
 * plug-in, and their answers come back through the listener that the base class created. Until
 * Initialize has run there is no plug-in, so requests are dropped without an event and queries
 * give false or empty text.
 */
using BravikWorld.Platform.PhoneLogin;

namespace BravikWorld.Account;

/// <summary>The SDK through its plug-in: every operation is one call of the plug-in's method of the same name.</summary>
public sealed class KezYaxoWrapperAndroid : KezYaxoWrapper
{
    private IPhoneLoginPlugin? _plugin;

    public override void Initialize()
    {
        // Has to come first: it creates the listener and fills the two JSON texts that are handed
        // to the plug-in below.
        base.Initialize();
        _plugin = PhoneLoginPlugin.GetInstance();
        _plugin.Initialize(ListenerCallbackConfigJson, YaxoInitializeConfigJson);
    }

    public override void SendValidationCodeRequest(string phoneNumber, string regionCode) => _plugin?.SendValidationCodeRequest(phoneNumber, regionCode);

    public override void SendValidationCodeLoginRequest(string phoneNumber, string regionCode, string smsCode)
        => _plugin?.SendValidationCodeLoginRequest(phoneNumber, regionCode, smsCode);

    /// <summary>
    /// Without a plug-in the user counts as not logged in.
    /// </summary>
    public override bool IsUserLoggedIn() => _plugin?.IsUserLoggedIn() ?? false;

    public override string GetToken() => _plugin?.GetToken() ?? "";

    public override bool SetToken(string newToken) => _plugin?.SetToken(newToken) ?? false;

    public override void LogOut() => _plugin?.LogOut();

    public override void SendGetMaskPhoneInfoRequest() => _plugin?.SendGetMaskPhoneInfoRequest();

    public override void SendComAuthLogInRequest() => _plugin?.SendComAuthLogInRequest();
}
