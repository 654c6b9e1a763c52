using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

public static class KezPrivacyPolicyDataHelper
{
    /// <summary>Module keys dropped from the module proxies when consent is declined.</summary>
    public static readonly IReadOnlyList<string> ExcludedModules = [KezBaseModuleKeys.KezAnalytics, KezBaseModuleKeys.KezHuawei];
}
