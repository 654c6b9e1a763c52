/*
 * Stands in for the WeChat plug-in by writing the requested action and its arguments to the
 * module's log. No callback is raised, so a login or share started here gets no answer and code
 * waiting for one keeps waiting. The queries return the values for a missing app: false or an
 * empty string.
 */
namespace BravikWorld.WeChat;

/// <summary>Where there is no WeChat plug-in: every call is only logged and WeChat counts as not installed.</summary>
public sealed class KezWeChatSDKHelperEditor : IKezWeChatSDKHelper
{
    public const string ClassName = "KezWeChatSDKHelperEditor";

    /// <summary>
    /// Logs the complete JSON configuration, which makes it possible to check the identifiers
    /// without a device.
    /// </summary>
    public void Initialize(string configData) => Log("Initialize with configData: " + configData);

    public void OneTimeSubscriptionMessage() => Log("One time subscription message!");

    public void AuthLogin() => Log("Auth login WeChat!");

    public void CheckActionBackFromWeChatApp() => Log("Check action back from WeChat App!");

    /// <summary>
    /// The whole base64 text goes into the log line, so a large picture gives a very long one.
    /// </summary>
    public void ShareImageToFriend(string data) => Log("Share image to friend base64 data: " + data);

    public void ShareImageToMoments(string data) => Log("Share image to moments base64 data: " + data);

    public void ShareImageUrlToFriend(string imageUrl) => Log("Share image url to friend: " + imageUrl);

    public void ShareImageUrlToMoments(string imageUrl) => Log("Share image url to moments: " + imageUrl);

    /// <summary>
    /// The four values are logged with their names in the order of the parameters, which helps to
    /// spot swapped arguments.
    /// </summary>
    public void ShareUrlToFriend(string title, string description, string webPageUrl, string thumbImageUrl)
        => Log("Share url to friend title: " + title + " description: " + description + " webPageUrl: " + webPageUrl + " thumbImageUrl: " + thumbImageUrl);

    public void ShareUrlToMoments(string title, string description, string webPageUrl, string thumbImageUrl)
        => Log("Share url to moments title: " + title + " description: " + description + " webPageUrl: " + webPageUrl + " thumbImageUrl: " + thumbImageUrl);

    public void OpenWeChatMiniProgram(string miniProgramId, string miniProgramPath) => Log("Open WeChat mini program: Id: " + miniProgramId + " Path: " + miniProgramPath);

    public bool OpenCustomerServiceChat(string corpId, string url)
    {
        Log("Open customer service: corpId: " + corpId + " url: " + url);
        // Reports that no chat was opened, although the request was logged.
        return false;
    }

    /// <summary>
    /// Answers without logging, unlike the actions.
    /// </summary>
    public bool IsWeChatAppInstalled() => false;

    public void OpenWeChatApp() => Log("Open WeChat app!");

    public string GetWeChatLaunchAppData()
    {
        Log("Try Get WeChat Open Launch App Data!");
        // Empty means no launch data, which the module's console command reports as null data.
        return "";
    }

    public bool HasNewWeChatLaunchAppData() => false;

    /// <summary>
    /// Uses the module's logger with this class as the sender, so these lines can be told apart
    /// from the rest.
    /// </summary>
    private static void Log(string message) => KezWeChatLogger.Log(ClassName, message);
}
