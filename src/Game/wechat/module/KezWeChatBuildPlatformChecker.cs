/*
 * Tells whether the framework's target platform is one of its two Huawei variants.
 */
using BravikWorld.Framework;
using BravikWorld.Framework.Runtime.Platforms;

namespace BravikWorld.WeChat;

public static class KezWeChatBuildPlatformChecker
{
    public static bool IsHuaweiPlatform() => KezBaseRuntimePlatformHelper.GetTargetPlatform() is Huawei or HuaweiKe;
}
