using BravikWorld.Framework;

namespace BravikWorld.ParentCentre;

/// <summary>The parent centre's version record, read by tooling.</summary>
public sealed class KezMyCenterModuleVersion : IModuleVersionInformation
{
    public Type TargetModuleInformationType => typeof(MyCenterInformationData);

    public string ChangelogPath => "Assets/KezFramework/KezMyCenter/changelog.txt";
}
