using BravikWorld.Framework;

namespace BravikWorld.ParentCentre;

/// <summary>A text of a parent-centre template, shown from the parent centre's language files.</summary>
public sealed class KezMyCenterLanguageTextSnippet : KezBaseLanguageTextSnippet
{
    public override string GetModuleKey() => KezMyCenter.ClassName;
}
