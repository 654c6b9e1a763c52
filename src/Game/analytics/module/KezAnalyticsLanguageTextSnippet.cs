using BravikWorld.Framework;

namespace BravikWorld.Analytics;

/// <summary>Shows the analytics module's text for the key its label holds.</summary>
public sealed class KezAnalyticsLanguageTextSnippet : KezBaseLanguageTextSnippet
{
    public override string GetModuleKey() => KezAnalytics.ModuleKey;
}
