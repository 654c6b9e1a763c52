using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Playables;

namespace BravikWorld.Video.Books;

/// <summary>One page of a picture book: its text (words split by single spaces), picture, voice-over and word timings.</summary>
[Serializable]
public class PageContent
{
    public string TextContent = "";
    public SvgPicture? LeftPageTexture;
    public SoundInfo? BookPageVO;
    public ReadingTaggingAsset? ReadingTagging;
}
