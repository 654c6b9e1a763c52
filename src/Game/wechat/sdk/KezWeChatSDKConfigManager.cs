/*
 * Assembles the plug-in's configuration from the module's record, the Android build helper and the
 * test mode, and returns it as JSON.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.WeChat;

public static class KezWeChatSDKConfigManager
{
    public static string GetWeChatConfig()
    {
        var record = KezWeChat.RuntimeRecord;
        bool multiPlatform = KezBaseAndroidBuildToolHelper.IsMultiPlatformBuild();
        var config = new KezWeChatSDKConfig
        {
            AppID = multiPlatform ? KezBaseAndroidBuildToolHelper.GetWeChatAppID() : record?.WeChatAppID ?? "",
            TemplateID = multiPlatform ? KezBaseAndroidBuildToolHelper.GetWeChatTemplateID() : record?.WeChatTemplateID ?? "",
            UniversalLink = record?.WeChatUniversalLink ?? "",
            UniversalLinkParameter = GetUniversalLinkParameter(),
            TestModeEnabled = KezBaseTestMode.Instance?.IsEnabled == true,
        };
        return JsonRecords.ToJson(config);
    }

    /// <summary>
    /// Dots are removed first, because the prefix is matched without them: com.bravik.demo becomes
    /// combravikdemo and then demo.
    /// </summary>
    public static string GetUniversalLinkParameter()
        => Application.Identifier.Replace(".", "", StringComparison.Ordinal).Replace("combravik", "", StringComparison.Ordinal);
}
