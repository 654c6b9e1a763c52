/*
 * Files the base framework's version under BaseInformationData and names the changelog it is read
 * from.
 */
namespace BravikWorld.Framework;

[KezBaseRegistrationOrder(0)]
public sealed class KezBaseModuleVersionInformation : IModuleVersionInformation
{
    public Type TargetModuleInformationType => typeof(BaseInformationData);

    public string ChangelogPath => "Assets/KezFramework/KezBase/changelog.txt";
}
