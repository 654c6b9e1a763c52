/*
 * Tells the framework which information type describes this module and where its change log lies.
 */
using BravikWorld.Framework;

namespace BravikWorld.Device;

public sealed class KezHuaweiModuleVersionInformation : IModuleVersionInformation
{
    public Type TargetModuleInformationType => typeof(HuaweiInformationData);

    public string ChangelogPath => "Assets/KezFramework/KezHuawei/changeLog.txt";
}
