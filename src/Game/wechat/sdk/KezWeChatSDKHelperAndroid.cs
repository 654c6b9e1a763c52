/*
 * Forwards the game's WeChat calls to the Android plug-in by method name. Initialize opens the
 * plug-in class and hands it the configuration; the later calls use the same reference. When that
 * reference is null, actions are dropped without an error and queries return false or an empty
 * string. Method names and argument order are plain strings to the compiler, so they have to be
 * kept in step with the plug-in by hand.
 */
using BravikWorld.Platform.WeChat;

namespace BravikWorld.WeChat;

/// <summary>Static calls into the shell's WeChat plug-in class; without the plug-in nothing is reached and WeChat counts as missing.</summary>
public sealed class KezWeChatSDKHelperAndroid : IKezWeChatSDKHelper
{
    /// <summary>
    /// Null until Initialize has run, and afterwards too if the plug-in could not be opened.
    /// </summary>
    private IKezWeChatPluginClass? _pluginClass;

    public void Initialize(string configData)
    {
        // The class must be opened before the next line, which already goes through it.
        _pluginClass = KezWeChatPlugin.Open(KezWeChatPlugin.ClassName);
        Call("Initialize", configData);
    }

    public void OneTimeSubscriptionMessage() => Call("OneTimeSubscriptionMessage");

    public void AuthLogin() => Call("AuthLogin");

    public void CheckActionBackFromWeChatApp() => Call("CheckActionBackFromWeChatApp");

    public void ShareImageToFriend(string data) => Call("ShareImageToFriend", data);

    public void ShareImageToMoments(string data) => Call("ShareImageToMoments", data);

    public void ShareImageUrlToFriend(string imageUrl) => Call("ShareImageUrlToFriend", imageUrl);

    public void ShareImageUrlToMoments(string imageUrl) => Call("ShareImageUrlToMoments", imageUrl);

    public void ShareUrlToFriend(string title, string description, string webPageUrl, string thumbImageUrl)
        => Call("ShareUrlToFriend", title, description, webPageUrl, thumbImageUrl);

    public void ShareUrlToMoments(string title, string description, string webPageUrl, string thumbImageUrl)
        => Call("ShareUrlToMoments", title, description, webPageUrl, thumbImageUrl);

    public void OpenWeChatMiniProgram(string miniProgramId, string miniProgramPath) => Call("OpenWeChatMiniProgram", miniProgramId, miniProgramPath);

    /// <summary>
    /// The null result of a missing plug-in becomes false, so the caller can tell that no chat was
    /// opened.
    /// </summary>
    public bool OpenCustomerServiceChat(string corpId, string url) => _pluginClass?.CallStaticBool("OpenCustomerServiceChat", corpId, url) ?? false;

    public bool IsWeChatAppInstalled() => _pluginClass?.CallStaticBool("IsWeChatAppInstalled") ?? false;

    public void OpenWeChatApp() => Call("OpenWeChatApp");

    /// <summary>
    /// Turns a missing plug-in or a null answer into an empty string, so callers need no null
    /// check.
    /// </summary>
    public string GetWeChatLaunchAppData() => _pluginClass?.CallStaticText("GetWeChatLaunchAppData") ?? "";

    public bool HasNewWeChatLaunchAppData() => _pluginClass?.CallStaticBool("HasNewWeChatLaunchAppData") ?? false;

    /// <summary>
    /// The arguments travel as one string array in the order given, and a call without any passes
    /// an empty array.
    /// </summary>
    private void Call(string method, params string[] arguments) => _pluginClass?.CallStatic(method, arguments);
}
