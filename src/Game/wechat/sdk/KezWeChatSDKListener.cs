/*
 * Turns the plug-in's callbacks into C# events for the module. The plug-in is told the object and
 * method names through KezWeChatSDKConfig, so Initialize must give the object its agreed name
 * before callbacks can arrive. Callbacks take a single string, which is passed on, parsed or
 * ignored depending on the event.
 */
using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.WeChat;

/// <summary>The receiver of the WeChat plug-in's callbacks, on the persistent object "KezWeChatSDKListener".</summary>
public sealed class KezWeChatSDKListener : Behaviour
{
    public const string ObjectName = "KezWeChatSDKListener";

    public event Action<string>? OnOneTimeSubscriptionMessageConfirmed;
    public event Action? OnOneTimeSubscriptionMessageCancelled;
    public event Action<string>? OnAuthLoginAccepted;
    public event Action? OnAuthLoginCancelled;
    public event Action? OnAuthLoginDenied;
    public event Action? OnOpenAppFromWeChat;
    public event Action<KezWeChatSDKShareType>? OnShareSucceed;
    public event Action<string>? OnWeChatMiniProgramOpenApp;

    public void Initialize()
    {
        // The plug-in is given this name as its callback target; under another name its messages
        // would not find the object.
        GameObject.Name = ObjectName;
        // Keeps the receiver across scene changes, so an answer that arrives after one still finds
        // it.
        DontDestroyOnLoad(GameObject);
    }

    /// <summary>
    /// A null from the plug-in becomes an empty string, so subscribers receive a text in either
    /// case.
    /// </summary>
    public void OnOneTimeSubscriptionMessageConfirmedCallback(string openId) => OnOneTimeSubscriptionMessageConfirmed?.Invoke(openId ?? "");

    /// <summary>
    /// The parameter is there for the callback's form and its content is ignored.
    /// </summary>
    public void OnOneTimeSubscriptionMessageCancelledCallback(string _) => OnOneTimeSubscriptionMessageCancelled?.Invoke();

    public void OnAuthLoginAcceptedCallback(string code) => OnAuthLoginAccepted?.Invoke(code ?? "");

    public void OnAuthLoginCancelledCallback(string _) => OnAuthLoginCancelled?.Invoke();

    public void OnAuthLoginDeniedCallback(string _) => OnAuthLoginDenied?.Invoke();

    public void OnOpenAppFromWeChatCallback(string _) => OnOpenAppFromWeChat?.Invoke();

    public void OnShareSucceedCallback(string shareType)
    {
        if (OnShareSucceed == null) return;
        // The share type arrives as a number in text form: "1" becomes the enum value 1. Text that
        // is not a whole number raises no event, while a number is cast without checking that the
        // enum defines it.
        if (int.TryParse(shareType, NumberStyles.Integer, CultureInfo.InvariantCulture, out int type)) OnShareSucceed((KezWeChatSDKShareType)type);
    }

    public void OnWeChatMiniProgramOpenAppCallback(string message) => OnWeChatMiniProgramOpenApp?.Invoke(message ?? "");
}
