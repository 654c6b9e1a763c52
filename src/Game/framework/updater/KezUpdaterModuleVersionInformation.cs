namespace BravikWorld.Framework;

/// <summary>What the module version checker knows of the updater.</summary>
public sealed class KezUpdaterModuleVersionInformation : IModuleVersionInformation
{
    public Type TargetModuleInformationType => typeof(UpdaterInformationData);

    public string ChangelogPath => "Assets/KezFramework/KezUpdater/changelog.txt";
}
