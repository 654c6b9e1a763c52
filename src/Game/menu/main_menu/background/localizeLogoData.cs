using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Menu;

/// <summary>The logo picture of one language.</summary>
[Serializable]
public class localizeLogoData
{
    public KezBaseLanguage Language;
    public SvgPicture? Asset;
}
