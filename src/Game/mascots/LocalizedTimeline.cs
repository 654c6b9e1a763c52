using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Chat;

/// <summary>A timeline spoken in one language.</summary>
[Serializable]
public class LocalizedTimeline
{
    public KezBaseLanguage Language;
    public TimelineAsset? TimelineAsset;
}
