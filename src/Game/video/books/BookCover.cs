using BravikWorld.Engine;

namespace BravikWorld.Video.Books;

/// <summary>The cover of a picture book.</summary>
[Serializable]
public class BookCover
{
    public SvgPicture? BookCoverTexture;
}
