using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>The gate screens' fixed texts, from the framework base's language files.</summary>
public sealed class KezBaseLanguageTextSnippetParentsLock : KezBaseLanguageTextSnippet
{
    public override string GetModuleKey() => "KezBase";
}
