using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Authored pairs of languages and fonts, for projects that pick fonts by language.</summary>
public sealed class KezBaseFontSettings : DataAsset
{
    public KezBaseFontLanguageGroup[] FontGroups = [];
}
