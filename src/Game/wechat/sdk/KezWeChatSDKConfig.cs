/*
 * Carries the app's WeChat identifiers together with the names the plug-in needs to call back into
 * the game. KezWeChatSDKConfigManager fills in the identifiers and the test switch and turns the
 * whole record into JSON, while the callback names keep their defaults.
 */
namespace BravikWorld.WeChat;

/// <summary>The configuration the WeChat plug-in is initialised with.</summary>
[Serializable]
public sealed class KezWeChatSDKConfig
{
    public string AppID = "";
    public string TemplateID = "";
    public string UniversalLink = "";
    public string UniversalLinkParameter = "";
    public bool TestModeEnabled;
    /// <summary>
    /// Must match the name of the listener's scene object; both use the same constant.
    /// </summary>
    public string ListenerObjectName = KezWeChatSDKListener.ObjectName;
    public string LogMethodName = "Log";
    /// <summary>
    /// Taking the callback names with nameof keeps them in step with KezWeChatSDKListener: renaming
    /// a method there changes the text sent to the plug-in too.
    /// </summary>
    public string OnOneTimeSubscriptionMessageConfirmedCallbackMethodName = nameof(KezWeChatSDKListener.OnOneTimeSubscriptionMessageConfirmedCallback);
    public string OnOneTimeSubscriptionMessageCancelledCallbackMethodName = nameof(KezWeChatSDKListener.OnOneTimeSubscriptionMessageCancelledCallback);
    public string OnAuthLoginAcceptedCallbackMethodName = nameof(KezWeChatSDKListener.OnAuthLoginAcceptedCallback);
    public string OnAuthLoginCancelledCallbackMethodName = nameof(KezWeChatSDKListener.OnAuthLoginCancelledCallback);
    public string OnAuthLoginDeniedCallbackMethodName = nameof(KezWeChatSDKListener.OnAuthLoginDeniedCallback);
    public string OnOpenAppFromWeChatCallbackMethodName = nameof(KezWeChatSDKListener.OnOpenAppFromWeChatCallback);
    public string OnShareSucceedCallbackMethodName = nameof(KezWeChatSDKListener.OnShareSucceedCallback);
    public string OnWeChatMiniProgramOpenAppCallbackMethodName = nameof(KezWeChatSDKListener.OnWeChatMiniProgramOpenAppCallback);
}
