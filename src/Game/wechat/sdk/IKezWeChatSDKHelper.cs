/*
 * Sets the common contract for reaching the WeChat app, with implementations for Android, iOS and
 * platforms without a plug-in. Most calls return nothing; subscription, login and share outcomes
 * come back separately through KezWeChatSDKListener.
 */
namespace BravikWorld.WeChat;

/// <summary>The platform's way to the WeChat app.</summary>
public interface IKezWeChatSDKHelper
{
    /// <summary>
    /// Must come before the other calls: the Android implementation opens its plug-in here, and
    /// without it they reach nothing.
    /// </summary>
    void Initialize(string configData);

    void OneTimeSubscriptionMessage();

    void AuthLogin();

    void CheckActionBackFromWeChatApp();

    void ShareImageToFriend(string data);

    void ShareImageToMoments(string data);

    void ShareImageUrlToFriend(string imageUrl);

    void ShareImageUrlToMoments(string imageUrl);

    void ShareUrlToFriend(string title, string description, string webPageUrl, string thumbImageUrl);

    void ShareUrlToMoments(string title, string description, string webPageUrl, string thumbImageUrl);

    void OpenWeChatMiniProgram(string miniProgramId, string miniProgramPath);

    /// <summary>
    /// False also stands for a platform that has no WeChat plug-in.
    /// </summary>
    bool OpenCustomerServiceChat(string corpId, string url);

    bool IsWeChatAppInstalled();

    void OpenWeChatApp();

    string GetWeChatLaunchAppData();

    bool HasNewWeChatLaunchAppData();
}
