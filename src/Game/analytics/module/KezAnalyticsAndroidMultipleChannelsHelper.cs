/*
 * Forms each manifest key from the upper-cased target platform and a suffix, so a platform string
 * "android" would give ANDROID_MAINCHANNELID.
 */
using BravikWorld.Framework;

namespace BravikWorld.Analytics;

/// <summary>The build's main and sub-channel, from the manifest meta-data or the sub-channel build settings.</summary>
public static class KezAnalyticsAndroidMultipleChannelsHelper
{
    public static string GetMainChannelID() => KezAnalyticsUtils.GetMetaData(PlatformKey() + "_MAINCHANNELID");

    /// <summary>
    /// The build settings win in a sub-channel build; the manifest is read only otherwise.
    /// </summary>
    public static string GetSubChannelID() => KezBaseAndroidBuildToolHelper.IsSubChannelBuild()
        ? KezBaseAndroidBuildToolHelper.GetSubChannelID()
        : KezAnalyticsUtils.GetMetaData(PlatformKey() + "_SUBCHANNELID");

    /// <summary>
    /// Unlike the id, the name has no manifest fallback.
    /// </summary>
    public static string GetSubChannelName() => KezBaseAndroidBuildToolHelper.IsSubChannelBuild() ? KezBaseAndroidBuildToolHelper.GetSubChannelName() : "";

    private static string PlatformKey() => KezBaseRuntimePlatformHelper.GetTargetPlatformString().ToUpperInvariant();
}
