using BravikWorld.Engine;

namespace BravikWorld.Video.Books;

/// <summary>One picture of a rich-text sprite set, found by its name.</summary>
[Serializable]
public class RichTextSprite
{
    public string Name = "";
    public SvgPicture? Picture;
}
