/*
 * Asks KezBaseAndroidManifestHelper anew on each call and caches nothing, so a replaced
 * MetaDataReader takes effect at once. A null answer or a failed read arrives here as empty text,
 * which the text getters return as it is and the flags turn into false.
 */
namespace BravikWorld.Framework;

/// <summary>Build facts carried in the Android manifest's meta-data.</summary>
public static class KezBaseAndroidBuildToolHelper
{
    public static bool IsMultiPlatformBuild() => ReadFlag("isMultiPlatformBuild");

    public static bool IsSubChannelBuild() => ReadFlag("isSubChannelBuild");

    public static string GetPlatformName() => KezBaseAndroidManifestHelper.GetMetaData("platform");

    public static string GetWeChatAppID() => KezBaseAndroidManifestHelper.GetMetaData("weChatAppID");

    public static string GetWeChatTemplateID() => KezBaseAndroidManifestHelper.GetMetaData("weChatTeamplateID");

    public static string GetYaxoClientId() => KezBaseAndroidManifestHelper.GetMetaData("yaxoClientId");

    public static string GetSubChannelID() => KezBaseAndroidManifestHelper.GetMetaData("subChannelID");

    public static string GetSubChannelName() => KezBaseAndroidManifestHelper.GetMetaData("subChannelName");

    /// <summary>
    /// Parsing ignores case, so "True" gives true, while "1" or empty text gives false without an
    /// exception.
    /// </summary>
    private static bool ReadFlag(string key)
        => bool.TryParse(KezBaseAndroidManifestHelper.GetMetaData(key), out bool value) && value;
}
