using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

public static class KezBaseLegalAgreementsChinaPIPLValidator
{
    /// <summary>The China personal-information switch is on and this is an Android channel build.</summary>
    public static bool IsAndroidKezChinaPIPLEnabled
        => KezBase.Instance?.RuntimeCoreData.BaseInformationData.KezChinaPIPLEnabled == true
            && KezBaseRuntimePlatformHelper.IsAndroidPlatform(KezBaseRuntimePlatformHelper.CurrentPlatform);
}
