using BravikWorld.Framework;

namespace BravikWorld.Analytics;

/// <summary>The analytics module's version record for the framework.</summary>
public sealed class KezAnalyticsModuleVersionInformation : IModuleVersionInformation
{
    public Type TargetModuleInformationType => typeof(AnalyticsInformationData);

    public string ChangelogPath => "Assets/KezFramework/KezAnalytics/changelog.txt";
}
