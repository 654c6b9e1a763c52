/*
 * Holds the names that tie the plug-in's callbacks to the listener; KezYaxoWrapper turns it into
 * JSON when it starts up.
 */
namespace BravikWorld.Account;

/// <summary>Where the phone-login plug-in sends its answers: the listener object's name and one entry per callback.</summary>
[Serializable]
public sealed class KezYaxoListenerCallbackConfigData
{
    /// <summary>
    /// Filled from the name of the created listener object.
    /// </summary>
    public string ListenerNameKey = "";
    /// <summary>
    /// Each callback value must match a case in KezYaxoListener.ReceiveNativeMessage; otherwise the
    /// answer is logged as unknown and raises no event.
    /// </summary>
    public string GetValidationCodeFailedCallbackKey = "OnFailedToGetValidationCode";
    public string GetValidationCodeSucceedCallbackKey = "OnSucceedToGetValidationCode";
    public string LoginWithValidationCodeFailedCallbackKey = "OnFailedToLoginWithValidationCode";
    public string LoginWithValidationCodeSucceedCallbackKey = "OnSucceedToLoginWithValidationCode";
    public string GetMaskPhoneInfoFailedCallbackKey = "OnFailedToGetMaskPhoneInfo";
    public string GetMaskPhoneInfoSucceedCallbackKey = "OnSucceedToGetMaskPhoneInfo";
    public string ComAuthLogInFailedCallbackKey = "OnFailedToComAuthLogIn";
    public string ComAuthLogInSucceedCallbackKey = "OnSucceedToComAuthLogIn";
    public string OneClickLoginInitializedCallbackKey = "OnInitializedOneClickLogin";
}
