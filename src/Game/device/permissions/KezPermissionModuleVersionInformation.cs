/*
 * Ties the permission module's information type to its changelog path for the framework's version
 * information.
 */
using BravikWorld.Framework;

namespace BravikWorld.Device;

public sealed class KezPermissionModuleVersionInformation : IModuleVersionInformation
{
    public Type TargetModuleInformationType => typeof(PermissionInformationData);

    public string ChangelogPath => "Assets/KezFramework/KezPermissions/changelog.txt";
}
