using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>The fonts to use for one language.</summary>
[Serializable]
public sealed class KezBaseFontLanguageGroup
{
    public KezBaseLanguage Language = KezBaseLanguage.English;
    public Font[] Fonts = [];
}
