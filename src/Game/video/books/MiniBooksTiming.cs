using BravikWorld.Framework;
using BravikWorld.Playables;

namespace BravikWorld.Video.Books;

/// <summary>A mini book text's character timings in one book language.</summary>
[Serializable]
public class MiniBooksTiming
{
    public KezBaseLanguage Language;
    public ReadingTaggingAsset? Tagging;
}
