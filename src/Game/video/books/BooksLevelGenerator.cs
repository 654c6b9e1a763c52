using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Video.Books;

/// <summary>A picture book's content: its title, cover and pages, handed to the book level when it is set up.</summary>
public class BooksLevelGenerator : LevelGenerator
{
    public const string ASSET_NAME = "Books";

    [SerializeField] private string _bookTitle = "";
    [SerializeField] private BookCover? _bookCover;
    [SerializeField] private List<PageContent> _pages = new();
    [SerializeField] private List<BookTranslation> _translations = new();

    public string BookTitle => Translation()?.BookTitle ?? _bookTitle;

    /// <summary>The pages in the book language, or the book's own when it has none in that language.</summary>
    public List<PageContent> Pages => Translation()?.Pages ?? _pages;

    public override void ConfigureLevel(TemplateComponentsCache cache, IMinigameParameters? parameters)
    {
        var holder = cache.GetComponent<BookDataHolder>() ?? throw new InvalidOperationException("The book level " + cache.GameObject.Name + " has no BookDataHolder");
        if (Translation()?.TheEnd is { } closing) cache.GetComponent<BookHandler>()?.SetClosingVoice(closing);
        holder.ReceiveContent(BookTitle, _bookCover, Pages);
    }

    private BookTranslation? Translation()
    {
        var language = LanguageUtility.MiniBookLanguage;
        return _translations.FirstOrDefault(t => t.Language == language && t.Pages.Count > 0);
    }
}
