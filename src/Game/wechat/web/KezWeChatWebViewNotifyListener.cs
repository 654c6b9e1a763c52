/*
 * Passes a share success from the WeChat proxy on to the page in the web view. Each proxy event
 * has a handler that names the share type; SendWeChatShareStatusToWebView then injects the notify
 * function and, from the callback of that injection, calls it. Initialize needs the proxy to exist
 * already, for without one it subscribes to nothing.
 */
using BravikWorld.FrameworkUI;

namespace BravikWorld.WeChat;

/// <summary>Tells the open page that a WeChat share succeeded, by an "AppNotify" window event.</summary>
public static class KezWeChatWebViewNotifyListener
{
    public const string ClassName = "KezWeChatWebViewNotifyListener";
    public const string NotifyFunction = "function notify2H5(msg) {const event = new CustomEvent('AppNotify', {detail: msg,});window.dispatchEvent(event);}";
    /// <summary>
    /// With WeChatShareToFriend the page's event detail reads wechat_sharing=WeChatShareToFriend.
    /// </summary>
    public const string NotifyCallTemplate = "notify2H5('wechat_sharing=[shareSucceedType]')";
    public const string ShareTypePlaceholder = "[shareSucceedType]";
    public const string WeChatShareToFriend = "WeChatShareToFriend";
    public const string WeChatShareToMoments = "WeChatShareToMoments";

    public static void Initialize()
    {
        var proxy = KezBaseWeChatProxy.Instance;
        if (proxy == null) return;
        proxy.OnShareToFriendSucceed -= HandleShareToFriend;
        proxy.OnShareToFriendSucceed += HandleShareToFriend;
        proxy.OnShareToMomentsSucceed -= HandleShareToMoments;
        proxy.OnShareToMomentsSucceed += HandleShareToMoments;
    }

    /// <summary>
    /// The share type lands inside a quoted script string as it is, so it has to be a plain name
    /// like the two constants.
    /// </summary>
    public static void SendWeChatShareStatusToWebView(string shareType)
    {
        if (!KezBaseWebView.IsWebViewOpen) return;
        string call = NotifyCallTemplate.Replace(ShareTypePlaceholder, shareType, StringComparison.Ordinal);
        KezBaseWebView.AddJavaScript(NotifyFunction, _ =>
        {
            // Asked again because the view can close between the injection and its callback.
            if (!KezBaseWebView.IsWebViewOpen) return;
            KezBaseWebView.EvaluateJavaScript(call, result => KezWeChatLogger.Log(ClassName,
                "Identifier: " + result.Identifier + " ResultCode: " + result.ResultCode + " Data: " + result.Data));
        });
    }

    private static void HandleShareToFriend() => SendWeChatShareStatusToWebView(WeChatShareToFriend);

    private static void HandleShareToMoments() => SendWeChatShareStatusToWebView(WeChatShareToMoments);
}
