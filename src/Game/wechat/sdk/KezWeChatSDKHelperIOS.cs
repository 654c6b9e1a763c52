/*
 * Fulfils the WeChat contract on iOS without doing anything, so callers need no platform check of
 * their own. Actions have empty bodies and lead to no callback.
 */
namespace BravikWorld.WeChat;

/// <summary>No WeChat bridge on iOS: every call is silent.</summary>
public sealed class KezWeChatSDKHelperIOS : IKezWeChatSDKHelper
{
    /// <summary>
    /// The configuration is ignored and no state is kept, so the other methods behave the same
    /// before and after this call.
    /// </summary>
    public void Initialize(string configData) { }

    public void OneTimeSubscriptionMessage() { }

    public void AuthLogin() { }

    public void CheckActionBackFromWeChatApp() { }

    public void ShareImageToFriend(string data) { }

    public void ShareImageToMoments(string data) { }

    public void ShareImageUrlToFriend(string imageUrl) { }

    public void ShareImageUrlToMoments(string imageUrl) { }

    public void ShareUrlToFriend(string title, string description, string webPageUrl, string thumbImageUrl) { }

    public void ShareUrlToMoments(string title, string description, string webPageUrl, string thumbImageUrl) { }

    public void OpenWeChatMiniProgram(string miniProgramId, string miniProgramPath) { }

    /// <summary>
    /// False tells the caller that no chat was opened.
    /// </summary>
    public bool OpenCustomerServiceChat(string corpId, string url) => false;

    public bool IsWeChatAppInstalled() => false;

    public void OpenWeChatApp() { }

    /// <summary>
    /// An empty string and not null, as in the other implementations.
    /// </summary>
    public string GetWeChatLaunchAppData() => "";

    public bool HasNewWeChatLaunchAppData() => false;
}
