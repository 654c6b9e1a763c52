using BravikWorld.Framework;
using BravikWorld.InputSound;

namespace BravikWorld.Video.Books;

/// <summary>A book's title, pages and closing voice in one book language, in place of the generator's own.</summary>
[Serializable]
public class BookTranslation
{
    public KezBaseLanguage Language;
    public string BookTitle = "";
    public List<PageContent> Pages = new();
    public SoundInfo? TheEnd;
}
